/*
 * Drives the camera followers on a manual clock and compares their positions with ones worked out
 * by hand. Each follower is added to the camera disabled, given its settings and then enabled, so
 * that its move begins from a known place with the settings complete. Frames then advances the
 * clock and ticks the world in steps of a hundredth of a second. Two further tests cover the share
 * of a journey completed in a given time and the tilt of the ball generator, and need no frames at
 * all.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Cameras;

namespace Boundora.Game.Tests.Play.Cameras;

public sealed class FollowerTests : IDisposable
{
    private static readonly Vector3 Start = new(0f, 7.5f, -30f);

    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly GameObject _camera;
    private readonly Transform _watched;

    public FollowerTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        _camera = new GameObject("MainCamera", _world);
        _camera.Transform.Position = Start;
        _watched = new GameObject("Ball", _world).Transform;
        _watched.Position = new Vector3(3f, 1f, -20f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clock moves before the tick, so each tick sees 0.01 seconds gone by; 100 frames make one
    /// second.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(0.01);
            _world.Tick();
        }
    }

    /// <summary>
    /// The fraction is elapsed time times speed over length, capped at 1: 0.5 * 2 / 4 = 0.25, while
    /// 5 * 2 / 4 = 2.5 becomes 1. A journey of no length counts as finished, which avoids a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2f, 4f, 0.25f)]
    [InlineData(5.0, 2f, 4f, 1f)]
    [InlineData(0.0, 2f, 4f, 0f)]
    [InlineData(1.0, 30f, 0f, 1f)]
    public void A_journey_covers_its_share_at_its_speed_and_no_more(double elapsed, float speed, float length, float fraction) =>
        Assert.Equal(fraction, Journey.Fraction(elapsed, speed, length), 5);

    [Fact]
    public void The_custom_follower_moves_straight_to_its_point_on_the_circle_watching_the_target()
    {
        var follower = _camera.AddComponent(new SmoothFollow { Enabled = false });
        follower.TargetLookAt = _watched;
        follower.Hight = 30f;
        follower.Radius = 40f;
        follower.Angle = 90f;
        follower.Speed = 30f;
        follower.YBuf = 0.5f;
        follower.CanLookAt = true;
        follower.Enabled = true;
        // At 90 degrees and radius 40 the point is 40 along x and 0 along z, at height 30. The
        // circle lies round the world's origin, not round the watched ball at (3, 1, -20).
        var end = new Vector3(40f, 30f, 0f);
        var length = Vector3.Distance(Start, end);

        Frames(50);
        // Fifty frames at speed 30 cover 15 of about 54.8 units. One frame covers 0.3, so the 0.05
        // tolerance does not allow a whole frame of drift.
        var expected = Vector3.Lerp(Start, end, 0.5f * 30f / length);
        Assert.True(Vector3.Distance(expected, _camera.Transform.Position) < 0.05f);
        // YBuf raises the point looked at, so the camera faces half a unit above the ball.
        var towards = Vector3.Normalize(_watched.Position + new Vector3(0f, 0.5f, 0f) - _camera.Transform.Position);
        Assert.True(Vector3.Dot(towards, _camera.Transform.Forward) > 0.9999f);

        // By now 3.5 seconds have passed, enough for 105 units, so this also shows that the camera
        // stops at its point instead of running past it.
        Frames(300);
        Assert.True(Vector3.Distance(end, _camera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void The_move_to_follower_lets_go_after_two_seconds_wherever_it_got_to()
    {
        var anchor = new GameObject("KeeperFocus", _world).Transform;
        anchor.Position = new Vector3(4f, 2.5f, 9f);
        var lookAt = new GameObject("KeeperFocusLookAt", _world).Transform;
        lookAt.Position = new Vector3(0.25f, 0.8f, 14.5f);
        var follower = _camera.AddComponent(new MoveToTarget { Enabled = false, Speed = 10f });
        follower.TargetPosition = anchor;
        follower.TragetLookAt = lookAt;
        follower.CanLookAt = true;
        follower.Enabled = true;
        // The way is about 39.5 units and two seconds at speed 10 cover only 20, so the follower
        // must let go roughly half-way.
        var length = Vector3.Distance(Start, anchor.Position);

        Frames(100);
        Assert.True(follower.Enabled);
        Assert.True(Vector3.Distance(Vector3.Lerp(Start, anchor.Position, 10f / length), _camera.Transform.Position) < 0.05f);
        // The total is now 201 frames, one past the two seconds.
        Frames(101);
        Assert.False(follower.Enabled);
        Assert.False(follower.CanLookAt);
        var stoppedAt = _camera.Transform.Position;
        Assert.True(Vector3.Distance(Vector3.Lerp(Start, anchor.Position, 20f / length), stoppedAt) < 0.15f);
        // Another second of ticks must leave the camera exactly where the follower released it.
        Frames(100);
        Assert.Equal(stoppedAt, _camera.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_plain_follower_settles_behind_a_moving_target_in_either_phase(bool latePhase)
    {
        var follower = _camera.AddComponent(new PlainFollow { Enabled = false });
        follower.Target = _watched;
        follower.UseLatePhase = latePhase;
        follower.Enabled = true;
        // The target is pitched by -40 degrees, but the expected spot below uses yaw alone, so its
        // tilt must not lift or lower the camera.
        _watched.Rotation = Heading.Rotation(-40f, 30f);
        var velocity = Heading.Direction(0f, 30f) * 5f;
        for (var i = 0; i < 400; i++)
        {
            // The target moves before the tick, so the follower chases the newest position. Four
            // hundred rounds make four seconds, time for the lag to settle.
            _watched.Position += velocity * 0.01f;
            Frames(1);
        }
        var spot = PlainFollow.SpotBehind(_watched.Position, Heading.Direction(0f, 30f), follower.Distance, follower.Height);
        // A steady chase lags by speed over damping.
        Assert.True(Vector3.Distance(spot, _camera.Transform.Position) < 5f / follower.Damping + 0.1f);
        var towards = Vector3.Normalize(_watched.Position - _camera.Transform.Position);
        Assert.True(Vector3.Dot(towards, _camera.Transform.Forward) > 0.99f);
    }

    [Theory]
    [InlineData(180f, 0f, -30f)]
    [InlineData(95f, 0f, -55f)]
    [InlineData(-120f, 0f, 0f)]
    [InlineData(180f, 12f, -25f)]
    public void Tilting_the_generator_keeps_its_yaw_and_roll(float yaw, float roll, float pitch)
    {
        var generator = new GameObject("BallGenerator", _world).AddComponent<FollowRotation>();
        generator.Transform.Rotation = Heading.Rotation(-10f, yaw, roll);
        generator.SetXRotation(pitch);
        Assert.Equal(pitch, generator.XRotation);
        var expected = Heading.Rotation(pitch, yaw, roll);
        // A quaternion and its negative stand for the same rotation, so the sign of the dot
        // product is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, generator.Transform.Rotation)) > 0.99999f);
        Assert.True(Vector3.Distance(Heading.Direction(pitch, yaw), generator.Transform.Forward) < 1e-4f);
    }
}
