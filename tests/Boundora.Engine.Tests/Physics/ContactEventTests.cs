/*
 * Checks which contacts the physics step reports, to whom and how often: triggers on entry, solid
 * collisions once per bounce, and nothing for objects that are disabled, inactive or destroyed.
 * Each test creates its world before its bodies, which are built by the PhysicsScene helpers
 * without being handed one. Record attaches a listener to an object and gathers its Collisions and
 * Triggers, which are compared after a number of fixed steps chosen so that the contact in
 * question has surely happened.
 */
using System.Numerics;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using static Boundora.Engine.Tests.Physics.PhysicsScene;

namespace Boundora.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(80f)]
    public void A_static_trigger_reports_each_pass_of_a_ball_once_to_both_sides(float speed)
    {
        using var w = new TestWorld();
        var fielder = StaticSphere("Fielder", Vector3.Zero, 0.5f, trigger: true);
        var fielderSeen = Record(fielder.GameObject);
        // At 80 m/s the steps land at x = −0.8 and +0.8, either side of the trigger: only the path touches it.
        var ball = Ball(new Vector3(-10.4f, 0f, 0f), gravity: false);
        var ballSeen = Record(ball.GameObject);
        // Enough steps for about 20 m of travel plus two to spare: 202 at 5 m/s and 15 at 80 m/s.
        // The ball ends well clear on the far side, so the way back counts as a new entry.
        var pass = (int)MathF.Ceiling(20f / speed / FixedStep) + 2;

        ball.Velocity = new Vector3(speed, 0f, 0f);
        w.Steps(pass);
        // Exact equality: a trigger must report the ball without slowing or turning it.
        Assert.Equal(new Vector3(speed, 0f, 0f), ball.Velocity);
        // Each side is given the other's collider, not its own.
        Assert.Same(ball.GetComponent<SphereCollider>(), Assert.Single(fielderSeen.Triggers));
        Assert.Same(fielder, Assert.Single(ballSeen.Triggers));

        ball.Velocity = new Vector3(-speed, 0f, 0f);
        w.Steps(pass);
        Assert.Equal(2, fielderSeen.Triggers.Count);
        Assert.Equal(2, ballSeen.Triggers.Count);
        Assert.Empty(fielderSeen.Collisions);
        Assert.Empty(ballSeen.Collisions);
    }

    [Fact]
    public void A_ball_resting_inside_a_trigger_enters_it_once()
    {
        using var w = new TestWorld();
        // The zone reaches from y = −0.5 to 1.5, so the ball is inside from the start and stays
        // inside while it drops to the ground. Starting inside counts as one entry, and the steps
        // after it add none.
        var zone = StaticSphere("Zone", new Vector3(0f, 0.5f, 0f), 1f, trigger: true);
        var seen = Record(zone.GameObject);
        Ground();
        Ball(new Vector3(0f, 0.5f, 0f));
        w.Steps(100);
        Assert.Single(seen.Triggers);
    }

    [Fact]
    public void A_solid_contact_raises_no_trigger_event()
    {
        using var w = new TestWorld();
        var post = StaticSphere("Post", Vector3.Zero, 0.5f, trigger: false);
        var postSeen = Record(post.GameObject);
        var ball = Ball(new Vector3(-3f, 0f, 0f), gravity: false);
        ball.Velocity = new Vector3(10f, 0f, 0f);
        // The surfaces meet when the ball's centre is at about x = −0.54. At 0.2 m per step that
        // is step 13, well within the 30.
        w.Steps(30);
        Assert.Single(postSeen.Collisions);
        Assert.Empty(postSeen.Triggers);
        // Zero is allowed as well as a rebound; what matters is that the post does not let the
        // ball through.
        Assert.True(ball.Velocity.X <= 0f);
    }

    [Fact]
    public void A_collision_names_the_other_side_and_fires_once_per_bounce()
    {
        using var w = new TestWorld();
        var pitch = Ground("pitch");
        pitch.Tag = "Ground";
        var pitchSeen = Record(pitch);
        var ball = Ball(new Vector3(0f, 1.04f, 0f), bounciness: 0.5f);
        var ballSeen = Record(ball.GameObject);

        w.Steps(30); // first landing at about 0.45 s; the next at about 0.9 s
        var hit = Assert.Single(ballSeen.Collisions);
        Assert.Equal("pitch", hit.GameObject.Name);
        Assert.Equal("Ground", hit.GameObject.Tag);
        // The normal points towards the side that receives the event: up for the ball, down for
        // the pitch.
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal(0f, hit.Point.Y, 2);
        // This is the speed before the bounce: a fall of 1 m gives √(2 · 9.81 · 1) ≈ 4.43 m/s
        // downwards, with some room for the fixed step.
        Assert.InRange(hit.RelativeVelocity.Y, -4.6f, -4.2f);
        var seenByPitch = Assert.Single(pitchSeen.Collisions);
        Assert.Equal("Ball", seenByPitch.GameObject.Tag);
        Assert.Equal(-Vector3.UnitY, seenByPitch.Normal);
        Assert.Equal(-hit.RelativeVelocity, seenByPitch.RelativeVelocity);

        // That makes 1.0 s in all. At half the speed the second landing comes at about 0.9 s and
        // the third only at about 1.13 s, so exactly one more event is due.
        w.Steps(20);
        Assert.Equal(2, ballSeen.Collisions.Count);
        Assert.Equal(2, pitchSeen.Collisions.Count);
    }

    [Fact]
    public void Disabled_behaviours_hear_nothing()
    {
        using var w = new TestWorld();
        Ground();
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        var seen = Record(ball.GameObject);
        seen.Enabled = false;
        // The ball lands at about step 16, so there is a collision to hear within these steps.
        w.Steps(30);
        Assert.Empty(seen.Collisions);
    }

    [Fact]
    public void An_inactive_body_stays_put_until_it_is_activated()
    {
        using var w = new TestWorld();
        var ball = Ball(new Vector3(0f, 5f, 0f));
        ball.GameObject.SetActive(false);
        w.Steps(20);
        Assert.Equal(5f, ball.Transform.Position.Y);
        ball.GameObject.SetActive(true);
        w.Steps(20);
        Assert.True(ball.Transform.Position.Y < 5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fielder_switched_off_or_destroyed_takes_no_part(bool destroy)
    {
        using var w = new TestWorld();
        var fielder = StaticSphere("Fielder", Vector3.Zero, 0.5f, trigger: true);
        var ball = Ball(new Vector3(-3f, 0f, 0f), gravity: false);
        var ballSeen = Record(ball.GameObject);
        // Destroy is called before a step has run, so the fielder must already be left out of the
        // first one.
        if (destroy) GameObject.Destroy(fielder.GameObject);
        else fielder.GameObject.SetActive(false);
        ball.Velocity = new Vector3(10f, 0f, 0f);
        // The ball covers 12 m, from x = −3 to 9, and so crosses the place where the fielder
        // stood.
        w.Steps(60);
        Assert.Empty(ballSeen.Triggers);
    }

    [Theory]
    [InlineData(false, 0.53f)]
    [InlineData(true, 0.53f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.6f)]
    public void Balls_destroyed_inside_a_callback_take_no_further_part(bool immediately, float secondHeight)
    {
        using var w = new TestWorld();
        var ground = Record(Ground());
        var first = Ball(new Vector3(-1f, 0.53f, 0f), name: "First");
        var second = Ball(new Vector3(1f, secondHeight, 0f), name: "Second");
        var secondSeen = Record(second.GameObject);
        // The first landing destroys both balls while the step is still handing out contacts, so
        // the second ball's pending contact, or its next step, has to notice.
        ground.OnHit = _ =>
        {
            foreach (var ball in new[] { first.GameObject, second.GameObject })
            {
                if (immediately) GameObject.DestroyImmediate(ball);
                else GameObject.Destroy(ball);
            }
        };
        // Frames of five steps: the first ball lands in step 16, the second would in the same step (0.53) or the next (0.6).
        for (var i = 0; i < 8; i++) w.Step(0.1);
        // Step 16 opens the fourth frame, so the second ball's landing at 0.6 would fall in that
        // same frame, too early to rely on clean-up between frames. A second entry here would mean
        // a destroyed ball still landed.
        Assert.Equal("First", Assert.Single(ground.Collisions).GameObject.Name);
        Assert.Empty(secondSeen.Collisions);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Steady_steps_allocate_nothing()
    {
        using var w = new TestWorld();
        Ground();
        // Full bounciness keeps the ball moving up and down through the trigger, so collision and
        // trigger events both go on during the measured run.
        var ball = Ball(new Vector3(0f, 1f, 0f), bounciness: 1f);
        var bounces = Record(ball.GameObject);
        StaticSphere("Fielder", new Vector3(0f, 0.5f, 0f), 0.2f, trigger: true);
        var roller = Ball(new Vector3(3f, 0.04f, 0f), name: "Roller");
        roller.Velocity = new Vector3(0f, 0f, 2f);
        w.Run(3.0);
        // Set after the warm-up and well above the few events that six seconds bring, so the
        // recorder's lists do not grow while allocations are counted.
        bounces.Collisions.Capacity = bounces.Triggers.Capacity = 64;
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Run(3.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
