namespace Boundora.Desktop.Hosting;

/// <summary>Opening a window without a display kills the process outright, so the host asks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Boundora (Cricket) needs a graphical display: no DISPLAY or WAYLAND_DISPLAY is set.";

    public static bool HasDisplay(Func<string, string?> environment) =>
        (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);
}
