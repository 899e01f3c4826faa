using System.Text;
using System.Text.Json;

namespace Boundora.Server.Records;

/// <summary>
/// Writes a record in the members' fixed order without whitespace, as the game writes it, so what the server hands
/// out is what it checked and never the text a device sent.
/// </summary>
public static class ScoreRecordWriter
{
    public static string Write(ScoreRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("AppVersion", record.AppVersion);
            json.WriteNumber("AverageRank", record.AverageRank);
            json.WriteNumber("CurrentMedalRank", record.CurrentMedalRank);
            json.WriteNumber("IOHighScore", record.IoHighScore);
            json.WriteNumber("IOHighScoreForODI", record.IoHighScoreForOdi);
            json.WriteNumber("IOHighScoreForT10", record.IoHighScoreForT10);
            json.WriteString("UniqueID", record.UniqueId);
            json.WriteString("PlayerName", record.PlayerName);
            json.WriteString("PlayerTeam", record.PlayerTeam);
            json.WriteNumber("Total1stRankSecured", record.Total1stRankSecured);
            json.WriteNumber("TotalCoins", record.TotalCoins);
            json.WriteNumber("TotalFours", record.TotalFours);
            json.WriteNumber("TotalRuns", record.TotalRuns);
            json.WriteNumber("TotalSixes", record.TotalSixes);
            json.WriteBoolean("isBlockUser", false);
            if (record.IsComputerPlayer) json.WriteBoolean(ScoreRecordReader.ComputerPlayerMember, true);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
