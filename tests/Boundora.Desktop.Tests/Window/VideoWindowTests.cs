namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player clicks the home screen's "T20 +6" video, watches the house reel to its end and has the T20 it
/// starts begin six runs up.
/// </summary>
public class VideoWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window: the video row's second cell, under the play buttons.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) StartWithSix = Window(222, 1022);
    private static readonly TimeSpan ReelLimit = TimeSpan.FromSeconds(60);

    [WindowFact("xdotool", "import")]
    public void The_t20_plus_six_video_watched_to_the_end_starts_a_t20_six_runs_up()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Video button offered: StartWithSix_HomeScreen");

        MatchWindowTests.ClickUntil(x11, window, StartWithSix, game, "House ad shown: video");
        Assert.NotNull(game.TryWaitForLine("Rewarded video watched: StartWithSix", ReelLimit));
        game.WaitForLine("Head start: 6 runs.");
        game.WaitForLine("Countdown started.");
        DisplayCapture.Keep(x11, temp, "video-head-start.png");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
