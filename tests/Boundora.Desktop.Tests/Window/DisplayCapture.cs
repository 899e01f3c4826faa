namespace Boundora.Desktop.Tests.Window;

/// <summary>Screenshots of the display, kept where people and CI look for them.</summary>
internal static class DisplayCapture
{
    /// <summary>
    /// The game writes a line while it updates a frame and puts that frame on the display only once it is drawn, which
    /// on a loaded software renderer takes a few tens of milliseconds: a capture taken at once can show the frame before.
    /// </summary>
    private static readonly TimeSpan FrameDrawn = TimeSpan.FromMilliseconds(250);

    /// <summary>What the display shows once the frame the game last logged from is drawn.</summary>
    public static void Keep(X11Tools x11, TempFolder temp, string name)
    {
        Thread.Sleep(FrameDrawn);
        var file = temp.Combine(name);
        x11.CaptureScreen(file);
        RepositoryPaths.KeepScreenshot(file, name);
    }
}
