using Boundora.Engine.Scene;

namespace Boundora.Engine.Tweens;

/// <summary>
/// A value moving over a duration, as a function of absolute time: the value at any moment is
/// apply(ease((now − start) ÷ duration)). It belongs to its target object: destroying the object ends it. One its owner
/// keeps can be started again (<see cref="TweenRunner.Restart"/>), so a tween shown every ball makes nothing.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;

    internal Tween(GameObject target, double startTime, float durationSeconds, Ease ease, bool realTime, Action<float> apply)
    {
        Target = target;
        StartTime = startTime;
        DurationSeconds = durationSeconds;
        Ease = ease;
        UsesRealTime = realTime;
        _apply = apply;
    }

    public GameObject Target { get; }
    public double StartTime { get; private set; }
    public float DurationSeconds { get; private set; }
    public Ease Ease { get; private set; }
    public bool UsesRealTime { get; }
    public bool IsRunning { get; private set; } = true;
    public bool IsCompleted { get; private set; }

    /// <summary>Called once when the tween reaches its end (not when cancelled).</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Whether the runner holds it, so starting it again does not add it twice.</summary>
    internal bool IsListed { get; set; }

    public void Cancel() => IsRunning = false;

    internal void Restart(double startTime, float durationSeconds, Ease ease)
    {
        StartTime = startTime;
        DurationSeconds = durationSeconds;
        Ease = ease;
        IsRunning = true;
        IsCompleted = false;
    }

    /// <summary>Eased progress at a moment, in [0, 1].</summary>
    public float ProgressAt(double time)
    {
        if (DurationSeconds <= 0f) return 1f;
        return EaseFunctions.Evaluate(Ease, (float)((time - StartTime) / DurationSeconds));
    }

    internal void Sample(double time)
    {
        if (!IsRunning) return;
        _apply(ProgressAt(time));
        if (time - StartTime < DurationSeconds) return;
        IsRunning = false;
        IsCompleted = true;
        OnComplete?.Invoke();
    }
}
