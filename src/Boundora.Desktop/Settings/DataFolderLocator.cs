namespace Boundora.Desktop.Settings;

/// <summary>Where the game keeps its files: the command line, then the environment, then the platform's usual place.</summary>
public static class DataFolderLocator
{
    public const string EnvironmentVariable = "BOUNDORA_DATA_DIR";
    public const string FolderName = "Boundora";

    /// <param name="commandLineFolder">The value of --data-dir, or null.</param>
    /// <param name="environment">Looks up an environment variable; null or empty means unset.</param>
    /// <param name="platform">Which platform's conventions apply.</param>
    /// <param name="homeFolder">The user's home folder.</param>
    public static string Resolve(string? commandLineFolder, Func<string, string?> environment, DesktopPlatform platform, string homeFolder)
    {
        if (!string.IsNullOrEmpty(commandLineFolder)) return Path.GetFullPath(commandLineFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return platform switch
        {
            DesktopPlatform.Windows => Path.Combine(NonEmpty(environment("APPDATA")) ?? Path.Combine(homeFolder, "AppData", "Roaming"), FolderName),
            DesktopPlatform.MacOS => Path.Combine(homeFolder, "Library", "Application Support", FolderName),
            _ => Path.Combine(XdgDataHome(environment) ?? Path.Combine(homeFolder, ".local", "share"), FolderName),
        };
    }

    /// <summary>The folder for this process: its command line, its environment, its platform.</summary>
    public static string ResolveForProcess(string? commandLineFolder) =>
        Resolve(commandLineFolder, Environment.GetEnvironmentVariable, DesktopPlatforms.Current,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    // The base-directory convention ignores relative values.
    private static string? XdgDataHome(Func<string, string?> environment)
    {
        var value = NonEmpty(environment("XDG_DATA_HOME"));
        return value != null && Path.IsPathRooted(value) ? value : null;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
