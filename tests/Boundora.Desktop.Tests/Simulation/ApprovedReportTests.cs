using System.Text.Json;
using System.Text.Json.Nodes;
using Boundora.Desktop.Tests.Window;

namespace Boundora.Desktop.Tests.Simulation;

/// <summary>
/// What the simulate verb reports for a fixed set of seeds, compared with approved files: a change that shifts a single
/// random draw, a payout or a counter shows here. Update an approved file only in the commit that means to change that
/// behaviour (set BOUNDORA_APPROVE=1 to write the current reports, then read the diff).
/// </summary>
public sealed class ApprovedReportTests
{
    // Fields the seed does not decide.
    private static readonly string[] TimingFields = ["wallSeconds", "cpuMillisecondsPerBall", "ballsPerSecond"];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        cases.Add("practice-no-power", "simulate --balls 300 --seed 11");
        for (var power = 1; power <= 7; power++) cases.Add($"practice-power-{power}", $"simulate --balls 300 --seed 11 --power {power}");
        foreach (var mode in new[] { "T10", "T20", "ODI", "Test", "Challenge" })
        {
            cases.Add($"match-{mode}-autoplay", $"simulate --mode {mode} --autoplay --matches 6 --seed 21");
            cases.Add($"match-{mode}-taps", $"simulate --mode {mode} --matches 6 --seed 22");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_report_matches_its_approved_file(string name, string arguments)
    {
        var run = DesktopProcess.Run(arguments.Split(' '), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var actual = WithoutTiming(run.StandardOutput);

        var path = Path.Combine(RepositoryPaths.Root, "tests", "Boundora.Desktop.Tests", "Simulation", "Approved", name + ".json");
        if (Environment.GetEnvironmentVariable("BOUNDORA_APPROVE") == "1") File.WriteAllText(path, actual);
        Assert.True(File.Exists(path), $"No approved report at {path}.");
        Assert.Equal(File.ReadAllText(path).ReplaceLineEndings("\n"), actual);
    }

    private static string WithoutTiming(string report)
    {
        var root = JsonNode.Parse(report)!.AsObject();
        foreach (var field in TimingFields) root.Remove(field);
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }).ReplaceLineEndings("\n") + "\n";
    }
}
