using Boundora.Core;
using Boundora.Core.Records;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>One of the seven rankings: its id, names, the ranked member, the player's local value and its alert key.</summary>
public sealed record LeaderboardTab(int Id, string Suffix, string ButtonName, string Caption, Func<LeaderboardRecord, int> Value,
    Action<LeaderboardRecord, int> SetValue, string LocalKey, string AlertKey)
{
    public const int HighScoreT20 = 1;
    public const int HighScoreOdi = 2;
    public const int Runs = 3;
    public const int Fours = 4;
    public const int Sixes = 5;
    public const int FirstPlaces = 6;
    public const int HighScoreT10 = 7;

    public static readonly LeaderboardTab[] ById =
    [
        new(HighScoreT20, "HighScoreT20", "Btn-HighScoreT20", "T20", r => r.IoHighScore, (r, v) => r.IoHighScore = v, PrefKeys.IOHighScore, PrefKeys.MyHighScoreLastNumber),
        new(HighScoreOdi, "HighScoreODI", "Btn-HighScoreODI", "ODI", r => r.IoHighScoreForOdi, (r, v) => r.IoHighScoreForOdi = v, PrefKeys.IOHighScoreForODI, PrefKeys.MyHighScoreODILastNumber),
        new(Runs, "Runs", "Btn-Runs", "RUNS", r => r.TotalRuns, (r, v) => r.TotalRuns = v, PrefKeys.PrefsPlayerStatesTotalRun, PrefKeys.MyTotalRunsLastNumber),
        new(Fours, "Fours", "Btn-Fours", "4s", r => r.TotalFours, (r, v) => r.TotalFours = v, PrefKeys.PrefsPlayerStatesTotalFourCount, PrefKeys.MyTotalFoursLastNumber),
        new(Sixes, "Sixes", "Btn-Sixes", "6s", r => r.TotalSixes, (r, v) => r.TotalSixes = v, PrefKeys.PrefsPlayerStatesTotalSixCount, PrefKeys.MyTotalSixesLastNumber),
        new(FirstPlaces, "Total1stRank", "Btn-Total1stRank", "1st", r => r.Total1stRankSecured, (r, v) => r.Total1stRankSecured = v, PrefKeys.PlayerRankCount(1), PrefKeys.My1stRankLastNumber),
        // T10 shares T20's alert key.
        new(HighScoreT10, "HighScoreT10", "Btn-HighScoreT10", "T10", r => r.IoHighScoreForT10, (r, v) => r.IoHighScoreForT10 = v, PrefKeys.IOHighScoreForT10, PrefKeys.MyHighScoreLastNumber),
    ];

    /// <summary>The build order: T10 before T20 (they share an alert key), and every build reuses the working list.</summary>
    public static readonly int[] BuildOrder = [Runs, HighScoreT10, HighScoreT20, HighScoreOdi, Fours, Sixes, FirstPlaces];

    /// <summary>The order of the tab buttons across the screen.</summary>
    public static readonly int[] ButtonOrder = [Runs, HighScoreT10, HighScoreT20, HighScoreOdi, Fours, Sixes, FirstPlaces];

    public static LeaderboardTab Of(int id) => ById[id - 1];
}
