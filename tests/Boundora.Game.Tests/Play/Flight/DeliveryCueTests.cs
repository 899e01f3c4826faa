/*
 * Plays whole deliveries in a headless session and checks the cues tied to them: when the batsmen
 * run, slow motion, sounds, the first bounce and the release point. Most tests offer a ball, give
 * the wheel one result, tap, and run until the release, in that order. From there the session runs
 * until a condition holds or for a set time. Sounds are read back from the silent audio backend.
 */
using System.Numerics;
using Boundora.Content.BallScene;
using Boundora.Content.People;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Play;
using Boundora.Play.Flight;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class DeliveryCueTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(ShotResults.Two, 10f)]
    [InlineData(ShotResults.Three, 14f)]
    public void Both_batsmen_set_off_a_second_and_a_half_after_the_swing(string result, float speed)
    {
        _f.OfferBall();
        _f.LabelWheel(result);
        _f.Tap();
        var release = _f.RunToRelease();
        var striker = _f.Ui.PlayerHandlerStrikePlayer;
        Assert.True(_f.Session.RunUntil(() => striker.CanPlayerRun, 5));
        // The start is measured from the release as the sum of both delays, with a thirtieth of a
        // second either way because the session moves in whole frames.
        Assert.InRange(_f.Now - release, BowlingBall.SwingDelaySeconds + BowlingBall.RunCheckDelaySeconds - 1.0 / 30,
            BowlingBall.SwingDelaySeconds + BowlingBall.RunCheckDelaySeconds + 1.0 / 30);
        Assert.True(_f.Ui.PlayerHandlerNonStrikePlayer.CanPlayerRun);
        Assert.Equal(speed, striker.RunSpeed);
        Assert.Equal(ShotResults.Runs(result), striker.RunTarget);
    }

    [Theory]
    [InlineData(ShotResults.Six)]
    [InlineData(ShotResults.Four)]
    public void A_boundary_ball_slows_the_game_near_the_striker_and_is_hit_at_normal_speed(string result)
    {
        _f.OfferBall();
        _f.LabelWheel(result);
        _f.Tap();
        _f.RunToRelease();
        var slowed = false;
        Assert.True(_f.Session.RunUntil(() =>
        {
            // The flag keeps any slowed moment seen along the way, since the scale must be back at
            // 1 by the time the hit ball exists.
            slowed |= _f.World.Time.TimeScale == DeliveryMotion.SlowMotionScale;
            return _f.Ui.CurrentBallInGameObject != null;
        }, 10));
        Assert.True(slowed);
        Assert.Equal(1f, _f.World.Time.TimeScale);
    }

    [Theory]
    // result, the bat heard as the ball reaches it, the crowd cheering after the swing
    [InlineData(ShotResults.Two, true, false)]
    [InlineData(ShotResults.Four, true, true)]
    [InlineData(ShotResults.Six, true, true)]
    [InlineData(ShotResults.Extra, false, false)]
    public void The_bat_is_heard_at_the_ball_and_the_crowd_cheers_a_boundary(string result, bool hit, bool cheer)
    {
        _f.OfferBall();
        _f.LabelWheel(result);
        _f.Tap();
        _f.RunToRelease();
        // The delivered ball is held here because its going inactive marks the moment it reaches
        // the bat.
        var delivered = _f.Ui.BowlingBall.GameObject;
        Assert.True(_f.Session.RunUntil(() => !delivered.ActiveSelf, 10), "the ball never reached the bat");
        Assert.Equal(hit, Heard(SoundClipNames.BallHit));
        // Running for both delays carries the session past the swing and the run check, so a cheer
        // that is due has been played by then.
        _f.Session.Run(BowlingBall.SwingDelaySeconds + BowlingBall.RunCheckDelaySeconds);
        Assert.Equal(cheer, Heard(SoundClipNames.CrowdCheer));
    }

    [Theory]
    [InlineData(ShotResults.Six, true)]
    [InlineData(ShotResults.Four, false)]
    public void A_hit_ball_remembers_where_it_first_came_down_only_on_a_six(string result, bool remembered)
    {
        // The result is set directly and the ball made from its prefab, so the bounce is tested
        // without bowling a delivery.
        _f.Ui.CurShotResult = result;
        var ball = _f.World.Resources.Instantiate(BallPrefabs.BallName, _f.World)!;
        ball.Transform.Position = new Vector3(10f, 1f, -30f);
        var hit = ball.GetComponent<Ball>()!;
        hit.AddForce();
        _f.Session.Run(1.0);
        Assert.Equal(remembered, hit.IsBallTouchedGroundOnSix);
        // Only X is compared, to one decimal, and only for a six, as no place is recorded
        // otherwise.
        if (remembered) Assert.Equal(10f, hit.FirstPitchPosWhenSix.X, 1);
    }

    [Fact]
    public void The_ball_leaves_from_the_bowler_s_hand()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Zero);
        _f.Tap();
        _f.RunToRelease();
        // The hand is read right after the release, before the bowler's arm moves on, and compared
        // with the first point of the ball's path.
        var hand = _f.Session.Scene.Play.Cast.Bowler.RightHand.Position;
        Assert.True(Vector3.Distance(hand, _f.Ui.BowlingBall.BallPathPos[0]) < 0.5f, $"the hand is at {hand}");
    }

    /// <summary>
    /// Searches the one-shots recorded on the effects channel, so a clip counts whenever it was
    /// played earlier in the session; the cast requires the silent backend.
    /// </summary>
    private bool Heard(string clip) =>
        ((SilentAudioBackend.SilentChannel)_f.Session.Scene.Audio.SFXSource).OneShots.Any(shot => shot.Clip == clip);
}
