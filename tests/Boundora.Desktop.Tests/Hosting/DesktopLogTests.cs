/*
 * Checks that DesktopLog writes the same lines to its console writer and to a file in the data
 * folder. Each test works in its own temporary folder, with a StringWriter for the console where
 * the output matters and a ManualClock for the time. The log is disposed before its output is
 * read, so the file is closed by then. Covered are appending across runs, the debug switch,
 * setting a large file aside, a file that cannot be opened, and the exact text and time of a line.
 */
using System.Globalization;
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
        // The first log is disposed before the second opens the same file, as with two runs of the
        // game one after the other.
        using (var first = new DesktopLog(temp.Path, new ManualClock(), console)) first.Warning("first run");
        using (var second = new DesktopLog(temp.Path, new ManualClock(), console)) second.Error("second run");

        var file = File.ReadAllLines(Path.Combine(temp.Path, DesktopLog.FileName));
        Assert.Equal(2, file.Length);
        Assert.EndsWith("[Warning] first run", file[0]);
        Assert.EndsWith("[Error] second run", file[1]);
        // The split drops the empty piece after the last line end, which ReadAllLines does not
        // return either.
        Assert.Equal(file, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_ball_trace_is_left_out_and_not_asked_for_until_switched_on()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        using (var log = new DesktopLog(temp.Path, new ManualClock(), console))
        {
            // IsEnabled lets a caller find out that debug lines are unwanted before building them;
            // it must agree with what Debug really writes.
            Assert.False(log.IsEnabled(LogLevel.Debug));
            log.Debug("left out");
            log.WritesBallTrace = true;
            Assert.True(log.IsEnabled(LogLevel.Debug));
            log.Debug("written");
            log.Info("always");
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Debug] written", lines[0]);
        Assert.EndsWith("[Info] always", lines[1]);
    }

    [Fact]
    public void A_large_log_is_set_aside_once_and_a_fresh_one_begun()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, DesktopLog.FileName);
        // One character over 1 MiB, and so 1,048,577 bytes, because "x" takes one byte in UTF-8.
        File.WriteAllText(path, new string('x', (1 << 20) + 1));
        File.WriteAllText(path + ".old", "older generation");

        using (var log = new DesktopLog(temp.Path, new ManualClock(), TextWriter.Null)) log.Info("after rotation");

        Assert.EndsWith("[Info] after rotation", File.ReadAllText(path).TrimEnd());
        // The length shows that the large file took the place of the earlier ".old" one, so a
        // single old generation is kept.
        Assert.Equal((1 << 20) + 1, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void An_unwritable_log_file_leaves_the_console()
    {
        using var temp = new TempFolder();
        // A folder under the log's own name makes opening the file fail whatever rights the user
        // running the tests has.
        Directory.CreateDirectory(Path.Combine(temp.Path, DesktopLog.FileName));
        var console = new StringWriter();

        using (var log = new DesktopLog(temp.Path, new ManualClock(), console)) log.Info("still heard");

        Assert.Contains("logging to standard error only", console.ToString());
        Assert.Contains("[Info] still heard", console.ToString());
    }

    /// <summary>
    /// Braces, percent signs, quotes and line breaks must come through untouched, so a message may
    /// never be treated as a format string. An empty message still gets its time and level.
    /// </summary>
    [Theory]
    [InlineData("Screen opened: MainBG")]
    [InlineData("{Score} of {0} at 100% in \"T20\"")]
    [InlineData("JSON {{\"a\":1}} stays doubled")]
    [InlineData("stopped:\nSystem.Exception: {bad}\n   at Game.Tick()")]
    [InlineData("")]
    public void Lines_keep_their_text_exactly(string message)
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Local));

        using (var log = new DesktopLog(temp.Path, clock, console)) log.Info(message);

        // The 89 milliseconds are padded to three digits, giving ".089".
        var expected = $"2026-03-04 05:06:07.089 [Info] {message}{Environment.NewLine}";
        Assert.Equal(expected, console.ToString());
        Assert.Equal(expected, File.ReadAllText(Path.Combine(temp.Path, DesktopLog.FileName)));
    }

    /// <summary>
    /// The Persian and Saudi cultures bring calendars with other year numbers, and the Finnish one
    /// writes times with dots, so formatting by the current culture would show up here.
    /// </summary>
    [Theory]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    [InlineData("fi-FI")]
    public void The_time_is_the_injected_clock_s_in_one_spelling_whatever_the_culture(string culture)
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var clock = new ManualClock(new DateTime(2026, 12, 31, 23, 59, 58, 7, DateTimeKind.Local));
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Declared inside the try block, the log is closed before the culture is put back and
            // the console is read.
            using var log = new DesktopLog(temp.Path, clock, console);
            log.Warning("late");
        }
        finally
        {
            // Restored even on failure, so that the changed culture does not leak into code run
            // later.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal($"2026-12-31 23:59:58.007 [Warning] late{Environment.NewLine}", console.ToString());
    }
}
