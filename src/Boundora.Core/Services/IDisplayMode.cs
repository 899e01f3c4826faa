namespace Boundora.Core.Services;

/// <summary>The host's window: full screen or windowed, and how finely it draws the 3D scene.</summary>
public interface IDisplayMode
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool on);

    /// <summary>Raised after every change of full screen, whether the game or the player's key made it.</summary>
    event Action<bool>? FullScreenChanged;

    RenderQuality RenderQuality { get; }

    void SetRenderQuality(RenderQuality quality);
}

/// <summary>For headless runs: keeps the mode the game asked for.</summary>
public sealed class RecordingDisplayMode : IDisplayMode
{
    public bool IsFullScreen { get; private set; }

    public RenderQuality RenderQuality { get; private set; }

    public event Action<bool>? FullScreenChanged;

    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return;
        IsFullScreen = on;
        FullScreenChanged?.Invoke(on);
    }

    public void SetRenderQuality(RenderQuality quality) => RenderQuality = quality;
}
