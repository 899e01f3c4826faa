using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Modes.Match;

namespace Boundora.Modes.TestMatch;

/// <summary>A Test match left half-way: the whole race in the preference store, and how it comes back.</summary>
public static class TestMatchProgress
{
    /// <summary>Stores the race and marks a saved Test as waiting.</summary>
    public static void Save(IOModeController controller, IPreferenceStore prefs)
    {
        var players = controller.ioPlayerDataList;
        for (var i = 0; i < players.Count; i++)
        {
            var record = players[i];
            prefs.SetString(PrefKeys.SavedPlayerName(i), record.playerName);
            prefs.SetInt(PrefKeys.SavedPlayerScore(i), record.playerScore);
            prefs.SetInt(PrefKeys.SavedPlayerWkt(i), record.playerWkt);
            prefs.SetInt(PrefKeys.SavedPlayerBall(i), record.playerBalls);
            prefs.SetInt(PrefKeys.SavedPlayerBatID(i), record.playerBatID);
            prefs.SetInt(PrefKeys.SavedPlayerAccessoryID(i), record.playerAccessoryID);
            prefs.SetInt(PrefKeys.SavedPlayerTrackID(i), record.playerTrakID);
            prefs.SetInt(PrefKeys.SavedPlayerTshirtID(i), record.playerTshirtID);
        }
        prefs.SetInt(PrefKeys.TotalFourInTest, controller.TotalFoursIninning);
        prefs.SetInt(PrefKeys.TotalSixInTest, controller.TotalSixesIninning);
        prefs.SetInt(PrefKeys.Player1Score, controller.Player1Score);
        prefs.SetInt(PrefKeys.Player1BallFaced, controller.Player1BallFaced);
        prefs.SetInt(PrefKeys.Player2Score, controller.Player2Score);
        prefs.SetInt(PrefKeys.Player2BallFaced, controller.Player2BallFaced);
        prefs.SetInt(PrefKeys.BatsmanOnStrike, controller.BatsmanOnStrike);
        // Written last: a save cut short leaves no half-stored race marked as resumable.
        prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
        prefs.Save();
    }

    /// <summary>The six records and the innings' boundaries; a missing name becomes a random team code.</summary>
    public static void RestorePlayers(IOModeController controller, IPreferenceStore prefs, GameRandom random)
    {
        controller.TotalFoursIninning = prefs.GetInt(PrefKeys.TotalFourInTest);
        controller.TotalSixesIninning = prefs.GetInt(PrefKeys.TotalSixInTest);
        var teams = controller.TotalTeamsList;
        var players = controller.ioPlayerDataList;
        for (var i = 0; i < players.Count; i++)
        {
            var record = players[i];
            var name = PrefKeys.SavedPlayerName(i);
            record.playerName = prefs.HasKey(name) || teams.Count == 0
                ? prefs.GetString(name)
                : teams[random.Range(0, teams.Count)];
            record.playerScore = prefs.GetInt(PrefKeys.SavedPlayerScore(i));
            record.playerWkt = prefs.GetInt(PrefKeys.SavedPlayerWkt(i));
            record.playerBalls = prefs.GetInt(PrefKeys.SavedPlayerBall(i));
            record.playerBatID = prefs.GetInt(PrefKeys.SavedPlayerBatID(i));
            record.playerAccessoryID = prefs.GetInt(PrefKeys.SavedPlayerAccessoryID(i));
            record.playerTrakID = prefs.GetInt(PrefKeys.SavedPlayerTrackID(i));
            record.playerTshirtID = prefs.GetInt(PrefKeys.SavedPlayerTshirtID(i));
        }
    }

    /// <summary>The two batsmen at the crease, who is on strike, and the innings' balls and wickets.</summary>
    public static void RestoreInnings(IOModeController controller, IPreferenceStore prefs)
    {
        controller.Player1Score = prefs.GetInt(PrefKeys.Player1Score);
        controller.Player2Score = prefs.GetInt(PrefKeys.Player2Score);
        controller.Player1BallFaced = prefs.GetInt(PrefKeys.Player1BallFaced);
        controller.Player2BallFaced = prefs.GetInt(PrefKeys.Player2BallFaced);
        controller.TotalBalls = prefs.GetInt(PrefKeys.SavedPlayerBall(0));
        controller.TotalWktFallen = prefs.GetInt(PrefKeys.SavedPlayerWkt(0));
        controller.BatsmanOnStrike = prefs.GetInt(PrefKeys.BatsmanOnStrike, 1) == 2 ? 2 : 1;
    }
}
