using Boundora.MetaGame.FirstRun;

namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A new player, with the mouse: chooses a team and a name, closes the how-to-play card, starts a T10 from the home screen, switches auto-play on
/// and watches the race to its end, then collects the reward and meets the first power on the way home.
/// </summary>
public class MatchWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) AustraliaFlag = Window(488, 320);
    private static readonly (int X, int Y) TeamOk = Window(360, 1051);
    private static readonly (int X, int Y) RandomName = Window(360, 640);
    private static readonly (int X, int Y) NameOk = Window(360, 835);
    private static readonly (int X, int Y) HowToPlayClose = Window(690, 262);
    private static readonly (int X, int Y) T10Button = Window(186, 650);
    private static readonly (int X, int Y) AutoPlayButton = Window(100, 165);
    private static readonly (int X, int Y) CompletionOk = Window(360, 1157);
    private static readonly (int X, int Y) InterstitialSkip = Window(360, 778);

    /// <summary>A minute of clock, the slow motion of sixes, the last ball and the panels coming in, with room to spare.</summary>
    private static readonly TimeSpan MatchLimit = TimeSpan.FromMinutes(3);

    [WindowFact("xdotool", "import")]
    public void A_new_player_plays_a_t10_on_auto_play_from_the_first_run_to_the_reward()
    {
        using var temp = new TempFolder();
        var data = temp.Combine("data");
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Screen opened: CountrySelectScreen");
        game.WaitForLine("first frame drawn after");
        DisplayCapture.Keep(x11, temp, "match-first-run-team.png");

        // The first frames are the slowest and can miss a click, so the flag is clicked until the game marks it.
        ClickUntil(x11, window, AustraliaFlag, game, TeamChoiceScreen.MarkedLogLine + "AUS");
        var teamChosen = game.LineCount;
        ClickUntil(x11, window, TeamOk, game, "Screen opened: EnterNamePanel");
        x11.Click(window, RandomName.X, RandomName.Y);
        DisplayCapture.Keep(x11, temp, "match-first-run-name.png");
        ClickUntil(x11, window, NameOk, game, "Screen opened: HowToPlayScreen");
        DisplayCapture.Keep(x11, temp, "match-first-run-how-to-play.png");
        ClickUntil(x11, window, HowToPlayClose, game, "How to play closed.");
        // Then the first day's reward, taken and closed as a new player would.
        game.WaitForLine("Screen opened: DailyRewardScreen", teamChosen);
        ClickUntil(x11, window, DailyRewardWindowTests.DayOne, game, "Daily reward of day 1 paid.");
        Thread.Sleep(1500);
        ClickUntil(x11, window, DailyRewardWindowTests.CollectOk, game, "Screen closed: DailyRewardCollectScreen");
        KeyUntil(x11, window, "Escape", game, "Screen closed: DailyRewardScreen");

        // The play buttons come back a moment after the home screen shows, or at once when a video becomes ready.
        game.WaitForLine("Play buttons shown.");
        DisplayCapture.Keep(x11, temp, "match-home.png");
        Assert.Equal("AUS", StoredPreference(data, "PlayerTeam"));
        var started = game.LineCount;
        ClickUntil(x11, window, T10Button, game, "Screen opened: IOModeScreen");
        // The six panels come in, then the first wheel; its countdown comes once the wheel takes input.
        game.WaitForLine("Countdown started.", started);
        var autoPlay = game.LineCount;
        x11.Click(window, AutoPlayButton.X, AutoPlayButton.Y);
        game.WaitForLine("Ball credited: ", autoPlay);
        DisplayCapture.Keep(x11, temp, "match-race.png");

        var end = game.WaitForAny(MatchLimit, autoPlay, "Screen opened: IoModeCompleteScreen", "Screen opened: IOModeEleminitedScreen");
        if (end.EndsWith("IoModeCompleteScreen", StringComparison.Ordinal))
        {
            game.WaitForLine("The coins have landed.", started);
            // The house interstitial follows the coins; its Skip comes after five seconds.
            game.WaitForLine("House ad shown: interstitial", started);
            DisplayCapture.Keep(x11, temp, "match-interstitial.png");
            Thread.Sleep(5500);
            ClickUntil(x11, window, InterstitialSkip, game, "Interstitial Ad Closed");
            DisplayCapture.Keep(x11, temp, "match-complete.png");
            // The first completed match unlocks the first power when the home screen shows again.
            ClickUntil(x11, window, CompletionOk, game, "Screen opened: PowerUnlockScreen");
            DisplayCapture.Keep(x11, temp, "match-power-unlock.png");
        }
        else DisplayCapture.Keep(x11, temp, "match-all-out.png");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Clicks until the game logs what the click leads to: a slow frame on a busy machine can still miss one.</summary>
    internal static void ClickUntil(X11Tools x11, string window, (int X, int Y) point, RunningGame game, string logged)
    {
        var since = game.LineCount;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            x11.Click(window, point.X, point.Y);
            if (game.TryWaitForLine(logged, TimeSpan.FromSeconds(5), since) is not null) return;
        }
        game.WaitForLine(logged, since);
    }

    /// <summary>A key pressed again while a loaded machine's slow frame missed it, until the game logs its effect.</summary>
    internal static void KeyUntil(X11Tools x11, string window, string key, RunningGame game, string logged)
    {
        var since = game.LineCount;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            x11.Press(window, key);
            if (game.TryWaitForLine(logged, TimeSpan.FromSeconds(5), since) is not null) return;
        }
        game.WaitForLine(logged, since);
    }

    private static string StoredPreference(string data, string key)
    {
        using var prefs = GamePreferences.Open(data);
        return prefs.GetString(key);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
