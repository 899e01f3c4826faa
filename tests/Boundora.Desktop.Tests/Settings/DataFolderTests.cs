/*
 * Checks that DataFolder.Prepare returns null once the folder is ready, and otherwise a message
 * describing the problem. Both tests work on real files inside a TempFolder.
 */
using Boundora.Desktop.Settings;

namespace Boundora.Desktop.Tests.Settings;

public class DataFolderTests
{
    [Fact]
    public void Creates_missing_folders_and_leaves_no_probe_behind()
    {
        using var temp = new TempFolder();
        var folder = temp.Combine("a", "b", "Boundora");

        var problem = DataFolder.Prepare(folder);

        Assert.Null(problem);
        Assert.True(Directory.Exists(folder));
        // An empty folder proves that any file written to try it out was removed.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_under_a_regular_file_is_reported_and_the_file_is_untouched()
    {
        using var temp = new TempFolder();
        var file = temp.Combine("not-a-folder");
        File.WriteAllText(file, "keep me");
        // The path runs through a regular file, so the folder cannot be created.
        var folder = Path.Combine(file, "Boundora");

        var problem = DataFolder.Prepare(folder);

        Assert.NotNull(problem);
        Assert.Contains(folder, problem);
        Assert.Equal("keep me", File.ReadAllText(file));
    }
}
