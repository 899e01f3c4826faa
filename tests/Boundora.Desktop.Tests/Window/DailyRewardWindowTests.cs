
/*
 * Starts the game on a data folder with an open reward, then clicks day one and the collect
 * screen's button, moving on only when the game logs the effect of each click. The paid flag is
 * then read from the preference store and the log is searched for a single payout.
 * MatchWindowTests reuses both click points.
 */
namespace Boundora.Desktop.Tests.Window;

/// <summary>A returning player whose week starts today finds the daily reward over the home screen and collects it with the mouse.</summary>
public class DailyRewardWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    /// <summary>
    /// Scaled by 0.75 and rounded: (162, 400) gives (121.5, 300), and Math.Round takes the half to
    /// the even 122.
    /// </summary>
    internal static readonly (int X, int Y) DayOne = Window(162, 400);
    internal static readonly (int X, int Y) CollectOk = Window(360, 867);

    [WindowFact("xdotool", "import")]
    public void Todays_reward_opens_at_start_up_and_is_collected_once()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp, rewardOpen: true);
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Screen opened: DailyRewardScreen");
        game.WaitForLine("Play buttons shown.");
        DisplayCapture.Keep(x11, temp, "daily-reward-week.png");

        MatchWindowTests.ClickUntil(x11, window, DayOne, game, "Daily reward of day 1 paid.");
        game.WaitForLine("Screen opened: DailyRewardCollectScreen");
        DisplayCapture.Keep(x11, temp, "daily-reward-collect.png");
        Thread.Sleep(1500);
        MatchWindowTests.ClickUntil(x11, window, CollectOk, game, "Screen closed: DailyRewardCollectScreen");
        DisplayCapture.Keep(x11, temp, "daily-reward-collected.png");

        using (var prefs = GamePreferences.Open(data))
            Assert.Equal(1, prefs.GetInt("Day_1_RewardCollected"));
        // ClickUntil may click up to three times, so a repeated click that paid again would show
        // up here.
        Assert.Single(game.Log.Split('\n'), line => line.Contains("Daily reward of day 1 paid.", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
