/*
 * Checks which data folder DataFolderLocator.Resolve picks from the command line, environment
 * variables, platform and home folder. The table passes everything in, including a made-up
 * environment, so its results do not depend on the variables set on the machine running it.
 */
using Boundora.Desktop.Settings;

namespace Boundora.Desktop.Tests.Settings;

public class DataFolderLocatorTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// The macOS and Windows rows set XDG_DATA_HOME as well, to show that it counts on Linux only.
    /// </summary>
    public static TheoryData<string, string?, string, DesktopPlatform, string> Cases => new()
    {
        // case, --data-dir, environment ("NAME=value;..."), platform, expected
        { "command line wins over everything", "/games/mine", "BOUNDORA_DATA_DIR=/env/dir;XDG_DATA_HOME=/xdg", DesktopPlatform.Linux, "/games/mine" },
        { "environment variable next", null, "BOUNDORA_DATA_DIR=/env/dir;XDG_DATA_HOME=/xdg", DesktopPlatform.Linux, "/env/dir" },
        { "empty environment variable is unset", null, "BOUNDORA_DATA_DIR=;XDG_DATA_HOME=/xdg", DesktopPlatform.Linux, "/xdg/Boundora" },
        { "empty command line value is unset", "", "BOUNDORA_DATA_DIR=/env/dir", DesktopPlatform.Linux, "/env/dir" },
        { "Linux XDG data home", null, "XDG_DATA_HOME=/xdg", DesktopPlatform.Linux, "/xdg/Boundora" },
        { "Linux default", null, "", DesktopPlatform.Linux, "/home/player/.local/share/Boundora" },
        { "relative XDG data home is ignored", null, "XDG_DATA_HOME=relative/data", DesktopPlatform.Linux, "/home/player/.local/share/Boundora" },
        { "macOS", null, "XDG_DATA_HOME=/xdg", DesktopPlatform.MacOS, "/home/player/Library/Application Support/Boundora" },
        { "Windows roaming app data", null, "APPDATA=/users/p/AppData/Roaming;XDG_DATA_HOME=/xdg", DesktopPlatform.Windows, "/users/p/AppData/Roaming/Boundora" },
        { "Windows without APPDATA", null, "", DesktopPlatform.Windows, "/home/player/AppData/Roaming/Boundora" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_the_folder_by_precedence(string name, string? commandLine, string environment, DesktopPlatform platform, string expected)
    {
        // Each pair is cut at its first "=" only. "BOUNDORA_DATA_DIR=" therefore becomes a
        // variable that exists with an empty value, which the empty-variable case needs to differ
        // from an absent one.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);

        // A name missing from the dictionary yields null, standing for an unset variable.
        var folder = DataFolderLocator.Resolve(commandLine, v => variables.GetValueOrDefault(v), platform, Home);

        // The message carries the case name, which the comparison alone would not show.
        Assert.True(expected == folder, $"{name}: expected '{expected}', got '{folder}'");
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        // A relative override is resolved against the process's current directory, not against
        // Home.
        var folder = DataFolderLocator.Resolve("saves", _ => null, DesktopPlatform.Linux, Home);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder);
    }
}
