namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A test that needs a virtual display (and maybe more X tools): skipped, with the reason, where they are not
/// installed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] tools)
    {
        var missing = new[] { "Xvfb" }.Concat(tools).Where(t => !X11Tools.Installed(t)).ToList();
        if (missing.Count > 0) Skip = $"Not on PATH: {string.Join(", ", missing)}; the window tests need them (apt-get install xvfb xdotool x11-utils).";
    }
}
