/*
 * Checks how bodies move under the fixed step: integration, forces, time scale and step cap, then
 * bounces, fast impacts, sleep and the sharing of momentum. Each test creates a world, places
 * bodies with the PhysicsScene helpers, advances by fixed steps or by whole frames, and compares
 * positions and velocities with values worked out by hand. A step is 0.02 s and balls have a
 * radius of 0.04 m unless a test gives another, which is what the expected heights and step counts
 * rest on.
 */
using System.Numerics;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using static Boundora.Engine.Tests.Physics.PhysicsScene;

namespace Boundora.Engine.Tests.Physics;

public sealed class MotionTests
{
    /// <summary>
    /// Must equal the gravity the physics uses, since the expected fall is computed from it.
    /// </summary>
    private const float G = 9.81f;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    public void Free_fall_follows_semi_implicit_euler_at_the_fixed_step(int steps)
    {
        using var w = new TestWorld();
        var ball = Ball(new Vector3(0f, 100f, 0f));
        w.Steps(steps);
        // v(n) = −g·dt·n; y(n) = y0 − g·dt²·n(n+1)/2.
        Assert.Equal(-G * FixedStep * steps, ball.Velocity.Y, 3);
        // The velocity is updated before the position, so the fall is slightly longer than g·t²/2.
        // After 50 steps it is 5.003 m, against 4.905 m for the exact curve, a gap that three
        // decimals catch.
        Assert.Equal(100f - G * FixedStep * FixedStep * steps * (steps + 1) / 2f, ball.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f, 4f)]
    [InlineData(ForceMode.Force, 100f, 0f, 1f)]
    public void Force_modes_change_velocity_as_their_names_say(ForceMode mode, float force, float atOnce, float afterSteps)
    {
        using var w = new TestWorld();
        var ball = Ball(Vector3.Zero, gravity: false);
        // A mass other than 1 tells the modes apart: an impulse of 4 gives 2 m/s, a velocity
        // change of 4 gives 4 whatever the mass, and a force of 100 gives 100 / 2 · 0.02 = 1 m/s.
        ball.Mass = 2f;
        ball.AddForce(new Vector3(force, 0f, 0f), mode);
        Assert.Equal(atOnce, ball.Velocity.X, 4);
        // Three steps show that a force acts for one step only: it would reach 3 m/s if it were
        // kept.
        w.Steps(3);
        Assert.Equal(afterSteps, ball.Velocity.X, 4);
        // The new speed counts from the first step on, the one that applies the force included.
        Assert.Equal(afterSteps * FixedStep * 3, ball.Transform.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        using var w = new TestWorld();
        var ball = Ball(new Vector3(0f, 5f, 0f));
        ball.IsKinematic = true;
        // This mode would set a moving body off at once, so it shows most directly that a
        // kinematic one ignores it.
        ball.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        w.Steps(20);
        Assert.Equal(new Vector3(0f, 5f, 0f), ball.Transform.Position);
    }

    [Fact]
    public void Time_scale_slows_the_fall()
    {
        using var normal = new TestWorld();
        var reference = Ball(new Vector3(0f, 50f, 0f));
        normal.Run(0.2);

        // Ball takes no world, so the second world is created only after the first ball has been
        // made and run.
        using var slow = new TestWorld();
        var slowed = Ball(new Vector3(0f, 50f, 0f));
        slow.World.Time.TimeScale = 0.2f;
        // 1.0 s at a scale of 0.2 is 0.2 s of simulated time, the same ten steps as the reference.
        // Equal heights show that the scale changes the number of steps, not their length.
        slow.Run(1.0);

        Assert.Equal(reference.Transform.Position.Y, slowed.Transform.Position.Y, 3);
        // Guards against both balls matching only because neither moved.
        Assert.True(slowed.Transform.Position.Y < 50f);
    }

    [Fact]
    public void A_long_frame_runs_no_more_than_the_step_cap()
    {
        using var w = new TestWorld();
        var ball = Ball(Vector3.Zero, gravity: false);
        ball.Velocity = Vector3.UnitX;
        // At 1 m/s the distance equals the simulated time. A 0.3 s frame would ask for 15 steps,
        // and the time beyond the cap must not show up as movement.
        w.Step(0.3);
        Assert.Equal(PhysicsSystem.For(w.World).MaxStepsPerFrame * FixedStep, ball.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_bounce_rises_to_the_square_of_the_bounciness(float bounciness)
    {
        using var w = new TestWorld();
        Ground();
        const float radius = 0.04f, drop = 2f;
        var ball = Ball(new Vector3(0f, drop + radius, 0f), radius, bounciness);
        var bounced = false;
        var peak = 0f;
        for (var i = 0; i < 200; i++)
        {
            w.Steps(1);
            if (ball.Velocity.Y > 0f) bounced = true;
            // Waits for the first upward speed, so the height of the drop itself is not taken for
            // the peak.
            if (!bounced) continue;
            // The rise is over, so the peak is known; later, lower bounces are not needed.
            if (ball.Velocity.Y <= 0f) break;
            peak = MathF.Max(peak, ball.Transform.Position.Y - radius);
        }
        Assert.True(bounced);
        // Height goes with the square of speed: from 2 m, 0.5 gives 0.5 m and 0.8 gives 1.28 m.
        // The 5% either way allows for the top and the landing falling between steps.
        Assert.InRange(peak, bounciness * bounciness * drop * 0.95f, bounciness * bounciness * drop * 1.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_fast_ball_does_not_pass_through_the_ground(float groundY)
    {
        using var w = new TestWorld();
        Ground(y: groundY);
        var ball = Ball(new Vector3(0f, groundY + 3f, 0f));
        // At 80 m/s the ball drops 1.6 m per step, forty times its radius, so testing only where
        // steps end could miss the surface. The ground at −5 shows that its height is not taken to
        // be 0.
        ball.Velocity = new Vector3(20f, -80f, 0f);
        w.Steps(30);
        Assert.True(ball.Transform.Position.Y >= groundY + 0.04f - 1e-3f, $"ball at {ball.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void A_fast_ball_does_not_pass_through_a_board(float yawDegrees)
    {
        using var w = new TestWorld();
        var board = new GameObject("Board");
        board.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        board.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.3f);
        var ball = Ball(new Vector3(0f, 0f, 6f), gravity: false, bounciness: 0.5f);
        // The steps would end at z = 1.2 and then −0.4, both clear of the 0.3 m thick board, even
        // when it is turned. Only a test along the path finds the hit.
        ball.Velocity = new Vector3(0f, 0f, -80f);
        w.Steps(30);
        Assert.True(ball.Transform.Position.Z > 0.15f, $"ball at {ball.Transform.Position}");
        // At 45 degrees even a perfect bounce that changed only the speed across the face would
        // leave z at −80 + 2 · 40 = 0, so the turned case also needs the contact to slow the ball
        // along the face.
        Assert.True(ball.Velocity.Z > 0f);
    }

    [Fact]
    public void A_rolling_ball_comes_to_rest_without_jitter()
    {
        using var w = new TestWorld();
        var ground = Ground();
        // The bounciness gives the resting contact something to react with, so tiny hops would
        // show up in the height band and the contact count below.
        var ball = Ball(new Vector3(0f, 0.04f, 0f), bounciness: 0.5f);
        var contacts = Record(ball.GameObject);
        ball.Velocity = new Vector3(3f, 0f, 1f);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 150; i++)
        {
            w.Steps(1);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        Assert.True(ball.IsSleeping);
        // Sleep sets the velocity to exactly zero, not merely close to it, and the position then
        // stays identical over the next 50 steps.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        var rest = ball.Transform.Position;
        w.Steps(50);
        Assert.Equal(rest, ball.Transform.Position);
        Assert.InRange(lowest, 0.04f - 1e-3f, 0.04f + 1e-3f);
        Assert.InRange(highest, 0.04f - 1e-3f, 0.04f + 1e-3f);
        // The ball touches the ground for the whole run, which must count as one contact, not one
        // per step.
        Assert.Single(contacts.Collisions);
        Assert.Same(ground, contacts.Collisions[0].GameObject);
    }

    [Fact]
    public void A_sleeping_ball_wakes_when_its_ground_goes()
    {
        using var w = new TestWorld();
        var ground = Ground();
        var ball = Ball(new Vector3(0f, 0.04f, 0f));
        w.Steps(30);
        Assert.True(ball.IsSleeping);
        ground.SetActive(false);
        // Ten steps of free fall are about 0.22 m, which takes the centre from 0.04 to below 0. A
        // ball still asleep would hang where it was.
        w.Steps(10);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_collider_on_a_child_lands_its_parent_body()
    {
        using var w = new TestWorld();
        Ground();
        var ball = Ball(new Vector3(0f, 2f, 0f));
        // The ball stands where the parent is about to be placed, so it is removed at once, before
        // a step can run.
        GameObject.DestroyImmediate(ball.GameObject);
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = parent.AddComponent<Rigidbody>();
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.1f;
        var contacts = Record(parent);
        w.Steps(150);
        Assert.Same(body, child.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The child's sphere rests with its centre at 0.1, and the parent is 0.5 below that. The
        // parent has no collider of its own, so it may end up under the ground.
        Assert.Equal(-0.4f, parent.Transform.Position.Y, 2);
        // The event reaches the listener on the body's object, although the collider that touched
        // is on the child.
        Assert.Single(contacts.Collisions);
    }

    [Fact]
    public void Two_balls_share_their_momentum()
    {
        using var w = new TestWorld();
        var left = Ball(new Vector3(-1f, 0f, 0f), radius: 0.1f, bounciness: 1f, gravity: false, name: "Left");
        var right = Ball(new Vector3(1f, 0f, 0f), radius: 0.1f, gravity: false, name: "Right");
        left.Velocity = new Vector3(4f, 0f, 0f);
        // The gap between the surfaces is 1.8 m and closes by 0.08 m per step, so they meet in
        // step 23 and the speeds are read well after the hit.
        w.Steps(50);
        // Equal masses, elastic: the moving ball stops and the other carries on.
        Assert.Equal(0f, left.Velocity.X, 3);
        Assert.Equal(4f, right.Velocity.X, 3);
    }
}
