/*
 * Runs the simulate verb in a child process and checks the JSON report it prints. Simulate starts
 * the process, requires exit code 0 and returns the parsed root, which the tests compare whole or
 * field by field. One test covers replay by seed, the other the effect of the videos option on the
 * same seed.
 */
using System.Text.Json;
using Boundora.Desktop.Tests.Window;

namespace Boundora.Desktop.Tests.Simulation;

/// <summary>The simulate verb plays whole matches in its own process and prints a report that the seed fixes.</summary>
public sealed class SimulateMatchTests
{
    private static JsonElement Simulate(string arguments)
    {
        // Arguments are split at single spaces, so none of them may contain one.
        var run = DesktopProcess.Run(arguments.Split(' '), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        // Clone detaches the element from its JsonDocument, so it stays usable on its own.
        return JsonDocument.Parse(run.StandardOutput).RootElement.Clone();
    }

    /// <summary>The report without its wall-clock time, the one field a seed does not decide.</summary>
    private static string WithoutTiming(JsonElement report)
    {
        // Raw text keeps numbers exactly as printed, so a difference in the last digit or in field
        // order counts as a change. Only a top-level wallSeconds is left out.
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
        // Matching reports alone would also pass if the seed were ignored, so another seed must
        // give a different one.
        Assert.NotEqual(WithoutTiming(first), WithoutTiming(Simulate("simulate --mode T20 --autoplay --seed 4")));
    }

    [Fact]
    public void With_videos_the_t20_starts_six_up_and_the_same_balls_pay_more()
    {
        var plain = Simulate("simulate --mode T20 --autoplay --seed 3").GetProperty("matches")[0];
        var watched = Simulate("simulate --mode T20 --autoplay --seed 3 --videos").GetProperty("matches")[0];

        // Without the option the property is absent altogether, not empty.
        Assert.False(plain.TryGetProperty("videos", out _));
        var videos = watched.GetProperty("videos");
        Assert.Equal(["StartWithSix"], videos.GetProperty("watched").EnumerateArray().Select(v => v.GetString()));
        Assert.Equal(6, videos.GetProperty("headStartRuns").GetInt32());
        Assert.Equal("IoModeCompleteScreen", watched.GetProperty("endScreen").GetString());
        Assert.Equal(1, videos.GetProperty("interstitialsSkipped").GetInt32());
        // Auto-play bats the same balls either way: only the head start tells the two innings apart.
        Assert.Equal(plain.GetProperty("player").GetRawText(), watched.GetProperty("player").GetRawText());
        // The player's own figures are equal in both runs, so the score in the race must differ by
        // exactly the six head-start runs.
        Assert.Equal(PlayerScore(plain) + 6, PlayerScore(watched));
        Assert.True(watched.GetProperty("coinsPaid").GetInt32() > plain.GetProperty("coinsPaid").GetInt32());
        // A lower bound: the watched match must last at least 20 game seconds longer.
        Assert.True(watched.GetProperty("gameSeconds").GetDouble() >= plain.GetProperty("gameSeconds").GetDouble() + 15 + 5);
    }

    /// <summary>
    /// Single throws unless exactly one entry in the race is the player's.
    /// </summary>
    private static int PlayerScore(JsonElement match) =>
        match.GetProperty("race").EnumerateArray().Single(l => l.GetProperty("isPlayer").GetBoolean()).GetProperty("score").GetInt32();
}
