/*
 * Checks that pending calls are found and cancelled by method name on the caller that scheduled
 * them, and what scheduling allocates. Make returns two callers that point at each other, so a
 * name or call that strays to the wrong owner shows up. The allocation tests subtract two readings
 * of a per-thread byte counter, so the measured work has to stay on the test's own thread.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;

namespace Boundora.Engine.Tests.Scheduling;

/// <summary>The names calls are cancelled by, which the scheduler remembers per owner instead of reading them afresh.</summary>
public sealed class DelayedCallNameTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Calls = new();
        public readonly KeptCall KeptPing;
        public Caller? Other;

        /// <summary>
        /// Built in the constructor because a field initializer cannot refer to an instance method.
        /// The delegate is thus paid for once, before any scheduling.
        /// </summary>
        public Caller() => KeptPing = new(Ping);

        public void Ping() => Calls.Add(nameof(Ping));

        public void Pong() => Calls.Add(nameof(Pong));

        /// <summary>
        /// Converting the method group makes a new delegate on each call, which is the cost the
        /// allocation test allows for.
        /// </summary>
        public void PingLater(float seconds) => Invoke(Ping, seconds);

        public void PongLater(float seconds) => Invoke(Pong, seconds);

        /// <summary>A call of another caller's method, scheduled by this one.</summary>
        public void OtherPingLater(float seconds) => Invoke(Other!.Ping, seconds);

        /// <summary>
        /// Each call captures its own tag, so two pending lambdas share a method but not a target.
        /// </summary>
        public void LambdaLater(float seconds, string tag) => Invoke(() => Calls.Add(tag), seconds);
    }

    private static (TestWorld World, Caller A, Caller B) Make()
    {
        var w = new TestWorld();
        var a = new GameObject("A").AddComponent<Caller>();
        var b = new GameObject("B").AddComponent<Caller>();
        a.Other = b;
        b.Other = a;
        w.Step();
        return (w, a, b);
    }

    [Fact]
    public void Scheduling_a_method_again_reads_its_name_no_more_and_costs_only_the_delegate_and_the_call()
    {
        var (w, a, _) = Make();
        using var disposeWorld = w;
        // Room in the queue and the pending list first, so no measured call grows them.
        for (var i = 0; i < 64; i++) a.PingLater(0.01f);
        // Lets all 64 calls fire, which empties the queue but keeps the room it has grown.
        w.Run(0.1);
        a.Calls.Clear();
        Action cached = a.Ping;
        // An unmeasured round first, so that Ping's name has already been read when measuring
        // starts.
        a.Invoke(cached, 5f);
        a.CancelInvoke(nameof(Caller.Ping));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Action fresh = a.Ping;
        var delegateBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Keeps the otherwise unused delegate from being optimised away, which would measure it as
        // free.
        GC.KeepAlive(fresh);

        before = GC.GetAllocatedBytesForCurrentThread();
        a.Invoke(cached, 5f);
        var cachedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Cancelled so that the next measurement also starts with no Ping pending.
        a.CancelInvoke(nameof(Caller.Ping));

        before = GC.GetAllocatedBytesForCurrentThread();
        a.PingLater(5f);
        var groupBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is the call plus one delegate; reading the name afresh would add a string and
        // exceed it.
        Assert.True(groupBytes <= cachedBytes + delegateBytes,
            $"Invoke(M, t) allocated {groupBytes} B; the call alone {cachedBytes} B and its delegate {delegateBytes} B");
        Assert.True(a.IsInvoking(nameof(Caller.Ping)));
    }

    [Fact]
    public void A_kept_call_scheduled_for_the_first_time_allocates_nothing_and_cancels_by_its_method_name()
    {
        var (w, a, _) = Make();
        using var disposeWorld = w;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // No warm-up here: the zero has to hold for the very first scheduling, single and
        // repeating alike.
        a.Invoke(a.KeptPing, 0.5f);
        a.InvokeRepeating(a.KeptPing, 0.5f, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.True(a.IsInvoking(nameof(Caller.Ping)));
        a.CancelInvoke(nameof(Caller.Ping));
        // Asked without a name, this covers all of the caller's pending calls, so one cancel
        // removed both.
        Assert.False(a.IsInvoking());
        w.Run(2);
        Assert.Empty(a.Calls);
    }

    [Fact]
    public void Remembered_names_stay_with_their_method_and_their_owner()
    {
        var (w, a, b) = Make();
        using var disposeWorld = w;
        // The second and third rounds meet names remembered from the first. In each, A's Ping is
        // cancelled while A's Pong and B's Ping run, hence three of each.
        for (var round = 0; round < 3; round++)
        {
            a.PingLater(0.5f);
            a.PongLater(0.5f);
            b.PingLater(0.5f);
            a.CancelInvoke(nameof(Caller.Ping));
            Assert.False(a.IsInvoking(nameof(Caller.Ping)));
            Assert.True(a.IsInvoking(nameof(Caller.Pong)));
            Assert.True(b.IsInvoking(nameof(Caller.Ping)));
            w.Run(0.6);
        }

        Assert.Equal(["Pong", "Pong", "Pong"], a.Calls);
        Assert.Equal(["Ping", "Ping", "Ping"], b.Calls);
    }

    [Fact]
    public void Calls_of_other_targets_and_closures_keep_their_own_method_names()
    {
        var (w, a, b) = Make();
        using var disposeWorld = w;
        a.OtherPingLater(0.5f);
        a.LambdaLater(0.5f, "first");
        a.LambdaLater(0.5f, "second");

        // The other caller's method is pending with its own name, but on the caller that scheduled it.
        Assert.True(a.IsInvoking(nameof(Caller.Ping)));
        Assert.False(b.IsInvoking(nameof(Caller.Ping)));
        // Removes B's method from A's pending calls; the lambdas go by another name and still run,
        // in the order they were scheduled.
        a.CancelInvoke(nameof(Caller.Ping));
        w.Run(0.6);

        Assert.Empty(b.Calls);
        Assert.Equal(["first", "second"], a.Calls);
    }
}
