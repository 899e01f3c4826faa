using Boundora.Engine.Scene;

namespace Boundora.Engine.Scheduling;

/// <summary>
/// Delayed and repeating calls on scaled world time. A repeat advances its next time by the interval, so it
/// does not drift; a call scheduled from inside a callback runs on the next pass, never the current one. Untracked
/// calls come from a pool and return to it once they have left the queue, so steady play schedules without garbage.
/// </summary>
public sealed class Scheduler
{
    private readonly World _world;
    // Filled with more calls than a scene keeps waiting, so that play, its first balls included, makes none.
    private const int PooledCalls = 128;
    private readonly PriorityQueue<ScheduledCall, (double Due, long Sequence)> _queue = new(PooledCalls);
    private readonly List<ScheduledCall> _due = new(PooledCalls);
    private readonly Stack<ScheduledCall> _pool = new(PooledCalls);
    private long _nextSequence;

    internal Scheduler(World world)
    {
        _world = world;
        for (var i = 0; i < PooledCalls; i++) _pool.Push(new ScheduledCall(isPooled: true));
    }

    /// <summary>Calls still to run; cancelled ones wait in the queue until their time and are not counted.</summary>
    public int PendingCount
    {
        get
        {
            var count = 0;
            foreach (var (call, _) in _queue.UnorderedItems)
                if (call.State != ScheduledCallState.Cancelled) count++;
            return count;
        }
    }

    /// <param name="name">What cancel-by-name matches: a kept call's own, or when null the method's, remembered per owner.</param>
    /// <param name="tracked">Whether the caller keeps the handle: such a call is made new and never reused.</param>
    internal ScheduledCall Schedule(Behaviour owner, Action action, string? name, float delaySeconds, float repeatSeconds, bool tracked = false)
    {
        if (owner.LifecycleState == LifecycleState.Destroyed)
            throw new InvalidOperationException("A destroyed behaviour cannot schedule calls.");
        var call = Take(tracked);
        call.Set(owner, action, name ?? NameOf(owner, action), _world.Time.Time + Math.Max(0f, delaySeconds), repeatSeconds, _nextSequence++);
        owner.PendingCalls.Add(call);
        _queue.Enqueue(call, (call.DueTime, call.Sequence));
        return call;
    }

    /// <summary>A call that belongs to no behaviour (a delayed destroy).</summary>
    internal void ScheduleDetached(Action action, string name, float delaySeconds)
    {
        var call = Take(tracked: false);
        call.Set(null, action, name, _world.Time.Time + Math.Max(0f, delaySeconds), 0f, _nextSequence++);
        _queue.Enqueue(call, (call.DueTime, call.Sequence));
    }

    private ScheduledCall Take(bool tracked) => !tracked && _pool.TryPop(out var call) ? call : new ScheduledCall(isPooled: !tracked);

    /// <summary>Takes back a call that is out of the queue and off its owner's list.</summary>
    private void Release(ScheduledCall call)
    {
        if (!call.IsPooled) return;
        call.Clear();
        _pool.Push(call);
    }

    /// <summary>
    /// Reading a delegate's method allocates, and Invoke(M, t) makes a new delegate each time; so the names of an
    /// owner's own methods are remembered, found again by delegate equality (same target and method), which does not.
    /// Other targets, such as closures, are new each time and are read directly.
    /// </summary>
    private static string NameOf(Behaviour owner, Action action)
    {
        if (!ReferenceEquals(action.Target, owner)) return action.Method.Name;
        var known = owner.CallNames ??= new List<(Action Action, string Name)>();
        for (var i = 0; i < known.Count; i++)
            if (known[i].Action.Equals(action)) return known[i].Name;
        var name = action.Method.Name;
        known.Add((action, name));
        return name;
    }

    internal void Cancel(Behaviour owner, string name)
    {
        var calls = owner.PendingCalls;
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Name != name) continue;
            calls[i].State = ScheduledCallState.Cancelled;
            calls.RemoveAt(i);
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        var calls = owner.PendingCalls;
        for (var i = calls.Count - 1; i >= 0; i--) calls[i].State = ScheduledCallState.Cancelled;
        calls.Clear();
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var call in owner.PendingCalls)
            if (call.Name == name) return true;
        return false;
    }

    /// <summary>Runs every call due by now that was scheduled before this pass began.</summary>
    internal void RunDue()
    {
        var now = _world.Time.Time;
        var passLimit = _nextSequence;
        _due.Clear();
        while (_queue.TryPeek(out var call, out var priority) && priority.Due <= now)
        {
            _queue.Dequeue();
            if (call.State == ScheduledCallState.Cancelled)
            {
                Release(call);
                continue;
            }
            _due.Add(call);
        }
        foreach (var call in _due)
        {
            if (call.Sequence >= passLimit)
            {
                _queue.Enqueue(call, (call.DueTime, call.Sequence));
                continue;
            }
            if (call.State == ScheduledCallState.Cancelled)
            {
                Release(call);
                continue;
            }
            call.State = ScheduledCallState.Running;
            if (!call.IsRepeating) call.Owner?.PendingCalls.Remove(call);
            try
            {
                call.Action();
            }
            finally
            {
                if (call.State == ScheduledCallState.Running)
                {
                    if (call.IsRepeating)
                    {
                        call.State = ScheduledCallState.Waiting;
                        call.DueTime += call.RepeatSeconds;
                        if (call.DueTime <= now) call.DueTime = now + call.RepeatSeconds;
                        call.Sequence = _nextSequence++;
                        _queue.Enqueue(call, (call.DueTime, call.Sequence));
                    }
                    else
                    {
                        call.State = ScheduledCallState.Completed;
                        Release(call);
                    }
                }
                // Cancelled from inside its own callback: it has left the queue already.
                else if (call.State == ScheduledCallState.Cancelled) Release(call);
            }
        }
        _due.Clear();
    }
}
