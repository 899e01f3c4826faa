/*
 * Steps coroutines frame by frame and checks when their bodies resume relative to the host's
 * LateUpdate. Make hands out a world that has already run one frame, with the journal emptied, so
 * the host is started before a test begins. Host and bodies write into the same journal, which
 * turns timing into a list that can be compared. Each test holds the world in a using variable, so
 * it is disposed even when an assertion fails.
 */
using System.Collections;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();

        protected override void LateUpdate() => Journal.Add("late");

        /// <summary>
        /// Stamps the entry with the current frame, so two steps in one frame can be told from
        /// steps in successive frames.
        /// </summary>
        public void Note(string what) => Journal.Add($"{what}@{World.Time.FrameCount}");
    }

    private static (TestWorld, Host) Make()
    {
        var w = new TestWorld();
        var host = new GameObject("Host").AddComponent<Host>();
        w.Step();
        // Drops the "late" entry written by the warm-up frame.
        host.Journal.Clear();
        return (w, host);
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame_and_the_body_runs_at_once_up_to_its_first_wait()
    {
        var (w, h) = Make();
        using var _ = w;
        IEnumerator Body()
        {
            h.Note("a");
            yield return null;
            h.Note("b");
            yield return null;
            h.Note("c");
        }
        // Read between steps, this is the number of the last finished frame. StartCoroutine runs
        // the body at once, so "a" carries it, while "b" and "c" come one and two frames later,
        // each before that frame's "late".
        var frame = w.World.Time.FrameCount;
        var routine = h.StartCoroutine(Body());
        w.Step();
        w.Step();
        Assert.Equal(new[] { $"a@{frame}", $"b@{frame + 1}", "late", $"c@{frame + 2}", "late" }, h.Journal);
        Assert.False(routine.IsRunning);
    }

    /// <summary>Counts frames until it has run its steps; rewound by hand, as a kept routine's body is.</summary>
    private sealed class Steps(Host host, int count) : IEnumerator
    {
        private int _done;

        public object? Current => null;

        public bool MoveNext()
        {
            // Notes before counting, so with a count of 3 the calls return true, true, false and
            // the third still leaves an entry.
            host.Note("step");
            return ++_done < count;
        }

        public void Reset() => _done = 0;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_routine_started_again_runs_once_a_frame_from_its_beginning(bool stoppedFirst)
    {
        var (w, h) = Make();
        using var _ = w;
        var routine = h.CreateCoroutine();
        var steps = new Steps(h, 3);
        h.StartCoroutine(routine, steps);
        w.Step();
        // Two of the three steps are used up by now, one on starting and one in the frame, so the
        // routine is restarted in mid-run.
        var frame = w.World.Time.FrameCount;
        h.Journal.Clear();
        // Started again while the runner still holds it, stopped or not: it must not be stepped twice a frame.
        if (stoppedFirst) routine.Stop();
        // Has to precede the start, which calls MoveNext at once and would otherwise continue from
        // the old count.
        steps.Reset();
        h.StartCoroutine(routine, steps);
        // The restart must not leave a second entry for the same routine in the runner.
        Assert.Equal(1, w.World.Routines.Count);
        w.Step();
        w.Step();
        w.Step();
        // The three steps fall on the start and the next two frames; the last frame holds only
        // "late" because the body has ended.
        Assert.Equal(new[] { $"step@{frame}", $"step@{frame + 1}", "late", $"step@{frame + 2}", "late", "late" }, h.Journal);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, w.World.Routines.Count);
    }

    [Fact]
    public void A_kept_routine_belongs_to_the_behaviour_that_made_it()
    {
        var (w, h) = Make();
        using var _ = w;
        var other = new GameObject("Other").AddComponent<Host>();
        Assert.Throws<ArgumentException>(() => other.StartCoroutine(h.CreateCoroutine(), new Steps(other, 1)));
    }

    [Fact]
    public void Scaled_and_real_waits_differ_under_slow_motion()
    {
        var (w, h) = Make();
        using var _ = w;
        IEnumerator Scaled() { yield return new WaitForSeconds(1f); h.Journal.Add("scaled"); }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(1f); h.Journal.Add("real"); }
        // At a fifth of normal speed, 1.05 real seconds are 0.21 scaled ones, enough for the real
        // wait only. After 4 more, 5.05 × 0.2 = 1.01 ends the scaled wait too.
        w.World.Time.TimeScale = 0.2f;
        h.StartCoroutine(Scaled());
        h.StartCoroutine(Real());
        w.Run(1.05, 0.05);
        Assert.Contains("real", h.Journal);
        Assert.DoesNotContain("scaled", h.Journal);
        w.Run(4.0, 0.05);
        Assert.Contains("scaled", h.Journal);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_of_the_same_frame()
    {
        var (w, h) = Make();
        using var _ = w;
        IEnumerator Body() { yield return WaitForEndOfFrame.Instance; h.Journal.Add("end"); }
        h.StartCoroutine(Body());
        w.Step();
        Assert.Equal(new[] { "late", "end" }, h.Journal);
    }

    [Fact]
    public void A_nested_routine_is_awaited_and_stopping_the_outer_one_stops_it_at_its_next_wait()
    {
        var (w, h) = Make();
        using var _ = w;
        IEnumerator Inner() { h.Journal.Add("inner1"); yield return null; h.Journal.Add("inner2"); }
        // Starting runs through to "inner1". One frame then finishes Inner and carries on into
        // Outer as far as its second wait, so the stop that follows leaves "never" unreached.
        IEnumerator Outer() { yield return Inner(); h.Journal.Add("outer"); yield return null; h.Journal.Add("never"); }
        var routine = h.StartCoroutine(Outer());
        w.Step();
        routine.Stop();
        w.Run(0.2);
        Assert.Equal(new[] { "inner1", "inner2", "outer" }, h.Journal.Where(x => x != "late"));
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        var (w, h) = Make();
        using var _ = w;
        IEnumerator Body() { while (true) { h.Journal.Add("tick"); yield return null; } }
        var routine = h.StartCoroutine(Body());
        w.Step();
        h.GameObject.SetActive(false);
        w.Step();
        Assert.False(routine.IsRunning);
        // One tick comes from the start and one from the first frame; the frame after deactivation
        // adds none.
        Assert.Equal(2, h.Journal.Count(x => x == "tick"));
        Assert.Equal(0, w.World.Routines.Count);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused()
    {
        var (w, h) = Make();
        using var _ = w;
        h.GameObject.SetActive(false);
        // An empty body cannot throw by itself, so the exception has to come from the refusal to
        // start.
        IEnumerator Body() { yield break; }
        Assert.Throws<InvalidOperationException>(() => h.StartCoroutine(Body()));
    }
}
