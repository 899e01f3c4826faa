namespace Boundora.Core.Services;

/// <summary>The host's window: full screen or windowed.</summary>
public interface IDisplayMode
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool on);
}

/// <summary>For headless runs: keeps the mode the game asked for.</summary>
public sealed class RecordingDisplayMode : IDisplayMode
{
    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool on) => IsFullScreen = on;
}
