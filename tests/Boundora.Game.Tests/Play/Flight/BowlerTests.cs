/*
 * Checks how the bowler fields a ball played back to him and how he releases one in his run-up.
 * The fielding tests set Target and call Step directly on a bowler in a bare world. The release
 * test needs the full delivery scene instead, because OnAnimationEvent there has to show the
 * scene's own bowling ball.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Play;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class BowlerTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());
    private readonly BowlerHandler _bowler;
    private readonly GameObject _ball;

    public BowlerTests()
    {
        var obj = new GameObject("Bowler", _world);
        obj.Transform.Position = new Vector3(0.5f, 0f, -8f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = StillClip.Controller(AnimatorParameters.Bowler, 4);
        _bowler = obj.AddComponent<BowlerHandler>();
        _bowler.MyAnimator = animator;
        _ball = new GameObject("Ball", _world);
        // The ball is 6.5 units away on the ground (2.5 across and 6 along) and off to one side,
        // so he has to turn towards it.
        _ball.Transform.Position = new Vector3(3f, 0.05f, -2f);
    }

    public void Dispose() => _world.Dispose();

    private int State => _bowler.MyAnimator.GetInteger(AnimatorParameters.Bowler);

    [Fact]
    public void The_bowler_runs_down_a_ball_played_back_to_him_and_picks_it_up()
    {
        _bowler.Target = _ball.Transform;
        _bowler.ChaseTarget = true;
        _bowler.Step(1f / 60f);
        Assert.Equal(2, State);
        var towards = _ball.Transform.Position - _bowler.Transform.Position;
        // The ball sits a little above the ground, so height is dropped before comparing
        // directions; he turns only on the level.
        towards.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(towards), _bowler.Transform.Forward) > 0.99f);
        // The loop ends when the pick-up clears ChaseTarget, and 300 frames is the limit if it
        // does not.
        for (var i = 0; i < 300 && _bowler.ChaseTarget; i++) _bowler.Step(1f / 60f);
        Assert.False(_bowler.ChaseTarget);
        Assert.False(_ball.ActiveSelf);
        Assert.Equal(3, State);
        Assert.Equal(0f, _bowler.Transform.Position.Y);
    }

    [Fact]
    public void Once_the_fielded_ball_is_gone_he_no_longer_turns_to_where_it_was()
    {
        _bowler.Target = _ball.Transform;
        // Immediate destruction matters because no world tick follows; Step must find the target
        // already gone, drop it and leave the rotation alone.
        GameObject.DestroyImmediate(_ball);
        var facing = Heading.Rotation(0f, 0f);
        _bowler.Transform.Rotation = facing;
        _bowler.Step(1f / 60f);
        Assert.Null(_bowler.Target);
        Assert.Equal(facing, _bowler.Transform.Rotation);
    }

    [Fact]
    public void The_run_up_s_release_event_lets_the_ball_go()
    {
        using var f = new DeliveryFixture();
        var bowler = f.Gm.TransBowler.GameObject.GetComponent<BowlerHandler>()!;
        Assert.IsAssignableFrom<IAnimationEventReceiver>(bowler);
        // The handler must sit on the same object as the animator whose run-up event it receives.
        Assert.Same(f.Ui.BowlerAnimator.GameObject, bowler.GameObject);
        // A name other than ReleaseEvent must do nothing, so the ball is still hidden when the
        // real event arrives.
        bowler.OnAnimationEvent("somethingElse");
        Assert.False(f.Ui.BowlingBall.GameObject.ActiveSelf);
        bowler.OnAnimationEvent(BowlerHandler.ReleaseEvent);
        Assert.True(f.Ui.BowlingBall.GameObject.ActiveSelf);
    }
}
