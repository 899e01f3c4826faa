using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>The player's innings on the card: the balls bowled, the boundaries counted towards the records, and the score lines.</summary>
public sealed class InningsScore
{
    public int Balls { get; set; }
    public int Sixes { get; set; }
    public int Fours { get; set; }

    public Text? MainScoreText { get; set; }
    public Text? SideScoreText { get; set; }
    public Text? Player1Text { get; set; }
    public Text? Player2Text { get; set; }

    /// <summary>A ball extends the six or four streak it belongs to and ends the other.</summary>
    public void CountBoundaries(IPreferenceStore prefs, int run)
    {
        Sixes += CountStreak(prefs, MatchRules.IsSix(run), PrefKeys.NumberOfConSix, PrefKeys.HighestNumberOfConSix);
        Fours += CountStreak(prefs, MatchRules.IsFour(run), PrefKeys.NumberOfConFour, PrefKeys.HighestNumberOfConFour);
    }

    /// <summary>The main score, the side score and the two batsmen.</summary>
    public void Show(int score, CreaseBatsmen crease)
    {
        MainScoreText?.SetChars(MatchRules.ScoreLine(new TextLine(stackalloc char[MatchRules.LineRoom]), score, crease.WicketsFallen, Balls).Written);
        if (SideScoreText != null) SideScoreText.Value = MatchRules.Number(score);
        if (Player1Text != null) ShowBatsman(Player1Text, crease.Player1Name, crease.BatsmanOnStrike == 1, crease.Player1Score, crease.Player1BallFaced);
        if (Player2Text != null) ShowBatsman(Player2Text, crease.Player2Name, crease.BatsmanOnStrike == 2, crease.Player2Score, crease.Player2BallFaced);
    }

    private static void ShowBatsman(Text text, string name, bool onStrike, int runs, int balls)
    {
        var line = new TextLine(name.Length <= MatchRules.NameRoom
            ? stackalloc char[MatchRules.NameRoom + MatchRules.LineRoom]
            : new char[name.Length + MatchRules.LineRoom]);
        text.SetChars(MatchRules.BatsmanLine(line, name, onStrike, runs, balls).Written);
    }

    /// <summary>Counts a ball towards its kind's streak, or ends the streak keeping the best; returns what it adds to the innings' count.</summary>
    private static int CountStreak(IPreferenceStore prefs, bool isKind, string streakKey, string bestKey)
    {
        if (isKind)
        {
            prefs.SetInt(streakKey, prefs.GetInt(streakKey) + 1);
            return 1;
        }
        var streak = prefs.GetInt(streakKey);
        if (streak > prefs.GetInt(bestKey)) prefs.SetInt(bestKey, streak);
        prefs.SetInt(streakKey, 0);
        return 0;
    }
}
