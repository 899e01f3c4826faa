/*
 * Supplies the version as text; the fixed implementation returns its constructor argument without
 * checking the form.
 */
namespace Boundora.Core.Services;

/// <summary>The app's version, as "major.minor".</summary>
public interface IVersionInfo
{
    string AppVersion { get; }
}

public sealed class FixedVersionInfo(string appVersion) : IVersionInfo
{
    public string AppVersion { get; } = appVersion;
}
