
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// Screenshots for people to look at: the settings, the how-to-play card opened from them, and a practice ball in flight
/// with its trail. Each must be a real picture, not a blank or one-colour error screen.
/// </summary>
public class ScreenshotTourWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) Gear = Window(410, 68);
    private static readonly (int X, int Y) HowToPlay = Window(360, 916);
    private static readonly (int X, int Y) HowToPlayClose = Window(690, 262);
    private static readonly (int X, int Y) SettingsClose = Window(680, 141);
    private static readonly (int X, int Y) PracticeButton = Window(360, 1110);
    private static readonly (int X, int Y) Wheel = Window(360, 862);

    /// <summary>A drawn scene shows hundreds of colours; a cleared or error screen a handful.</summary>
    private const int LeastColours = 60;

    [WindowFact("xdotool", "import")]
    public void The_settings_the_how_to_play_card_and_a_ball_in_flight_are_drawn_as_real_pictures()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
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

        MatchWindowTests.ClickUntil(x11, window, Gear, game, "Screen opened: SettingsScreen");
        AssertDrawn(Keep(x11, temp, "tour-settings.png"));
        MatchWindowTests.ClickUntil(x11, window, HowToPlay, game, "Screen opened: HowToPlayScreen");
        AssertDrawn(Keep(x11, temp, "tour-how-to-play.png"));
        MatchWindowTests.ClickUntil(x11, window, HowToPlayClose, game, "How to play closed.");
        x11.Click(window, SettingsClose.X, SettingsClose.Y);

        var offered = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, PracticeButton, game, "Countdown started.");
        var seenInFlight = false;
        for (var ball = 1; ball <= 8 && !seenInFlight; ball++)
        {
            game.WaitForLine("Countdown started.", offered);
            var stopped = game.LineCount;
            x11.Click(window, Wheel.X, Wheel.Y);
            // Some outs never leave the bat: the ball's scene ends without a ball in play.
            if (game.WaitForAny(RunningGame.WaitLimit, stopped, "Ball in play.", "Ball credited: ").Contains("Ball in play.", StringComparison.Ordinal))
            {
                AssertDrawn(Keep(x11, temp, "tour-practice-ball-in-flight.png"));
                seenInFlight = true;
            }
            game.WaitForLine("Ball credited: ", stopped);
            offered = game.LineCount;
        }

        Assert.True(seenInFlight, $"no ball was hit:\n{game.Log}");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static string Keep(X11Tools x11, TempFolder temp, string name)
    {
        DisplayCapture.Keep(x11, temp, name);
        return temp.Combine(name);
    }

    private static void AssertDrawn(string path)
    {
        var colours = Screenshot.Load(path).DistinctColours();
        Assert.True(colours >= LeastColours, $"'{Path.GetFileName(path)}' shows only {colours} colours: a blank or error screen");
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
