/*
 * Compares a recorder's journal with the exact calls expected, so an extra, missing or misplaced
 * callback fails the test. Make builds a world with one recorder but does not step it, leaving the
 * first frame to the test. Tests about later changes step once and clear the journal, which
 * removes the start-up calls. Spawner covers the remaining case, an object created in the middle
 * of a frame.
 */
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private static (TestWorld, LifecycleRecorder) Make(bool active = true)
    {
        var w = new TestWorld();
        var obj = new GameObject("Thing");
        // Must come before the component is added, since a behaviour added to an active object can
        // be woken straight away.
        if (!active) obj.SetActive(false);
        var recorder = obj.AddComponent<LifecycleRecorder>();
        return (w, recorder);
    }

    [Fact]
    public void A_frame_runs_awake_enable_start_update_late_in_that_order()
    {
        var (w, r) = Make();
        using var _ = w;
        w.Step();
        w.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, r.Journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated()
    {
        var (w, r) = Make(active: false);
        using var _ = w;
        w.Step();
        Assert.Empty(r.Journal);
        r.GameObject.SetActive(true);
        w.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_awake()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<LifecycleRecorder>();
        w.Step();
        r.Journal.Clear();
        parent.SetActive(false);
        w.Step();
        parent.SetActive(true);
        w.Step();
        // The child's own active flag is never touched; it follows the parent. The frame spent
        // inactive adds nothing, and Start is not repeated either.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_disables_before_destroying()
    {
        var (w, r) = Make();
        using var _ = w;
        w.Step();
        r.Journal.Clear();
        GameObject.Destroy(r.GameObject);
        // Destroy only schedules the removal, so the object still gets Update and LateUpdate in
        // the coming frame.
        Assert.False(r.GameObject.IsDestroyed);
        w.Step();
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Journal);
        Assert.True(r.GameObject.IsDestroyed);
        Assert.DoesNotContain(r.GameObject, w.World.Roots);
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_on_the_next_frame()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        // Set before the first step, because Update passes this list on to the spawned recorder.
        spawner.Journal = journal;
        w.Step();
        // The child is woken and enabled within the frame that created it, but even that frame's
        // LateUpdate passes it by until Start has run.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, journal);
        w.Step();
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Start", "child:Update", "child:LateUpdate" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_updates_and_re_enabling_does_not_start_it_again()
    {
        var (w, r) = Make();
        using var _ = w;
        w.Step();
        r.Journal.Clear();
        r.Enabled = false;
        w.Step();
        r.Enabled = true;
        w.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Destroying_a_never_activated_object_calls_nothing()
    {
        var (w, r) = Make(active: false);
        using var _ = w;
        GameObject.Destroy(r.GameObject);
        w.Step();
        // OnDestroy is owed only to a behaviour that was woken, yet the object is still marked
        // destroyed.
        Assert.Empty(r.Journal);
        Assert.True(r.IsDestroyed);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = null!;
        /// <summary>
        /// Limits the spawning to one child; another in the second frame would add its own entries
        /// to the shared journal.
        /// </summary>
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            // The recorder is passed in ready-made so that Journal and Label are set before Awake
            // runs; set afterwards, they would miss the first two calls.
            new GameObject("Spawned").AddComponent(new LifecycleRecorder { Journal = Journal, Label = "child:" });
        }
    }
}
