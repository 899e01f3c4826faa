namespace Boundora.Server.Records;

/// <summary>One leaderboard record as a device wrote it, after it passed <see cref="ScoreRecordReader"/>.</summary>
public sealed record ScoreRecord(
    string AppVersion,
    float AverageRank,
    int CurrentMedalRank,
    int IoHighScore,
    int IoHighScoreForOdi,
    int IoHighScoreForT10,
    string UniqueId,
    string PlayerName,
    string PlayerTeam,
    int Total1stRankSecured,
    int TotalCoins,
    int TotalFours,
    int TotalRuns,
    int TotalSixes,
    bool IsComputerPlayer);
