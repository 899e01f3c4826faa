/*
 * Turns the outcome of a practice run into the JSON object that SimulateCommand prints. From takes
 * the seed and power from the options, the counts from the report, and derives the rounded timing
 * figures. The attributes fix the output keys, so renaming a C# member leaves the JSON unchanged.
 */
using System.Text.Json.Serialization;
using Boundora.Desktop.Hosting;
using Boundora.Game.Headless;

namespace Boundora.Desktop.Simulation;

/// <summary>The printed report of a simulate run.</summary>
public sealed record SimulationJson(
    [property: JsonPropertyName("seed")] int Seed,
    [property: JsonPropertyName("balls")] int Balls,
    [property: JsonPropertyName("power")] int? Power,
    [property: JsonPropertyName("powersUsed")] int PowersUsed,
    [property: JsonPropertyName("results")] SortedDictionary<string, int> Results,
    [property: JsonPropertyName("runsCredited")] int RunsCredited,
    [property: JsonPropertyName("lifetime")] LifetimeJson Lifetime,
    [property: JsonPropertyName("gameSeconds")] double GameSeconds,
    [property: JsonPropertyName("wallSeconds")] double WallSeconds,
    [property: JsonPropertyName("cpuMillisecondsPerBall")] double CpuMillisecondsPerBall,
    [property: JsonPropertyName("ballsPerSecond")] double BallsPerSecond)
{
    /// <summary>
    /// Zero balls or zero wall time yields 0, because dividing would give infinity or NaN, which
    /// the serializer rejects by default. For example, 200 balls in 4 s with 500 ms of CPU give 50
    /// and 2.5.
    /// </summary>
    public static SimulationJson From(SimulateOptions options, PracticeReport report, TimeSpan wall, TimeSpan cpu) => new(
        options.Seed,
        report.Balls,
        options.PowerId,
        report.PowersUsed,
        report.ResultsByKind,
        report.RunsCredited,
        new LifetimeJson(report.LifetimeRuns, report.LifetimeFours, report.LifetimeSixes),
        Math.Round(report.GameSeconds, 3),
        Math.Round(wall.TotalSeconds, 3),
        report.Balls > 0 ? Math.Round(cpu.TotalMilliseconds / report.Balls, 3) : 0,
        wall.TotalSeconds > 0 ? Math.Round(report.Balls / wall.TotalSeconds, 1) : 0);
}

/// <summary>
/// From fills these by position and all are ints, so reordering them would still compile but swap
/// the figures.
/// </summary>
public sealed record LifetimeJson(
    [property: JsonPropertyName("runs")] int Runs,
    [property: JsonPropertyName("fours")] int Fours,
    [property: JsonPropertyName("sixes")] int Sixes);
