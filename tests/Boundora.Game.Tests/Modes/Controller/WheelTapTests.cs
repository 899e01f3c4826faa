/*
 * Checks that a tap given as soon as the wheel is shown turning stops the arrow, both on the
 * opening ball and after a ball has been played and credited.
 */
using Boundora.Core.Profile;
using Boundora.Play;
using Boundora.Shell.Input;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The wheel takes the player's tap from the first frame it is shown turning.</summary>
public sealed class WheelTapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_as_soon_as_the_wheel_turns_stops_the_arrow(bool afterABall)
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var delivery = DeliveryCycle.Instance!;
        if (afterABall)
        {
            // This first ball only brings the wheel round again, so here the test waits for the
            // input gate as well before it taps.
            Assert.True(match.Session.RunUntil(() => delivery.IsRotateArrow && InputGate.CanInput, 5), "the wheel never took a tap");
            match.World.Input.TapPressed = true;
            Assert.True(match.Session.RunUntil(() => match.Log.Contains("Ball credited"), 20), "the ball was never credited");
        }
        // The gate is deliberately left out of this condition: the tap comes as soon as the arrow
        // turns on a visible wheel.
        Assert.True(match.Session.RunUntil(() => delivery.IsRotateArrow && delivery.ShotSelectionCircle.ActiveInHierarchy, 5), "the wheel never came back");

        match.World.Input.TapPressed = true;
        // A single tick is allowed, so a tap that is merely taken some frames later fails too.
        match.Session.Tick();

        Assert.True(delivery.IsPauseOff, "the tap was lost");
        Assert.False(delivery.IsRotateArrow);
    }
}
