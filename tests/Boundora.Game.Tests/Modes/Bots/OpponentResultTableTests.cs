/*
 * Checks the weight table from which an opponent's result is drawn. The tests build a table from
 * eight numbers, shift it by k with Derive, draw a code with DrawCode, and store and reload it
 * through preferences, comparing weights as arrays in one fixed order. The last test covers
 * BaseTableMove, which turns a finishing place and the previous one into a k.
 */
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Modes.Match;

namespace Boundora.Game.Tests.Modes.Bots;

/// <summary>The opponents' tables: deriving, drawing, storing, and how a match moves the base.</summary>
public sealed class OpponentResultTableTests
{
    /// <summary>
    /// Weights go in by position, in the order in which the draw adds them up. Weights() must list
    /// them in the same order, or the arrays compared below no longer line up.
    /// </summary>
    private static OpponentResultTable Table(params int[] w) => new()
    {
        Six = w[0],
        Four = w[1],
        Three = w[2],
        Two = w[3],
        Zero = w[4],
        Extra = w[5],
        One = w[6],
        Wicket = w[7],
    };

    private static int[] Weights(OpponentResultTable t) => new[] { t.Six, t.Four, t.Three, t.Two, t.Zero, t.Extra, t.One, t.Wicket };

    /// <summary>
    /// The first four weights gain k and the last four lose it, so the total stays 100: with k = 2,
    /// Six goes from 10 to 12 and Wicket from 10 to 8.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 12, 17, 7, 12, 18, 8, 18, 8 })]
    [InlineData(1, new[] { 11, 16, 6, 11, 19, 9, 19, 9 })]
    [InlineData(0, new[] { 10, 15, 5, 10, 20, 10, 20, 10 })]
    [InlineData(-2, new[] { 8, 13, 3, 8, 22, 12, 22, 12 })]
    public void Default_table_derives_by_moving_each_weight_by_k(int k, int[] expected) =>
        Assert.Equal(expected, Weights(OpponentResultTable.Defaults().Derive(k)));

    /// <summary>(base, k, derived): a weight pushed below 0 is paid by its partner.</summary>
    [Theory]
    [InlineData(new[] { 10, 15, 5, 10, 1, 10, 20, 29 }, 2, new[] { 12, 17, 7, 11, 0, 8, 18, 27 })]
    [InlineData(new[] { 10, 15, 1, 10, 20, 10, 20, 14 }, -2, new[] { 8, 13, 0, 8, 22, 11, 22, 16 })]
    [InlineData(new[] { 10, 15, 5, 10, 20, 0, 20, 20 }, 1, new[] { 11, 16, 5, 11, 19, 0, 19, 19 })]
    [InlineData(new[] { 0, 0, 30, 10, 20, 10, 20, 10 }, -1, new[] { 0, 0, 29, 9, 21, 11, 20, 10 })]
    public void A_weight_below_zero_is_added_to_its_partner_and_set_to_zero(int[] basis, int k, int[] expected)
    {
        // In the first row Zero would be 1 - 2 = -1, so it becomes 0 and Two pays the 1, ending at
        // 10 + 2 - 1 = 11. Three and Extra pay for each other in the same way.
        var derived = Table(basis).Derive(k);
        Assert.Equal(expected, Weights(derived));
        Assert.Equal(basis.Sum(), Weights(derived).Sum());
    }

    [Fact]
    public void Derived_tables_keep_the_total_and_hold_no_negative_weight()
    {
        var random = new GameRandom(2024);
        for (var n = 0; n < 2000; n++)
        {
            var basis = new int[8];
            for (var i = 0; i < basis.Length; i++) basis[i] = random.Range(0, 30);
            // k reaches well past the largest weight, so deficits are common. A pair's sum is
            // unchanged by k and not negative, so the partner can cover the deficit.
            var k = random.Range(-40, 41);
            var derived = Table(basis).Derive(k);
            Assert.All(Weights(derived), w => Assert.True(w >= 0, $"negative weight from [{string.Join(",", basis)}] k={k}"));
            Assert.Equal(basis.Sum(), Weights(derived).Sum());
        }
    }

    [Fact]
    public void A_derived_table_is_a_new_table()
    {
        var basis = OpponentResultTable.Defaults();
        // Even k = 0, which changes no weight, must give a separate object; otherwise the write to
        // copy.Six would show up in basis.
        var copy = basis.Derive(0);
        copy.Six = 99;
        Assert.Equal(OpponentResultTable.DefaultSix, basis.Six);
    }

    /// <summary>
    /// The default running totals are 10, 25, 30, 40, 60, 70, 90 and 100, and a draw takes the
    /// first total that is at least r: 25 is still Four, 26 is Three.
    /// </summary>
    [Theory]
    [InlineData(1, OpponentResultCodes.Six)]
    [InlineData(10, OpponentResultCodes.Six)]
    [InlineData(11, OpponentResultCodes.Four)]
    [InlineData(25, OpponentResultCodes.Four)]
    [InlineData(26, OpponentResultCodes.Three)]
    [InlineData(31, OpponentResultCodes.Two)]
    [InlineData(41, OpponentResultCodes.Dot)]
    [InlineData(61, OpponentResultCodes.Extra)]
    [InlineData(71, OpponentResultCodes.One)]
    [InlineData(91, OpponentResultCodes.Out)]
    [InlineData(100, OpponentResultCodes.Out)]
    public void Default_table_draws_by_running_totals(int r, int code) =>
        Assert.Equal(code, OpponentResultTable.Defaults().DrawCode(r));

    /// <summary>
    /// Six weighs 0 here, so r = 1 falls through to Four. The weights add up to 80, so 81 is the
    /// first draw that gives Nothing.
    /// </summary>
    [Theory]
    [InlineData(1, OpponentResultCodes.Four)]
    [InlineData(80, OpponentResultCodes.Out)]
    [InlineData(81, OpponentResultCodes.Nothing)]
    [InlineData(100, OpponentResultCodes.Nothing)]
    public void Empty_weights_are_never_drawn_and_past_the_total_draws_nothing(int r, int code) =>
        Assert.Equal(code, Table(0, 20, 0, 10, 20, 10, 10, 10).DrawCode(r));

    [Fact]
    public void Base_table_reads_its_defaults_and_round_trips_through_its_eight_keys()
    {
        var prefs = new MemoryPreferenceStore();
        Assert.Equal(Weights(OpponentResultTable.Defaults()), Weights(OpponentResultTable.Load(prefs)));

        // Eight different values make a swapped pair of keys visible in the round trip.
        Table(1, 2, 3, 4, 5, 6, 7, 8).Store(prefs);
        Assert.Equal(1, prefs.GetInt("Six"));
        Assert.Equal(5, prefs.GetInt("Zero"));
        Assert.Equal(7, prefs.GetInt("One"));
        Assert.Equal(8, prefs.GetInt("Wicket"));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Weights(OpponentResultTable.Load(prefs)));
    }

    /// <summary>
    /// A positive k favours the scoring weights. First place gives 1 whatever came before, while
    /// fourth gives -1 when repeated but 0 after a second place.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 4, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 4, -1)]
    [InlineData(4, 2, 0)]
    [InlineData(5, 5, -2)]
    [InlineData(5, 6, -1)]
    [InlineData(6, 6, -2)]
    [InlineData(6, 1, -2)]
    public void A_finishing_place_and_the_previous_one_give_the_base_move(int position, int previous, int k) =>
        Assert.Equal(k, OpponentResultTable.BaseTableMove(position, previous));
}
