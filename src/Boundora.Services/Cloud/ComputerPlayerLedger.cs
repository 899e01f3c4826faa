using System.Text;
using System.Text.Json;
using Boundora.Core.Services;

namespace Boundora.Services.Cloud;

/// <summary>One computer opponent's record as this device keeps it: its upload number, matches and whether it went.</summary>
internal sealed record ComputerPlayerEntry(long Sequence, int Matches, bool Sent, PlayerScoreRecord Record);

/// <summary>
/// The computer opponents this device has raced, each under a stable key made of its match name, with its totals
/// over every match it ran: runs, its best in each format, first places and its average place.
/// </summary>
internal sealed class ComputerPlayerLedger
{
    public const string FileName = "cloud-rivals.json";
    public const int MaxKeyLength = 24;

    public Dictionary<string, ComputerPlayerEntry> Entries { get; init; } = new();

    public static ComputerPlayerLedger Load(ICloudFiles files)
    {
        var text = files.Read(FileName);
        if (text is null) return new();
        try
        {
            return new() { Entries = JsonSerializer.Deserialize<Dictionary<string, ComputerPlayerEntry>>(text) ?? new() };
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public void Save(ICloudFiles files) => files.WritePrivate(FileName, JsonSerializer.Serialize(Entries));

    /// <summary>The key under the device's id: the name's letters and digits, lower-case; empty when it has none.</summary>
    public static string KeyOf(string playerName)
    {
        var key = new StringBuilder(MaxKeyLength);
        foreach (var c in playerName)
        {
            if (key.Length == MaxKeyLength) break;
            if (char.IsAsciiLetterOrDigit(c)) key.Append(char.ToLowerInvariant(c));
        }
        return key.ToString();
    }

    /// <summary>Adds one finished match to each opponent's totals; the changed entries wait to be sent.</summary>
    public void Add(string format, IReadOnlyList<ComputerPlayerResult> players)
    {
        foreach (var player in players)
        {
            var key = KeyOf(player.PlayerName);
            if (key.Length == 0 || player.PlayerName.Length > PlayerNameLimit) continue;
            var entry = Entries.GetValueOrDefault(key) ?? new ComputerPlayerEntry(0, 0, false, new PlayerScoreRecord());
            var record = entry.Record;
            var matches = entry.Matches + 1;
            record = record with
            {
                PlayerName = player.PlayerName,
                PlayerTeam = TeamOf(player.PlayerName),
                TotalRuns = record.TotalRuns + player.Score,
                Total1stRankSecured = record.Total1stRankSecured + (player.Place == 1 ? 1 : 0),
                AverageRank = (record.AverageRank * entry.Matches + player.Place) / matches,
                IoHighScore = format == "T20" ? Math.Max(record.IoHighScore, player.Score) : record.IoHighScore,
                IoHighScoreForOdi = format == "ODI" ? Math.Max(record.IoHighScoreForOdi, player.Score) : record.IoHighScoreForOdi,
                IoHighScoreForT10 = format == "T10" ? Math.Max(record.IoHighScoreForT10, player.Score) : record.IoHighScoreForT10,
                IsComputerPlayer = true,
            };
            Entries[key] = new ComputerPlayerEntry(entry.Sequence + 1, matches, false, record);
        }
    }

    // The longest name a record may carry: a team code, "-" and the name panel's fourteen characters.
    private const int PlayerNameLimit = 18;

    private static string TeamOf(string playerName)
    {
        var dash = playerName.IndexOf('-');
        return dash > 0 ? playerName[..dash] : "";
    }
}
