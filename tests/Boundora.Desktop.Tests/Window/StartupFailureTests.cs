/*
 * Runs the executable to its end with settings that must stop it from starting, then checks the
 * exit code and the text on standard error. Each test breaks one more thing than the display, or
 * the display itself, so the expected codes also pin the order of the startup checks.
 */
using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Window;

/// <summary>What the executable says and returns when it cannot start; no display is needed for these.</summary>
public class StartupFailureTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Without_a_display_it_explains_and_exits_instead_of_crashing()
    {
        using var temp = new TempFolder();

        var run = DesktopProcess.Run(["--data-dir", temp.Combine("data")], NoDisplay);

        Assert.Equal(ExitCodes.NoDisplay, run.ExitCode);
        Assert.Contains("needs a graphical display", run.StandardError);
    }

    [Fact]
    public void A_display_where_no_x_server_answers_is_reported_instead_of_crashing()
    {
        using var temp = new TempFolder();

        // With no Wayland display named, the X display is the one that has to be reported.
        var run = DesktopProcess.Run(["--data-dir", temp.Combine("data")], new Dictionary<string, string?> { ["DISPLAY"] = ":987", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(ExitCodes.NoDisplay, run.ExitCode);
        Assert.Contains("cannot open the display ':987'", run.StandardError);
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_and_nothing_is_overwritten()
    {
        using var temp = new TempFolder();
        var blocker = temp.Combine("file");
        File.WriteAllText(blocker, "keep");
        // A path beneath a regular file cannot be created as a folder, whatever rights the user
        // running the tests has.
        var folder = Path.Combine(blocker, "data");

        var run = DesktopProcess.Run(["--data-dir", folder], NoDisplay);

        // No display is offered either, so this code shows the data folder is checked first.
        Assert.Equal(ExitCodes.DataFolderUnusable, run.ExitCode);
        Assert.Contains(folder, run.StandardError);
        Assert.Equal("keep", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_mistyped_option_prints_the_usage()
    {
        var run = DesktopProcess.Run(["--data-folder", "/tmp/x"], NoDisplay);

        // Usage must win over the missing display too.
        Assert.Equal(ExitCodes.Usage, run.ExitCode);
        Assert.Contains("Unknown option '--data-folder'", run.StandardError);
        Assert.Contains("Usage:", run.StandardError);
    }
}
