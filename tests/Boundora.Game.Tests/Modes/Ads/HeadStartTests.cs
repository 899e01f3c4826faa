/*
 * Checks that TakeStartingScore adds one head start to the score a medal rank begins with and uses
 * that head start up.
 */
using Boundora.Modes.Ads;

namespace Boundora.Game.Tests.Modes.Ads;

public sealed class HeadStartTests
{
    /// <summary>
    /// Without a flag rank 3 starts at 3, so six gives 9 and fifteen gives 18. Rank 15 with fifteen
    /// gives 27, a start of 12, no higher than rank 12's.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, false, false, 9)]
    [InlineData(3, false, true, false, false, 13)]
    [InlineData(3, false, false, true, false, 7)]
    [InlineData(3, false, false, false, true, 18)]
    [InlineData(12, true, false, false, false, 18)]
    [InlineData(12, false, true, false, false, 22)]
    [InlineData(12, false, false, true, false, 16)]
    [InlineData(15, false, false, false, true, 27)]
    [InlineData(3, false, false, false, false, 3)]
    // Six comes first and only the one used is cleared.
    [InlineData(0, true, true, true, true, 6)]
    public void The_first_head_start_set_is_added_to_the_medal_start_and_cleared(int rank, bool six, bool ten, bool four, bool fifteen, int expected)
    {
        var flags = new HeadStart { IsStartWithSixRuns = six, IsStartWithTenRuns = ten, IsStartWithFourRuns = four, IsStartWithFifteenRuns = fifteen };

        Assert.Equal(expected, flags.TakeStartingScore(rank));

        var left = (flags.IsStartWithSixRuns ? 1 : 0) + (flags.IsStartWithTenRuns ? 1 : 0) + (flags.IsStartWithFourRuns ? 1 : 0) + (flags.IsStartWithFifteenRuns ? 1 : 0);
        var before = (six ? 1 : 0) + (ten ? 1 : 0) + (four ? 1 : 0) + (fifteen ? 1 : 0);
        // Max keeps the row without flags at 0 instead of -1; four flags leave three.
        Assert.Equal(Math.Max(0, before - 1), left);
        // The count can't tell which flag went, so this pins six as the one cleared.
        Assert.False(flags.IsStartWithSixRuns && six);
    }
}
