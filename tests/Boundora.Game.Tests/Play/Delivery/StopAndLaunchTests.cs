/*
 * Follows a ball from the tap that stops the arrow to the launch and checks what each step may
 * change. The first tests go through the real cycle of offer, tap and release. The launch tests
 * set CurShotResult by hand and call GetBallVelocity many times, since force, elevation and stroke
 * may differ from call to call. The last one checks the ball type table without using the scene.
 */
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Cameras;
using Boundora.Play.Delivery;
using Boundora.Play.Fielding;
using Boundora.Play.Strokes;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>The stop gate, the launch table and the stroke choice.</summary>
public sealed class StopAndLaunchTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_tap_before_the_wheel_turns_or_after_the_stop_changes_nothing()
    {
        // The wheel turns, and takes a tap, from the frame practice starts; before that there is no arrow to stop.
        _f.Tap();
        Assert.False(_f.Ui.IsPauseOff);

        _f.OfferBall();
        _f.LabelWheel(ShotResults.Four);
        _f.Tap();
        Assert.True(_f.Ui.IsPauseOff);
        var stoppedOn = _f.Ui.CurArrowStopIndex;
        // The wheel is relabelled after the stop, so a second tap that read it again would turn
        // the Four into an Out.
        _f.LabelWheel(ShotResults.Out);
        _f.Tap();
        Assert.Equal(ShotResults.Four, _f.Ui.CurShotResult);
        Assert.Equal(stoppedOn, _f.Ui.CurArrowStopIndex);
    }

    [Fact]
    public void Going_home_just_after_the_release_credits_nothing()
    {
        _f.OfferBall();
        _f.Tap();
        _f.RunToRelease();
        _f.Session.Scene.Practice.ButtonHome();
        // Runs on so that a credit still pending from the released ball would have time to appear.
        _f.Session.Run(10);
        Assert.Empty(_f.Credits);
        Assert.False(_f.Ui.ShotSelectionCircle.ActiveSelf);
    }

    [Fact]
    public void A_tap_ends_the_countdown_so_it_cannot_stop_a_later_ball()
    {
        _f.OfferBall();
        var countdown = _f.Ui.CountDownObj.GetComponent<BallCountdown>()!;
        // Waits until the countdown has a call pending; otherwise the last check would pass
        // without the tap having cancelled anything.
        Assert.True(_f.Session.RunUntil(() => countdown.IsInvoking(), 2));
        _f.Tap();
        Assert.False(_f.Ui.CountDownObj.ActiveSelf);
        Assert.False(countdown.IsInvoking());
    }

    [Fact]
    public void A_four_with_a_fielder_in_its_part_always_flies_low_and_at_1800()
    {
        _f.OfferBall();
        _f.Ui.CurShotResult = ShotResults.Four;
        // Clears every marker first, then puts a single fielder on the part where the arrow
        // stands, so that he alone covers the four.
        _f.PlaceFieldersOn(-1);
        _f.Gm.FieldersInField[0].Player2DHandler.MyPlacementAngleChunkIndex = _f.Ui.CurArrowStopIndex;
        var generator = _f.Ui.PosBallGeneration.GameObject.GetComponent<FollowRotation>()!;
        for (var i = 0; i < 200; i++)
        {
            // A covered four is held to the least force and a narrow band of elevation. With no
            // fielder in the part, the table below allows up to 2100 and any elevation from -28 to
            // 0.
            Assert.Equal(1800f, _f.Ui.GetBallVelocity(ShotResults.Four));
            Assert.InRange(generator.XRotation, -28f, -24f);
        }
    }

    [Theory]
    [InlineData("Zero", -40f, 0f, 400f, 400f)]
    [InlineData("One", -35f, 0f, 800f, 800f)]
    [InlineData("Two", -25f, 0f, 1200f, 1200f)]
    [InlineData("Three", -20f, 0f, 700f, 799f)]
    [InlineData("Four", -28f, 0f, 1800f, 2100f)]
    [InlineData("Six", -60f, -25f, 2200f, 4000f)]
    [InlineData("Extra", -35f, 0f, 2f, 2f)]
    [InlineData("Out", -35f, 0f, 1f, 1f)]
    public void Each_result_launches_within_its_elevation_and_force_and_picks_a_stroke_of_its_row(
        string result, float lowest, float highest, float minForce, float maxForce)
    {
        _f.OfferBall();
        // With no fielder on any part, fours are free to use their full range of force.
        _f.PlaceFieldersOn(-1);
        _f.Ui.CurShotResult = result;
        var generator = _f.Ui.PosBallGeneration.GameObject.GetComponent<FollowRotation>()!;
        var row = ShotResults.AnimationRow(result);
        for (var i = 0; i < 100; i++)
        {
            // The call returns the force and leaves the elevation in the generator's XRotation, so
            // both are checked together on each pass.
            var force = _f.Ui.GetBallVelocity(result);
            Assert.InRange(force, minForce, maxForce);
            Assert.InRange(generator.XRotation, lowest, highest);
            // Force and elevation are tied. A four above 1800 must stay between -15 and 0, and a
            // force of exactly 4000 belongs to a towering six at -55 or below.
            if (result == ShotResults.Four && force > 1800f) Assert.True(generator.XRotation >= -15f);
            if (force == 4000f) Assert.True(_f.Ui.IsToweringSix && generator.XRotation <= -55f);
            // The row comes from the result and the table from the ball's shot type. The stroke
            // must be listed there or be the fallback.
            var strokes = StrokeTable.Instance!.ShotTypeData[_f.Ui.ShotTypeIndex].ShotRunData[row].ShotAnimData;
            Assert.True(_f.Ui.ShotAnimationIndex == StrokeChoice.FallbackStroke || strokes.Exists(s => s.AnimIndex == _f.Ui.ShotAnimationIndex));
        }
    }

    /// <summary>
    /// The cases are the two ends of each band of a draw from 0 to 99: 35 draws give type 2, 35
    /// give type 3, and 10 each give types 0, 1 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(34, 2)]
    [InlineData(35, 3)]
    [InlineData(69, 3)]
    [InlineData(70, 0)]
    [InlineData(79, 0)]
    [InlineData(80, 1)]
    [InlineData(89, 1)]
    [InlineData(90, 4)]
    [InlineData(99, 4)]
    public void Ball_types_follow_their_shares(int draw, int expected) => Assert.Equal(expected, StrokeChoice.BallTypeFor(draw));
}
