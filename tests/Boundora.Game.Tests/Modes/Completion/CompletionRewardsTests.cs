/*
 * Checks the calculations behind a match's end: coins, medals, power gifts, the win streak, the
 * arrow speed and the ranking. CompletionRewards is called with plain values and a seeded random
 * source, with no preferences or scene, so the results depend on the arguments alone.
 */
using Boundora.Core.Profile;
using Boundora.Engine.Randomness;
using Boundora.Modes.Completion;
using Boundora.Modes.Match;

namespace Boundora.Game.Tests.Modes.Completion;

public sealed class CompletionRewardsTests
{
    /// <summary>
    /// Coins are factor * (7 - place), doubled for an ODI: first place with factor 10 gives 10 * 6
    /// * 2 = 120. Medals are 7 - place, and the text drops the plural for one.
    /// </summary>
    [Theory]
    [InlineData(PlayOptions.T20, 3, 9, 36, 4, "4 Medals")]
    [InlineData(PlayOptions.ODI, 1, 10, 120, 6, "6 Medals")]
    [InlineData(PlayOptions.T10, 6, 8, 8, 1, "1 Medal")]
    [InlineData(PlayOptions.Test, 6, 7, 7, 1, "1 Medal")]
    [InlineData(PlayOptions.ODI, 6, 7, 14, 1, "1 Medal")]
    [InlineData(PlayOptions.T20, 2, 7, 35, 5, "5 Medals")]
    public void A_finish_pays_coins_by_factor_and_place_and_medals_by_place(string format, int position, int factor, int coins, int points, string text)
    {
        Assert.Equal(coins, CompletionRewards.MatchCoins(format, position, factor));
        Assert.Equal(points, CompletionRewards.MedalPoints(position));
        Assert.Equal(text, CompletionRewards.MedalText(points));
    }

    [Theory]
    [InlineData(PlayOptions.ODI, 2, "2 Slow Wheel\npower")]
    [InlineData(PlayOptions.T20, 1, "1 Slow Wheel\npower")]
    [InlineData(PlayOptions.Test, 1, "1 Slow Wheel\npower")]
    public void Only_an_odi_gives_two_of_the_power(string format, int gain, string text)
    {
        Assert.Equal(gain, CompletionRewards.PowerGain(format));
        Assert.Equal(text, CompletionRewards.PowerText(format, "Slow Wheel"));
    }

    [Fact]
    public void Draws_reach_both_ends_of_their_ranges_and_never_pass_them()
    {
        var random = new GameRandom(5);
        var factors = new HashSet<int>();
        var challenge = new HashSet<int>();
        // Factors have 4 possible values, 7 to 10, and challenge coins 41, from 35 to 75. With
        // 4000 draws each value should turn up, and the fixed seed makes the outcome repeatable.
        for (var i = 0; i < 4000; i++)
        {
            factors.Add(CompletionRewards.DrawCoinFactor(random));
            challenge.Add(CompletionRewards.DrawChallengeCoins(random));
        }
        Assert.Equal(Enumerable.Range(7, 4), factors.Order());
        Assert.Equal(Enumerable.Range(35, 41), challenge.Order());
    }

    /// <summary>
    /// Entries that are blank, not a number or negative are skipped, so "4,,x,-2" leaves only 4.
    /// With no usable id the draw returns 0.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("3", new[] { 3 })]
    [InlineData("1,2,5", new[] { 1, 2, 5 })]
    [InlineData("4,,x,-2", new[] { 4 })]
    public void A_power_is_drawn_only_from_the_unlocked_ids(string unlocked, int[] allowed)
    {
        var random = new GameRandom(9);
        var drawn = new HashSet<int>();
        for (var i = 0; i < 200; i++) drawn.Add(CompletionRewards.ChoosePower(unlocked, random));
        Assert.Equal(allowed.Length == 0 ? new[] { 0 } : allowed, drawn.Order());
    }

    /// <summary>
    /// A win adds 1 only if the previous rank was also 1. After a third place a streak of 4
    /// restarts at 1, and any rank other than first gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(4, 3, 1, 1)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(5, 1, 2, 0)]
    [InlineData(0, 0, 6, 0)]
    public void The_win_streak_grows_only_on_wins_in_a_row(int streak, int previousGameRank, int myRank, int expected) =>
        Assert.Equal(expected, CompletionRewards.WinStreak(streak, previousGameRank, myRank));

    /// <summary>
    /// 152 - 5 = 147 is raised to 150, and 178 + 5 = 183 is cut to 180. A stored speed already
    /// outside the bounds gives null, which means no move.
    /// </summary>
    [Theory]
    [InlineData(150, 5, 155)]
    [InlineData(152, -5, 150)]
    [InlineData(150, -1, 150)]
    [InlineData(178, 5, 180)]
    [InlineData(180, 0, 180)]
    [InlineData(165, -3, 162)]
    [InlineData(149, 5, null)]
    [InlineData(181, -5, null)]
    public void The_arrow_speed_moves_within_the_wheels_bounds(int stored, int change, int? expected) =>
        Assert.Equal(expected, CompletionRewards.MovedArrowSpeed(stored, 150, 180, change));

    [Fact]
    public void Ranking_puts_higher_scores_first_and_keeps_list_order_among_equals()
    {
        // Two pairs of equal scores, 55 and 40, show that ties keep the order of the list.
        var players = new[] { Player("IND-Me", 40), Player("AUS-A", 55), Player("ENG-B", 40), Player("PAK-C", 12), Player("SA-D", 55), Player("NZ-E", 0) };
        var ranked = CompletionRewards.Ranked(players);
        Assert.Equal(["AUS-A", "SA-D", "IND-Me", "ENG-B", "PAK-C", "NZ-E"], ranked.Select(p => p.PlayerName));
        // The lead is first minus second: 55 - 55 = 0 for the tie, and 70 - 55 = 15 below.
        Assert.Equal(0, CompletionRewards.LeadOfFirst(ranked));
        Assert.Equal(15, CompletionRewards.LeadOfFirst(CompletionRewards.Ranked([Player("IND-Me", 70), Player("AUS-A", 55)])));
    }

    private static Racer Player(string name, int score) => new() { PlayerName = name, PlayerScore = score };
}
