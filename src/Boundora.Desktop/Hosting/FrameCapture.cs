using Boundora.Engine.Logging;
using Raylib_cs;

namespace Boundora.Desktop.Hosting;

/// <summary>Writes the frame being drawn to a chosen file; called after the drawing and before the buffers swap.</summary>
public static class FrameCapture
{
    public static bool Save(string path, IGameLog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot folder for '{path}' cannot be created: {e.Message}");
            return false;
        }
        // The batch still holds the last shapes until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"Screenshot written to '{path}'.");
        else log.Error($"The screenshot '{path}' could not be written.");
        return saved;
    }
}
