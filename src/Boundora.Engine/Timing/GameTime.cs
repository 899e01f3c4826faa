namespace Boundora.Engine.Timing;

/// <summary>
/// Frame time of one world, frozen once per frame from the injected clock.
/// Scaled values follow <see cref="TimeScale"/>; the unscaled ones follow the clock.
/// </summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private readonly double _origin;
    private double _lastSample;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _origin = clock.MonotonicSeconds;
        _lastSample = _origin;
    }

    public IClock Clock => _clock;

    /// <summary>Multiplier of game time against real time (0.2 for slow motion, 0 to freeze).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Longest real step a single frame may take, so a stall does not fling objects.</summary>
    public float MaximumDeltaSeconds { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the world started, frozen at the start of the frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the world started, read live from the clock.</summary>
    public double RealtimeSinceStartup => _clock.MonotonicSeconds - _origin;

    public int FrameCount { get; private set; }

    public DateTime LocalNow => _clock.LocalNow;

    internal void BeginFrame()
    {
        var now = _clock.MonotonicSeconds;
        var real = (float)(now - _lastSample);
        _lastSample = now;
        if (real > MaximumDeltaSeconds) real = MaximumDeltaSeconds;
        UnscaledDeltaTime = real;
        DeltaTime = real * TimeScale;
        UnscaledTime = now - _origin;
        Time += DeltaTime;
        FrameCount++;
    }
}
