namespace Boundora.Desktop.Tests.Window;

/// <summary>A returning player goes from the home screen to batting with the keyboard alone.</summary>
public class KeyboardWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private const string FocusLine = "Keyboard focus: ";
    private const string PracticeButton = "Btn-Practice";

    [WindowFact("xdotool", "import")]
    public void Tab_reaches_practice_enter_starts_it_a_number_key_uses_a_power_and_space_stops_the_arrow()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp), "--Practice:TrialPowers=true"],
            GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");

        TabTo(x11, window, game, PracticeButton);
        DisplayCapture.Keep(x11, temp, "keyboard-home-focus.png");

        var offered = game.LineCount;
        x11.Press(window, "Return");
        game.WaitForLine("Countdown started.", offered);
        PressUntil(x11, window, game, "Tab", FocusLine);
        DisplayCapture.Keep(x11, temp, "keyboard-practice-focus.png");

        PressUntil(x11, window, game, "2", "Power used: 2");
        var stopped = game.LineCount;
        // The stroke is chosen as the arrow stops.
        PressUntil(x11, window, game, "space", "AnimationIndex : ");
        game.WaitForLine("Ball credited: ", stopped);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    // A frame slower than a key's press (a loaded machine) sees it go down and up at once and misses it: press again then.
    private static void PressUntil(X11Tools x11, string window, RunningGame game, string key, string line)
    {
        var first = game.LineCount;
        for (var press = 0; press < 3; press++)
        {
            var since = game.LineCount;
            x11.Press(window, key);
            if (game.TryWaitForLine(line, TimeSpan.FromSeconds(3), since) != null) return;
        }
        game.WaitForLine(line, first);
    }

    // Tab until the game says the widget has the focus; every screen has fewer stops than the limit.
    private static void TabTo(X11Tools x11, string window, RunningGame game, string name)
    {
        for (var press = 0; press < 30; press++)
        {
            var since = game.LineCount;
            x11.Press(window, "Tab");
            var moved = game.TryWaitForLine(FocusLine, TimeSpan.FromSeconds(3), since);
            if (moved != null && moved.EndsWith(FocusLine + name, StringComparison.Ordinal)) return;
        }
        Assert.Fail($"Tab never reached {name}:\n{game.Log}");
    }
}
