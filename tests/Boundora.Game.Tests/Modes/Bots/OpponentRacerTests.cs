/*
 * Exercises an opponent through the panel and record that BotFixture places at the same index.
 * StartPlay fills in the panel and schedules a draw, AddRunsOrWicket applies one result code to
 * record, score, banner and strip, TimerComplete cancels what is pending, and SetupTeamDress puts
 * on the kit. Tests either let the clock run and read the record, or call AddRunsOrWicket with a
 * chosen code to keep chance out.
 */
using System.Globalization;
using Boundora.Content.Screens;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell;

namespace Boundora.Game.Tests.Modes.Bots;

/// <summary>An opponent in the headless scene: its timer, its draws on its record and panel, its strip and its kit.</summary>
public sealed class OpponentRacerTests : IDisposable
{
    /// <summary>
    /// One frame at the fixture's rate, the unit for the timing tolerance.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    private readonly BotFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With 100 on one result and 0 on the other, a timed draw has a known outcome.
    /// </summary>
    private static OpponentResultTable Always(int one = 0, int six = 0) => new() { One = one, Six = six };

    [Theory]
    [InlineData(3)]
    [InlineData(29)]
    [InlineData(404)]
    public void Draws_come_5_or_6_s_after_the_start_then_every_7_to_10_s(int seed)
    {
        // The seed goes in through the constructor, so each case needs a fixture of its own.
        using var f = new BotFixture(seed);
        var opponent = f.Opponent(2);
        // A single counts a ball, so each draw shows up as a change in PlayerBalls; an extra would
        // not.
        opponent.BotScoreProbabilty = Always(one: 100);
        opponent.StartPlay();
        var start = f.Now;
        var times = new List<double>();
        var balls = 0;
        while (f.Now - start < 90)
        {
            f.Session.Tick();
            if (f.Record(2).PlayerBalls == balls) continue;
            balls = f.Record(2).PlayerBalls;
            times.Add(f.Now);
        }

        // Even the slowest schedule, 6 s and then 10 s each time, draws at 6, 16 and so on up to
        // 86, nine times in 90 s, so eight leaves some room.
        Assert.True(times.Count >= 8, $"only {times.Count} draws in 90 s");
        AssertWholeSecondsWithin(times[0] - start, 5, 6);
        for (var i = 1; i < times.Count; i++) AssertWholeSecondsWithin(times[i] - times[i - 1], 7, 10);
        // One run a draw, so an equal score means no draw was counted twice or lost.
        Assert.Equal(times.Count, f.Record(2).PlayerScore);
    }

    private static void AssertWholeSecondsWithin(double seconds, int min, int max)
    {
        var whole = Math.Round(seconds);
        // A draw lands on a frame, not on the exact second, so each end may be slightly off. Two
        // frames are about 0.033 s: 7.02 passes as 7, 7.5 fails.
        Assert.True(Math.Abs(seconds - whole) <= 2 * Frame, $"{seconds:0.000} s is not a whole number of seconds");
        Assert.InRange(whole, min, max);
    }

