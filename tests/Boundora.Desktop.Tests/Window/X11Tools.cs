using System.Diagnostics;
using System.Globalization;

namespace Boundora.Desktop.Tests.Window;

/// <summary>xdotool and xwininfo against one display, the way a person's mouse and window manager would act.</summary>
internal sealed class X11Tools(string display)
{
    public static bool Installed(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>
    /// Waits for the game's window to be mapped and returns its id. The game opens and closes a hidden window first, to
    /// ask for the renderer; a search that walks the windows just as it goes fails with BadWindow, and is made again.
    /// </summary>
    public string GameWindow()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Run("xdotool", "search", "--sync", "--name", "Boundora").Split('\n')[0].Trim();
            }
            catch (InvalidOperationException e) when (attempt < 5 && e.Message.Contains("BadWindow", StringComparison.Ordinal))
            {
                Thread.Sleep(100);
            }
        }
    }

    public string RootWindow()
    {
        var info = Run("xwininfo", "-root");
        var line = info.Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal));
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
    }

    public void Focus(string window) => Run("xdotool", "windowfocus", window);

    /// <summary>
    /// A press and a release as long apart as a person's, so they land in different frames even when a busy machine
    /// draws slowly (a press and a release inside one frame are lost); and the pointer rests as long after the release,
    /// since a move to the next widget seen in the release's frame would move the release off this one.
    /// </summary>
    public void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "sleep", "0.05", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.15");

    /// <summary>A press, a slow sideways move in steps a frame or more apart, and a release.</summary>
    public void DragAcross(string window, int x, int y, int across)
    {
        var args = new List<string> { "mousemove", "--window", window, Text(x), Text(y), "sleep", "0.1", "mousedown", "1", "sleep", "0.1" };
        for (var step = 1; step <= 8; step++) args.AddRange(["mousemove", "--window", window, Text(x + across * step / 8), Text(y), "sleep", "0.06"]);
        args.AddRange(["mouseup", "1", "sleep", "0.15"]);
        Run("xdotool", [.. args]);
    }

    /// <summary>A key pressed and released on the focused game window.</summary>
    public void Key(string window, string key) => Run("xdotool", "windowfocus", "--sync", window, "key", "--delay", "150", key);

    /// <summary>A key held as long as a person's press, so the game sees it go down and up in different frames.</summary>
    public void Press(string window, string key) =>
        Run("xdotool", "windowfocus", "--sync", window, "keydown", key, "sleep", "0.15", "keyup", key, "sleep", "0.1");

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the display shows now, as a PNG (ImageMagick's import).</summary>
    public void CaptureScreen(string file) => Run("import", "-window", "root", file);

    private string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not finish.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error.Result}");
        return output.Result;
    }
}
