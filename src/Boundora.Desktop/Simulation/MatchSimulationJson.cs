/*
 * Shapes the results of simulated matches into records whose attributes fix the JSON property
 * names. MatchSimulationJson.From builds the whole tree, calling MatchJson.From for each report,
 * which in turn fills the race, innings and video records. The property names in the attributes
 * are the output's contract, so a C# member can be renamed without changing the JSON.
 */
using System.Text.Json.Serialization;
using Boundora.Desktop.Hosting;
using Boundora.Game.Headless;

namespace Boundora.Desktop.Simulation;

/// <summary>The printed report of simulated matches.</summary>
public sealed record MatchSimulationJson(
    [property: JsonPropertyName("seed")] int Seed,
    [property: JsonPropertyName("mode")] string Mode,
    [property: JsonPropertyName("autoplay")] bool AutoPlay,
    [property: JsonPropertyName("matches")] IReadOnlyList<MatchJson> Matches,
    [property: JsonPropertyName("wallSeconds")] double WallSeconds)
{
    /// <summary>
    /// Mode must be set by the time this runs, since the "!" only silences the compiler and a null
    /// would reach the report. ToList converts the matches at once, in the order of the reports.
    /// Times are rounded to milliseconds, so 1.23456 s becomes 1.235.
    /// </summary>
    public static MatchSimulationJson From(SimulateOptions options, IReadOnlyList<MatchReport> reports, TimeSpan wall) => new(
        options.Seed,
        options.Mode!,
        options.AutoPlay,
        reports.Select(r => MatchJson.From(r, options.Videos)).ToList(),
        Math.Round(wall.TotalSeconds, 3));
}

/// <summary>
/// The sorted dictionaries write their keys in order, so equal results read the same from run to
/// run. They are the report's own objects, not copies, so a later change to the report would show
/// here. Videos is left out of the JSON when null, while the other members are always written.
/// </summary>
public sealed record MatchJson(
    [property: JsonPropertyName("endScreen")] string EndScreen,
    [property: JsonPropertyName("race")] IReadOnlyList<RaceLineJson> Race,
    [property: JsonPropertyName("player")] PlayerInningsJson Player,
    [property: JsonPropertyName("coinsPaid")] int CoinsPaid,
    [property: JsonPropertyName("medalPointsPaid")] int MedalPointsPaid,
    [property: JsonPropertyName("powerWon")] int PowerWon,
    [property: JsonPropertyName("countersChanged")] SortedDictionary<string, int> CountersChanged,
    [property: JsonPropertyName("closedOnReturn")] IReadOnlyList<string> ScreensClosedOnReturn,
    [property: JsonPropertyName("powersUnlockedOnReturn")] IReadOnlyList<int> PowersUnlockedOnReturn,
    [property: JsonPropertyName("coinsSpent")] int CoinsSpent,
    [property: JsonPropertyName("itemsOwned")] SortedDictionary<string, int> ItemsOwned,
    [property: JsonPropertyName("gameSeconds")] double GameSeconds,
    [property: JsonPropertyName("videos"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] VideosJson? Videos)
{
    /// <param name="videos">Whether videos were watched: without them the report keeps its shape.</param>
    public static MatchJson From(MatchReport report, bool videos) => new(
        report.EndScreen,
        report.Race.Select(l => new RaceLineJson(l.Rank, l.Name, l.Score, l.IsPlayer)).ToList(),
        new PlayerInningsJson(report.PlayerBalls, report.PlayerWickets, report.PlayerOvers),
        report.CoinsPaid,
        report.MedalPointsPaid,
        report.PowerWon,
        report.CountersChanged,
        report.ScreensClosedOnReturn,
        report.PowersUnlockedOnReturn,
        report.CoinsSpent,
        report.ItemsOwned,
        Math.Round(report.GameSeconds, 3),
        videos ? new VideosJson(report.VideosWatched, report.HeadStartRuns, report.InterstitialsSkipped) : null);
}

/// <summary>
/// Present only when the simulation ran with videos on; an empty list or zero counts then still
/// appear.
/// </summary>
public sealed record VideosJson(
    [property: JsonPropertyName("watched")] IReadOnlyList<string> Watched,
    [property: JsonPropertyName("headStartRuns")] int HeadStartRuns,
    [property: JsonPropertyName("interstitialsSkipped")] int InterstitialsSkipped);

/// <summary>
/// One line of the race, kept in the order the report lists it; nothing here sorts by rank.
/// </summary>
public sealed record RaceLineJson(
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("isPlayer")] bool IsPlayer);

/// <summary>
/// Overs is text taken over as the report gives it, while balls and wickets are plain counts.
/// </summary>
public sealed record PlayerInningsJson(
    [property: JsonPropertyName("balls")] int Balls,
    [property: JsonPropertyName("wickets")] int Wickets,
    [property: JsonPropertyName("overs")] string Overs);
