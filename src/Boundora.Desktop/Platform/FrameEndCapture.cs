using Boundora.Core.Services;
using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;

namespace Boundora.Desktop.Platform;

/// <summary>The game's screenshots: a request made during a frame is read once that frame is drawn.</summary>
public sealed class FrameEndCapture(IGameLog log) : IScreenCapture
{
    private string? _pending;

    public void CaptureNextFrame(string path) => _pending = path;

    /// <summary>Called by the frame loop after the drawing and before the buffers swap.</summary>
    public void AfterDraw()
    {
        if (_pending is not { } path) return;
        _pending = null;
        FrameCapture.Save(path, log);
    }
}
