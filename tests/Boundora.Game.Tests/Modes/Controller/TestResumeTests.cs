/*
 * Saves a Test match part-way and checks what a later start brings back, both in a fresh session
 * and after leaving through the quit popup in the same one. The saved state lives in preference
 * keys: a flag says that a save exists, and further keys hold the racers, the batsmen and the
 * boundary counts. Starting a Test with the flag set restores from those keys, with defaults for
 * missing ones, while other formats ignore them and leave them in place. CopyInto carries the keys
 * from one fixture's store to another to imitate a restart.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.Modes.Match;
using Boundora.Modes.TestMatch;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;


namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>A Test left half-way and started again.</summary>
public class TestResumeTests
{
    [Fact]
    public void A_saved_test_comes_back_with_its_innings_and_race()
    {
        var saved = new Dictionary<string, (int Score, int Wkt, int Balls, int Shirt, string Name)>();
        using var first = new MatchFixture(seed: 4);
        first.UserRank = 0;
        first.Start(PlayOptions.Test);
        // 37 balls with three wickets; the second batsman is on strike.
        first.Play("4 0 W 6 0 0 0 0 0 1 W 2 2 0 0 0 0 0 0 0 W 0 0 0 0 0 0 0 0 0 0 0 0 0 0 6 0");
        var c = first.Controller;
        Assert.Equal((37, 3, 2), (c.TotalBalls, c.TotalWicketFallen, c.BatsmanOnStrike));
        // One racer is given a score by hand before saving, so the comparison below covers a value
        // that the script did not produce.
        c.Racers[2].PlayerScore = 33;
        var batsman2 = (c.Player2Score, c.Player2BallFaced);
        TestMatchProgress.Save(c, first.Prefs);
        Assert.Equal(1, first.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        var records = c.Racers.Select(p => (p.PlayerName, p.PlayerScore, p.PlayerWicket, p.PlayerBalls, p.PlayerTshirtID, p.PlayerBatID)).ToList();

        // The second fixture has its own store and another seed, so racers that match the first
        // match must have come from the copied keys and not from a new draw.
        using var resumed = new MatchFixture(seed: 8, prefs: p => CopyInto(first, p));
        var lifetime = resumed.LifetimeRuns;
        resumed.Start(PlayOptions.Test);
        var r = resumed.Controller;
        Assert.Equal(records, r.Racers.Select(p => (p.PlayerName, p.PlayerScore, p.PlayerWicket, p.PlayerBalls, p.PlayerTshirtID, p.PlayerBatID)).ToList());
        // The script makes 4 + 6 + 1 + 2 + 2 + 6 = 21 runs for three wickets, and 37 balls are six
        // overs and one ball.
        Assert.Equal("21/3 (6.1)", r.Innings.MainScoreText!.Value);
        // The names at the crease follow from the wickets: three down gives entries 3 and 4, just
        // as none down gives entries 0 and 1 in the defaults test.
        Assert.Equal((resumed.Batsmen[3], resumed.Batsmen[4]), (r.Player1Name, r.Player2Name));
        Assert.Equal(2, r.BatsmanOnStrike);
        Assert.Equal(batsman2, (r.Player2Score, r.Player2BallFaced));
        // The asterisk marks the batsman on strike, so this text also proves that the strike was
        // restored before the scoreboard was written.
        Assert.Equal(resumed.Batsmen[4] + "* " + batsman2.Player2Score + " (" + batsman2.Player2BallFaced + ")", r.Innings.Player2Text!.Value);
        Assert.Equal((2, 1), (r.TotalSixesInnings, r.TotalFoursInnings));
        // One ball of the seventh over has been bowled, yet the strip is empty: the labels of
        // single balls do not come back with the match.
        Assert.Empty(r.Strip.Labels);
        // The runs were counted into the lifetime total as they were made.
        Assert.Equal(lifetime, resumed.LifetimeRuns);
    }

    [Fact]
    public void Leaving_a_test_with_the_back_key_and_pressing_test_again_resumes_it()
    {
        using var match = new MatchFixture(seed: 6);
        match.Start(PlayOptions.Test);
        match.Play("4 1 W 6");
        var c = match.Controller;
        // Compared as a whole after the resume, so the test need not know which starting score the
        // rank gave.
        var innings = (c.Racers[0].PlayerScore, c.TotalWicketFallen, c.TotalBalls);

        match.Stack.OnBackButtonPressed(false);
        Assert.Equal(ScreenNames.QuitTestMode, match.Stack.PeekScreen()!.Name);
        // The input gate has to reopen after the back key before the popup is answered, as it
        // would for a real press.
        Assert.True(match.Session.RunUntil(() => InputGate.CanInput, 2));
        match.Stack.PeekScreen()!.GetComponent<LeaveTestPopup>()!.OnYesButtonClicked();
        match.Session.Run(0.5);
        Assert.Equal(ScreenNames.MainBG, match.Stack.PeekScreen()!.Name);
        Assert.Equal(1, match.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        // Home again, back asks to quit the game, not to leave a match that is not running.
        Assert.True(match.Stack.IsBackAccepted);

        Assert.True(match.Session.RunUntil(() => InputGate.CanInput, 5));
        match.Session.Scene.HomeScreen.OnPlayButtonPressed(PlayOptions.Test);
        // The match starts some time after the button press, so the numbers can be read only once
        // it is running. The controller is the same object as before, reached again through the
        // home screen.
        Assert.True(match.Session.RunUntil(() => match.Controller.IsMatchRunning, 5));
        Assert.Equal(innings, (c.Racers[0].PlayerScore, c.TotalWicketFallen, c.TotalBalls));
    }

    [Fact]
    public void Missing_keys_give_their_defaults()
    {
        // Only the flag is stored, with no racer or batsman keys behind it, so each restored value
        // has to fall back to its default: no balls, no wickets, the first batsman on strike and
        // names from the team list.
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.IsTestMatchProgressSaved, 1));
        match.Start(PlayOptions.Test);
        var c = match.Controller;
        Assert.Equal((0, 0, 1), (c.TotalBalls, c.TotalWicketFallen, c.BatsmanOnStrike));
        Assert.All(c.Racers, p => Assert.Contains(p.PlayerName, c.TotalTeamsList));
        Assert.Equal((match.Batsmen[0], match.Batsmen[1]), (c.Player1Name, c.Player2Name));
    }

    [Theory]
    [InlineData(PlayOptions.T20)]
    [InlineData(PlayOptions.Challenge)]
    public void Other_formats_start_fresh_and_leave_the_saved_test(string format)
    {
        using var match = new MatchFixture(prefs: p =>
        {
            p.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
            // 40 balls and 90 runs are values a fresh match could not show at its start, so any
            // leak from the saved Test would be visible.
            p.SetInt(PrefKeys.SavedPlayerBall(0), 40);
            p.SetInt(PrefKeys.SavedPlayerScore(0), 90);
        });
        match.UserRank = 3;
        match.Start(format);
        // The 3 is the starting score that comes with rank 3, not a trace of the saved 90.
        Assert.Equal((0, 3), (match.Controller.TotalBalls, match.Me.PlayerScore));
        Assert.Equal(1, match.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        Assert.Equal(40, match.Prefs.GetInt(PrefKeys.SavedPlayerBall(0)));
    }

    [Fact]
    public void A_new_test_counts_its_starting_score_once()
    {
        using var match = new MatchFixture();
        match.UserRank = 6;
        var before = match.LifetimeRuns;
        match.Start(PlayOptions.Test);
        // Rank 6 starts the player on 6 runs. Counting them both when the score is set and again
        // when the match begins would give 12.
        Assert.Equal(6, match.LifetimeRuns - before);
    }

    /// <summary>
    /// Copies the keys that a resumed Test is checked against, including the lifetime run total. A
    /// key that is absent in the source is written with the value GetInt returns for it, so the
    /// copy cannot show a missing key. A newly saved value has to be added here before the resume
    /// test can see it.
    /// </summary>
    private static void CopyInto(MatchFixture from, Boundora.Engine.Prefs.MemoryPreferenceStore to)
    {
        to.SetInt(PrefKeys.IsTestMatchProgressSaved, from.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        foreach (var key in new[] { PrefKeys.TotalFourInTest, PrefKeys.TotalSixInTest, PrefKeys.Player1Score, PrefKeys.Player1BallFaced,
                     PrefKeys.Player2Score, PrefKeys.Player2BallFaced, PrefKeys.BatsmanOnStrike, PrefKeys.PrefsPlayerStatesTotalRun })
            to.SetInt(key, from.Prefs.GetInt(key));
        // Racers are stored by index, 0 to 5, with the name as a string and the rest as integers.
        for (var i = 0; i < 6; i++)
        {
            to.SetString(PrefKeys.SavedPlayerName(i), from.Prefs.GetString(PrefKeys.SavedPlayerName(i)));
            foreach (var key in new[] { PrefKeys.SavedPlayerScore(i), PrefKeys.SavedPlayerWicket(i), PrefKeys.SavedPlayerBall(i), PrefKeys.SavedPlayerBatID(i),
                         PrefKeys.SavedPlayerAccessoryID(i), PrefKeys.SavedPlayerTrackID(i), PrefKeys.SavedPlayerTshirtID(i) })
                to.SetInt(key, from.Prefs.GetInt(key));
        }
    }
}