    /// <summary>(code, runs, balls, strip label, banner shown or null).</summary>
    [Theory]
    [InlineData(OpponentResultCodes.One, 1, 1, "1", "Banner-One")]
    [InlineData(OpponentResultCodes.Two, 2, 1, "2", "Banner-Two")]
    [InlineData(OpponentResultCodes.Three, 3, 1, "3", "Banner-Three")]
    [InlineData(OpponentResultCodes.Four, 4, 1, "4", "Banner-Four")]
    [InlineData(OpponentResultCodes.Dot, 0, 1, "0", "Banner-Zero")]
    [InlineData(OpponentResultCodes.Six, 6, 1, "6", "Banner-Six")]
    [InlineData(OpponentResultCodes.Extra, 1, 0, "Ex", "Banner-Extra")]
    [InlineData(OpponentResultCodes.Out, 0, 1, "W", "Banner-Out")]
    [InlineData(OpponentResultCodes.Nothing, 0, 0, "", null)]
    public void A_code_changes_the_record_shows_its_banner_and_labels_the_strip(int code, int runs, int balls, string label, string? banner)
    {
        var record = _f.Record(1);
        // Starting from 20 and 9 shows that a result is added to the record and does not replace
        // it.
        record.PlayerScore = 20;
        record.PlayerBalls = 9;
        record.PlayerWicket = 0;
        var opponent = _f.Opponent(1);

        opponent.AddRunsOrWicket(code);

        Assert.Equal(20 + runs, record.PlayerScore);
        Assert.Equal(9 + balls, record.PlayerBalls);
        // Holds for Out as well: a wicket costs a ball and puts "W" on the strip, but this field
        // stays at 0.
        Assert.Equal(0, record.PlayerWicket);
        Assert.Equal((20 + runs).ToString(CultureInfo.InvariantCulture), _f.Panels[1].Score.Value);
        // Nothing takes a place on the strip too, with an empty label.
        Assert.Equal(new[] { label }, opponent.LastSixBallScore);
        Assert.True(_f.Panels[1].ResultPanel.ActiveSelf);
        // Compares each banner both ways, so just the named one may show. For Nothing the name is
        // null and all must be hidden, though the result panel is open.
        foreach (var shown in _f.Panels[1].Banners) Assert.Equal(shown.Name == banner, shown.ActiveSelf);
        // Applying a result also schedules the next draw, even though StartPlay was not called
        // here.
        Assert.True(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));
    }

    [Fact]
    public void The_result_panel_and_banners_hide_1_5_s_after_a_draw()
    {
        var panel = _f.Panels[4];
        _f.Opponent(4).AddRunsOrWicket(OpponentResultCodes.Four);
        // 1.4 s and then 0.2 s more bracket the 1.5 s limit, well before the next draw, at least 7
        // s away, could open the panel again.
        _f.Session.Run(1.4);
        Assert.True(panel.ResultPanel.ActiveSelf);
        _f.Session.Run(0.2);
        Assert.False(panel.ResultPanel.ActiveSelf);
        Assert.All(panel.Banners, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void A_six_shows_a_distance_from_70_to_99_metres_and_other_results_none()
    {
        var opponent = _f.Opponent(5);
        var distance = _f.Panels[5].SixDistance;
        var seen = new HashSet<string>();
        // The distance is random over 30 values, so sixty sixes make more than ten different ones
        // a modest demand.
        for (var n = 0; n < 60; n++)
        {
            opponent.AddRunsOrWicket(OpponentResultCodes.Six);
            Assert.True(distance.GameObject.ActiveSelf);
            Assert.Matches(@"^\d\d\.00 M$", distance.Value);
            Assert.InRange(int.Parse(distance.Value[..2], CultureInfo.InvariantCulture), 70, 99);
            seen.Add(distance.Value);
        }
        Assert.True(seen.Count > 10, "the distance hardly varies");
        // Follows the sixes so that the distance has to be hidden again, not merely left hidden.
        opponent.AddRunsOrWicket(OpponentResultCodes.Four);
        Assert.False(distance.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_strip_keeps_the_last_six_and_shows_a_dot_as_the_dot_picture()
    {
        var opponent = _f.Opponent(1);
        var slots = _f.Panels[1].Strip;
        opponent.AddRunsOrWicket(OpponentResultCodes.Dot);
        opponent.AddRunsOrWicket(OpponentResultCodes.Out);
        Assert.Equal(new[] { true, true, false, false, false, false }, slots.Select(s => s.ActiveSelf));

        // Five more results make seven. The strip holds six, so the first dot drops out and "W"
        // moves to the first slot.
        foreach (var code in new[] { OpponentResultCodes.One, OpponentResultCodes.Two, OpponentResultCodes.Six, OpponentResultCodes.Extra, OpponentResultCodes.Dot })
            opponent.AddRunsOrWicket(code);

        Assert.Equal(new[] { "W", "1", "2", "6", "Ex", "0" }, opponent.LastSixBallScore);
        Assert.All(slots, s => Assert.True(s.ActiveSelf));
        Assert.Equal("W", SlotText(slots[0]).Value);
        Assert.True(SlotText(slots[0]).GameObject.ActiveSelf);
        // This slot showed the dot picture before the strip moved, so it has to switch back to its
        // text.
        Assert.False(slots[0].Transform.Find(OpponentRacer.DotBallName)!.GameObject.ActiveSelf);
        Assert.True(slots[5].Transform.Find(OpponentRacer.DotBallName)!.GameObject.ActiveSelf);
        Assert.False(SlotText(slots[5]).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Finds the label even while it is inactive, which the check on the dot slot relies on.
    /// </summary>
    private static Text SlotText(Engine.Scene.GameObject slot) =>
        slot.Transform.Find(OpponentRacer.StripTextName)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void Starting_shows_the_name_after_the_dash_and_the_teams_flag_and_empties_the_strip()
    {
        var opponent = _f.Opponent(1);
        // Gives the start a strip entry to clear; the score of 7 set next must survive it.
        opponent.AddRunsOrWicket(OpponentResultCodes.Two);
        _f.Record(1).PlayerScore = 7;

        opponent.StartPlay();

        // The record's name "AUS-Liam" splits at the dash: the front picks the flag, the rest is
        // the name shown.
        Assert.Equal("Liam", opponent.BotPlayerName);
        Assert.Equal("Liam", _f.Panels[1].Name.Value);
        Assert.Equal("7", _f.Panels[1].Score.Value);
        Assert.Equal(TextureNames.Flag("AUS"), _f.Panels[1].Flag.TextureName);
        Assert.Empty(opponent.LastSixBallScore);
        Assert.All(_f.Panels[1].Strip, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_team_code_without_a_flag_leaves_the_flag_as_it_was()
    {
        var flag = _f.Panels[3].Flag;
        // Opponent 3 is "XXX-Nobody" and XXX has no flag. A flag put there beforehand shows
        // whether the start touches it, while the name still changes.
        flag.TextureName = TextureNames.Flag("PAK");
        _f.Opponent(3).StartPlay();
        Assert.Equal("Nobody", _f.Panels[3].Name.Value);
        Assert.Equal(TextureNames.Flag("PAK"), flag.TextureName);
    }

    [Fact]
    public void Stopping_cancels_the_pending_draw_and_does_nothing_when_none_is_pending()
    {
        var idle = _f.Opponent(5);
        idle.TimerComplete();
        Assert.False(idle.IsInvoking());

        var opponent = _f.Opponent(2);
        opponent.BotScoreProbabilty = Always(six: 100);
        opponent.StartPlay();
        // Seven seconds cover the first draw, due after 5 or 6.
        Assert.True(_f.Session.RunUntil(() => _f.Record(2).PlayerBalls == 1, 7));
        opponent.TimerComplete();
        // The second stop has nothing left to cancel and must be harmless.
        opponent.TimerComplete();
        // Three times the longest wait of 10 s, so a draw that survived the stop would show in the
        // record.
        _f.Session.Run(30);

        Assert.Equal(1, _f.Record(2).PlayerBalls);
        Assert.Equal(6, _f.Record(2).PlayerScore);
        Assert.Equal(0, _f.Record(5).PlayerBalls);
        Assert.False(opponent.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));
    }

    [Fact]
    public void Starting_twice_leaves_one_pending_draw()
    {
        var opponent = _f.Opponent(4);
        opponent.BotScoreProbabilty = Always(one: 100);
        opponent.StartPlay();
        opponent.StartPlay();
        // Just past the latest first draw at 6 s and before the earliest second one at 5 + 7 = 12
        // s, so a second ball could only come from a doubled timer.
        _f.Session.Run(6.1);
        Assert.Equal(1, _f.Record(4).PlayerBalls);
    }

    [Fact]
    public void Dressing_puts_the_kit_rows_at_id_plus_nine_on_the_figure()
    {
        var rows = BallInPlay.Instance!.DressTextureData;
        var record = _f.Record(2);
        (record.PlayerTshirtID, record.PlayerTrakID, record.PlayerAccessoryID, record.PlayerBatID) = (3, 22, 1, 10);
        var opponent = _f.Opponent(2);

        // The kit comes from the ids on the record: 3, 22, 1 and 10 give rows 12, 31, 10 and 19.
        // The argument plays no part in the result.
        opponent.SetupTeamDress("unused");

        Assert.All(opponent.ShirtMaterial, i => Assert.Equal(rows[12].TextureDress, i.TextureName));
        Assert.All(opponent.TrousersMaterial, i => Assert.Equal(rows[31].TextureDress, i.TextureName));
        Assert.All(opponent.AccessoriesMaterial, i => Assert.Equal(rows[10].TextureAccessories, i.TextureName));
        Assert.All(opponent.BatMaterial, i => Assert.Equal(rows[19].TextureBat, i.TextureName));
        // If both rows had the same texture, mixing up shirt and trousers would go unnoticed.
        Assert.NotEqual(rows[12].TextureDress, rows[31].TextureDress);
        Assert.Equal("Oliver", _f.Panels[2].Name.Value);
        Assert.Equal(TextureNames.Flag("ENG"), _f.Panels[2].Flag.TextureName);
    }

    [Fact]
    public void A_kit_id_past_the_rows_leaves_that_part_as_it_was()
    {
        var rows = BallInPlay.Instance!.DressTextureData;
        var record = _f.Record(1);
        (record.PlayerTshirtID, record.PlayerTrakID, record.PlayerAccessoryID, record.PlayerBatID) = (2, 2, 2, 2);
        var opponent = _f.Opponent(1);
        opponent.SetupTeamDress("");
        // Nine past the row count is beyond the end, so the shirt keeps row 2 + 9 = 11 from the
        // first dressing.
        record.PlayerTshirtID = rows.Count;

        opponent.SetupTeamDress("");

        Assert.All(opponent.ShirtMaterial, i => Assert.Equal(rows[11].TextureDress, i.TextureName));
    }

    [Fact]
    public void Enabling_the_panel_shows_a_score_of_0()
    {
        var panel = _f.Panels[3];
        panel.Score.Value = "57";
        // Switched off first, so that switching it on really enables the panel; the 57 shows that
        // the 0 is written then.
        panel.Root.SetActive(false);
        panel.Root.SetActive(true);
        Assert.Equal("0", panel.Score.Value);
    }

    [Fact]
    public void The_players_own_figure_wears_the_batting_sides_kit()
    {
        var batting = BallInPlay.Instance!.DressMaterials[BallInPlay.BattingSide];
        var figure = _f.Panels[0].Figure;
        // Panel 0 has no opponent to dress it, so the figure is given the batting side's materials
        // directly.
        figure.Wear(batting);
        Assert.All(figure.Shirt, i => Assert.Equal(batting.DressShirtMaterial.TextureName, i.TextureName));
        Assert.All(figure.Trousers, i => Assert.Equal(batting.DressTrackMaterial.TextureName, i.TextureName));
        Assert.All(figure.Accessories, i => Assert.Equal(batting.AccessoriesMaterial.TextureName, i.TextureName));
        Assert.All(figure.Bat, i => Assert.Equal(batting.BatMaterial.TextureName, i.TextureName));
    }

    [Fact]
    public void The_players_own_panel_has_no_opponent_and_every_panel_has_six_slots_and_eight_banners()
    {
        Assert.Null(_f.Panels[0].Opponent);
        // The index matches the opponent's panel and record, with 0 left to the player.
        for (var i = 1; i < 6; i++) Assert.Equal(i, _f.Opponent(i).PlayerIndex);
        Assert.All(_f.Panels, p =>
        {
            Assert.Equal(6, p.Strip.Count);
            // One banner for each result code except Nothing.
            Assert.Equal(8, p.Banners.Count);
            Assert.All(p.Strip, s => Assert.NotNull(s.Transform.Find(OpponentRacer.DotBallName)));
        });
    }
}
