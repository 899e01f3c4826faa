/*
 * Checks how the 720 by 1280 canvas is scaled and centred in a window, and how points are
 * converted between the two.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;

namespace Boundora.Desktop.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The tighter side sets the scale. For 1920 by 1080 it is 1080 / 1280 = 0.84375, the canvas is
    /// 607.5 wide, and the left bar is 656.25, cut to 656.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1.0f, 0, 0)]
    [InlineData(540, 960, 0.75f, 0, 0)]
    [InlineData(1920, 1080, 0.84375f, 656, 0)]
    [InlineData(540, 1200, 0.75f, 0, 120)]
    [InlineData(541, 960, 0.75f, 0, 0)]
    public void The_canvas_is_the_largest_centred_9_by_16_area(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        Assert.True(box.Viewport.Width <= width && box.Viewport.Height <= height);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(360, 640)]
    [InlineData(720, 1280)]
    [InlineData(12.5f, 1000.25f)]
    public void Canvas_points_map_to_the_window_and_back(float x, float y)
    {
        var box = Letterbox.Fit(1920, 1080);
        var canvas = new Vector2(x, y);

        var back = box.WindowToCanvas(box.CanvasToWindow(canvas));

        // WindowToCanvas gives null off the canvas, so the corner point (0, 0) also shows that the
        // edge counts as inside.
        Assert.NotNull(back);
        Assert.Equal(canvas.X, back.Value.X, 3);
        Assert.Equal(canvas.Y, back.Value.Y, 3);
    }

    /// <summary>
    /// At 540 by 1200 the canvas runs from y 120 to 1080, so 50 and 1150 are on the bars. A zero
    /// width or height leaves no canvas to hit.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 100, 500)]
    [InlineData(1920, 1080, 1800, 500)]
    [InlineData(540, 1200, 270, 50)]
    [InlineData(540, 1200, 270, 1150)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 900, 0, 450)]
    public void Points_on_the_bars_or_in_a_minimised_window_are_off_the_canvas(int width, int height, float x, float y)
    {
        Assert.Null(Letterbox.Fit(width, height).WindowToCanvas(new Vector2(x, y)));
    }
}
