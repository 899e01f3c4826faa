/*
 * Starts a match, waits until the wheel turns and takes input, then puts a popup over it and
 * checks that play stands still. Progress is measured by snapshots taken before the popup opens:
 * credited balls in the log, the opponents' summed runs and the countdown value. The last test
 * closes the popup again and shows that a tap then stops the arrow.
 */
using Boundora.Core.Profile;
using Boundora.Play;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>While a popup that asks the player something is over the match, the match waits for the answer.</summary>
public sealed class MatchWaitsTests
{
    /// <summary>
    /// Pairs of format and popup. The quit popup is paired only with the Test, where the back
    /// button brings it up.
    /// </summary>
    public static TheoryData<string, string> Popups => new()
    {
        { PlayOptions.Test, ScreenNames.QuitTestMode },
        { PlayOptions.Test, ScreenNames.PauseGameScreen },
        { PlayOptions.T20, ScreenNames.PauseGameScreen },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Nothing_is_bowled_scored_or_counted_down_while_the_popup_is_open(string format, string popup)
    {
        using var match = new MatchFixture();
        var delivery = StartWithWheelTurning(match, format);
        var credited = CreditedCount(match);
        var opponents = OpponentRuns(match);
        var countdown = delivery.CountDownValue;

        Open(match, popup);
        match.Session.Run(30);

        Assert.Equal(popup, match.Stack.PeekScreen()!.Name);
        Assert.Equal(credited, CreditedCount(match));
        Assert.Equal(opponents, OpponentRuns(match));
        Assert.Equal(countdown, delivery.CountDownValue);
        Assert.True(delivery.IsRotateArrow, "the arrow was stopped for the player");
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_tap_under_the_popup_does_not_stop_the_arrow(string format, string popup)
    {
        using var match = new MatchFixture();
        var delivery = StartWithWheelTurning(match, format);
        Open(match, popup);
        // The gate is open, so it must be the popup that keeps the tap from the arrow.
        Assert.True(InputGate.CanInput);

        match.World.Input.TapPressed = true;
        match.Session.Tick();

        Assert.True(delivery.IsRotateArrow);
        Assert.False(delivery.IsPauseOff);
    }

    [Fact]
    public void Play_goes_on_once_the_player_stays_in_the_Test()
    {
        using var match = new MatchFixture();
        var delivery = StartWithWheelTurning(match, PlayOptions.Test);
        Open(match, ScreenNames.QuitTestMode);
        match.Session.Run(5);

        // Back on the popup is the answer to stay. It gets a tick of its own to take effect before
        // the tap is sent.
        match.Stack.OnBackButtonPressed(false);
        match.Session.Tick();
        match.World.Input.TapPressed = true;
        match.Session.Tick();

        Assert.Equal(ScreenNames.IOModeScreen, match.Stack.PeekScreen()!.Name);
        Assert.True(delivery.IsPauseOff, "the tap after the popup did not stop the arrow");
        Assert.Equal(1f, match.World.Time.TimeScale);
    }

    private static DeliveryCycle StartWithWheelTurning(MatchFixture match, string format)
    {
        match.Start(format);
        var delivery = DeliveryCycle.Instance!;
        // Both conditions are needed: the arrow can turn while input is still held, and a tap
        // would then be lost.
        Assert.True(match.Session.RunUntil(() => delivery.IsRotateArrow && InputGate.CanInput, 5), "the wheel never turned");
        return delivery;
    }

    /// <summary>
    /// Brings the popup up the way a player would meet it, by the back button or by the application
    /// being paused, and fails at once if another screen is on top.
    /// </summary>
    private static void Open(MatchFixture match, string popup)
    {
        if (popup == ScreenNames.QuitTestMode) match.Stack.OnBackButtonPressed(false);
        else match.World.SetApplicationPaused(true);
        match.Session.Tick();
        Assert.Equal(popup, match.Stack.PeekScreen()!.Name);
    }

    private static int CreditedCount(MatchFixture match) => match.Log.Lines.Count(l => l.Message.StartsWith("Ball credited", StringComparison.Ordinal));

    /// <summary>
    /// Skips racer 0, the player, whose runs are not the opponents'.
    /// </summary>
    private static int OpponentRuns(MatchFixture match) => match.Controller.Racers.Skip(1).Sum(r => r.PlayerScore);
}
