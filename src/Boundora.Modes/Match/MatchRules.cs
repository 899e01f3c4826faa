using System.Globalization;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>The pure rules of the player's innings: strike, labels, the score line and the starting score.</summary>
public static class MatchRules
{
    public const int BallsPerOver = 6;
    public const int Wickets = 10;

    /// <summary>A medal level above this starts at <see cref="TopStartingScore"/>.</summary>
    public const int TopRankForStart = 11;
    public const int TopStartingScore = 12;

    public const string WicketLabel = "W";
    public const string ExtraLabel = "Ex";
    public const string DotLabel = "0";

    /// <summary>Numbers the clock and the panels show, made once so a tick builds no text.</summary>
    private static readonly string[] SmallNumbers = BuildNumbers(400);

    public static string Number(int value) =>
        value >= 0 && value < SmallNumbers.Length ? SmallNumbers[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether a delivery changes the strike. <paramref name="totalBalls"/> is the count after the delivery (for an
    /// extra, the count before it): an odd run crosses the batsmen unless the over just ended, which crosses them back.
    /// </summary>
    public static bool StrikeChanges(int run, int totalBalls)
    {
        var overEnded = totalBalls % BallsPerOver == 0;
        return run is 1 or 3 ? !overEnded : overEnded;
    }

    /// <summary>The strip's label of a scoring delivery; a value the wheel cannot produce gets none.</summary>
    public static string DeliveryLabel(int run, bool isExtra)
    {
        if (isExtra) return ExtraLabel;
        return run switch
        {
            0 => DotLabel,
            1 => "1",
            2 => "2",
            3 => "3",
            4 => "4",
            6 => "6",
            8 => "8",
            12 => "12",
            _ => "",
        };
    }

    public static bool IsSix(int run) => run is 6 or 12;

    public static bool IsFour(int run) => run is 4 or 8;

    public static int StartingScore(int userRank) => userRank > TopRankForStart ? TopStartingScore : userRank;

    /// <summary>Overs as whole overs and balls: 45 balls read "7.3".</summary>
    public static string Overs(int totalBalls) =>
        Number(totalBalls / BallsPerOver) + "." + Number(totalBalls % BallsPerOver);

    // The lines below are written into a buffer the caller keeps on the stack, so a score shown every ball makes no string.

    /// <summary>Room for a line without its name; a name longer than <see cref="NameRoom"/> gets a buffer of its own.</summary>
    public const int LineRoom = 64;
    public const int NameRoom = 192;

    /// <summary>"45/2 (7.3)".</summary>
    public static TextLine ScoreLine(TextLine line, int score, int wickets, int totalBalls) =>
        line.Append(score).Append("/").Append(wickets).Append(" (").Append(totalBalls / BallsPerOver).Append(".")
            .Append(totalBalls % BallsPerOver).Append(")");

    /// <summary>"Name* 12 (9)" for the batsman on strike, "Name 12 (9)" for the other.</summary>
    public static TextLine BatsmanLine(TextLine line, string name, bool onStrike, int runs, int balls) =>
        line.Append(name).Append(onStrike ? "* " : " ").Append(runs).Append(" (").Append(balls).Append(")");

    /// <summary>"+ 5 Runs" for a lead, "- 5 Runs" for a gap.</summary>
    public static TextLine AheadBehindLine(TextLine line, bool isFirst, int runs) =>
        line.Append(isFirst ? "+ " : "- ").Append(runs).Append(" Runs");

    /// <summary>"1) IND-Aditya : 45".</summary>
    public static TextLine RankRow(TextLine line, int position, string name, int score) =>
        line.Append(position).Append(") ").Append(name).Append(" : ").Append(score);

    private static string[] BuildNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++) numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
