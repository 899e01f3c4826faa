using System.Globalization;
using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

/// <summary>The frame-cost line the window writes at exit, which the measuring tool reads.</summary>
public sealed class FrameStatsTests
{
    /// <summary>Frames after the warm-up cost 10 ms of work, 16.7 ms apart, and allocate what the pattern says.</summary>
    private static string Run(int frames, Func<int, long> bytesOfFrame)
    {
        var stats = new FrameStats();
        for (var frame = 1; frame <= frames; frame++) stats.Record(10, 1000.0 / 60, bytesOfFrame(frame));
        return stats.Summary();
    }

    [Fact]
    public void Steady_allocation_leaves_out_the_warm_up_and_the_first_balls_and_counts_the_frames_that_allocate()
    {
        var steady = FrameStats.SteadyAfterFrames;
        // A first ball's one-time cost, then one frame in four allocating 40 B.
        var summary = Run(steady + 400, frame => frame <= FrameStats.WarmUpFrames ? 1_000_000
            : frame == 600 ? 8_000
            : frame > steady && frame % 4 == 0 ? 40 : 0);

        Assert.Contains("(60.0 fps)", summary);
        Assert.Contains("work p50 10.00 ms", summary);
        var all = (8_000 + 100 * 40) / (double)(steady + 400 - FrameStats.WarmUpFrames);
        Assert.Contains("managed allocation " + all.ToString("F1", CultureInfo.InvariantCulture) + " bytes per frame", summary);
        Assert.Contains($"after frame {steady} 10.0 bytes per frame, 100 of 400 frames allocating", summary);
    }

    [Fact]
    public void A_run_too_short_for_steady_play_says_so_rather_than_a_figure()
    {
        var summary = Run(FrameStats.SteadyAfterFrames, _ => 0);
        Assert.Contains("managed allocation 0.0 bytes per frame", summary);
        Assert.Contains($"none yet after frame {FrameStats.SteadyAfterFrames}", summary);
    }
}
