namespace Boundora.Desktop.Tests.Window;

internal static class RepositoryPaths
{
    /// <summary>The folder holding Boundora.slnx, found by walking up from the test assembly.</summary>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Boundora.slnx"))) return folder.FullName;
            throw new InvalidOperationException($"No Boundora.slnx above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>The game's executable as built beside the tests (the test project references it).</summary>
    public static string DesktopAssembly
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Boundora.Desktop.dll");
            if (!File.Exists(path) || !File.Exists(Path.Combine(AppContext.BaseDirectory, "Boundora.Desktop.runtimeconfig.json")))
                throw new InvalidOperationException($"The game is not built beside the tests: {path}");
            return path;
        }
    }

    /// <summary>Keeps a screenshot where people and CI look for them.</summary>
    public static void KeepScreenshot(string source, string name)
    {
        var folder = Path.Combine(Root, "artifacts", "screenshots");
        Directory.CreateDirectory(folder);
        File.Copy(source, Path.Combine(folder, name), overwrite: true);
    }
}
