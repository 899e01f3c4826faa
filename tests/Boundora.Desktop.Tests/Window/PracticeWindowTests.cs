namespace Boundora.Desktop.Tests.Window;

/// <summary>A player bats in practice with the mouse; the wheel, a ball in flight and the umpire's signal are kept as screenshots.</summary>
public class PracticeWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280) of the practice button and the wheel's centre, drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) PracticeButton = Window(360, 1110);
    private static readonly (int X, int Y) Wheel = Window(360, 862);
    private static readonly (int X, int Y) ThreeArrowsPower = Window(219, 1189);
    private static readonly string[] SignalledResults = { "Four", "Six", "Out", "Extra" };

    [WindowFact("xdotool", "import")]
    public void A_player_bats_ball_after_ball_with_clicks_and_each_is_credited()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp)], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("first frame drawn after");

        x11.Click(window, PracticeButton.X, PracticeButton.Y);
        Thread.Sleep(2000);
        Capture(x11, temp, "practice-wheel.png");

        var signalled = false;
        var credited = 0;
        for (var ball = 1; ball <= 12 && (credited < 3 || !signalled); ball++)
        {
            x11.Click(window, Wheel.X, Wheel.Y);
            game.WaitForLines("AnimationIndex : ", ball);
            if (ball == 1)
            {
                // The run-up takes about two and a half seconds, the ball reaches the bat about a second later, and
                // then it is on its way.
                Thread.Sleep(4400);
                Capture(x11, temp, "practice-ball-in-flight.png");
            }
            game.WaitForLines("Ball credited: ", ball);
            credited = ball;
            var line = game.LastLine("Ball credited: ")!;
            if (!signalled && SignalledResults.Any(r => line.Contains("Ball credited: " + r + ",", StringComparison.Ordinal)))
            {
                Thread.Sleep(600);
                Capture(x11, temp, "practice-umpire-signal.png");
                signalled = true;
            }
            // The next ball is offered 1.5 s after the credit and takes input a second after it opens.
            Thread.Sleep(2800);
        }

        Assert.True(credited >= 3, $"only {credited} balls were credited:\n{game.Log}");
        Assert.True(signalled, $"no four, six, out or extra came in {credited} balls:\n{game.Log}");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact("xdotool", "import")]
    public void A_lent_power_is_used_with_a_click_and_the_ball_is_still_played()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp), "--Practice:TrialPowers=true"],
            GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("first frame drawn after");

        x11.Click(window, PracticeButton.X, PracticeButton.Y);
        Thread.Sleep(2000);
        x11.Click(window, ThreeArrowsPower.X, ThreeArrowsPower.Y);
        Thread.Sleep(500);
        Capture(x11, temp, "practice-three-arrows.png");
        // The countdown is gone for this ball: the arrows turn until the wheel is clicked.
        x11.Click(window, Wheel.X, Wheel.Y);
        game.WaitForLines("Ball credited: ", 1);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));

    private static void Capture(X11Tools x11, TempFolder temp, string name)
    {
        var file = temp.Combine(name);
        x11.CaptureScreen(file);
        RepositoryPaths.KeepScreenshot(file, name);
    }
}
