/*
 * Checks a struck ball's bounce record, its push and the short time after it appears when no
 * fielder may chase it. Contacts are fed straight to NoteContact, while timers and physics move
 * only when Frame advances the manual clock and ticks the world. Hiding and showing the object
 * again must bring back the starting state.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class BallTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly Ball _ball;

    public BallTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        var obj = new GameObject("Ball", _world);
        // The body is added before Ball and starts without gravity, so gravity seen later was
        // turned on by the push.
        obj.AddComponent<Rigidbody>().UseGravity = false;
        _ball = obj.AddComponent<Ball>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_six_remembers_only_its_first_bounce_on_the_pitch()
    {
        _ball.NoteContact(ShotResults.Six, "Sightscreen", new Vector3(1f, 2f, 3f));
        Assert.False(_ball.IsBallTouchedGroundOnSix);
        _ball.NoteContact(ShotResults.Six, Ball.PitchName, new Vector3(5f, 0f, -70f));
        // The second bounce has a different place, so overwriting the first would fail the
        // position check.
        _ball.NoteContact(ShotResults.Six, Ball.PitchName, new Vector3(6f, 0f, -80f));
        Assert.True(_ball.IsBallTouchedGroundOnSix);
        Assert.Equal(new Vector3(5f, 0f, -70f), _ball.FirstPitchPosWhenSix);
    }

    [Theory]
    [InlineData(ShotResults.Four)]
    [InlineData(ShotResults.One)]
    [InlineData(null)]
    public void Only_a_six_records_a_bounce(string? result)
    {
        _ball.NoteContact(result, Ball.PitchName, new Vector3(5f, 0f, -70f));
        Assert.False(_ball.IsBallTouchedGroundOnSix);
    }

    [Fact]
    public void A_ball_shown_again_starts_afresh_still_without_gravity_and_unchased_for_half_a_second()
    {
        _ball.Force = 100f;
        _ball.AddForce();
        _ball.NoteContact(ShotResults.Six, Ball.PitchName, new Vector3(5f, 0f, -70f));
        // Twenty frames use up a third of a second of the first wait. If showing the ball did not
        // restart the wait, it would run out within the 29 frames counted later.
        for (var i = 0; i < 20; i++) Frame();
        _ball.GameObject.SetActive(false);
        _ball.GameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, _ball.ThisRigidBody.Velocity);
        Assert.False(_ball.ThisRigidBody.UseGravity);
        Assert.False(_ball.IsBallTouchedGroundOnSix);
        Assert.True(_ball.IsChasedByPlayer);
        var at = _ball.Transform.Position;
        // 29 frames are about 0.483 s, still short of the half second; two more make about 0.517
        // s, clear of rounding at the limit. The unchanged position also shows that neither old
        // speed nor gravity is acting.
        for (var i = 0; i < 29; i++) Frame();
        Assert.Equal(at, _ball.Transform.Position);
        Assert.True(_ball.IsChasedByPlayer);
        Frame();
        Frame();
        Assert.False(_ball.IsChasedByPlayer);
    }

    [Fact]
    public void Nobody_may_chase_a_new_ball_for_half_a_second()
    {
        Assert.True(_ball.IsChasedByPlayer);
        for (var i = 0; i < 29; i++) Frame();
        Assert.True(_ball.IsChasedByPlayer);
        Frame();
        Frame();
        Assert.False(_ball.IsChasedByPlayer);
    }

    [Fact]
    public void The_push_goes_along_the_ball_s_forward_as_one_step_of_force_and_turns_gravity_on()
    {
        var physics = PhysicsSystem.For(_world);
        _ball.Transform.Rotation = Heading.Rotation(-30f, 40f);
        _ball.Force = 700f;
        _ball.AddForce();
        // Advancing by exactly one fixed step lets the force act once, which the expected velocity
        // relies on.
        Frame(physics.FixedStepSeconds);
        var body = _ball.ThisRigidBody;
        Assert.True(body.UseGravity);
        // Speed gained is force times step over mass along the heading, plus one step of gravity,
        // since gravity already acts in the step that applies the push.
        var expected = Heading.Direction(-30f, 40f) * (700f * physics.FixedStepSeconds / body.Mass) + physics.Gravity * physics.FixedStepSeconds;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f);
    }

    private void Frame(double seconds = 1.0 / 60.0)
    {
        _clock.Advance(seconds);
        _world.Tick();
    }
}
