/*
 * Drives the built game through a real window: it prepares a data folder, starts the process,
 * clicks from the home screen to the statistics and then Share, and follows progress through lines
 * in the game's log. The picture is then looked up in the data folder's Screenshots directory and
 * checked for count, name and size, the size coming from a separate ImageMagick process.
 */
using System.Diagnostics;

namespace Boundora.Desktop.Tests.Window;

/// <summary>A returning player shares a screenshot of the statistics: the picture is the window's frame, as a PNG.</summary>
public class ShareWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    // The side buttons sit in the home content, 290 points below the top.
    private static readonly (int X, int Y) StatsButton = Window(552, 290 + 220);
    private static readonly (int X, int Y) ShareButton = Window(497, 1167);

    [WindowFact("xdotool", "import", "identify")]
    public void Share_on_the_statistics_writes_the_drawn_frame_as_a_png_of_the_windows_size()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        // The block disposes the preferences before the game process starts on the same folder.
        using (var prefs = GamePreferences.Open(data))
        {
            prefs.SetInt("StartingDaySet", 1);
            for (var day = 1; day <= 7; day++) prefs.SetInt("Day_" + day + "_RewardCollected", 1);
            prefs.Save();
        }
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");

        MatchWindowTests.ClickUntil(x11, window, StatsButton, game, "Screen opened: PlayerStatsScreen");
        // Counted before the click, so a popup line logged while ClickUntil is still waiting for
        // the share line is not missed.
        var shared = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, ShareButton, game, "Screenshot shared: ");
        game.WaitForLine("Screen opened: CommonPopup", shared);
        DisplayCapture.Keep(x11, temp, "share-message.png");

        // Single fails on a second picture as well as on none.
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(data, "Screenshots"), "*_screenshot.png"));
        Assert.Matches(@"^\d{2}-\d{2}-\d{4}_\d{2}-\d{2}-\d{2}_screenshot\.png$", Path.GetFileName(picture));
        // The size is the window's, not the 720 × 1280 canvas the click points are given in.
        Assert.Equal("540x960", Identify(picture));
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    // ImageMagick decodes the whole file, so a broken PNG fails here.
    private static string Identify(string path)
    {
        var start = new ProcessStartInfo("identify") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-regard-warnings", "-format", "%wx%h", path }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Output is drained before waiting for the exit; in the other order a child blocked on a
        // full pipe would never end.
        var size = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return size;
    }


    /// <summary>
    /// Math.Round takes halves to the even number: the statistics button's y of 510 gives 382.5 and
    /// so 382.
    /// </summary>
    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
