/*
 * Checks how an animator chooses states, advances clip time, fires events, applies root motion and
 * blends poses. A typical test creates a world, then a figure whose controller maps the integer
 * "Move" to an idle clip at 0 and the clip under test at 1, switches with SetInteger and runs
 * frames. The clips pose the bones as a plain function of time, so the spine's turn shows how far
 * a clip has come, the root and hips show where its travel went, and the recorder keeps the events
 * in the order they arrived.
 */
using System.Numerics;
using Boundora.Engine.Animation;

namespace Boundora.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Idle turns the spine by 0 degrees, so a turn seen later comes from the run clip. A figure
    /// starts in Idle before a value is set, so a test has to set "Move" to 1 to reach its own
    /// clip.
    /// </summary>
    private static AnimatorController TwoStates(AnimationClip run)
    {
        var controller = new AnimatorController();
        controller.AddState("Move", 0, new TurnClip("Idle", 1f, 0f, loop: true));
        controller.AddState("Move", 1, run);
        return controller;
    }

    [Fact]
    public void A_value_naming_a_state_switches_to_it_from_its_start_and_the_same_value_again_changes_nothing()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Run", 1f, 90f)));
        Assert.Equal("Idle", figure.Animator.CurrentStateName);
        w.Run(0.5);

        // The switch happens inside the call: the new name and the zero time are read with no
        // frame in between.
        figure.Animator.SetInteger("Move", 1);
        Assert.Equal("Run", figure.Animator.CurrentStateName);
        Assert.Equal(0f, figure.Animator.StateTimeSeconds);
        w.Run(0.5);
        var time = figure.Animator.StateTimeSeconds;
        // The clip stands at about 0.5 s here, and a restart would put it back to 0. No frame runs
        // between the two reads, so they must match exactly.
        figure.Animator.SetInteger("Move", 1);
        Assert.Equal(time, figure.Animator.StateTimeSeconds);

        // No state is registered for 7: the integer is stored, but the current state carries on.
        figure.Animator.SetInteger("Move", 7);
        Assert.Equal("Run", figure.Animator.CurrentStateName);
        Assert.Equal(7, figure.Animator.GetInteger("Move"));
        figure.Animator.SetInteger("Move", 0);
        Assert.Equal("Idle", figure.Animator.CurrentStateName);
    }

    [Fact]
    public void One_pair_names_one_state()
    {
        var controller = new AnimatorController();
        controller.AddState("Move", 0, new TurnClip("Idle", 1f, 0f));
        // The key is the parameter with its value. A different clip name does not make the pair
        // new.
        Assert.Throws<ArgumentException>(() => controller.AddState("Move", 0, new TurnClip("Other", 1f, 0f)));
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_pose()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Run", 0.5f, 60f)));
        figure.Animator.SetInteger("Move", 1);
        // This is four times the clip's length. TurnClip.Sample does not clamp its time, so an
        // animator that let the time run on would turn the spine 240 degrees instead of 60.
        w.Run(2.0);
        Assert.Equal(60f, figure.SpineYaw, 2);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.8)]
    public void Events_of_a_one_shot_clip_fire_once_each_even_when_a_frame_jumps_past_them(double frame)
    {
        using var w = new TestWorld();
        // The limit must lie above the longest frame tested, or the 0.8 s frame would be cut short
        // and no longer jump past both events at once.
        w.World.Time.MaximumDeltaSeconds = 2f;
        var run = new TurnClip("Run", 1f, 90f);
        run.Events.Add(new AnimationEvent(0.3f, "First"));
        run.Events.Add(new AnimationEvent(0.6f, "Second"));
        var figure = new AnimatedFigure(TwoStates(run));
        figure.Animator.SetInteger("Move", 1);
        // With 0.8 s frames the first one covers 0 to 0.8 and must fire both events, in time
        // order. The frames after the clip's end, up to 3.2 s, must add nothing.
        w.Run(3.2, frame);
        Assert.Equal(new[] { "First", "Second" }, figure.Recorder.Received);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.25)]
    [InlineData(1.0)]
    public void A_looping_clip_fires_its_event_once_every_cycle(double frame)
    {
        using var w = new TestWorld();
        w.World.Time.MaximumDeltaSeconds = 2f;
        var loop = new TurnClip("Loop", 0.5f, 90f, loop: true);
        loop.Events.Add(new AnimationEvent(0.2f, "Step"));
        var figure = new AnimatedFigure(TwoStates(loop));
        figure.Animator.SetInteger("Move", 1);
        // Two seconds hold four cycles of 0.5 s. A 1.0 s frame spans two whole cycles and must
        // fire the event twice, while at 0.25 s only the first frame of each cycle passes 0.2.
        w.Run(2.0, frame);
        Assert.Equal(4, figure.Recorder.Received.Count);
    }

    [Fact]
    public void A_receiver_switching_state_ends_the_old_states_events()
    {
        using var w = new TestWorld();
        w.World.Time.MaximumDeltaSeconds = 2f;
        var run = new TurnClip("Run", 1f, 90f);
        run.Events.Add(new AnimationEvent(0.1f, "First"));
        run.Events.Add(new AnimationEvent(0.2f, "Second"));
        var figure = new AnimatedFigure(TwoStates(run));
        // The switch is made from inside the event callback, while the animator is still working
        // through the frame's events.
        figure.Recorder.OnReceived = _ => figure.Animator.SetInteger("Move", 0);
        figure.Animator.SetInteger("Move", 1);
        // This one frame passes both 0.1 and 0.2. "Second" is already due when "First" switches to
        // Idle, and must be dropped because its state has ended.
        w.Step(0.5);
        Assert.Equal(new[] { "First" }, figure.Recorder.Received);
        Assert.Equal("Idle", figure.Animator.CurrentStateName);
    }

    [Fact]
    public void Root_motion_moves_the_object_along_its_own_facing_and_leaves_the_root_bone_at_rest()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Run", 1f, 0f, rootMotion: true, rootTravel: 3f)));
        figure.Root.Transform.LocalPosition = new Vector3(1f, 0f, -5f);
        // Half a turn about y makes the clip's −z travel point along world +z, so 3 units take the
        // root from z = −5 to −2. Travel applied in world axes would end at −8.
        figure.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        figure.Animator.SetInteger("Move", 1);
        w.Run(1.5);
        AssertNear(new Vector3(1f, 0f, -2f), figure.Root.Transform.Position);
        // The travel went to the object, so the hips must keep their rest height of 1 and gain no
        // offset, or the figure would move twice.
        AssertNear(new Vector3(0f, 1f, 0f), figure.Hips.Transform.LocalPosition);
    }

    [Fact]
    public void Looping_root_motion_keeps_travelling_across_the_wrap()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Run", 0.5f, 0f, loop: true, rootMotion: true, rootTravel: 1f)));
        figure.Animator.SetInteger("Move", 1);
        w.Run(2.0);
        // Four cycles of 1 unit each give −4. At each wrap the sampled offset jumps from −1 back
        // to 0, so a plain difference between frames would undo the cycle's travel.
        AssertNear(new Vector3(0f, 0f, -4f), figure.Root.Transform.Position);
    }

    [Fact]
    public void Without_root_motion_the_offset_moves_the_root_bone()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Crouch", 1f, 0f, rootTravel: 0.5f)));
        figure.Animator.SetInteger("Move", 1);
        w.Run(1.5);
        AssertNear(Vector3.Zero, figure.Root.Transform.Position);
        // The sampled offset is added to the hips' rest position of (0, 1, 0), not put in its
        // place, and the object itself stays at the origin.
        AssertNear(new Vector3(0f, 1f, -0.5f), figure.Hips.Transform.LocalPosition);
    }

    [Fact]
    public void A_switch_cross_fades_from_the_pose_on_show()
    {
        using var w = new TestWorld();
        var controller = new AnimatorController();
        controller.AddState("Move", 0, new TurnClip("Idle", 1f, 0f));
        // TurnClip gives its full turn at every time when its length is 0, so the yaw measured
        // below depends on the blend weight alone.
        controller.AddState("Move", 1, new TurnClip("Turned", 0f, 90f));
        var figure = new AnimatedFigure(controller);
        w.Run(0.2);
        figure.Animator.SetInteger("Move", 1);
        w.Step(Animator.CrossFadeSeconds / 2f);
        // Half the fade gives halfway between 0 and 90 degrees; the second half must complete it.
        Assert.Equal(45f, figure.SpineYaw, 1);
        w.Step(Animator.CrossFadeSeconds / 2f);
        Assert.Equal(90f, figure.SpineYaw, 1);
    }

    [Fact]
    public void Speed_scales_clip_time()
    {
        using var w = new TestWorld();
        var run = new TurnClip("Run", 1f, 90f);
        run.Events.Add(new AnimationEvent(0.5f, "Half"));
        var figure = new AnimatedFigure(TwoStates(run));
        figure.Animator.Speed = 2f;
        figure.Animator.SetInteger("Move", 1);
        // 0.3 s at double speed is 0.6 s of clip time, past the event at 0.5. Unscaled time would
        // stop at 0.3 and fire nothing.
        w.Run(0.3);
        Assert.Equal(0.6f, figure.Animator.StateTimeSeconds, 3);
        Assert.Single(figure.Recorder.Received);
    }

    [Fact]
    public void A_disabled_animator_holds_still()
    {
        using var w = new TestWorld();
        var figure = new AnimatedFigure(TwoStates(new TurnClip("Run", 1f, 90f)));
        figure.Animator.SetInteger("Move", 1);
        w.Run(0.2);
        figure.Animator.Enabled = false;
        var time = figure.Animator.StateTimeSeconds;
        w.Run(0.5);
        Assert.Equal(time, figure.Animator.StateTimeSeconds);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var w = new TestWorld();
        var loop = new TurnClip("Loop", 0.5f, 90f, loop: true, rootMotion: true, rootTravel: 1f);
        loop.Events.Add(new AnimationEvent(0.1f, "Step"));
        var figures = new List<AnimatedFigure>();
        for (var i = 0; i < 8; i++) figures.Add(new AnimatedFigure(TwoStates(loop)));
        foreach (var f in figures) f.Animator.SetInteger("Move", 1);
        // Room is reserved up front so that a growing list in the recorder is not counted as an
        // allocation of the animator.
        foreach (var f in figures) f.Recorder.Received.Capacity = 1024;
        // Frames run before the count starts, so work done only on first use stays out of it.
        w.Run(0.5);
        var system = w.World.GetStatics<AnimationSystem>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The system is stepped directly, which keeps the rest of the frame out of the
        // measurement. The looping clip still wraps, fires events and moves the roots here.
        for (var i = 0; i < 120; i++) system.Step(w.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Allows a distance of less than 0.001 units, for the rounding that builds up over many small
    /// frames.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
