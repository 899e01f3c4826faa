namespace Boundora.Game.Headless;

/// <summary>One batsman's line in a finished race.</summary>
public sealed record RaceLine(int Rank, string Name, int Score, bool IsPlayer);

/// <summary>What one match, played from the home screen through its end screen and back, produced.</summary>
public sealed class MatchReport
{
    public string Mode { get; set; } = "";

    /// <summary>The screen the match ended on: the completion screen, or the all-out screen of a timed format.</summary>
    public string EndScreen { get; set; } = "";

    public List<RaceLine> Race { get; } = new();
    public int PlayerBalls { get; set; }
    public int PlayerWickets { get; set; }
    public string PlayerOvers { get; set; } = "";
    public int CoinsPaid { get; set; }
    public int MedalPointsPaid { get; set; }
    public int PowerWon { get; set; }

    /// <summary>Counters and bests in the preferences that the match and its end changed, with their new values.</summary>
    public SortedDictionary<string, int> CountersChanged { get; } = new(StringComparer.Ordinal);

    /// <summary>What was closed on the way home, in order: the home screen's popups, and the challenge list after a challenge.</summary>
    public List<string> ScreensClosedOnReturn { get; } = new();

    public List<int> PowersUnlockedOnReturn { get; } = new();
    public double GameSeconds { get; set; }
}
