using System.Diagnostics;

// The one adapter allowed to read the machine's time.
#pragma warning disable RS0030

namespace Boundora.Engine.Timing;

/// <summary>The real clock: a stopwatch for frame time and the machine's local calendar.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double MonotonicSeconds => _watch.Elapsed.TotalSeconds;

    public DateTime LocalNow => DateTime.Now;
}
