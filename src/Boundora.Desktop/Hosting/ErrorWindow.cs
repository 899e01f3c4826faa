/*
 * Shows a startup failure in a plain raylib window. Show starts the font loading, opens the
 * window, wraps the message to the width between the margins, then redraws the same lines until
 * the window is closed, the time is up or the frame limit is reached. The window and its fonts
 * live and end inside that one call, which blocks its caller meanwhile.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;
using Boundora.Engine.Logging;
using Boundora.Engine.Timing;
using Raylib_cs;

namespace Boundora.Desktop.Hosting;

/// <summary>A small window that shows why the game cannot start, until it is closed or ten seconds pass.</summary>
public static class ErrorWindow
{
    private const int Width = 640;
    private const int Height = 260;
    private const float FontSize = 20f;
    private const float TitleSize = 26f;
    private const float LineGap = 6f;
    private const int Margin = 24;
    private const double ShowSeconds = 10;

    /// <summary>
    /// With a null frameLimit only closing or the clock ends the loop; a limit of 0 opens the
    /// window but draws no frame.
    /// </summary>
    public static void Show(string message, IClock clock, int? frameLimit)
    {
        // The message already went to standard error; font diagnostics have nowhere better to go.
        var fontLoading = FontLoader.Start(new MemoryGameLog());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Boundora (Cricket)");
        Raylib.SetTargetFPS(30);
        // Fonts are finished after InitWindow and unloaded before CloseWindow, because raylib's
        // font textures need a live graphics context.
        var fonts = fontLoading.Finish();
        var lines = Wrap(message, fonts.Regular, Width - 2 * Margin);
        var until = clock.MonotonicSeconds + ShowSeconds;
        var frames = 0;
        while (!Raylib.WindowShouldClose() && clock.MonotonicSeconds < until && (frameLimit is null || frames < frameLimit))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 20, 24, 255));
            Raylib.DrawTextEx(fonts.Bold, "Boundora (Cricket) cannot start", new Vector2(Margin, Margin), TitleSize, 0f, new Color(255, 200, 120, 255));
            // Each line sits 26 pixels below the last: the first at y 72, the second at 98.
            for (var i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(fonts.Regular, lines[i], new Vector2(Margin, Margin + 48 + i * (FontSize + LineGap)), FontSize, 0f, Color.RayWhite);
            Raylib.EndDrawing();
            frames++;
        }
        FontLoader.Unload(fonts);
        Raylib.CloseWindow();
    }

    private static List<string> Wrap(string message, Font font, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // A word wider than the line still gets a line to itself: the length check stops an
            // empty line being added before it.
            if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, FontSize, 0f).X > width)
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
