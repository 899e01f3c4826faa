/*
 * Checks how a window's place and size are chosen for a monitor, brought back onto it and kept in
 * a file. The placement cases are plain arithmetic on a monitor rectangle, and each file case
 * works in a temporary folder of its own, so no state is shared between them.
 */
using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    /// <summary>
    /// On 1366 by 768 the height is 768 - 80 = 688, the width 688 * 9 / 16 = 387, and x is (1366 -
    /// 387) / 2, cut to 489. On 320 by 400 the 270 by 480 minimum wins over fitting, which puts y
    /// at -40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 540, 960, 690, 60)]
    [InlineData(0, 0, 720, 1280, 540, 960, 90, 160)]
    [InlineData(1920, 0, 2560, 1440, 540, 960, 2930, 240)]
    [InlineData(0, 0, 1366, 768, 387, 688, 489, 40)]
    [InlineData(0, 0, 500, 1280, 420, 746, 40, 267)]
    [InlineData(0, 0, 320, 400, 270, 480, 25, -40)]
    public void The_default_is_portrait_and_fits_the_monitor(int mx, int my, int mw, int mh, int width, int height, int x, int y)
    {
        var placement = WindowPlacement.Default(new MonitorArea(mx, my, mw, mh));

        Assert.Equal(new WindowPlacement(x, y, width, height), placement);
    }

    /// <summary>
    /// Size is settled before position: at x 1800 a 540 wide window moves to 1920 - 540 = 1380.
    /// Each side is raised to its minimum alone, so 300 by 420 becomes 300 by 480 and loses its
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)]
    [InlineData(-300, 50, 540, 960, 0, 50, 540, 960)]
    [InlineData(1800, 900, 540, 960, 1380, 120, 540, 960)]
    [InlineData(0, 0, 3000, 2000, 0, 0, 1920, 1080)]
    [InlineData(10, 10, 20, 20, 10, 10, 270, 480)]
    [InlineData(10, 10, 300, 420, 10, 10, 300, 480)]
    [InlineData(10, 10, 200, 900, 10, 10, 270, 900)]
    public void A_remembered_window_is_brought_wholly_onto_the_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlacement(x, y, w, h).FitTo(new MonitorArea(0, 0, 1920, 1080));

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), fitted);
    }

    [Fact]
    public void A_saved_placement_loads_back()
    {
        using var temp = new TempFolder();
        var placement = new WindowPlacement(12, 34, 450, 800);

        placement.Save(temp.Path);

        Assert.Equal(placement, WindowPlacement.Load(temp.Path));
        Assert.False(File.Exists(Path.Combine(temp.Path, WindowPlacement.FileName + ".tmp")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "X": 1, "Y": 2, "Width": 0, "Height": 800 }""")]
    [InlineData("""{ "X": "left", "Y": 2, "Width": 450, "Height": 800 }""")]
    public void A_missing_or_corrupt_file_is_ignored(string? content)
    {
        using var temp = new TempFolder();
        // A null case writes nothing, which makes it the missing file.
        if (content != null) File.WriteAllText(Path.Combine(temp.Path, WindowPlacement.FileName), content);

        Assert.Null(WindowPlacement.Load(temp.Path));
    }
}
