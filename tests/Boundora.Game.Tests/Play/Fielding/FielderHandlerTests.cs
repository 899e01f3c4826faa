/*
 * Drives a fielder through his catching and chasing decisions and checks the animator state he
 * ends in. Two groups of cases call static rules directly, while the rest set fields on a
 * FielderHandler and then call Step by hand with a frame length and a shot result. The world is
 * not ticked here, so movement comes from those Step calls alone. What a test reads back is the
 * handler's flags, its position and the integer that State fetches from the animator.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Game.Tests.Play.Flight;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using static Boundora.Play.Fielding.FielderHandler;

namespace Boundora.Game.Tests.Play.Fielding;

/// <summary>
/// xUnit builds a new instance for each case, so the world, fielder and ball start fresh and
/// Dispose ends that world afterwards.
/// </summary>
public sealed class FielderHandlerTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());
    private readonly FielderHandler _fielder;
    private readonly GameObject _ball;

    public FielderHandlerTests()
    {
        var obj = new GameObject("Fielder", _world);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = StillClip.Controller(AnimatorParameters.Fielder, 7);
        _fielder = obj.AddComponent<FielderHandler>();
        _fielder.MyAnimator = animator;
        _ball = new GameObject("Ball", _world) { Tag = BallTag };
        // The ball lies ten units along X from the fielder and slightly above the ground, so
        // distance checks have to leave height out.
        _ball.Transform.Position = new Vector3(10f, 0.05f, 0f);
    }

    public void Dispose() => _world.Dispose();

    private int State => _fielder.MyAnimator.GetInteger(AnimatorParameters.Fielder);

    /// <summary>
    /// The rows come in pairs around each limit, which is inclusive: an outer fielder with
    /// direction 0 waits at 1.71 s and runs at 1.7 s. Direction 3 has no run even for an outer
    /// fielder; he goes straight to the catch at 0.5 s. Time already below zero still starts a
    /// catch.
    /// </summary>
    [Theory]
    // outer, direction, seconds left → how the catch starts, "FielderState"
    [InlineData(true, 0, 1.71f, CatchMove.None, 0)]
    [InlineData(true, 0, 1.7f, CatchMove.RunToCatchPoint, 2)]
    [InlineData(true, 1, 1.2f, CatchMove.RunToCatchPoint, 2)]
    [InlineData(true, 2, 1.7f, CatchMove.RunToCatchPoint, 2)]
    [InlineData(true, 3, 1.7f, CatchMove.None, 0)]
    [InlineData(true, 3, 0.51f, CatchMove.None, 0)]
    [InlineData(true, 3, 0.5f, CatchMove.Catch, 1)]
    [InlineData(false, 0, 0.76f, CatchMove.None, 0)]
    [InlineData(false, 0, 0.75f, CatchMove.Catch, 5)]
    [InlineData(false, 1, 0.79f, CatchMove.None, 0)]
    [InlineData(false, 1, 0.78f, CatchMove.Catch, 4)]
    [InlineData(false, 2, 0.66f, CatchMove.None, 0)]
    [InlineData(false, 2, 0.65f, CatchMove.Catch, 6)]
    [InlineData(false, 3, 0.51f, CatchMove.None, 0)]
    [InlineData(false, 3, 0.5f, CatchMove.Catch, 1)]
    [InlineData(false, 3, -0.01f, CatchMove.Catch, 1)]
    public void A_catch_starts_by_the_flight_time_left_for_its_direction(bool outer, int direction, float remaining, CatchMove move, int state) =>
        Assert.Equal((move, state), CatchStartFor(outer, direction, remaining));

    /// <summary>
    /// The first row is the one that passes; each later row breaks a condition, so tag, result and
    /// not yet being chased must all hold.
    /// </summary>
    [Theory]
    [InlineData(BallTag, ShotResults.Four, false, true)]
    [InlineData(BallTag, ShotResults.Four, true, false)]
    [InlineData(BallTag, ShotResults.Six, false, false)]
    [InlineData(BallTag, ShotResults.One, false, false)]
    [InlineData("Untagged", ShotResults.Four, false, false)]
    public void Only_a_four_passing_by_is_chased_to_the_rope(string tag, string result, bool chased, bool chases) =>
        Assert.Equal(chases, ChasesToBoundary(tag, result, chased));

    [Fact]
    public void On_a_four_a_fielder_who_reaches_the_ball_keeps_chasing()
    {
        // 300 frames are five seconds, up to 30 units at speed 6, so he has ample time to cover
        // the ten to the ball.
        Chase(ShotResults.Four, frames: 300);
        Assert.True(_fielder.ChaseTarget);
        Assert.True(_ball.ActiveSelf);
        Assert.Equal(2, State);
        Assert.True(Vector2.Distance(new Vector2(10f, 0f), new Vector2(_fielder.Transform.Position.X, _fielder.Transform.Position.Z)) < 0.01f);
    }

    [Fact]
    public void Otherwise_he_picks_the_ball_up_when_he_reaches_it()
    {
        Chase(ShotResults.Zero, frames: 300);
        Assert.False(_fielder.ChaseTarget);
        Assert.False(_ball.ActiveSelf);
        Assert.Equal(3, State);
        Assert.InRange(_fielder.Distance, 0f, _fielder.ReachDistance);
    }

    [Fact]
    public void A_deep_fielder_runs_to_his_catch_point_slowing_for_the_take()
    {
        var flight = new GameObject("CatchFlight", _world).AddComponent<ThrowSimulation>();
        // 1.6 s is just inside the 1.7 s limit for an outer fielder with direction 0, so the first
        // step starts the run.
        flight.MyRemainingTimeToReach = 1.6f;
        var catchPoint = new GameObject("CatchTarget", _world).Transform;
        catchPoint.Position = new Vector3(-5f, 0.9f, 0f);
        _fielder.IsOuterPlayer = true;
        _fielder.CurrentCatchDirection = 0;
        _fielder.IsSelectedForCatch = true;
        _fielder.ThrowSimulation = flight;
        _fielder.Target = catchPoint;
        var states = new List<int>();
        for (var i = 0; i < 120; i++)
        {
            _fielder.Step(1f / 60f, ShotResults.Out);
            // Only changes are recorded, so 120 frames shrink to the order of states: 2 for the
            // run, then 4 for the take.
            if (states.Count == 0 || states[^1] != State) states.Add(State);
        }
        Assert.True(_fielder.IsCatchProcessStarted);
        Assert.False(_fielder.ChaseCatch);
        Assert.Equal(new[] { 2, 4 }, states);
        Assert.Equal(CatchApproachSpeed, _fielder.MoveSpeed);
        Assert.True(_fielder.Distance < _fielder.ReachDistance);
    }

    /// <summary>
    /// Target, speed and flag must be set before the first Step; the result passed on each frame
    /// decides whether reaching the ball ends the chase.
    /// </summary>
    private void Chase(string result, int frames)
    {
        _fielder.Target = _ball.Transform;
        _fielder.MoveSpeed = 6f;
        _fielder.ChaseTarget = true;
        for (var i = 0; i < frames; i++) _fielder.Step(1f / 60f, result);
    }
}
