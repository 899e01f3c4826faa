namespace Boundora.Desktop.Tests.Window;

/// <summary>A player bats in practice with the mouse; the wheel, a ball in flight and the umpire's signal are kept as screenshots.</summary>
public class PracticeWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280) of the practice button and the wheel's centre, drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) PracticeButton = Window(360, 1110);
    private static readonly (int X, int Y) Wheel = Window(360, 862);
    private static readonly (int X, int Y) ThreeArrowsPower = Window(219, 1189);
    private static readonly (int X, int Y) FourOrSixPower = Window(501, 1189);

    // The wheel is drawn from the clock's seed, so a run of plain runs can go on for a while; after these many balls
    // the lent "Hit a 4 or 6" makes the next ball a signalled one.
    private const int BallsBeforeFourOrSix = 3;
    private static readonly string[] SignalledResults = { "Four", "Six", "Out", "Extra" };

    [WindowFact("xdotool", "import")]
    public void A_player_bats_ball_after_ball_with_clicks_and_each_is_credited()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp), "--Practice:TrialPowers=true"],
            GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");

        // The countdown comes a second after the wheel, by when the wheel takes a tap.
        var offered = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, PracticeButton, game, "Countdown started.");
        DisplayCapture.Keep(x11, temp, "practice-wheel.png");

        var signalled = false;
        var seenInFlight = false;
        var credited = 0;
        for (var ball = 1; ball <= 12 && (credited < 3 || !signalled || !seenInFlight); ball++)
        {
            game.WaitForLine("Countdown started.", offered);
            if (!signalled && ball > BallsBeforeFourOrSix)
            {
                var powered = game.LineCount;
                x11.Click(window, FourOrSixPower.X, FourOrSixPower.Y);
                game.WaitForLine("Power used: 4", powered);
            }
            var stopped = game.LineCount;
            x11.Click(window, Wheel.X, Wheel.Y);
            game.WaitForLine("AnimationIndex : ", stopped);
            // Some outs never leave the bat (bowled, caught behind): the ball's scene ends without a ball in play.
            if (!seenInFlight && game.WaitForAny(RunningGame.WaitLimit, stopped, "Ball in play.", "Ball credited: ").Contains("Ball in play.", StringComparison.Ordinal))
            {
                DisplayCapture.Keep(x11, temp, "practice-ball-in-flight.png");
                seenInFlight = true;
            }
            var credit = game.WaitForLine("Ball credited: ", stopped);
            // The next ball is offered well after the credit.
            offered = game.LineCount;
            credited = ball;
            if (!signalled && SignalledResults.Any(r => credit.Contains("Ball credited: " + r + ",", StringComparison.Ordinal)))
            {
                game.WaitForLine("Umpire signal shown.", stopped);
                DisplayCapture.Keep(x11, temp, "practice-umpire-signal.png");
                signalled = true;
            }
        }

        Assert.True(credited >= 3, $"only {credited} balls were credited:\n{game.Log}");
        Assert.True(signalled, $"no four, six, out or extra came in {credited} balls:\n{game.Log}");
        Assert.True(seenInFlight, $"no ball was hit in {credited} balls:\n{game.Log}");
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
        game.WaitForLine("Play buttons shown.");

        var offered = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, PracticeButton, game, "Countdown started.");
        x11.Click(window, ThreeArrowsPower.X, ThreeArrowsPower.Y);
        game.WaitForLine("Power used: 2", offered);
        DisplayCapture.Keep(x11, temp, "practice-three-arrows.png");
        // The countdown is gone for this ball: the arrows turn until the wheel is clicked.
        var stopped = game.LineCount;
        x11.Click(window, Wheel.X, Wheel.Y);
        game.WaitForLine("AnimationIndex : ", stopped);
        game.WaitForLine("Ball credited: ", stopped);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
