/*
 * Copies a Test race between the controller and the preference store, under keys that Save and the
 * two restore methods share. Save writes one set of keys per racer, then the innings' figures,
 * then the resumable mark. RestorePlayers and RestoreInnings read only the store, so neither
 * depends on the other having run. Neither checks or clears the mark; that is left to the caller.
 */
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Modes.Match;

namespace Boundora.Modes.TestMatch;

/// <summary>A Test match left half-way: the whole race in the preference store, and how it comes back.</summary>
public static class TestMatchProgress
{
    /// <summary>Stores the race and marks a saved Test as waiting.</summary>
    public static void Save(MatchController controller, IPreferenceStore prefs)
    {
        // The keys hold one race: a new save overwrites the previous one.
        var players = controller.Racers;
        // Keys go by position in Racers, not by name, so the list must have the same order when it
        // is restored.
        for (var i = 0; i < players.Count; i++)
        {
            var record = players[i];
            prefs.SetString(PrefKeys.SavedPlayerName(i), record.PlayerName);
            prefs.SetInt(PrefKeys.SavedPlayerScore(i), record.PlayerScore);
            prefs.SetInt(PrefKeys.SavedPlayerWicket(i), record.PlayerWicket);
            prefs.SetInt(PrefKeys.SavedPlayerBall(i), record.PlayerBalls);
            prefs.SetInt(PrefKeys.SavedPlayerBatID(i), record.PlayerBatID);
            prefs.SetInt(PrefKeys.SavedPlayerAccessoryID(i), record.PlayerAccessoryID);
            prefs.SetInt(PrefKeys.SavedPlayerTrackID(i), record.PlayerTrakID);
            prefs.SetInt(PrefKeys.SavedPlayerTshirtID(i), record.PlayerTshirtID);
        }
        prefs.SetInt(PrefKeys.TotalFourInTest, controller.TotalFoursInnings);
        prefs.SetInt(PrefKeys.TotalSixInTest, controller.TotalSixesInnings);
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
    public static void RestorePlayers(MatchController controller, IPreferenceStore prefs, GameRandom random)
    {
        controller.TotalFoursInnings = prefs.GetInt(PrefKeys.TotalFourInTest);
        controller.TotalSixesInnings = prefs.GetInt(PrefKeys.TotalSixInTest);
        var teams = controller.TotalTeamsList;
        var players = controller.Racers;
        // Fills the existing records in place, so Racers must already be populated; an empty list
        // restores no player.
        for (var i = 0; i < players.Count; i++)
        {
            var record = players[i];
            var name = PrefKeys.SavedPlayerName(i);
            // The draw needs both a missing key and a non-empty team list; with no teams the
            // store's own default is used, which avoids indexing an empty list.
            record.PlayerName = prefs.HasKey(name) || teams.Count == 0
                ? prefs.GetString(name)
                : teams[random.Range(0, teams.Count)];
            record.PlayerScore = prefs.GetInt(PrefKeys.SavedPlayerScore(i));
            record.PlayerWicket = prefs.GetInt(PrefKeys.SavedPlayerWicket(i));
            record.PlayerBalls = prefs.GetInt(PrefKeys.SavedPlayerBall(i));
            record.PlayerBatID = prefs.GetInt(PrefKeys.SavedPlayerBatID(i));
            record.PlayerAccessoryID = prefs.GetInt(PrefKeys.SavedPlayerAccessoryID(i));
            record.PlayerTrakID = prefs.GetInt(PrefKeys.SavedPlayerTrackID(i));
            record.PlayerTshirtID = prefs.GetInt(PrefKeys.SavedPlayerTshirtID(i));
        }
    }

    /// <summary>The two batsmen at the crease, who is on strike, and the innings' balls and wickets.</summary>
    public static void RestoreInnings(MatchController controller, IPreferenceStore prefs)
    {
        controller.Player1Score = prefs.GetInt(PrefKeys.Player1Score);
        controller.Player2Score = prefs.GetInt(PrefKeys.Player2Score);
        controller.Player1BallFaced = prefs.GetInt(PrefKeys.Player1BallFaced);
        controller.Player2BallFaced = prefs.GetInt(PrefKeys.Player2BallFaced);
        // The innings' balls and wickets have no keys of their own and come from racer 0's record:
        // a saved 37 balls and 3 wickets there become TotalBalls 37 and TotalWicketFallen 3.
        controller.TotalBalls = prefs.GetInt(PrefKeys.SavedPlayerBall(0));
        controller.TotalWicketFallen = prefs.GetInt(PrefKeys.SavedPlayerWicket(0));
        // Only 1 or 2 can result: a stored 2 stays 2, while a missing key, 0 or 7 gives 1.
        controller.BatsmanOnStrike = prefs.GetInt(PrefKeys.BatsmanOnStrike, 1) == 2 ? 2 : 1;
    }
}
