using Boundora.Engine.Scene;

namespace Boundora.Engine.Scheduling;

public enum ScheduledCallState { Waiting, Running, Completed, Cancelled }

/// <summary>
/// One delayed call. Those made by <c>Invoke</c> go back to the scheduler's pool once finished, so no one sees them;
/// a handle from <c>InvokeTracked</c> is never reused and can be cancelled and asked about.
/// </summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(bool isPooled) => IsPooled = isPooled;

    public Behaviour? Owner { get; private set; }

    /// <summary>The method's name: what cancel-by-name matches.</summary>
    public string Name { get; private set; } = "";

    internal Action Action { get; private set; } = null!;

    internal bool IsPooled { get; }

    /// <summary>Scaled world time at which it runs next.</summary>
    public double DueTime { get; internal set; }

    public float RepeatSeconds { get; private set; }

    public bool IsRepeating => RepeatSeconds > 0f;

    internal long Sequence { get; set; }

    public ScheduledCallState State { get; internal set; } = ScheduledCallState.Waiting;

    public bool IsPending => State == ScheduledCallState.Waiting || (State == ScheduledCallState.Running && IsRepeating);

    internal void Set(Behaviour? owner, Action action, string name, double dueTime, float repeatSeconds, long sequence)
    {
        Owner = owner;
        Action = action;
        Name = name;
        DueTime = dueTime;
        RepeatSeconds = repeatSeconds;
        Sequence = sequence;
        State = ScheduledCallState.Waiting;
    }

    /// <summary>Lets go of the owner and the delegate, so a pooled call keeps nothing alive.</summary>
    internal void Clear()
    {
        Owner = null;
        Action = null!;
    }

    public void Cancel()
    {
        if (State is ScheduledCallState.Completed or ScheduledCallState.Cancelled) return;
        State = ScheduledCallState.Cancelled;
        Owner?.PendingCalls.Remove(this);
    }
}
