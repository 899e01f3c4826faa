using System.Globalization;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// What frames cost in steady play: time of the frame's work (input, update, drawing, before the swap) and managed
/// bytes allocated, kept in fixed buffers so the measuring itself allocates nothing.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    private readonly double[] _workMilliseconds;
    private readonly double[] _intervalMilliseconds;
    private int _count;
    private long _frames;
    private long _allocatedBytes;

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
            $"managed allocation {(double)_allocatedBytes / _count:F1} bytes per frame");
    }

    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
}
