using Boundora.Core.Records;
using Boundora.Modes.Match;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>Who comes in at a wicket when the batting order runs short, with the opener on strike throughout.</summary>
public class CreaseBatsmenTests
{
    [Theory]
    [InlineData(11, 1, "B3", "B2")]
    [InlineData(11, 3, "B5", "B2")]
    [InlineData(3, 1, "B3", "B2")]
    [InlineData(3, 2, "B3", "B2")] // no fourth: the last of the order comes back
    [InlineData(2, 1, "B2", "B2")] // no third: the partner's name fills the gap
    [InlineData(1, 1, "B1", "")]
    [InlineData(0, 1, "", "")]
    public void The_next_batsman_comes_from_the_order_or_its_end(int orderLength, int wickets, string striker, string partner)
    {
        var order = new TeamBatsmen { TeamName = "IND" };
        for (var i = 1; i <= orderLength; i++) order.Playernames.Add("B" + i);
        var crease = new CreaseBatsmen();
        crease.PickFrom([new TeamBatsmen { TeamName = "AUS", Playernames = ["X1", "X2"] }, order], "IND");

        for (var i = 0; i < wickets; i++) Assert.False(crease.Out());

        Assert.Equal((striker, partner, 1), (crease.Player1Name, crease.Player2Name, crease.BatsmanOnStrike));
        Assert.Equal((0, 0), (crease.Player1Score, crease.Player1BallFaced));
    }

    [Fact]
    public void The_tenth_wicket_is_all_out_and_leaves_the_last_pair_at_the_crease()
    {
        var crease = new CreaseBatsmen();
        crease.PickFrom([new TeamBatsmen { TeamName = "IND", Playernames = [.. Enumerable.Range(1, 11).Select(i => "B" + i)] }], "IND");
        crease.Face(4);
        for (var i = 0; i < 9; i++) Assert.False(crease.Out());
        Assert.False(crease.IsAllOut);

        Assert.True(crease.Out());
        Assert.True(crease.IsAllOut);
        Assert.Equal(("B11", "B2", 1), (crease.Player1Name, crease.Player2Name, crease.Player1BallFaced));
    }
}
