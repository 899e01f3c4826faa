/*
 * Names the platforms and detects the running one, counting whatever is neither Windows nor macOS
 * as Linux.
 */
namespace Boundora.Desktop.Settings;

public enum DesktopPlatform { Linux, Windows, MacOS }

public static class DesktopPlatforms
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
