using Boundora.Engine.Scene;

namespace Boundora.Engine.Scheduling;

public enum ScheduledCallState { Waiting, Running, Completed, Cancelled }

/// <summary>One delayed call: a handle that can be cancelled and asked about. Never reused.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour? owner, Action action, string name, double dueTime, float repeatSeconds, long sequence)
    {
        Owner = owner;
        Action = action;
        Name = name;
        DueTime = dueTime;
        RepeatSeconds = repeatSeconds;
        Sequence = sequence;
    }

    public Behaviour? Owner { get; }

    /// <summary>The method's name: what cancel-by-name matches.</summary>
    public string Name { get; }

    internal Action Action { get; }

    /// <summary>Scaled world time at which it runs next.</summary>
    public double DueTime { get; internal set; }

    public float RepeatSeconds { get; }

    public bool IsRepeating => RepeatSeconds > 0f;

    internal long Sequence { get; set; }

    public ScheduledCallState State { get; internal set; } = ScheduledCallState.Waiting;

    public bool IsPending => State == ScheduledCallState.Waiting || (State == ScheduledCallState.Running && IsRepeating);

    public void Cancel()
    {
        if (State is ScheduledCallState.Completed or ScheduledCallState.Cancelled) return;
        State = ScheduledCallState.Cancelled;
        Owner?.PendingCalls.Remove(this);
    }
}
