
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player who has completed ten matches opens the achievements from the home screen's side button and
/// collects the reward of the tenth.
/// </summary>
public class AchievementWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) AchievementButton = Window(398, 506);
    private static readonly (int X, int Y) CollectFour = Window(568, 674);
    private static readonly (int X, int Y) CollectOk = Window(360, 847);

    [WindowFact("xdotool", "import")]
    public void The_side_button_opens_the_achievements_and_a_completed_one_is_collected_once()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        using (var prefs = GamePreferences.Open(data))
        {
            // What the home screen's achievement check stores after the tenth completed match.
            prefs.SetInt("TotalGameCompleted", 10);
            prefs.SetInt("Achievement_4_Completed", 1);
            prefs.Save();
        }
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");
        DisplayCapture.Keep(x11, temp, "achievements-home.png");

        MatchWindowTests.ClickUntil(x11, window, AchievementButton, game, "Screen opened: AchievementScreen");
        DisplayCapture.Keep(x11, temp, "achievements-list.png");
        var collected = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, CollectFour, game, "Screen opened: AchievementCollectScreen");
        // The payment is logged just after the card opens, and the log reaches the test a line at a time.
        game.WaitForLine("Achievement reward of 50 coins paid for 4.", collected);
        DisplayCapture.Keep(x11, temp, "achievements-collect.png");
        Thread.Sleep(1500);
        DisplayCapture.Keep(x11, temp, "achievements-collect-landed.png");
        // Closed for sure, so the second press lands on the list's collected row.
        MatchWindowTests.ClickUntil(x11, window, CollectOk, game, "Screen closed: AchievementCollectScreen");
        DisplayCapture.Keep(x11, temp, "achievements-collected.png");
        x11.Click(window, CollectFour.X, CollectFour.Y);
        DisplayCapture.Keep(x11, temp, "achievements-collected-again.png");

        using (var prefs = GamePreferences.Open(data)) Assert.Equal(1, prefs.GetInt("Achievement_4_Collected"));
        Assert.Single(game.Log.Split('\n'), line => line.Contains("Achievement reward of", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }


    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
