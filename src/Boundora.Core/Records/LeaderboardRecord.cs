namespace Boundora.Core.Records;

/// <summary>
/// One leaderboard record, the player's own or a downloaded one. Mutable: the screen writes the player's local
/// values into the downloaded record itself, so later tabs and later openings rank those.
/// </summary>
public sealed class LeaderboardRecord
{
    public string AppVersion { get; set; } = "NA";
    public float AverageRank { get; set; }
    public int CurrentMedalRank { get; set; }
    public int IoHighScore { get; set; }
    public int IoHighScoreForOdi { get; set; }
    public int IoHighScoreForT10 { get; set; }
    public string UniqueId { get; set; } = "";
    public string PlayerName { get; set; } = "";
    public string PlayerTeam { get; set; } = "";
    public int Total1stRankSecured { get; set; }
    public int TotalCoins { get; set; }
    public int TotalFours { get; set; }
    public int TotalRuns { get; set; }
    public int TotalSixes { get; set; }

    /// <summary>A computer opponent some device raced, entered by that device.</summary>
    public bool IsComputerPlayer { get; set; }
}
