using Boundora.Engine.Timing;
using Raylib_cs;

namespace Boundora.Desktop.Hosting;

/// <summary>A small window that shows why the game cannot start, until it is closed or ten seconds pass.</summary>
public static class ErrorWindow
{
    private const int Width = 640;
    private const int Height = 260;
    private const int FontSize = 20;
    private const int Margin = 24;
    private const double ShowSeconds = 10;

    public static void Show(string message, IClock clock, int? frameLimit)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Boundora (Cricket)");
        Raylib.SetTargetFPS(30);
        var lines = Wrap(message, Width - 2 * Margin);
        var until = clock.MonotonicSeconds + ShowSeconds;
        var frames = 0;
        while (!Raylib.WindowShouldClose() && clock.MonotonicSeconds < until && (frameLimit is null || frames < frameLimit))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 20, 24, 255));
            Raylib.DrawText("Boundora (Cricket) cannot start", Margin, Margin, FontSize + 4, new Color(255, 200, 120, 255));
            for (var i = 0; i < lines.Count; i++)
                Raylib.DrawText(lines[i], Margin, Margin + 48 + i * (FontSize + 6), FontSize, Color.RayWhite);
            Raylib.EndDrawing();
            frames++;
        }
        Raylib.CloseWindow();
    }

    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(candidate, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
