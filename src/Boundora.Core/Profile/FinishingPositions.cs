using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>The player's finishing positions over the matches completed, as the preferences count them.</summary>
internal static class FinishingPositions
{
    public const int PlayersInMatch = 6;

    /// <summary>The average finishing position over every completed match of all formats; 0 before the first.</summary>
    public static float Average(IPreferenceStore prefs)
    {
        var completed = prefs.GetInt(PrefKeys.TotalGameCompletedT20) + prefs.GetInt(PrefKeys.TotalGameCompletedODI)
            + prefs.GetInt(PrefKeys.TotalGameCompletedT10) + prefs.GetInt(PrefKeys.TotalGameCompletedTest)
            + prefs.GetInt(PrefKeys.TotalGameCompletedChallenge);
        if (completed == 0) return 0f;
        var positionSum = 0;
        for (var position = 1; position <= PlayersInMatch; position++)
            positionSum += position * prefs.GetInt(PrefKeys.PlayerRankCount(position));
        return (float)positionSum / completed;
    }
}
