namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A new player, with the mouse: chooses a team and a name, starts a T20 from the home screen, switches auto-play on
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
    private static readonly (int X, int Y) T20Button = Window(534, 650);
    private static readonly (int X, int Y) AutoPlayButton = Window(100, 165);
    private static readonly (int X, int Y) CompletionOk = Window(360, 1157);

    /// <summary>Two minutes of clock, the slow motion of sixes, the last ball and the panels coming in.</summary>
    private static readonly TimeSpan MatchLimit = TimeSpan.FromMinutes(4);

    [WindowFact("xdotool", "import")]
    public void A_new_player_plays_a_t20_on_auto_play_from_the_first_run_to_the_reward()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", temp.Combine("data")], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Screen opened: CountrySelectScreen");
        game.WaitForLine("first frame drawn after");
        Thread.Sleep(500);
        Capture(x11, temp, "match-first-run-team.png");

        x11.Click(window, AustraliaFlag.X, AustraliaFlag.Y);
        Thread.Sleep(300);
        ClickUntil(x11, window, TeamOk, game, "Screen opened: EnterNamePanel");
        Thread.Sleep(300);
        x11.Click(window, RandomName.X, RandomName.Y);
        Thread.Sleep(300);
        Capture(x11, temp, "match-first-run-name.png");
        x11.Click(window, NameOk.X, NameOk.Y);

        // The play buttons come back four seconds after the home screen shows.
        Thread.Sleep(4800);
        Capture(x11, temp, "match-home.png");
        ClickUntil(x11, window, T20Button, game, "Screen opened: IOModeScreen");
        // The six panels come in 0.4 s apart, then the first wheel holds input for a second.
        Thread.Sleep(4000);
        x11.Click(window, AutoPlayButton.X, AutoPlayButton.Y);
        game.WaitForLines("Ball credited: ", 2);
        Capture(x11, temp, "match-race.png");

        var end = game.WaitForAny(MatchLimit, "Screen opened: IoModeCompleteScreen", "Screen opened: IOModeEleminitedScreen");
        // The coins fly for about two and a half seconds, then the OK button takes input.
        Thread.Sleep(3000);
        Capture(x11, temp, "match-complete.png");
        Assert.Contains("Ball credited: ", game.Log);
        if (end.EndsWith("IoModeCompleteScreen", StringComparison.Ordinal))
        {
            // The first completed match unlocks the first power when the home screen shows again.
            ClickUntil(x11, window, CompletionOk, game, "Screen opened: PowerUnlockScreen");
            Thread.Sleep(600);
            Capture(x11, temp, "match-power-unlock.png");
        }
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Clicks until the game logs what the click leads to: a slow frame on a busy machine can still miss one.</summary>
    private static void ClickUntil(X11Tools x11, string window, (int X, int Y) point, RunningGame game, string logged)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            x11.Click(window, point.X, point.Y);
            if (game.TryWaitForLine(logged, TimeSpan.FromSeconds(5))) return;
        }
        game.WaitForLine(logged);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));

    private static void Capture(X11Tools x11, TempFolder temp, string name)
    {
        var file = temp.Combine(name);
        x11.CaptureScreen(file);
        RepositoryPaths.KeepScreenshot(file, name);
    }
}
