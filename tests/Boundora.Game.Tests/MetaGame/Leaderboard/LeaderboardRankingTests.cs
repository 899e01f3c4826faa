/*
 * Checks how a downloaded list and the player's local value become one ranked list, and how names
 * and places turn into text. The ranking tests build records in memory, pass them to
 * LeaderboardRanking.Build with a tab and a local value, and read back the entries and the
 * player's place. The remaining tests call the text helpers directly, so nothing here needs a
 * server or a scene.
 */
using Boundora.Core.Records;
using Boundora.MetaGame.Leaderboard;

namespace Boundora.Game.Tests.MetaGame.Leaderboard;

public sealed class LeaderboardRankingTests
{
    private const string Me = "me";

    private static LeaderboardRecord Record(string id, int runs, int odi = 0, string name = "AUS-Sam") =>
        new() { UniqueId = id, TotalRuns = runs, IoHighScoreForOdi = odi, PlayerName = name };

    /// <summary>
    /// Item i holds 10,000 - 10i runs, so the 99th, at index 98, has 10,000 - 980 = 9020.
    /// </summary>
    private static List<LeaderboardRecord> Descending(int count) =>
        Enumerable.Range(0, count).Select(i => Record("d" + i, 10_000 - i * 10)).ToList();

    [Theory]
    // 150 downloaded: the top 99 and the player, 100th unless the local total beats the 99th (9020).
    [InlineData(5, 100, "NA")]
    [InlineData(9020, 100, "NA")]
    [InlineData(9021, 99, "99th")]
    [InlineData(20_000, 1, null)]
    public void The_player_outside_the_top_99_is_listed_after_them(int local, int place, string? label)
    {
        var ranking = LeaderboardRanking.Build(LeaderboardTab.Of(LeaderboardTab.Runs), Descending(150), Me, "IND-Me", local);

        // The count is 100 wherever the player lands: at 9020 a tie leaves them behind the 99th,
        // while at 9021 they take 99th and the record with 9020 follows as the 100th.
        Assert.Equal(100, ranking.Entries.Count);
        Assert.Equal(place, ranking.PlayerPlace);
        // The first three show a badge instead of a label.
        if (label is not null) Assert.Equal(label, LeaderboardRanking.PlayerPlaceLabel(place));
    }

    [Fact]
    public void The_local_value_beats_the_downloaded_one_and_stays_in_the_record()
    {
        var downloaded = new List<LeaderboardRecord> { Record("a", 500), Record(Me, 100), Record("b", 300) };

        var ranking = LeaderboardRanking.Build(LeaderboardTab.Of(LeaderboardTab.Runs), downloaded, Me, "IND-Me", 400);

        // The local 400 replaces the downloaded 100, giving 500, 400, 300. Build writes it into
        // the downloaded record itself, so the caller's list changes too.
        Assert.Equal(2, ranking.PlayerPlace);
        Assert.Equal(400, downloaded[1].TotalRuns);
        Assert.Same(downloaded[1], ranking.Entries[1]);
    }

    /// <summary>
    /// The player is not in the download and ties with y and z at 70, so they go behind both but
    /// ahead of the 50s, where x still precedes w.
    /// </summary>
    [Fact]
    public void Equal_values_keep_the_download_order_and_the_appended_player_comes_after_them()
    {
        var downloaded = new List<LeaderboardRecord> { Record("x", 50), Record("y", 70), Record("z", 70), Record("w", 50) };

        var ranking = LeaderboardRanking.Build(LeaderboardTab.Of(LeaderboardTab.Runs), downloaded, Me, "IND-Me", 70);

        Assert.Equal(["y", "z", Me, "x", "w"], ranking.Entries.Select(e => e.UniqueId));
        Assert.Equal(3, ranking.PlayerPlace);
    }

    [Fact]
    public void The_odi_tab_leaves_out_others_without_an_odi_score_but_lists_the_player_at_zero()
    {
        // Total runs are zero throughout, so only the ODI score can decide: a is dropped for its
        // zero, while the player's zero is kept and sorts last.
        var downloaded = new List<LeaderboardRecord> { Record("a", 0, odi: 0), Record("b", 0, odi: 40), Record(Me, 0, odi: 0), Record("c", 0, odi: 1) };

        var ranking = LeaderboardRanking.Build(LeaderboardTab.Of(LeaderboardTab.HighScoreOdi), downloaded, Me, "IND-Me", 0);

        Assert.Equal(["b", "c", Me], ranking.Entries.Select(e => e.UniqueId));
    }

    /// <summary>
    /// Without a dash the whole text lands in the team part and the name is empty. Text after a
    /// second dash is dropped, so "IND-Al-Amin" shows "Al".
    /// </summary>
    [Theory]
    [InlineData("IND-Ravi", "Ravi", "IND", true)]
    [InlineData("Ravi", "", "Ravi", false)]
    [InlineData("IND-Al-Amin", "Al", "IND", true)]
    public void Names_split_at_the_first_dash(string playerName, string shown, string team, bool named) =>
        Assert.Equal((shown, team, named), LeaderboardRanking.Split(playerName));

    /// <summary>
    /// 11, 12 and 13 take "th" despite their last digit, while 21, 22 and 23 follow it.
    /// </summary>
    [Theory]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(23, "23rd")]
    [InlineData(31, "31st")]
    [InlineData(100, "100th")]
    public void Places_read_as_ordinals(int place, string label) => Assert.Equal(label, LeaderboardRanking.Ordinal(place));

    /// <summary>
    /// This label differs from Ordinal, which gives "100th" for the same 100.
    /// </summary>
    [Fact]
    public void The_players_own_place_from_100_on_reads_na() => Assert.Equal(["99th", "NA", "NA"], new[] { 99, 100, 101 }.Select(LeaderboardRanking.PlayerPlaceLabel));
}
