/*
 * Covers the match controller's base table of result weights: LoadBaseTable reads it from the
 * preferences, SetBotProbabilityOnStart spreads it over the opponents, and SetBotProbability
 * shifts and stores it. Each test loads the base first, because the later steps work on
 * DefaultProbability.
 */
using Boundora.Engine.Prefs;
using Boundora.Modes.Match;


namespace Boundora.Game.Tests.Modes.Bots;

/// <summary>The base table on the match controller: read, handed to the five opponents, and moved after a match.</summary>
public sealed class IOModeControllerBotsTests : IDisposable
{
    private readonly BotFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Opponents_get_tables_from_strongest_to_weakest_by_their_place()
    {
        _f.Controller.LoadBaseTable();
        _f.Controller.SetBotProbabilityOnStart();

        // Place 3 gets the base of 10 and 10; each place above it moves one point from wicket to
        // six, each place below one point back.
        int[] sixes = { 12, 11, 10, 9, 8 };
        int[] wickets = { 8, 9, 10, 11, 12 };
        for (var i = 1; i <= 5; i++)
        {
            var table = _f.Opponent(i).BotScoreProbabilty;
            Assert.Equal(sixes[i - 1], table.Six);
            Assert.Equal(wickets[i - 1], table.Wicket);
            Assert.Equal(100, Weights(table).Sum());
            // A shared instance would let one opponent's shift alter the base.
            Assert.NotSame(_f.Controller.DefaultProbability, table);
        }
    }

    [Fact]
    public void The_base_table_is_read_from_the_preferences()
    {
        _f.Prefs.SetInt("Six", 20);
        _f.Prefs.SetInt("Wicket", 0);
        _f.Controller.LoadBaseTable();
        Assert.Equal(20, _f.Controller.DefaultProbability.Six);
        Assert.Equal(0, _f.Controller.DefaultProbability.Wicket);
        // A weight without a stored key falls back to its default.
        Assert.Equal(OpponentResultTable.DefaultOne, _f.Controller.DefaultProbability.One);
    }

    [Fact]
    public void A_move_of_zero_neither_changes_nor_stores_the_base()
    {
        _f.Controller.LoadBaseTable();
        _f.Controller.SetBotProbability(0);
        Assert.Equal(OpponentResultTable.DefaultSix, _f.Controller.DefaultProbability.Six);
        // The missing key shows that nothing was written, not even the unchanged value.
        Assert.False(_f.Prefs.HasKey("Six"));
    }

    [Fact]
    public void Two_first_places_raise_the_base_twice_and_it_survives_a_reload()
    {
        _f.Controller.LoadBaseTable();
        _f.Controller.SetBotProbability(OpponentResultTable.BaseTableMove(1, 0));
        _f.Controller.SetBotProbability(OpponentResultTable.BaseTableMove(1, 1));

        // In the order of Weights: six has risen from 10 to 12, wicket has dropped from 10 to 8,
        // and the sum is still 100.
        var expected = new[] { 12, 17, 7, 12, 18, 8, 18, 8 };
        Assert.Equal(expected, Weights(_f.Controller.DefaultProbability));
        // Wipes the values in memory, so the match after loading can only come from the
        // preferences.
        _f.Controller.DefaultProbability = new OpponentResultTable();
        _f.Controller.LoadBaseTable();
        Assert.Equal(expected, Weights(_f.Controller.DefaultProbability));

        _f.Controller.SetBotProbabilityOnStart();
        Assert.Equal(expected, Weights(_f.Opponent(3).BotScoreProbabilty));
    }

    private static int[] Weights(OpponentResultTable t) => new[] { t.Six, t.Four, t.Three, t.Two, t.Zero, t.Extra, t.One, t.Wicket };
}
