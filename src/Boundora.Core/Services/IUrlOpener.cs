namespace Boundora.Core.Services;

/// <summary>Opens an address in the platform's browser or store app.</summary>
public interface IUrlOpener
{
    /// <summary>False when nothing could open it; the caller carries on either way.</summary>
    bool Open(string url);
}

/// <summary>For headless runs: remembers what would have been opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
