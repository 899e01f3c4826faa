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

    /// <summary>Coins spent in the shop on the way home: the item just unlocked, when the balance covers it.</summary>
    public int CoinsSpent { get; set; }

    /// <summary>The kit items owned once home again, by category ("T-shirt", "Track trousers", "Bat", "Accessory").</summary>
    public SortedDictionary<string, int> ItemsOwned { get; } = new(StringComparer.Ordinal);
    public double GameSeconds { get; set; }

    /// <summary>The rewarded videos watched to the end before the match, by placement.</summary>
    public List<string> VideosWatched { get; } = new();

    /// <summary>Runs the player started with beyond the medal's starting score.</summary>
    public int HeadStartRuns { get; set; }

    public int InterstitialsSkipped { get; set; }
}
