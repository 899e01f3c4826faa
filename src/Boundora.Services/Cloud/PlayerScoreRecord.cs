using System.Text.Json.Serialization;

namespace Boundora.Services.Cloud;

/// <summary>
/// The leaderboard record, "PlayerScoreData", with its members in their fixed order. "IsComputerPlayer" is written
/// only for the computer players a device enters; other clients ignore it.
/// </summary>
public sealed record PlayerScoreRecord
{
    public string AppVersion { get; init; } = "NA";
    public float AverageRank { get; init; }
    public int CurrentMedalRank { get; init; }
    [JsonPropertyName("IOHighScore")] public int IoHighScore { get; init; }
    [JsonPropertyName("IOHighScoreForODI")] public int IoHighScoreForOdi { get; init; }
    [JsonPropertyName("IOHighScoreForT10")] public int IoHighScoreForT10 { get; init; }
    [JsonPropertyName("UniqueID")] public string UniqueId { get; init; } = "";
    public string PlayerName { get; init; } = "";
    public string PlayerTeam { get; init; } = "";
    public int Total1stRankSecured { get; init; }
    public int TotalCoins { get; init; }
    public int TotalFours { get; init; }
    public int TotalRuns { get; init; }
    public int TotalSixes { get; init; }
    [JsonPropertyName("isBlockUser")] public bool IsBlockUser { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool IsComputerPlayer { get; init; }
}
