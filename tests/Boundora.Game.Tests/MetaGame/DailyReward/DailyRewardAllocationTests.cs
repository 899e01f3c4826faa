namespace Boundora.Game.Tests.MetaGame.DailyReward;

/// <summary>The collect popup's coins are pooled: once they have all left, their frames make nothing for the collector.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class DailyRewardAllocationTests
{
    [Fact]
    public void The_frames_of_a_coin_flight_allocate_nothing()
    {
        using var f = new DailyRewardFixture(today: 4);
        f.Screen.OnRewardCollectButtonPressed(4);
        var coins = f.Collect!.Counter!.Coins!;
        // The coins leave 0.005 s apart, so a few frames send them all; the balance's new numbers are text made then.
        f.Run(0.2);
        Assert.Equal(25, coins.InFlight);

        var allocated = AllocationCount.Of(() => f.Run(0.5));

        Assert.Equal(0, allocated);
        Assert.True(coins.InFlight > 0);
    }
}
