/*
 * Feeds frame times to the controller that lowers or raises the render scale and checks where the
 * scale ends up. Frames are judged in groups by their median, so the tests count in whole groups.
 * One test feeds the scale back into the frame cost, as a real scene does, to show that it settles
 * instead of swinging.
 */
using System.Globalization;
using Boundora.Desktop.Rendering;

namespace Boundora.Desktop.Tests.Rendering;

public class RenderScaleControllerTests
{
    private const int Judgement = RenderScaleController.FramesPerJudgement;

    // Runs of "frames:milliseconds", fed in order; at the 60 fps budget of 16.7 ms, late is over 18.3 ms.
    [Theory]
    [InlineData("300:10", 1f)]
    [InlineData("30:18", 1f)]
    [InlineData("29:25", 1f)]
    [InlineData("30:25", 0.75f)]
    [InlineData("30:60", 0.5f)]
    [InlineData("30:25,60:6", 0.75f)]
    [InlineData("30:25,90:6", 0.875f)]
    [InlineData("30:25,90:11", 0.75f)]
    [InlineData("30:25,180:4", 1f)]
    [InlineData("30:25,60:6,30:12,60:6", 0.75f)]
    [InlineData("30:60,30:60,300:4", 0.875f)]
    public void The_scale_follows_the_median_frame_of_each_judgement(string runs, float expected)
    {
        var controller = new RenderScaleController();

        foreach (var run in runs.Split(','))
        {
            var parts = run.Split(':');
            var frames = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var milliseconds = double.Parse(parts[1], CultureInfo.InvariantCulture);
            // Going up takes more proof than going down: after 30 frames of 25 ms the scale is
            // 0.75, 60 frames of 6 ms leave it there, and 90 raise it to 0.875. A 12 ms group in
            // between starts that count again.
            for (var i = 0; i < frames; i++) controller.Observe(milliseconds);
        }

        Assert.Equal(expected, controller.Scale);
    }

    [Fact]
    public void A_slow_frame_now_and_then_moves_nothing()
    {
        var controller = new RenderScaleController();

        // One frame in seven is far from half a group, so the median stays at 10 ms although the
        // average is about 26 ms.
        for (var i = 0; i < 20 * Judgement; i++) controller.Observe(i % 7 == 0 ? 120 : 10);

        Assert.Equal(1f, controller.Scale);
    }

    // A frame costs a fixed part plus pixels that go with the square of the scale, give or take a jitter.
    [Theory]
    [InlineData(4, 20, 0.75f)]
    [InlineData(2, 40, 0.625f)]
    [InlineData(1, 13, 1f)]
    [InlineData(8, 60, 0.5f)]
    [InlineData(4, 16, 0.875f)]
    public void On_a_steady_scene_it_settles_on_one_step_and_stays_there(double fixedMilliseconds, double pixelMilliseconds, float settled)
    {
        var controller = new RenderScaleController();
        var changes = 0;
        var scale = controller.Scale;

        for (var frame = 0; frame < 200 * Judgement; frame++)
        {
            var jitter = frame % 3 - 1;
            // With 4 fixed and 20 for pixels, full scale costs 24 ms and 0.875 costs 19.3, both
            // late; 0.75 costs 15.25 and holds.
            var next = controller.Observe(fixedMilliseconds + pixelMilliseconds * scale * scale + jitter);
            if (next != scale) changes++;
            scale = next;
        }

        Assert.Equal(settled, scale);
        // The limit on changes catches a controller that ends on the right step but keeps hopping
        // between two.
        Assert.InRange(changes, 0, 3);
    }

    [Fact]
    public void Reset_starts_again_at_full_resolution_without_the_frames_seen()
    {
        var controller = new RenderScaleController();
        for (var i = 0; i < Judgement; i++) controller.Observe(60);
        // One frame short of a group, so a single late frame after Reset would complete it if the
        // old ones were still counted.
        for (var i = 0; i < Judgement - 1; i++) controller.Observe(60);

        controller.Reset();
        controller.Observe(60);

        Assert.Equal(1f, controller.Scale);
    }
}
