namespace Boundora.Core.Services;

/// <summary>The host's window: full screen or windowed, and how finely it draws the 3D scene.</summary>
public interface IDisplayMode
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool on);

    RenderQuality RenderQuality { get; }

    void SetRenderQuality(RenderQuality quality);
}

/// <summary>For headless runs: keeps the mode the game asked for.</summary>
public sealed class RecordingDisplayMode : IDisplayMode
{
    public bool IsFullScreen { get; private set; }

    public RenderQuality RenderQuality { get; private set; }

    public void SetFullScreen(bool on) => IsFullScreen = on;

    public void SetRenderQuality(RenderQuality quality) => RenderQuality = quality;
}
