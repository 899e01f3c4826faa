using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;
using Boundora.Engine.Timing;

namespace Boundora.Desktop.Tests.Hosting;

public class DesktopLogTests
{
    [Fact]
    public void Lines_go_to_the_console_and_are_added_to_the_file_across_runs()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        using (var first = new DesktopLog(temp.Path, new ManualClock(), console)) first.Warning("first run");
        using (var second = new DesktopLog(temp.Path, new ManualClock(), console)) second.Error("second run");

        var file = File.ReadAllLines(Path.Combine(temp.Path, DesktopLog.FileName));
        Assert.Equal(2, file.Length);
        Assert.EndsWith("[Warning] first run", file[0]);
        Assert.EndsWith("[Error] second run", file[1]);
        Assert.Equal(file, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_large_log_is_set_aside_once_and_a_fresh_one_begun()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, DesktopLog.FileName);
        File.WriteAllText(path, new string('x', (1 << 20) + 1));
        File.WriteAllText(path + ".old", "older generation");

        using (var log = new DesktopLog(temp.Path, new ManualClock(), TextWriter.Null)) log.Info("after rotation");

        Assert.EndsWith("[Info] after rotation", File.ReadAllText(path).TrimEnd());
        Assert.Equal((1 << 20) + 1, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void An_unwritable_log_file_leaves_the_console()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(Path.Combine(temp.Path, DesktopLog.FileName));
        var console = new StringWriter();

        using (var log = new DesktopLog(temp.Path, new ManualClock(), console)) log.Info("still heard");

        Assert.Contains("logging to standard error only", console.ToString());
        Assert.Contains("[Info] still heard", console.ToString());
    }
}
