namespace Boundora.Server.Hosting;

/// <summary>How the game starts the server inside itself.</summary>
public sealed class EmbeddedServerOptions
{
    public const string DatabaseFileName = "cloud.db";

    /// <summary>The game's data folder: the server's database file lives there.</summary>
    public required string DataFolder { get; init; }

    /// <summary>0 takes any free loopback port.</summary>
    public int Port { get; init; }

    /// <summary>Settings as "Section:Key" pairs, over the defaults (the remote configuration, rate limits, …).</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>Where the server's log lines go; nowhere unless set.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
