using System.Text.Json;
using Boundora.Desktop.Tests.Window;

namespace Boundora.Desktop.Tests.Simulation;

/// <summary>The simulate verb plays whole matches in its own process and prints a report that the seed fixes.</summary>
public sealed class SimulateMatchTests
{
    private static JsonElement Simulate(string arguments)
    {
        var run = DesktopProcess.Run(arguments.Split(' '), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        return JsonDocument.Parse(run.StandardOutput).RootElement.Clone();
    }

    /// <summary>The report without its wall-clock time, the one field a seed does not decide.</summary>
    private static string WithoutTiming(JsonElement report)
    {
        var fields = report.EnumerateObject().Where(p => p.Name != "wallSeconds").Select(p => p.Name + "=" + p.Value.GetRawText());
        return string.Join("\n", fields);
    }

    [Fact]
    public void A_seed_replays_a_t20_exactly_from_the_first_run_to_home()
    {
        var first = Simulate("simulate --mode T20 --autoplay --seed 3");
        Assert.Equal(WithoutTiming(first), WithoutTiming(Simulate("simulate --mode T20 --autoplay --seed 3")));

        var match = first.GetProperty("matches")[0];
        Assert.Equal("IOModeT20", first.GetProperty("mode").GetString());
        Assert.Equal(6, match.GetProperty("race").GetArrayLength());
        Assert.Contains(match.GetProperty("endScreen").GetString(), new[] { "IoModeCompleteScreen", "IOModeEleminitedScreen" });
        Assert.True(match.GetProperty("player").GetProperty("balls").GetInt32() > 0);
        Assert.NotEqual(WithoutTiming(first), WithoutTiming(Simulate("simulate --mode T20 --autoplay --seed 4")));
    }
}
