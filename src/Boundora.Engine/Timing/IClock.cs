namespace Boundora.Engine.Timing;

/// <summary>The only source of time the engine reads: a monotonic counter and the local calendar.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary origin; never goes backwards.</summary>
    double MonotonicSeconds { get; }

    /// <summary>Local date and time, for calendars and time texts.</summary>
    DateTime LocalNow { get; }
}
