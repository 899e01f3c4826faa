/*
 * Measures when the steps of a ball happen, from the release to the credit and on to the next
 * wheel. Each test offers a ball, fixes the wheel's result, taps and runs to the release, then
 * waits for a credit and compares its time with the release time. The times are checked to within
 * two frames, since an event can only land on a tick. Two tests differ: one leaves the arrow alone
 * until the countdown stops it, the other compares real time with game time during slow motion.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Game.Headless;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Delivery;
using Boundora.Shell.Input;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>When a ball's steps happen, on the manual clock, from the release.</summary>
public sealed class BallTimelineTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// Seconds from the release to the swing, from which the catch, bowled and skip times below are
    /// counted.
    /// </summary>
    private const double Swing = 0.7;
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_catch_is_credited_three_and_a_half_seconds_after_the_swing_and_a_bowled_two()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Out);
        _f.PlaceFieldersOn(-1);
        _f.Tap();
        var release = _f.RunToRelease();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 15));
        // With no fielder near, the out is bowled and credited 0.7 + 2 = 2.7 seconds after the
        // release.
        Assert.InRange(_f.Credits[0].At - release, Swing + 2 - 2 * Frame, Swing + 2 + 2 * Frame);

        _f.OfferBall();
        _f.LabelWheel(ShotResults.Out);
        _f.Tap();
        Assert.Equal(ShotResults.Out, _f.Ui.CurShotResult);
        // A fielder where the ball goes, and a stroke that is not a leave (a leave is always bowled).
        _f.PlaceFieldersOn(_f.Ui.CurArrowStopIndex);
        _f.Ui.ShotAnimationIndex = StrokeChoice.FallbackStroke;
        release = _f.RunToRelease();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 2, 15));
        // The catch takes 0.7 + 3.5 = 4.2 seconds, a second and a half more than the bowled ball.
        Assert.InRange(_f.Credits[1].At - release, Swing + 3.5 - 2 * Frame, Swing + 3.5 + 2 * Frame);
        Assert.Equal(ShotResults.Out, _f.Credits[1].Result);
    }

    [Fact]
    public void Without_a_skip_the_umpire_check_credits_seven_seconds_after_the_release()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Zero);
        _f.Tap();
        var release = _f.RunToRelease();
        // A closed gate ignores the skip, so only the umpire check is left to credit the ball.
        InputGate.DisableInput();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 15));
        // This wait is counted from the release itself, so the swing time is not added.
        Assert.InRange(_f.Credits[0].At - release, 7 - 2 * Frame, 7 + 2 * Frame);
    }

    [Fact]
    public void The_skip_cancels_the_umpire_check_so_a_ball_counts_once_and_the_next_comes_a_second_and_a_half_later()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Two);
        _f.Tap();
        var release = _f.RunToRelease();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 15));
        var credited = _f.Credits[0].At;
        Assert.InRange(credited - release, Swing + 2 - 2 * Frame, Swing + 2 + 2 * Frame);

        Assert.True(_f.Session.RunUntil(() => _f.Ui.ShotSelectionCircle.ActiveSelf, 5));
        Assert.InRange(_f.Now - credited, 1.5 - 2 * Frame, 1.5 + 2 * Frame);
        // Runs on to nine seconds after the release, well past the seven at which the umpire check
        // would have credited the ball a second time.
        _f.Session.Run(release + 9 - _f.Now);
        Assert.Single(_f.Credits);
    }

    [Fact]
    public void An_untouched_arrow_is_stopped_by_the_countdown_six_to_seven_seconds_after_the_wheel_opens()
    {
        _f.Session.Scene.Practice.ButtonPractice();
        var shown = _f.Now;
        Assert.True(_f.Session.RunUntil(() => _f.Ui.IsPauseOff, 10));
        // The countdown may start anywhere within a second, so the stop falls in a window of one
        // second and not at a fixed time.
        Assert.InRange(_f.Now - shown, 6 - 2 * Frame, 7 + 2 * Frame);
    }

    [Fact]
    public void A_six_slows_the_game_to_a_fifth_while_the_input_gate_reopens_on_real_time()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Six);
        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.World.Time.TimeScale == 0.2f, 10), "no slow motion before the stroke");
        var slowedAt = _f.Now;
        var gameTimeAtSlow = _f.World.Time.Time;
        // At a fifth of normal speed, a gate that counted game time would need 1.25 seconds to
        // reopen instead of 0.25.
        InputGate.DisableInputForDelay(0.25f);
        Assert.True(_f.Session.RunUntil(() => InputGate.CanInput, 1));
        Assert.InRange(_f.Now - slowedAt, 0.25 - 2 * Frame, 0.25 + 2 * Frame);
        Assert.Equal(0.2f, _f.World.Time.TimeScale);
        // A quarter of a real second moves the game on by only 0.2 * 0.25 = 0.05 seconds.
        Assert.InRange(_f.World.Time.Time - gameTimeAtSlow, 0.2 * 0.25 - Frame, 0.2 * 0.25 + Frame);

        // Normal speed has to return before the credit is awaited, which shows that slow motion
        // does not outlast the ball.
        Assert.True(_f.Session.RunUntil(() => _f.World.Time.TimeScale == 1f, 10), "slow motion never ended");
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20));
        Assert.Equal(ShotResults.Six, _f.Credits[0].Result);
    }
}
