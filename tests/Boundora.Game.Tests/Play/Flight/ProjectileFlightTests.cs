/*
 * Checks the launch arithmetic of ProjectileFlight and the two components that fly a ball to a
 * target: ThrowSimulation, which ends with a ball in hand, and ControlledHit, which hands over to
 * a carry-on ball for a fielder to chase. The arithmetic is tested without a world. The component
 * tests wire their objects with MakeThrow or MakePush and then call Frame, which moves the manual
 * clock and ticks the world. A flight shows that it is over by deactivating its own game object,
 * so the loops wait for that.
 */
using System.Numerics;
using Boundora.Content.BallScene;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class ProjectileFlightTests : IDisposable
{
    /// <summary>
    /// The world reads its time from this clock, so flights progress only when Frame advances it.
    /// </summary>
    private readonly ManualClock _clock = new();
    private readonly World _world;

    /// <summary>
    /// The ball prefabs are registered before any test runs, because MakePush refers to its
    /// carry-on ball by prefab name only.
    /// </summary>
    public ProjectileFlightTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        BallPrefabs.Register(_world, delivery: null);
    }

    public void Dispose() => _world.Dispose();

    private void Frame()
    {
        // The clock moves before the tick, so the tick sees a full sixtieth of a second.
        _clock.Advance(1.0 / 60.0);
        _world.Tick();
    }

    /// <summary>
    /// The rows follow speed = √(distance × gravity / sin(2 × angle)) and duration = distance /
    /// forward speed. For the first, √(20 × 9.8 / 1) = 14, each part is 14 × cos 45° = 9.8995, and
    /// 20 / 9.8995 = 2.0203.
    /// </summary>
    [Theory]
    // distance, angle, gravity → speed, forward speed, up speed, duration
    [InlineData(20f, 45f, 9.8f, 14f, 9.8995f, 9.8995f, 2.0203f)]
    [InlineData(5f, 10f, 9.8f, 11.9694f, 11.7876f, 2.0785f, 0.42418f)]
    [InlineData(60f, 30f, 9.81f, 26.0702f, 22.5775f, 13.0351f, 2.65752f)]
    public void The_launch_is_solved_from_the_distance_and_the_angle(float d, float angle, float g, float v, float vx, float vy, float duration)
    {
        var flight = ProjectileFlight.Solve(d, angle, g);
        Assert.Equal(v, flight.Speed, 1e-3f);
        Assert.Equal(vx, flight.ForwardSpeed, 1e-3f);
        Assert.Equal(vy, flight.UpSpeed, 1e-3f);
        Assert.Equal(duration, flight.Duration, 1e-4f);
        Assert.False(flight.EndsAtOnce);
    }

    [Theory]
    [InlineData(20f, 45f)]
    [InlineData(3f, 10f)]
    [InlineData(45f, 60f)]
    public void Stepping_the_flight_in_its_own_frame_comes_down_on_the_target(float d, float angle)
    {
        var flight = ProjectileFlight.Solve(d, angle, 9.8f);
        // Steps this small keep the summed error within the two decimals checked for the distance.
        var dt = flight.Duration / 2000f;
        var position = Vector2.Zero;
        var highest = 0f;
        // Stopping half a step before the duration keeps rounding in t from adding one step too
        // many.
        for (var t = 0f; t < flight.Duration - dt / 2f; t += dt)
        {
            // In the flight's own frame X is the height and Y the distance covered, so the end is
            // checked as Y = d and X near 0.
            position += flight.Step(t, dt);
            highest = MathF.Max(highest, position.X);
        }
        Assert.Equal(d, position.Y, 2);
        Assert.InRange(position.X, -0.05f, 0.05f);
        Assert.True(highest > 0f);
    }

    /// <summary>
    /// Either there is no distance to cover, or the launch is level or straight up, where sin(2 ×
    /// angle) vanishes and the range equation gives no usable speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f)]
    [InlineData(10f, 0f)]
    [InlineData(10f, 90f)]
    public void A_flight_with_no_positive_duration_ends_at_once(float d, float angle) =>
        Assert.True(ProjectileFlight.Solve(d, angle, 9.8f).EndsAtOnce);

    [Fact]
    public void A_catch_flies_to_its_target_counting_down_and_then_shows_the_ball_in_hand()
    {
        var from = new Vector3(0f, 1f, 10f);
        var to = new Vector3(8f, 1.3f, -14f);
        var (flight, held) = MakeThrow(from, to);
        // Infinite while it waits for its first frame, then counting down to the end.
        Assert.True(float.IsPositiveInfinity(flight.MyRemainingTimeToReach));
        var remaining = new List<float>();
        for (var i = 0; i < 600 && flight.GameObject.ActiveSelf; i++)
        {
            Frame();
            remaining.Add(flight.MyRemainingTimeToReach);
        }
        Assert.False(flight.GameObject.ActiveSelf);
        Assert.True(held.ActiveSelf);
        // The distance is about 25.3, so the speed is about 15.7 and the duration 2.27 seconds, or
        // some 136 frames. That is why more than 100 distinct values can be expected.
        var solved = ProjectileFlight.Solve(Vector3.Distance(from, to), 45f, 9.8f);
        // The first frame already takes its own sixtieth off the countdown, so it is added back
        // before comparing.
        Assert.Equal(solved.Duration, remaining[0] + 1f / 60f, 1e-3f);
        Assert.True(remaining.Zip(remaining.Skip(1)).All(p => p.Second <= p.First));
        Assert.True(remaining.Distinct().Count() > 100);
        // The flight ends on the first frame that uses up the time, so the countdown can pass zero
        // by at most one frame.
        Assert.InRange(remaining[^1], -1f / 60f, 0f);
        // Within the last frame's step of the target.
        Assert.True(Vector3.Distance(flight.Projectile.Position, to) < solved.Speed / 60f);
    }

    [Fact]
    public void A_catch_on_the_spot_hands_the_ball_over_on_its_first_frame()
    {
        // With the start equal to the target the solved flight ends at once, so one frame must be
        // enough for the hand-over.
        var (flight, held) = MakeThrow(new Vector3(2f, 1f, 3f), new Vector3(2f, 1f, 3f));
        Frame();
        Assert.False(flight.GameObject.ActiveSelf);
        Assert.True(held.ActiveSelf);
    }

    [Fact]
    public void A_push_with_nowhere_to_go_hands_over_to_the_carry_on_ball_at_once()
    {
        var push = MakePush(new Vector3(1f, 0.5f, 9f), new Vector3(1f, 0.5f, 9f), out var chaser);
        Frame();
        Assert.False(push.GameObject.ActiveSelf);
        var ball = push.CarryOnBallObject!;
        Assert.Same(ball.Transform, chaser.Target);
        Assert.Equal(new Vector3(1f, 0.5f, 9f), ball.Transform.Position);
        // With gravity on, the ball is left to the physics once the push is over.
        Assert.True(ball.GetComponent<Ball>()!.ThisRigidBody.UseGravity);
    }

    [Fact]
    public void A_push_lands_on_its_target_and_the_ball_carries_on_along_its_line_rising_at_the_angle()
    {
        var target = new Vector3(12f, 0f, -6f);
        var push = MakePush(new Vector3(0f, 0.7f, 9.5f), target, out var chaser);
        for (var i = 0; i < 600 && push.GameObject.ActiveSelf; i++) Frame();
        var ball = push.CarryOnBallObject!;
        var solved = ProjectileFlight.Solve(Vector3.Distance(new Vector3(0f, 0.7f, 9.5f), target), 45f, 9.8f);
        // The push may stop up to one frame's travel from the target; here the speed is about
        // 13.9, so the margin is about 0.23.
        Assert.True(Vector3.Distance(push.Projectile.Position, target) < solved.Speed / 60f);
        Assert.Same(ball.Transform, chaser.Target);
        // The line is flattened to the ground and starts at x = 0, z = 9.5. Only its yaw is used,
        // and a pitch of -45 degrees points upward.
        var line = new Vector3(target.X, 0f, target.Z - 9.5f);
        Assert.True(Vector3.Distance(Heading.Direction(-45f, Heading.YawOf(line)), ball.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_carry_on_ball_picked_up_is_shown_again_afresh_by_the_next_push()
    {
        var push = MakePush(Vector3.Zero, Vector3.Zero, out var chaser);
        Frame();
        var ball = push.CarryOnBallObject!;
        // These frames let the ball move under physics, so finding it near the origin later shows
        // that it was put back.
        for (var i = 0; i < 40; i++) Frame();
        ball.SetActive(false);
        Assert.False(ball.GetComponent<Ball>()!.IsChasedByPlayer);
        // Clearing the target makes the later check prove that the second push assigned it again.
        chaser.Target = null;
        push.GameObject.SetActive(true);
        Frame();
        Assert.Same(ball, push.CarryOnBallObject);
        Assert.True(ball.ActiveSelf);
        Assert.Same(ball.Transform, chaser.Target);
        Assert.True(Vector3.Distance(Vector3.Zero, ball.Transform.Position) < 0.1f);
        Assert.True(ball.GetComponent<Ball>()!.IsChasedByPlayer);
    }

    [Fact]
    public void Stopping_a_push_hides_it_and_takes_its_carry_on_ball_off_the_ground()
    {
        var push = MakePush(Vector3.Zero, Vector3.Zero, out _);
        Frame();
        var ball = push.CarryOnBallObject!;
        // The push is shown again but stopped before its next frame, while the ball from the first
        // push is still out.
        push.GameObject.SetActive(true);
        push.StopFlight();
        Frame();
        Assert.False(push.GameObject.ActiveSelf);
        Assert.False(ball.ActiveSelf);
        // Stopped in mid-flight, it shows no carry-on ball later.
        push.Target!.Position = new Vector3(0f, 0f, -30f);
        push.GameObject.SetActive(true);
        Frame();
        push.StopFlight();
        for (var i = 0; i < 300; i++) Frame();
        Assert.False(ball.ActiveSelf);
    }

    private (ThrowSimulation Flight, GameObject Held) MakeThrow(Vector3 from, Vector3 to)
    {
        var obj = new GameObject("CatchFlight", _world);
        // The object is wired and placed while inactive, so the flight does not begin until its
        // projectile, target and start position are set.
        obj.SetActive(false);
        var flight = obj.AddComponent<ThrowSimulation>();
        var projectile = new GameObject("Projectile", _world);
        projectile.Transform.SetParent(obj.Transform);
        flight.Projectile = projectile.Transform;
        var held = new GameObject("CatchBall", _world);
        // The ball in hand starts hidden, so seeing it active later proves the hand-over.
        held.SetActive(false);
        flight.FakeBallInPlayerHand = held;
        flight.Target = to;
        obj.Transform.Position = from;
        obj.SetActive(true);
        return (flight, held);
    }

    private ControlledHit MakePush(Vector3 from, Vector3 to, out FielderHandler chaser)
    {
        var obj = new GameObject("PushFlight", _world);
        // As in MakeThrow, activation comes last, after the target, the chaser and the start
        // position are in place.
        obj.SetActive(false);
        var push = obj.AddComponent<ControlledHit>();
        var projectile = new GameObject("Projectile", _world);
        projectile.Transform.SetParent(obj.Transform);
        push.Projectile = projectile.Transform;
        push.FakeBallProjectile = BallPrefabs.CarryOnBallName;
        push.FurtherForce = 300f;
        var target = new GameObject("MidShotTarget", _world);
        target.Transform.Position = to;
        push.Target = target.Transform;
        chaser = new GameObject("Fielder", _world).AddComponent<FielderHandler>();
        push.MyChaser = chaser;
        obj.Transform.Position = from;
        obj.SetActive(true);
        return push;
    }
}
