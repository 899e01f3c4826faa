using Boundora.Core;
using Boundora.Core.Profile;


namespace Boundora.Modes.Match;

/// <summary>The per-format keys and texts of the records shown during an innings.</summary>
public sealed record InningsRecords(
    string CompletedKey,
    string BestSixesKey,
    string BestFoursKey,
    string HighScoreKey,
    string Tag)
{
    public string SixesText(int count) => count == 1 ? " six in an inning (" + Tag + ")" : " sixes in an inning (" + Tag + ")";

    public string FoursText(int count) => count == 1 ? " four in an inning (" + Tag + ")" : " fours in an inning (" + Tag + ")";

    public string HighScoreText => " New HighScore (" + Tag + ")";
}

/// <summary>
/// What a match format sets at its start: its badge on the match screen, the clock (none in a Test), the text the
/// clock shows before its first tick, and the records kept during its innings (none in a challenge).
/// </summary>
public sealed record MatchFormat(string Option, string Badge, int? ClockSeconds, string? OpeningClockText, InningsRecords? Records)
{
    public static readonly MatchFormat T10 = new(PlayOptions.T10, "T10", 61, null,
        new InningsRecords(PrefKeys.TotalGameCompletedT10, PrefKeys.HighestSixesInInningT10, PrefKeys.HighestFoursInInningT10, PrefKeys.IOHighScoreForT10, "T10"));

    public static readonly MatchFormat T20 = new(PlayOptions.T20, "T20", 121, "120",
        new InningsRecords(PrefKeys.TotalGameCompletedT20, PrefKeys.HighestSixesInInningT20, PrefKeys.HighestFoursInInningT20, PrefKeys.IOHighScore, "T20"));

    public static readonly MatchFormat ODI = new(PlayOptions.ODI, "ODI", 301, "300",
        new InningsRecords(PrefKeys.TotalGameCompletedODI, PrefKeys.HighestSixesInInningODI, PrefKeys.HighestFoursInInningODI, PrefKeys.IOHighScoreForODI, "ODI"));

    public static readonly MatchFormat Test = new(PlayOptions.Test, "TEST", null, null,
        new InningsRecords(PrefKeys.TotalGameCompletedTest, PrefKeys.HighestSixesInInningTest, PrefKeys.HighestFoursInInningTest, PrefKeys.IOHighScoreForTest, "Test"));

    public static readonly MatchFormat Challenge = new(PlayOptions.Challenge, "CHALLENGE", 121, null, null);

    /// <summary>The format of a play option, or null for one that is no match format.</summary>
    public static MatchFormat? Of(string? option) => option switch
    {
        PlayOptions.T10 => T10,
        PlayOptions.T20 => T20,
        PlayOptions.ODI => ODI,
        PlayOptions.Test => Test,
        PlayOptions.Challenge => Challenge,
        _ => null,
    };

    public bool HasClock => ClockSeconds.HasValue;
}
