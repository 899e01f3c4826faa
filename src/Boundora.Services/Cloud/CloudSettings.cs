namespace Boundora.Services.Cloud;

/// <summary>The "Cloud" settings: where the server is, the session log's game id, and how long a request may take.</summary>
public sealed class CloudSettings
{
    public const string Section = "Cloud";

    /// <summary>A standalone server; when empty the game starts its own in-process server and uses that.</summary>
    public string BaseUrl { get; set; } = "";

    public string GameId { get; set; } = "6F0C2D1E-7A3B-4C5D-9E8F-0A1B2C3D4E5F";

    public double RequestTimeoutSeconds { get; set; } = 10;
}
