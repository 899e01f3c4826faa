namespace Boundora.Core.Services;

/// <summary>
/// The app's version and, once the remote configuration has been read, the latest version and the gap that forces
/// an update. The remote values are null until then, and no update is forced.
/// </summary>
public interface IVersionInfo
{
    string AppVersion { get; }
    string? LatestVersion { get; }
    string? ForceUpdateGap { get; }
}

public sealed class FixedVersionInfo(string appVersion, string? latestVersion = null, string? forceUpdateGap = null) : IVersionInfo
{
    public string AppVersion { get; } = appVersion;
    public string? LatestVersion { get; set; } = latestVersion;
    public string? ForceUpdateGap { get; set; } = forceUpdateGap;
}
