namespace Boundora.Engine.Timing;

/// <summary>A clock that moves only when told to: tests and headless runs advance it a fixed step per frame.</summary>
public sealed class ManualClock : IClock
{
    private double _seconds;
    private readonly DateTime _startLocal;

    public ManualClock(DateTime? startLocal = null)
    {
        _startLocal = startLocal ?? new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);
    }

    public double MonotonicSeconds => _seconds;

    public DateTime LocalNow => _startLocal.AddSeconds(_seconds + CalendarOffsetSeconds);

    /// <summary>Moves the calendar without moving the monotonic time (a day passing while the game is closed).</summary>
    public double CalendarOffsetSeconds { get; set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes backwards.");
        _seconds += seconds;
    }
}
