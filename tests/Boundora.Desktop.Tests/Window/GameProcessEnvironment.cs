namespace Boundora.Desktop.Tests.Window;

/// <summary>The environment a window test starts the game in: its display, a throwaway home, a null sound device.</summary>
internal static class GameProcessEnvironment
{
    public static Dictionary<string, string?> For(string display, TempFolder temp)
    {
        // A null sound device brings the real audio path up without sound hardware.
        var home = temp.Combine("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        return new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            // The tests wait on the lines of the per-ball trace.
            ["BOUNDORA__Logging__BallTrace"] = "true",
        };
    }
}
