using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":1", "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData("", null, false)]
    public void A_display_is_there_when_either_variable_is_set(string? x11, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name)));
    }
}
