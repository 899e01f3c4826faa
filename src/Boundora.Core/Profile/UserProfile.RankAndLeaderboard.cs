/*
 * Works out the average finishing position from counters in the preferences, and stores there the
 * time of the last leaderboard reward.
 */
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const int PlayersInMatch = 6;

    /// <summary>The average finishing position over every completed match of all formats; 0 before the first.</summary>
    public float GetIoModeAverageRank()
    {
        var prefs = World.Preferences;
        var completed = prefs.GetInt(PrefKeys.TotalGameCompletedT20) + prefs.GetInt(PrefKeys.TotalGameCompletedODI)
            + prefs.GetInt(PrefKeys.TotalGameCompletedT10) + prefs.GetInt(PrefKeys.TotalGameCompletedTest)
            + prefs.GetInt(PrefKeys.TotalGameCompletedChallenge);
        // Without this, a float division by zero would follow.
        if (completed == 0) return 0f;
        // Two first places and one fourth over three matches give (1*2 + 4*1) / 3 = 2; the cast
        // below keeps any fraction.
        var positionSum = 0;
        for (var position = 1; position <= PlayersInMatch; position++)
            positionSum += position * prefs.GetInt(PrefKeys.PlayerRankCount(position));
        return (float)positionSum / completed;
    }

    public void SetLastewardCollectedTime(DateTime lastTime) =>
        World.Preferences.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(lastTime));
}
