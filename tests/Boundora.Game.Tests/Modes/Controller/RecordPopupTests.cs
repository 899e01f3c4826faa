/*
 * Plays scripted innings in a headless match and checks when the record and high-score popups
 * appear, what they say and how they move. Each test seeds the preferences through MatchFixture
 * before the match starts, then feeds balls with Play and reads the popups from the controller's
 * Records. The completed-match count of the format being played decides whether popups show, and
 * the stored bests decide which balls raise one. The last test lets session time pass in steps to
 * follow a popup from its outside position to its place and back.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Match;


namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The record popups during an innings: only once the format has been completed before.</summary>
public class RecordPopupTests
{
    [Theory]
    [InlineData(PlayOptions.T20, PrefKeys.TotalGameCompletedT20, PrefKeys.IOHighScore, "T20")]
    [InlineData(PlayOptions.ODI, PrefKeys.TotalGameCompletedODI, PrefKeys.IOHighScoreForODI, "ODI")]
    [InlineData(PlayOptions.T10, PrefKeys.TotalGameCompletedT10, PrefKeys.IOHighScoreForT10, "T10")]
    [InlineData(PlayOptions.Test, PrefKeys.TotalGameCompletedTest, PrefKeys.IOHighScoreForTest, "Test")]
    public void A_new_best_shows_once_the_format_was_completed(string format, string completedKey, string highScoreKey, string tag)
    {
        using var match = new MatchFixture(prefs: p =>
        {
            p.SetInt(completedKey, 1);
            // With 7 stored, a six alone (6) leaves the best standing and the two after it (8)
            // passes it, so each ball raises a different popup.
            p.SetInt(highScoreKey, 7);
        });
        // The rank gives the player a starting score, so it has to be 0 for the total to come from
        // the two balls alone.
        match.UserRank = 0;
        match.Start(format);
        var c = match.Controller;
        match.Play("6");
        Assert.True(c.Records.RecordPopup!.GameObject.ActiveSelf);
        Assert.Equal("1 six in an inning (" + tag + ")", c.Records.RecordText!.Value);
        Assert.Equal(1, c.Records.CountShown);
        Assert.False(c.Records.HighScorePopup!.GameObject.ActiveSelf);

        match.Play("2");
        Assert.Equal(8, match.Prefs.GetInt(highScoreKey));
        Assert.Equal("8 New HighScore (" + tag + ")", c.Records.HighScoreText!.Value);
        Assert.True(c.Records.HighScorePopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Nothing_shows_before_a_match_of_the_format_was_completed()
    {
        // Three completed ODIs do not open the popups for a T20: the count is looked up for the
        // format being played.
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.TotalGameCompletedODI, 3));
        match.Start(PlayOptions.T20);
        match.Play("6 6 4");
        Assert.False(match.Controller.Records.RecordPopup!.GameObject.ActiveSelf);
        Assert.False(match.Controller.Records.HighScorePopup!.GameObject.ActiveSelf);
        // Sixteen runs were made, yet the stored best stays at 0, so the high score is not written
        // either while the format is locked.
        Assert.Equal(0, match.Prefs.GetInt(PrefKeys.IOHighScore));
    }

    [Fact]
    public void Sixes_and_fours_share_the_count_last_shown()
    {
        using var match = new MatchFixture(prefs: p =>
        {
            p.SetInt(PrefKeys.TotalGameCompletedT20, 1);
            // Both bests are 2, so the third six is the first ball to beat one, and the later
            // fours start from the same threshold.
            p.SetInt(PrefKeys.HighestSixesInInningT20, 2);
            p.SetInt(PrefKeys.HighestFoursInInningT20, 2);
        });
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        match.Play("6 6 6");
        Assert.Equal("3 sixes in an inning (T20)", c.Records.RecordText!.Value);
        match.Play("4 4 4");
        // Three fours beat the best too, but three is the count already shown.
        Assert.Equal("3 sixes in an inning (T20)", c.Records.RecordText.Value);
        match.Play("4");
        Assert.Equal("4 fours in an inning (T20)", c.Records.RecordText.Value);
        // Three sixes were shown, but the stored best is still 2: raising the popup during the
        // innings does not write this key.
        Assert.Equal(2, match.Prefs.GetInt(PrefKeys.HighestSixesInInningT20));
    }

    [Fact]
    public void A_challenge_keeps_no_records()
    {
        // The completed count is set, so it is the format and not a missing count that keeps the
        // popups hidden.
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.TotalGameCompletedChallenge, 2));
        match.Start(PlayOptions.Challenge);
        match.Play("6 6");
        Assert.False(match.Controller.Records.RecordPopup!.GameObject.ActiveSelf);
        Assert.False(match.Controller.Records.HighScorePopup!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_slides_in_stays_two_seconds_and_slides_out()
    {
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.TotalGameCompletedT20, 1));
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        var popup = c.Records.RecordPopup!;
        var highScore = c.Records.HighScorePopup!;
        match.Play("6");
        // The popup is active at once but still at its outside position, because the slide needs
        // session time to pass.
        Assert.Equal(c.Records.Out, popup.AnchoredPosition);
        match.Session.Run(RecordPopups.SlideInSeconds + 0.05);
        Assert.Equal(c.Records.RecordIn, popup.AnchoredPosition);
        // No high score is seeded, so the same six also beats the stored score and brings in the
        // second popup.
        Assert.Equal(c.Records.HighScoreIn, highScore.AnchoredPosition);

        // With the earlier run this adds up to ShownSeconds + HideAfterExitSeconds - 0.05, just
        // before the popup is deactivated. The next 0.15 seconds carry the clock 0.1 past that
        // moment.
        match.Session.Run(RecordPopups.ShownSeconds - RecordPopups.SlideInSeconds + RecordPopups.HideAfterExitSeconds - 0.1);
        Assert.True(popup.GameObject.ActiveSelf);
        match.Session.Run(0.15);
        Assert.False(popup.GameObject.ActiveSelf);
        match.Session.Run(RecordPopups.SlideOutSeconds);
        Assert.Equal(c.Records.Out, highScore.AnchoredPosition);
    }
}
