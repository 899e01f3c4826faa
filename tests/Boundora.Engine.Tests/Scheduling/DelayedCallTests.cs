/*
 * Checks when delayed calls run, repeat and end, using a Caller that records each call with the
 * world's time. Make steps the world once, so a test schedules from a started behaviour and clock.
 * Tests then run a chosen span in chosen frame lengths and compare what was recorded. The last two
 * cover the reuse of call records, where a stale queue entry must not fire and a filled pool must
 * not allocate.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;

namespace Boundora.Engine.Tests.Scheduling;

public sealed class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<(string Call, double Time)> Calls = new();
        /// <summary>
        /// Invoked after the call is recorded, so a handler can read Calls.Count to tell which call
        /// it is in.
        /// </summary>
        public Action? OnPing;

        public void Ping()
        {
            Calls.Add((nameof(Ping), World.Time.Time));
            OnPing?.Invoke();
        }

        public void Pong() => Calls.Add((nameof(Pong), World.Time.Time));
    }

    private static (TestWorld World, Caller Caller) Make()
    {
        var w = new TestWorld();
        var caller = new GameObject("Caller").AddComponent<Caller>();
        w.Step();
        return (w, caller);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_the_first_frame_at_or_after_its_time()
    {
        var (w, c) = Make();
        using var _ = w;
        var start = w.World.Time.Time;
        c.Invoke(c.Ping, 0.5f);
        w.Run(0.49, 0.01);
        Assert.Empty(c.Calls);
        w.Run(0.2, 0.01);
        var call = Assert.Single(c.Calls);
        // The window is one 0.01 s frame wide: the call may come late by up to a frame, but never
        // early.
        Assert.InRange(call.Time - start, 0.5, 0.51);
    }

    [Fact]
    public void Cancelling_by_name_removes_every_pending_call_of_that_name_and_only_those()
    {
        var (w, c) = Make();
        using var _ = w;
        c.Invoke(c.Ping, 0.2f);
        c.Invoke(c.Ping, 0.4f);
        c.Invoke(c.Pong, 0.3f);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        // One cancel takes both Pings, due at 0.2 and 0.4, and leaves the Pong between them.
        c.CancelInvoke(nameof(Caller.Ping));
        Assert.False(c.IsInvoking(nameof(Caller.Ping)));
        Assert.True(c.IsInvoking(nameof(Caller.Pong)));
        w.Run(1.0);
        Assert.Equal(new[] { nameof(Caller.Pong) }, c.Calls.Select(x => x.Call));
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_without_drift_until_cancelled()
    {
        var (w, c) = Make();
        using var _ = w;
        var start = w.World.Time.Time;
        c.InvokeRepeating(c.Ping, 1f, 0.5f);
        // Uneven frames: a drifting repeat would slide later with each fire.
        for (var i = 0; i < 60; i++) w.Step(i % 3 == 0 ? 0.07 : 0.03);
        var offsets = c.Calls.Select(x => x.Time - start).ToArray();
        Assert.Equal(4, offsets.Length);
        // Each call may trail its own due time by at most the longest frame. If the next time were
        // counted from the actual call, the lateness would add up.
        for (var i = 0; i < offsets.Length; i++) Assert.InRange(offsets[i], 1.0 + 0.5 * i, 1.0 + 0.5 * i + 0.07);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        c.CancelInvoke(nameof(Caller.Ping));
        w.Run(2.0);
        Assert.Equal(4, c.Calls.Count);
    }

    [Fact]
    public void A_call_scheduled_inside_a_callback_runs_on_the_next_pass()
    {
        var (w, c) = Make();
        using var _ = w;
        c.OnPing = () =>
        {
            // Only the first Ping schedules a Pong, so the chain ends there.
            if (c.Calls.Count == 1) c.Invoke(c.Pong, 0f);
        };
        c.Invoke(c.Ping, 0f);
        w.Step();
        // A zero delay still waits for the next pass; otherwise a callback that reschedules itself
        // could keep one frame going forever.
        Assert.Equal(new[] { nameof(Caller.Ping) }, c.Calls.Select(x => x.Call));
        w.Step();
        Assert.Equal(new[] { nameof(Caller.Ping), nameof(Caller.Pong) }, c.Calls.Select(x => x.Call));
    }

    [Fact]
    public void Delayed_calls_follow_scaled_time_and_stop_with_a_frozen_clock()
    {
        var (w, c) = Make();
        using var _ = w;
        w.World.Time.TimeScale = 0.2f;
        c.Invoke(c.Ping, 1f);
        // 4.9 real seconds at 0.2 are 0.98 scaled, just short of the delay; the next 0.2 bring it
        // to 1.02.
        w.Run(4.9, 0.05);
        Assert.Empty(c.Calls);
        w.Run(0.2, 0.05);
        Assert.Single(c.Calls);
        w.World.Time.TimeScale = 0f;
        c.Invoke(c.Pong, 0.1f);
        // At scale zero the clock stands still, so even 0.1 s never falls due.
        w.Run(3.0);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void Calls_run_while_the_behaviour_is_disabled_and_end_when_it_is_destroyed()
    {
        var (w, c) = Make();
        using var _ = w;
        c.Invoke(c.Ping, 0.1f);
        c.Enabled = false;
        w.Run(0.2);
        Assert.Single(c.Calls);
        var handle = c.InvokeTracked(c.Pong, 0.1f);
        // Due long after the run ends, so only the destruction can bring the pending count to
        // zero.
        c.Invoke(c.Pong, 60f);
        GameObject.Destroy(c.GameObject);
        w.Run(0.5);
        Assert.Single(c.Calls);
        Assert.Equal(ScheduledCallState.Cancelled, handle.State);
        Assert.Equal(0, w.World.Scheduler.PendingCount);
    }

    [Fact]
    public void A_handle_tells_its_state_and_can_be_cancelled_on_its_own()
    {
        var (w, c) = Make();
        using var _ = w;
        var first = c.InvokeTracked(c.Ping, 0.1f);
        var second = c.InvokeTracked(c.Ping, 0.1f);
        second.Cancel();
        // Cancelling through a handle removes that one call; the other Ping, with the same name
        // and due time, stays.
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        w.Run(0.2);
        Assert.Equal(ScheduledCallState.Completed, first.State);
        Assert.Equal(ScheduledCallState.Cancelled, second.State);
        Assert.Single(c.Calls);
        // A completed call no longer counts as pending.
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_cancelled_call_still_waiting_in_the_queue_is_not_handed_to_the_next_one()
    {
        var (w, c) = Make();
        using var _ = w;
        Action ping = c.Ping, pong = c.Pong;
        c.Invoke(ping, 1f);
        c.CancelInvoke(nameof(Caller.Ping));
        // The cancelled Ping may still sit in the queue until its 1 s is up. Were its record
        // reused for this Pong, that old entry could fire it again.
        c.Invoke(pong, 0.1f);
        w.Run(0.2);
        c.Invoke(ping, 2f);
        // Runs past both the cancelled Ping's old time and the new one's, so a stray call would
        // show in the list.
        w.Run(3);

        Assert.Equal(["Pong", "Ping"], c.Calls.Select(x => x.Call));
        Assert.Equal(0, w.World.Scheduler.PendingCount);
    }

    [Fact]
    public void Calls_that_run_and_are_cancelled_over_and_over_allocate_nothing_once_the_pool_is_filled()
    {
        var (w, c) = Make();
        using var _ = w;
        Action ping = c.Ping, pong = c.Pong;
        void Round()
        {
            c.Invoke(ping, 0.05f);
            c.Invoke(pong, 0.5f);
            c.CancelInvoke(nameof(Caller.Pong));
            // Long enough to pass the cancelled Pong's 0.5 s as well, so its record can return to
            // the pool before the next round.
            w.Run(0.6);
        }
        for (var i = 0; i < 4; i++) Round();
        // Makes room for the recorded calls, since a growing list would count as an allocation.
        c.Calls.Capacity = 64;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 8; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One Ping from each of 4 warm-up and 8 measured rounds; no cancelled Pong has slipped
        // through.
        Assert.Equal(12, c.Calls.Count);
    }
}
