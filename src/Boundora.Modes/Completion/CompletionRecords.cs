using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;

namespace Boundora.Modes.Completion;

/// <summary>
/// The counters and bests a finished match writes to the preferences as its completion screen opens, before the
/// player chooses anything.
/// </summary>
public static class CompletionRecords
{
    private static readonly string[] FormatCounters =
    [
        PrefKeys.TotalGameCompletedT20, PrefKeys.TotalGameCompletedODI, PrefKeys.TotalGameCompletedT10,
        PrefKeys.TotalGameCompletedTest, PrefKeys.TotalGameCompletedChallenge,
    ];

    /// <summary>The stored arrow speed as the match end reads it when none is stored.</summary>
    public const int ArrowSpeedDefault = 150;

    public static void KeepStreakBests(IPreferenceStore prefs)
    {
        KeepHigher(prefs, PrefKeys.HighestNumberOfConSix, prefs.GetInt(PrefKeys.NumberOfConSix));
        KeepHigher(prefs, PrefKeys.HighestNumberOfConFour, prefs.GetInt(PrefKeys.NumberOfConFour));
    }

    /// <summary>
    /// Counts the match in all formats and in its own. Matches counted before the formats were counted apart were all
    /// T20s, so they move into the T20 counter once, while no format has counted a match yet: after that a T20
    /// counter still at 0 only means no T20 was played.
    /// </summary>
    public static void CountCompletedMatch(IPreferenceStore prefs, string format)
    {
        var total = prefs.GetInt(PrefKeys.TotalGameCompleted);
        if (!AnyFormatCounted(prefs)) prefs.SetInt(PrefKeys.TotalGameCompletedT20, total);
        prefs.SetInt(PrefKeys.TotalGameCompleted, total + 1);
        if (CompletedCounterKey(format) is { } counter) prefs.SetInt(counter, prefs.GetInt(counter) + 1);
        if (format == PlayOptions.Test) prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 0);
    }

    public static void KeepInningsBests(IPreferenceStore prefs, string format, int fours, int sixes)
    {
        if (FoursBestKey(format) is { } foursKey) KeepHigher(prefs, foursKey, fours);
        if (SixesBestKey(format) is { } sixesKey) KeepHigher(prefs, sixesKey, sixes);
    }

    public static void KeepHighScore(IPreferenceStore prefs, string format, int score)
    {
        if (HighScoreKey(format) is { } key) KeepHigher(prefs, key, score);
    }

    /// <summary>Counts the finishing position, and a first place among the wins.</summary>
    public static void CountPosition(IPreferenceStore prefs, int position)
    {
        Increment(prefs, PrefKeys.PlayerRankCount(position));
        if (position == 1) Increment(prefs, PrefKeys.TotalCompleteAsFirst);
    }

    /// <summary>
    /// Completes the margin achievements the lead earns whose reward is not collected yet; returns the last one
    /// completed, or 0 for none.
    /// </summary>
    public static int CompleteMarginAchievements(IPreferenceStore prefs, int lead)
    {
        var completed = 0;
        foreach (var (id, leadAbove) in CompletionRewards.MarginAchievements)
        {
            if (lead <= leadAbove || prefs.GetInt(PrefKeys.AchievementCollected(id)) != 0) continue;
            prefs.SetInt(PrefKeys.AchievementCompleted(id), 1);
            completed = id;
        }
        return completed;
    }

    public static void UpdateWinStreak(IPreferenceStore prefs, int myRank)
    {
        var streak = CompletionRewards.WinStreak(prefs.GetInt(PrefKeys.ConsecutiveWonCount), prefs.GetInt(PrefKeys.PreviousGameRank), myRank);
        prefs.SetInt(PrefKeys.ConsecutiveWonCount, streak);
        prefs.SetInt(PrefKeys.PreviousGameRank, myRank);
    }

    /// <summary>Moves the stored arrow speed by the wheel's change for the position; a speed outside the bounds stays.</summary>
    public static void MoveArrowSpeed(IPreferenceStore prefs, int position, int minSpeed, int maxSpeed, IReadOnlyList<int> perRankChange)
    {
        if (position < 1 || position > perRankChange.Count) return;
        var stored = prefs.GetInt(PrefKeys.ArrowSpeed, ArrowSpeedDefault);
        if (CompletionRewards.MovedArrowSpeed(stored, minSpeed, maxSpeed, perRankChange[position - 1]) is { } moved)
            prefs.SetInt(PrefKeys.ArrowSpeed, moved);
    }

    public static string? CompletedCounterKey(string format) => format switch
    {
        PlayOptions.T20 => PrefKeys.TotalGameCompletedT20,
        PlayOptions.ODI => PrefKeys.TotalGameCompletedODI,
        PlayOptions.T10 => PrefKeys.TotalGameCompletedT10,
        PlayOptions.Test => PrefKeys.TotalGameCompletedTest,
        PlayOptions.Challenge => PrefKeys.TotalGameCompletedChallenge,
        _ => null,
    };

    /// <summary>The format's best score; a challenge keeps none.</summary>
    public static string? HighScoreKey(string format) => format switch
    {
        PlayOptions.T20 => PrefKeys.IOHighScore,
        PlayOptions.ODI => PrefKeys.IOHighScoreForODI,
        PlayOptions.T10 => PrefKeys.IOHighScoreForT10,
        PlayOptions.Test => PrefKeys.IOHighScoreForTest,
        _ => null,
    };

    private static string? FoursBestKey(string format) => format switch
    {
        PlayOptions.T20 => PrefKeys.HighestFoursInInningT20,
        PlayOptions.ODI => PrefKeys.HighestFoursInInningODI,
        PlayOptions.T10 => PrefKeys.HighestFoursInInningT10,
        PlayOptions.Test => PrefKeys.HighestFoursInInningTest,
        _ => null,
    };

    private static string? SixesBestKey(string format) => format switch
    {
        PlayOptions.T20 => PrefKeys.HighestSixesInInningT20,
        PlayOptions.ODI => PrefKeys.HighestSixesInInningODI,
        PlayOptions.T10 => PrefKeys.HighestSixesInInningT10,
        PlayOptions.Test => PrefKeys.HighestSixesInInningTest,
        _ => null,
    };

    private static bool AnyFormatCounted(IPreferenceStore prefs)
    {
        foreach (var key in FormatCounters)
            if (prefs.GetInt(key) != 0) return true;
        return false;
    }

    private static void KeepHigher(IPreferenceStore prefs, string key, int value)
    {
        if (value > prefs.GetInt(key)) prefs.SetInt(key, value);
    }

    private static void Increment(IPreferenceStore prefs, string key) => prefs.SetInt(key, prefs.GetInt(key) + 1);
}
