/*
 * Runs DisplayCheck.FindProblem against a made-up environment and a fake X server probe, so no
 * real display is needed.
 */
using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true, null)]
    [InlineData(null, "wayland-0", false, null)]
    [InlineData(":1", "wayland-0", true, null)]
    [InlineData(null, null, false, "needs a graphical display")]
    [InlineData("", "", false, "needs a graphical display")]
    [InlineData("", null, false, "needs a graphical display")]
    [InlineData(":7", null, false, "cannot open the display ':7'")]
    [InlineData(":7", "wayland-0", false, "cannot open the display ':7'")]
    public void A_window_can_open_when_a_display_is_named_and_its_x_server_answers(string? x11, string? wayland, bool answers, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();

        // The probe records the display it is asked about, then gives the case's answer.
        var found = DisplayCheck.FindProblem(name => environment.GetValueOrDefault(name), display => { asked.Add(display); return answers; });

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
        // A named X display is probed exactly once, and its failure counts even when Wayland is
        // set. With Wayland alone nothing is probed, and an empty name counts as unset.
        Assert.Equal(string.IsNullOrEmpty(x11) ? [] : new[] { x11 }, asked);
    }
}
