/*
 * Runs matches in a headless game and checks what goes on around the player's own balls. Ranking
 * tests write scores into the racers and call SetPlayerRank, then read the rows, the lead line and
 * the panels. Challenge tests set a goal with StartChallenge, play deliveries from a string and
 * call CheckChallengeComplete, since the result is read only after that check. The others let time
 * run to follow the clock, or press auto-play and watch its scheduled tap, its button and the
 * arrow hint. InputGate, DeliveryCycle and BallInPlay are reached through static members, so the
 * fixture must have set up the game before they are used.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Challenge;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Powers;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;


namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The race around the player's innings: the ranking, the clock, the challenge's end and auto-play.</summary>
public class RaceTests
{
    [Fact]
    public void A_tie_for_first_lists_the_player_first_with_a_lead_of_nothing()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        // The player and racer 1 both have 20. The tie must go to the player, and the lead is then
        // 20 - 20 = 0, shown with a plus and in the colour for being ahead.
        SetScores(c, 20, 20, 3, 8, 1, 0);
        c.SetPlayerRank();
        Assert.Same(match.Me, c.Ranking.Ranked[0]);
        Assert.Same(c.Racers[1], c.Ranking.Ranked[1]);
        Assert.Equal("1) " + MatchFixture.PlayerName + " : 20", c.Ranking.RowTexts[0].Value);
        Assert.Equal("+ 0 Runs", c.Ranking.AheadBehindText!.Value);
        Assert.Equal(RaceRanking.AheadInk, c.Ranking.AheadBehindText.Color);
    }

    [Fact]
    public void Behind_the_leader_the_line_shows_the_gap_in_red_and_the_panels_take_their_rows()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        // Sorted, these are 17, 12, 10, 8, 3 and 1. The player with 10 is third, and the gap is
        // measured to the leader, 17 - 10 = 7, not to the 12 just above.
        SetScores(c, 10, 3, 17, 8, 1, 12);
        c.SetPlayerRank();
        Assert.Equal("- 7 Runs", c.Ranking.AheadBehindText!.Value);
        Assert.Equal(RaceRanking.BehindInk, c.Ranking.AheadBehindText.Color);
        Assert.Equal("3) " + MatchFixture.PlayerName + " : 10", c.Ranking.RowTexts[2].Value);

        // Panels glide to their rows, so positions are final only after the move time; the extra
        // tenth is a margin.
        match.Session.Run(PanelGlides.MoveSeconds + 0.1);
        // A row's height is its index from zero times the spacing: third place is at 2 spacings
        // and the leader at 0.
        Assert.Equal(2 * c.Ranking.RowSpacing, match.Me.PlayerObj!.RectTransform!.AnchoredPosition.Y);
        Assert.Equal(0f, c.Racers[2].PlayerObj!.RectTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_clock_counts_down_to_zero_and_then_stops_every_opponent()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T10);
        var c = match.Controller;
        // The T10 clock is set to 61 and its first tick comes with the start, so 60 is what the
        // player first sees.
        Assert.Equal("60", c.Clock.ClockText!.Value);
        Assert.True(c.Clock.ClockObject!.ActiveSelf);
        var opponent = c.Racers[4].PlayerObj!.GetComponent<OpponentRacer>()!;
        Assert.True(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));

        match.Session.Run(30);
        Assert.Equal(30, c.CountDownTime);
        // One second more than the 30 still left, to go past zero and show that the clock stays
        // there.
        match.Session.Run(31);
        Assert.Equal(0, c.CountDownTime);
        Assert.Equal("0", c.Clock.ClockText.Value);
        Assert.False(c.Clock.IsRunning);
        Assert.False(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));
    }

    /// <summary>
    /// The same 600 frames must take 9 or 10 seconds off at either scale. A clock that followed the
    /// time scale would lose only about 2 at 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void The_clock_counts_real_seconds_of_play_a_slow_motion_included(float timeScale)
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var before = match.Controller.CountDownTime;

        for (var frame = 0; frame < 600; frame++)
        {
            // Set again before each tick, so that the scale holds for the frame whatever the game
            // wrote to it in the one before.
            match.World.Time.TimeScale = timeScale;
            match.Session.Tick();
        }

        Assert.InRange(before - match.Controller.CountDownTime, 9, 10);
    }

    /// <summary>
    /// Racer 0 scores through the controller and racer 3 through its own panel component; both ways
    /// must refresh the list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_rank_list_shows_a_new_score_as_soon_as_the_panel_does(int racer)
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        match.Session.Run(0.5);

        if (racer == 0) c.AddRuns(6, isExtra: false);
        else c.Racers[racer].PlayerObj!.GetComponent<OpponentRacer>()!.AddRunsOrWicket(OpponentResultCodes.Six);
        // A single tick, so a list that waited for the next timed ranking would be caught.
        match.Session.Tick();

        var record = c.Racers[racer];
        var panel = racer == 0 ? c.Innings.SideScoreText! : record.PlayerObj!.GetComponent<OpponentRacer>()!.ScoreText!;
        var row = c.Ranking.RowTexts.Single(t => t.Value.Contains(record.PlayerName, StringComparison.Ordinal));
        Assert.EndsWith(" : " + panel.Value, row.Value);
        Assert.Equal(record.PlayerScore.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Value);
    }

    [Fact]
    public void A_test_has_no_clock()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.Test);
        Assert.False(match.Controller.Clock.ClockObject!.ActiveSelf);
        Assert.False(match.Controller.Clock.IsRunning);
    }

    /// <summary>
    /// Five sixes already make the 30 runs, and 1 6 6 6 ends in three sixes in a row. In 4 4 1 4
    /// the single breaks the run of fours at two. Six sixes pass the number 10, yet do not meet the
    /// goal of winning.
    /// </summary>
    [Theory]
    [InlineData(ChallengeGoals.ScoreRun, 30, "6 6 6 6 6 1", true)]
    [InlineData(ChallengeGoals.ConsecutiveSix, 3, "1 6 6 6", true)]
    [InlineData(ChallengeGoals.ConsecutiveFour, 3, "4 4 1 4", false)]
    [InlineData(ChallengeGoals.WinGame, 10, "6 6 6 6 6 6", false)]
    public void A_challenge_ends_as_soon_as_its_goal_is_met(string goal, int target, string deliveries, bool met)
    {
        using var match = new MatchFixture();
        // The starting score follows the medal level, so rank 0 keeps it from adding runs to those
        // of the deliveries.
        match.UserRank = 0;
        StartChallenge(match, goal, target);
        match.Play(deliveries);
        match.Controller.CheckChallengeComplete();
        Assert.Equal(met, match.Controller.IsChallengeComplete);
        Assert.Equal(met, match.Stack.PeekScreen()!.Name == ScreenNames.IoModeCompleteScreen);
    }

    [Fact]
    public void A_power_pressed_on_the_wheel_counts_for_a_use_powers_challenge()
    {
        using var match = new MatchFixture();
        match.Profile.UnlockPower(PowerIds.SlowSpin);
        StartChallenge(match, ChallengeGoals.UsePower, 1);
        // The power is pressed only once the wheel turns and input is open, the state in which a
        // player could press it.
        Assert.True(match.Session.RunUntil(() => DeliveryCycle.Instance!.IsRotateArrow && InputGate.CanInput, 10), "the wheel never turned");

        BallInPlay.Instance!.ButtonPowerUse(PowerIds.SlowSpin);

        // One press must raise both the count of this match, which the goal is checked against,
        // and the stored count.
        Assert.Equal(1, match.Controller.PowerUseInCurrentGame);
        Assert.Equal(1, match.Prefs.GetInt(PrefKeys.PowerUseCount));
        match.Controller.CheckChallengeComplete();
        Assert.True(match.Controller.IsChallengeComplete);
    }

    [Fact]
    public void All_out_ends_a_challenge_as_failed()
    {
        using var match = new MatchFixture();
        StartChallenge(match, ChallengeGoals.ScoreRun, 500);
        // Nine wickets leave the innings alive, so the match screen must stay on top. Only the
        // tenth, below, ends it, and the goal of 500 is far from met.
        match.Play("W W W W W W W W W");
        match.Controller.CheckChallengeComplete();
        Assert.Equal(ScreenNames.IOModeScreen, match.Stack.PeekScreen()!.Name);

        match.Play("W");
        match.Controller.CheckChallengeComplete();
        Assert.Equal(ScreenNames.IoModeCompleteScreen, match.Stack.PeekScreen()!.Name);
        Assert.False(match.Controller.IsChallengeComplete);
    }

    [Fact]
    public void A_challenge_met_before_does_not_end_the_next_one()
    {
        using var match = new MatchFixture();
        // Stands for the flag left by an earlier challenge. Starting the next one has to clear it,
        // or the check would end that match at once.
        match.Controller.IsChallengeComplete = true;
        StartChallenge(match, ChallengeGoals.ScoreRun, 500);
        match.Controller.CheckChallengeComplete();
        Assert.False(match.Controller.IsChallengeComplete);
        Assert.Equal(ScreenNames.IOModeScreen, match.Stack.PeekScreen()!.Name);
    }

    [Fact]
    public void A_challenge_ends_when_its_clock_runs_out()
    {
        using var match = new MatchFixture();
        StartChallenge(match, ChallengeGoals.ScoreRun, 500);
        // The clock runs on game time: a six's slow motion stretches it.
        Assert.True(match.Session.RunUntil(() => match.Controller.CountDownTime == 0, 200));
        match.Controller.CheckChallengeComplete();
        Assert.Equal(ScreenNames.IoModeCompleteScreen, match.Stack.PeekScreen()!.Name);
        Assert.False(match.Controller.IsChallengeComplete);
    }

    [Fact]
    public void Auto_play_toggles_its_tap_and_the_button_shows_the_state()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        var button = c.AutoPlay.Button!.Transform;
        Assert.True(button.Find(AutoPlaySwitch.OffName)!.GameObject.ActiveSelf);
        // The first wheel holds input for a moment as it shows.
        Assert.True(match.Session.RunUntil(() => InputGate.CanInput, 2));

        // The first press schedules the repeated tap and the second cancels it; the flag, the
        // schedule and the button icons must change together.
        c.OnAutoPlayButtonClicked();
        Assert.True(c.IsAutoPlayEnabled);
        Assert.True(c.IsInvoking(nameof(MatchController.StartAUtoPlay)));
        Assert.True(button.Find(AutoPlaySwitch.OnName)!.GameObject.ActiveSelf);
        Assert.False(button.Find(AutoPlaySwitch.OffName)!.GameObject.ActiveSelf);

        c.OnAutoPlayButtonClicked();
        Assert.False(c.IsAutoPlayEnabled);
        Assert.False(c.IsInvoking(nameof(MatchController.StartAUtoPlay)));
        Assert.True(button.Find(AutoPlaySwitch.OffName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_arrow_hint_is_off_while_auto_play_stops_the_arrow_and_back_once_the_player_takes_over()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var delivery = DeliveryCycle.Instance!;
        var hint = delivery.ArrowHint.Hint!;
        Assert.True(match.Session.RunUntil(() => delivery.TakesTap, 2));
        Assert.True(hint.ActiveSelf);

        match.Controller.OnAutoPlayButtonClicked();
        Assert.False(hint.ActiveSelf);
        // Auto-play stops this arrow, and the next wait runs on to a later wheel that takes taps,
        // to show that the hint stays off from ball to ball.
        Assert.True(match.Session.RunUntil(() => !delivery.IsRotateArrow, 10));
        Assert.True(match.Session.RunUntil(() => delivery.TakesTap, 30));
        Assert.False(hint.ActiveSelf);

        match.Controller.OnAutoPlayButtonClicked();
        // No tick in between: the hint must return within the press itself.
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void Auto_play_waits_for_the_input_gate()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        // With the gate closed the press on the auto-play button is dropped, and the switch stays
        // off.
        InputGate.DisableInput();
        match.Controller.OnAutoPlayButtonClicked();
        Assert.False(match.Controller.IsAutoPlayEnabled);
    }

    [Fact]
    public void The_result_banner_of_a_ball_shows_alone_until_turned_off()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        c.ShowResultBanner(ShotResults.Six);
        Assert.True(c.Banners.Six!.ActiveSelf);
        Assert.False(c.Banners.Four!.ActiveSelf);
        // Six is still showing here, so the new banner has to hide the old one without a call to
        // HideResultBanner.
        c.ShowResultBanner(ShotResults.Out);
        Assert.False(c.Banners.Six.ActiveSelf);
        Assert.True(c.Banners.Out!.ActiveSelf);
        c.HideResultBanner();
        Assert.False(c.Banners.Out.ActiveSelf);
    }

    /// <summary>
    /// The goal, its target and the level are set before Start, so that the match already has them
    /// when it opens.
    /// </summary>
    private static void StartChallenge(MatchFixture match, string goal, int target)
    {
        match.Controller.CurrentChallenge = goal;
        match.Controller.ChallengeCount = target;
        match.Controller.CurrentChallengeLevel = 4;
        match.Start(PlayOptions.Challenge);
    }

    /// <summary>
    /// Writes scores straight into the records in racer order, the player first. Nothing is ranked
    /// here, so callers follow with SetPlayerRank. Fewer scores than racers leave the rest as they
    /// were.
    /// </summary>
    private static void SetScores(MatchController controller, params int[] scores)
    {
        for (var i = 0; i < scores.Length; i++) controller.Racers[i].PlayerScore = scores[i];
    }
}
