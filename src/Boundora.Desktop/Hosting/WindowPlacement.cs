using System.Text.Json;

namespace Boundora.Desktop.Hosting;

/// <summary>The window's size and place on screen, remembered between runs in window.json.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;

    // Room left for a title bar and a task bar when the default has to shrink.
    private const int ScreenMargin = 80;

    /// <summary>The default portrait 9:16 window, shrunk to fit the monitor and centred on it.</summary>
    public static WindowPlacement Default(MonitorArea monitor)
    {
        var height = Math.Clamp(Math.Min(DefaultHeight, monitor.Height - ScreenMargin), MinimumHeight, DefaultHeight);
        var width = height * 9 / 16;
        if (width > monitor.Width - ScreenMargin)
        {
            width = Math.Max(MinimumWidth, monitor.Width - ScreenMargin);
            height = width * 16 / 9;
        }
        return new WindowPlacement(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }

    /// <summary>The same window made to fit wholly on the monitor: no bigger than it, and moved onto it.</summary>
    public WindowPlacement FitTo(MonitorArea monitor)
    {
        var width = Math.Clamp(Width, MinimumWidth, Math.Max(MinimumWidth, monitor.Width));
        var height = Math.Clamp(Height, MinimumHeight, Math.Max(MinimumHeight, monitor.Height));
        var x = Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = Math.Clamp(Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - height));
        return new WindowPlacement(x, y, width, height);
    }

    /// <summary>The remembered placement, or null when there is none or the file is not one we wrote.</summary>
    public static WindowPlacement? Load(string dataFolder)
    {
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path.Combine(dataFolder, FileName)));
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a crash mid-write leaves the old file whole.</summary>
    public void Save(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, this);
            // On disk before the rename, or a power cut could leave the new name on empty contents.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}

public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
