/*
 * Tests how credited balls change the player's innings: strike, batsmen, totals, streaks and the
 * strip of recent balls. Most tests start a T20 match and feed MatchController directly through
 * the fixture's Play, where a number is runs, "x" marks an extra and "W" is a wicket. Two go
 * through the scene's Delivery instead, to cover doubling and the check for being in a match.
 * Streaks and lifetime runs are kept in the prefs, the rest on the controller and its racers.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Play;


namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The player's innings: the strike, the batsmen, wickets, streaks and the last six balls.</summary>
public class InningsScoringTests
{
    /// <summary>
    /// Batsman 1 starts on strike. Odd runs cross the batsmen and the end of an over crosses them
    /// again, so a single off the sixth ball crosses twice and leaves batsman 1 facing.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 1", 2)] // a single off the fourth ball crosses
    [InlineData("0 0 0 0 0 1", 1)] // a single off the sixth keeps the strike
    [InlineData("0 0 0 0 0 0", 2)] // a dot off the sixth: the over ends
    [InlineData("0 0 0 0 0 4", 2)]
    [InlineData("0 0 0 0 0 3", 1)]
    [InlineData("3", 2)]
    [InlineData("2", 1)]
    [InlineData("0 0 0 0 0 0 x1", 2)] // an extra at an over's start worth one keeps it
    [InlineData("0 0 0 0 0 0 x2", 1)] // a doubled extra there changes it
    [InlineData("x1", 1)]
    [InlineData("0 0 0 0 0 W", 1)] // the new batsman faces the next ball, also off the last of an over
    public void The_strike_turns_over_by_runs_and_overs(string deliveries, int onStrike)
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        match.Play(deliveries);
        Assert.Equal(onStrike, match.Controller.BatsmanOnStrike);
    }

    [Fact]
    public void Runs_go_to_the_batsman_on_strike_and_extras_to_the_total_only()
    {
        using var match = new MatchFixture();
        match.UserRank = 0;
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        // Batsman 1 scores 4 and 1 and crosses, batsman 2 scores 2, the extra crosses them back,
        // and batsman 1 hits 6: 11 off 3 and 2 off 1. The extra adds a run to the total of 14 but
        // no ball, so four balls are counted.
        match.Play("4 1 2 x1 6");
        // The extra's run crosses the batsmen back without counting for either.
        Assert.Equal((11, 3), (c.Player1Score, c.Player1BallFaced));
        Assert.Equal((2, 1), (c.Player2Score, c.Player2BallFaced));
        Assert.Equal((14, 4, 4), (match.Me.PlayerScore, match.Me.PlayerBalls, c.TotalBalls));
        Assert.Equal("14/0 (0.4)", c.Innings.MainScoreText!.Value);
        Assert.Equal("14", c.Innings.SideScoreText!.Value);
        Assert.Equal(match.Batsmen[0] + "* 11 (3)", c.Innings.Player1Text!.Value);
        Assert.Equal(match.Batsmen[1] + " 2 (1)", c.Innings.Player2Text!.Value);
    }

    [Fact]
    public void Forty_five_balls_read_as_seven_overs_and_three()
    {
        using var match = new MatchFixture();
        match.UserRank = 2;
        match.Start(PlayOptions.T20);
        // 21 singles, a wicket, 22 singles and a wicket are 45 balls, and 45 = 7 x 6 + 3 reads as
        // 7.3. The 45 before the slash is runs: with UserRank at 2 the 43 singles read as 45,
        // while the test with UserRank at 0 shows just the runs played.
        match.Play(string.Join(' ', Enumerable.Repeat("1", 21)) + " W " + string.Join(' ', Enumerable.Repeat("1", 22)) + " W");
        Assert.Equal("45/2 (7.3)", match.Controller.Innings.MainScoreText!.Value);
    }

    [Fact]
    public void A_wicket_brings_in_the_next_batsman_and_the_tenth_ends_the_innings()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        var order = match.Batsmen;
        match.Play("4 1 W");
        // The second batsman, on strike, is out: the third of the order replaces him with nothing scored.
        Assert.Equal((order[0], order[2]), (c.Player1Name, c.Player2Name));
        Assert.Equal((0, 0, 2), (c.Player2Score, c.Player2BallFaced, c.BatsmanOnStrike));
        Assert.Equal((1, 3, 3), (match.Me.PlayerWicket, match.Me.PlayerBalls, c.TotalBalls));
        Assert.Equal(order[2] + "* 0 (0)", c.Innings.Player2Text!.Value);

        // These bring the wickets to nine. Two batsmen opened and nine have come in, so the
        // eleventh, order[10], is at the crease and the innings is still alive.
        match.Play("W W W W W W W W");
        Assert.False(c.IsAllOut);
        Assert.Equal(order[10], c.Player2Name);
        // An opponent scores through a scheduled call to AddRunsToPlayer, so whether that call is
        // pending tells whether the race is still on.
        var opponent = c.Racers[1].PlayerObj!.GetComponent<OpponentRacer>()!;
        Assert.True(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));

        match.Play("W");
        Assert.True(c.IsAllOut);
        Assert.Equal(10, c.TotalWicketFallen);
        // No one replaces the tenth man, and the race stops for everyone.
        Assert.Equal((order[0], order[10]), (c.Player1Name, c.Player2Name));
        Assert.False(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));
    }

    [Fact]
    public void Doubled_runs_are_labelled_and_counted_as_the_boundary_they_make()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var gm = BallInPlay.Instance!;
        // The lifetime total is measured as a difference, so runs stored before this match do not
        // matter.
        var before = match.LifetimeRuns;
        gm.IsPowerInUseDoubleUp = true;
        // CreditRuns returns the doubled figure. The 3 becomes 6 and counts as a six; the 4
        // becomes 8 and still counts as a four. With the extra's 1, the lifetime total grows by 6
        // + 8 + 1 = 15.
        Assert.Equal(6, match.Session.Scene.Play.Delivery.CreditRuns(3, false));
        Assert.Equal(8, match.Session.Scene.Play.Delivery.CreditRuns(4, false));
        gm.IsPowerInUseDoubleUp = false;
        match.Session.Scene.Play.Delivery.CreditRuns(1, true);
        match.Session.Scene.Play.Delivery.CreditWicket();

        var c = match.Controller;
        Assert.Equal(new[] { "6", "8", "Ex", "W" }, c.Strip.Labels);
        Assert.Equal((1, 1), (c.TotalSixesInnings, c.TotalFoursInnings));
        Assert.Equal(15, match.LifetimeRuns - before);
        Assert.Equal(1, match.Me.PlayerWicket);
    }

    [Fact]
    public void Outside_a_match_the_profile_credits_only_the_lifetime_total()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        // Switched off after play has started, so the controller is ready to take runs, and it is
        // this flag that keeps the ball and the wicket from reaching it.
        match.Profile.IsInMatch = false;
        match.Session.Scene.Play.Delivery.CreditRuns(4, false);
        match.Session.Scene.Play.Delivery.CreditWicket();
        Assert.Equal(0, match.Controller.TotalBalls);
        Assert.Empty(match.Controller.Strip.Labels);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void A_six_streak_ended_keeps_the_best(int storedBest, int best)
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        // The streak of three beats a stored best of 2 but not one of 5, so a longer record is not
        // overwritten. The best is checked once the single has ended the streak and set its count
        // to 0.
        match.Prefs.SetInt(PrefKeys.HighestNumberOfConSix, storedBest);
        match.Play("6 6 6");
        Assert.Equal(3, match.Prefs.GetInt(PrefKeys.NumberOfConSix));
        match.Play("1");
        Assert.Equal(best, match.Prefs.GetInt(PrefKeys.HighestNumberOfConSix));
        Assert.Equal(0, match.Prefs.GetInt(PrefKeys.NumberOfConSix));
        Assert.Equal(3, match.Controller.TotalSixesInnings);
    }

    [Fact]
    public void A_wicket_leaves_the_streaks_alone()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        // The wicket neither ends the streak nor adds to it: two fours before it and one after
        // make three.
        match.Play("4 4 W");
        Assert.Equal(2, match.Prefs.GetInt(PrefKeys.NumberOfConFour));
        match.Play("4");
        Assert.Equal(3, match.Prefs.GetInt(PrefKeys.NumberOfConFour));
    }

    [Fact]
    public void The_strips_keep_the_last_six_balls()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        // The main strip shows its slots from the start, while the side strip reveals a slot when
        // a ball fills it.
        Assert.All(c.Strip.MainSlots, slot => Assert.True(slot.ActiveSelf));
        Assert.All(c.Strip.SideSlots, slot => Assert.False(slot.ActiveSelf));

        match.Play("1 0 4");
        Assert.True(c.Strip.SideSlots[1].ActiveSelf);
        Assert.False(c.Strip.SideSlots[3].ActiveSelf);
        // A ball without runs shows the slot's dot object in place of its text, although its label
        // is still "0".
        var dot = c.Strip.MainSlots[1].Transform;
        Assert.True(dot.Find(OpponentRacer.DotBallName)!.GameObject.ActiveSelf);
        Assert.False(dot.Find(OpponentRacer.StripTextName)!.GameObject.ActiveSelf);

        // This makes seven balls, so the opening 1 drops off and the others move up a slot. The
        // dot moves from slot 1 to slot 0, and its dot object must be switched on there.
        match.Play("6 x1 W 2");
        Assert.Equal(new[] { "0", "4", "6", "Ex", "W", "2" }, c.Strip.Labels);
        Assert.Equal("W", MatchFixture.TextOf(c.Strip.MainSlots[4], OpponentRacer.StripTextName));
        Assert.Equal("0", c.Strip.Labels[0]);
        Assert.True(c.Strip.MainSlots[0].Transform.Find(OpponentRacer.DotBallName)!.GameObject.ActiveSelf);
    }
}
