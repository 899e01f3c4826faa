namespace Boundora.Core.Services;

/// <summary>The host's screen: the frame being drawn, written as a PNG once the drawing of that frame is done.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame at <paramref name="path"/>; the file appears once it is written.</summary>
    void CaptureNextFrame(string path);
}

/// <summary>For headless runs: nothing is drawn, so nothing is written; the requests are remembered.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    public List<string> Requested { get; } = new();

    public void CaptureNextFrame(string path) => Requested.Add(path);
}
