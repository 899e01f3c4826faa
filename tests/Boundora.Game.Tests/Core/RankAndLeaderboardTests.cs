/*
 * Checks two things the profile keeps in preferences: the finish counters behind the average rank,
 * and the time of the last leaderboard reward. The first test writes preferences and reads through
 * the profile; the second goes the other way.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;


namespace Boundora.Game.Tests.Core;

public sealed class RankAndLeaderboardTests
{
    /// <summary>
    /// First row: one finish in place 1 and one in place 6 over two games give (1 + 6) / 2 = 3.5.
    /// With no games completed the answer is 0, not the NaN of a float division by zero.
    /// </summary>
    [Theory]
    // completed per format (T20, ODI, T10, Test, Challenge), finishes per position 1..6 → average
    [InlineData(new[] { 1, 1, 0, 0, 0 }, new[] { 1, 0, 0, 0, 0, 1 }, 3.5f)]
    [InlineData(new[] { 0, 0, 1, 1, 1 }, new[] { 0, 3, 0, 0, 0, 0 }, 2f)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0, 0 }, 0f)]
    public void The_average_rank_weighs_each_position_by_its_finishes_over_all_formats(int[] completed, int[] finishes, float average)
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        string[] formats = ["TotalGameCompleted_T20", "TotalGameCompleted_ODI", "TotalGameCompleted_T10", "TotalGameCompleted_Test", "TotalGameCompleted_Challenge"];
        for (var i = 0; i < formats.Length; i++) fixture.Prefs.SetInt(formats[i], completed[i]);
        for (var position = 1; position <= 6; position++) fixture.Prefs.SetInt(PrefKeys.PlayerRankCount(position), finishes[position - 1]);

        Assert.Equal(average, profile.GetIoModeAverageRank());
    }

    [Fact]
    public void The_last_leaderboard_reward_time_reads_back_as_the_time_stored()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        var rewarded = new DateTime(2026, 2, 14, 21, 5, 9, DateTimeKind.Local);

        profile.SetLastewardCollectedTime(rewarded);

        Assert.True(TimeText.TryParse(fixture.Prefs.GetString("LastLeaderBoardRewardTime"), out var read));
        // DateTime equality compares ticks and ignores Kind, so this checks the clock time down to
        // the second.
        Assert.Equal(rewarded, read);
        Assert.False(TimeText.TryParse("", out _));
    }
}
