using System.Text.Json;

namespace Boundora.Services.Cloud;

/// <summary>Decodes a downloaded top: an object whose members are records keyed by child id.</summary>
public static class LeaderboardText
{
    /// <summary>
    /// The records in the order of the text. A member is taken only when its text holds "PlayerName"; one that
    /// does but does not decode as a record is skipped rather than failing the whole download.
    /// </summary>
    public static List<PlayerScoreRecord> Parse(string raw)
    {
        var records = new List<PlayerScoreRecord>();
        using var document = JsonDocument.Parse(raw);
        if (document.RootElement.ValueKind != JsonValueKind.Object) return records;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var text = member.Value.GetRawText();
            if (!text.Contains("PlayerName", StringComparison.Ordinal)) continue;
            try
            {
                var record = member.Value.Deserialize<PlayerScoreRecord>();
                if (record is not null) records.Add(record);
            }
            catch (JsonException)
            {
                // A member of the wrong types: the rest of the top is still good.
            }
        }
        return records;
    }
}
