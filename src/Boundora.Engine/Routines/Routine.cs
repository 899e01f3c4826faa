using System.Collections;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Routines;

/// <summary>
/// A routine running over several frames. Yield null for the next frame, a wait object, another routine or
/// a nested enumerator to wait for it to end. An owner that starts the same work every ball keeps its routine and
/// starts it again, so a start makes nothing.
/// </summary>
public sealed class Routine
{
    // Room for a nested wait or two, so that a kept routine's first start grows nothing.
    private readonly Stack<IEnumerator> _stack = new(4);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>A routine kept by its owner, not running until started.</summary>
    internal Routine(Behaviour owner)
    {
        Owner = owner;
        IsRunning = false;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether the runner holds it, so starting it again does not add it twice.</summary>
    internal bool IsListed;

    internal double WakeScaledTime = double.NegativeInfinity;
    internal double WakeRealTime = double.NegativeInfinity;
    internal bool WaitsForEndOfFrame;
    internal bool WaitsForNextFrame;
    internal int StartedFrame;
    internal Func<bool>? Until;
    internal Routine? Awaited;

    public void Stop() => IsRunning = false;

    internal void Restart(IEnumerator body)
    {
        _stack.Clear();
        _stack.Push(body);
        IsRunning = true;
    }

    /// <summary>Runs the routine until its next wait; returns false once it has ended.</summary>
    internal bool Advance(World world)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsRunning = false; return false; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    WaitsForNextFrame = true;
                    return true;
                case WaitForSeconds w:
                    WakeScaledTime = world.Time.Time + w.Seconds;
                    return true;
                case WaitForSecondsRealtime w:
                    WakeRealTime = world.Time.RealtimeSinceStartup + w.Seconds;
                    return true;
                case WaitForEndOfFrame:
                    WaitsForEndOfFrame = true;
                    return true;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    Until = w.Condition;
                    return true;
                case Routine other:
                    if (!other.IsRunning) continue;
                    Awaited = other;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    WaitsForNextFrame = true;
                    return true;
            }
        }
        return false;
    }

    internal bool IsReady(World world)
    {
        if (WaitsForEndOfFrame) return false;
        if (WaitsForNextFrame) return world.Time.FrameCount > StartedFrame;
        if (world.Time.Time < WakeScaledTime) return false;
        if (world.Time.RealtimeSinceStartup < WakeRealTime) return false;
        if (Until != null && !Until()) return false;
        if (Awaited is { IsRunning: true }) return false;
        return true;
    }

    internal void ClearWait(World world)
    {
        WakeScaledTime = double.NegativeInfinity;
        WakeRealTime = double.NegativeInfinity;
        WaitsForEndOfFrame = false;
        WaitsForNextFrame = false;
        Until = null;
        Awaited = null;
        StartedFrame = world.Time.FrameCount;
    }
}
