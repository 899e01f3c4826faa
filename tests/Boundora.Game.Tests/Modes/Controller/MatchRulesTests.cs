/*
 * Checks the text and number rules of a match by calling MatchRules and MatchFormat directly, with
 * no game started. The line builders write into a TextLine over a stack buffer, and the tests turn
 * the written part into a string to compare it. The format tests look up a MatchFormat by its play
 * option and read its clock and record texts.
 */
using Boundora.Core.Profile;
using Boundora.Engine.UI;
using Boundora.Modes.Match;


namespace Boundora.Game.Tests.Modes.Controller;

public class MatchRulesTests
{
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(3, false, "3")]
    [InlineData(6, false, "6")]
    [InlineData(8, false, "8")]
    [InlineData(12, false, "12")]
    [InlineData(1, true, "Ex")]
    [InlineData(2, true, "Ex")]
    [InlineData(5, false, "")]
    public void A_delivery_is_labelled_by_its_runs(int run, bool isExtra, string label) =>
        Assert.Equal(label, MatchRules.DeliveryLabel(run, isExtra));

    /// <summary>
    /// Balls become overs in sixes with the rest after the point: 45 balls are 7 overs and 3 balls,
    /// shown as 7.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0 (0.0)")]
    [InlineData(45, 2, "45/2 (7.3)")]
    [InlineData(120, 10, "120/10 (20.0)")]
    public void The_score_line_reads_runs_wickets_and_overs(int balls, int wickets, string line)
    {
        // The runs are read back from the expected line, up to the slash, so the rows need no
        // column for them.
        var runs = int.Parse(line[..line.IndexOf('/')]);
        Assert.Equal(line, MatchRules.ScoreLine(new TextLine(stackalloc char[MatchRules.LineRoom]), runs, wickets, balls).Written.ToString());
    }

    [Fact]
    public void The_batsman_on_strike_is_starred()
    {
        Assert.Equal("Aditya Rao* 12 (9)", MatchRules.BatsmanLine(new TextLine(stackalloc char[MatchRules.LineRoom]), "Aditya Rao", true, 12, 9).Written.ToString());
        Assert.Equal("Aditya Rao 12 (9)", MatchRules.BatsmanLine(new TextLine(stackalloc char[MatchRules.LineRoom]), "Aditya Rao", false, 12, 9).Written.ToString());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    public void The_starting_score_follows_the_medal_level_up_to_twelve(int userRank, int start) =>
        Assert.Equal(start, MatchRules.StartingScore(userRank));

    /// <summary>
    /// A null clock means the format is not timed. Where there is an opening text it is one below
    /// the seconds, 120 for 121.
    /// </summary>
    [Theory]
    [InlineData(PlayOptions.T10, 61, null)]
    [InlineData(PlayOptions.T20, 121, "120")]
    [InlineData(PlayOptions.ODI, 301, "300")]
    [InlineData(PlayOptions.Challenge, 121, null)]
    [InlineData(PlayOptions.Test, null, null)]
    public void Each_format_sets_its_clock(string option, int? seconds, string? opening)
    {
        var format = MatchFormat.Of(option)!;
        Assert.Equal(seconds, format.ClockSeconds);
        Assert.Equal(opening, format.OpeningClockText);
    }

    [Fact]
    public void Record_texts_follow_the_count()
    {
        var t20 = MatchFormat.T20.Records!;
        Assert.Equal(" six in an inning (T20)", t20.SixesText(1));
        Assert.Equal(" sixes in an inning (T20)", t20.SixesText(3));
        Assert.Equal(" fours in an inning (ODI)", MatchFormat.ODI.Records!.FoursText(2));
        Assert.Equal(" New HighScore (Test)", MatchFormat.Test.Records!.HighScoreText);
        // Two different nulls: a challenge has a format without records, while the league option
        // has no format at all.
        Assert.Null(MatchFormat.Challenge.Records);
        Assert.Null(MatchFormat.Of(PlayOptions.League));
    }
}
