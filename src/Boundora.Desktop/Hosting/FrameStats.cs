using System.Globalization;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// What frames cost in steady play: time of the frame's work (input, update, drawing, before the swap) and managed
/// bytes allocated, kept in fixed buffers so the measuring itself allocates nothing. Allocation is told twice: over
/// every frame after the warm-up, and over the frames after <see cref="SteadyAfterFrames"/>, by when the first balls
/// have made what is made once (a class's tables, a screen's first showing) and what is left is steady play's own.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    public const int SteadyAfterFrames = 1800;
    private readonly double[] _workMilliseconds;
    private readonly double[] _intervalMilliseconds;
    private int _count;
    private long _frames;
    private long _allocatedBytes;
    private long _steadyBytes;
    private int _steadyFrames;
    private int _steadyFramesAllocating;

    public FrameStats(int capacity = 4096)
    {
        _workMilliseconds = new double[capacity];
        _intervalMilliseconds = new double[capacity];
    }

    public void Record(double workMilliseconds, double intervalMilliseconds, long allocatedBytes)
    {
        _frames++;
        if (_frames <= WarmUpFrames) return;
        _allocatedBytes += allocatedBytes;
        if (_frames > SteadyAfterFrames)
        {
            _steadyFrames++;
            _steadyBytes += allocatedBytes;
            if (allocatedBytes > 0) _steadyFramesAllocating++;
        }
        var slot = _count % _workMilliseconds.Length;
        _workMilliseconds[slot] = workMilliseconds;
        _intervalMilliseconds[slot] = intervalMilliseconds;
        _count++;
    }

    public string Summary()
    {
        if (_count == 0) return $"frame stats: {_frames} frames, none after the {WarmUpFrames}-frame warm-up";
        var n = Math.Min(_count, _workMilliseconds.Length);
        var work = _workMilliseconds[..n];
        var interval = _intervalMilliseconds[..n];
        Array.Sort(work);
        Array.Sort(interval);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats over {n} frames after warm-up: work p50 {Percentile(work, 0.5):F2} ms, p99 {Percentile(work, 0.99):F2} ms; " +
            $"interval p50 {Percentile(interval, 0.5):F2} ms, p99 {Percentile(interval, 0.99):F2} ms ({1000 / Percentile(interval, 0.5):F1} fps); " +
            $"managed allocation {(double)_allocatedBytes / _count:F1} bytes per frame; {Steady()}");
    }

    private string Steady() => _steadyFrames == 0
        ? $"none yet after frame {SteadyAfterFrames}"
        : string.Create(CultureInfo.InvariantCulture,
            $"after frame {SteadyAfterFrames} {(double)_steadyBytes / _steadyFrames:F1} bytes per frame, {_steadyFramesAllocating} of {_steadyFrames} frames allocating");

    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
}
