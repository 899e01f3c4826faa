namespace Boundora.Server.Hosting;

/// <summary>The "Server" section: what the session log accepts and how long a shutdown waits for requests.</summary>
public sealed class ServerSettings
{
    public const string Section = "Server";

    /// <summary>The one game id the session log answers; the game's own unless a deployment says otherwise.</summary>
    public string GameId { get; set; } = "6F0C2D1E-7A3B-4C5D-9E8F-0A1B2C3D4E5F";

    public int ShutdownSeconds { get; set; } = 10;
}

public enum StorageEngine { Sqlite, PostgreSql }

/// <summary>The "Storage" section: which engine keeps the records, and where.</summary>
public sealed class StorageSettings
{
    public const string Section = "Storage";

    public StorageEngine Engine { get; set; } = StorageEngine.Sqlite;

    /// <summary>A relative path is taken from the server's content root (its own folder when standalone).</summary>
    public string SqlitePath { get; set; } = "boundora-cloud.db";

    /// <summary>A connection string; shared by every server instance in front of one database.</summary>
    public string PostgreSql { get; set; } = "";
}

/// <summary>The "RemoteConfig" section, handed to the game as text, as it reads it.</summary>
public sealed class RemoteConfigSettings
{
    public const string Section = "RemoteConfig";

    public string? ShouldFetchData { get; set; }
    public string? LatestVersion { get; set; }
    public string? ForceUpdateGap { get; set; }
}

/// <summary>The "RateLimits" section.</summary>
public sealed class RateLimitSettings
{
    public const string Section = "RateLimits";

    public int AddressPermitsPerMinute { get; set; } = 600;
    public int DeviceWritesPerMinute { get; set; } = 30;
}
