namespace Boundora.Desktop.Hosting;

/// <summary>
/// Opening a window without a display kills the process outright, so the host asks first: is a display named,
/// and does the X server it names answer?
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Boundora (Cricket) needs a graphical display: no DISPLAY or WAYLAND_DISPLAY is set.";

    /// <summary>Why no window can open, or null when one can.</summary>
    public static string? FindProblem(Func<string, string?> environment, Func<string, bool> x11Answers)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return x11Answers(x11)
                ? null
                : $"Boundora (Cricket) cannot open the display '{x11}': no X server answers there.";
        }
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : null;
    }

    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable, X11Probe.Answers);
}
