using Boundora.Core.Records;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>One tab's list: at most 99 downloaded records and the player's own entry, best first, and the player's place.</summary>
public sealed record TabRanking(List<LeaderboardRecord> Entries, int PlayerPlace);

/// <summary>How a tab ranks the download against the player's local value.</summary>
public static class LeaderboardRanking
{
    public const int ListedOthers = 99;
    public const int NotRankedPlace = 100;

    public static TabRanking Build(LeaderboardTab tab, IReadOnlyList<LeaderboardRecord> downloaded, string playerId, string playerName, int localValue)
    {
        // LINQ's ordering is stable: equal values keep the download's order.
        var sorted = downloaded.OrderByDescending(tab.Value).ToList();
        var entries = sorted.Count >= ListedOthers + 1 ? sorted.GetRange(0, ListedOthers) : sorted;
        if (tab.Id == LeaderboardTab.HighScoreOdi)
            entries.RemoveAll(r => r.IoHighScoreForOdi < 1 && r.UniqueId != playerId);
        var own = entries.Find(r => r.UniqueId == playerId);
        if (own is null)
        {
            own = new LeaderboardRecord { UniqueId = playerId, PlayerName = playerName };
            entries.Add(own);
        }
        tab.SetValue(own, localValue);
        var ranked = entries.OrderByDescending(tab.Value).ToList();
        return new TabRanking(ranked, ranked.IndexOf(own) + 1);
    }

    /// <summary>4th, 11th, 21st, 22nd, 23rd, 100th.</summary>
    public static string Ordinal(int n)
    {
        var suffix = n < 21 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return n.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The player's label: "NA" from the 100th place on, where the list ends.</summary>
    public static string PlayerPlaceLabel(int place) => place >= NotRankedPlace ? "NA" : Ordinal(place);

    /// <summary>The name shown and the team code: the second "-" part and the first, or a bot name and the whole text.</summary>
    public static (string Name, string Team, bool Named) Split(string playerName)
    {
        var parts = playerName.Split('-');
        return parts.Length >= 2 ? (parts[1], parts[0], true) : ("", playerName, false);
    }
}
