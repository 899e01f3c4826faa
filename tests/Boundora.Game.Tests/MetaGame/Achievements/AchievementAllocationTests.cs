namespace Boundora.Game.Tests.MetaGame.Achievements;

/// <summary>The collect popup's coins are pooled and its count waits on a timer: the frames of the flight make nothing.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class AchievementAllocationTests
{
    [Fact]
    public void The_frames_of_a_coin_flight_allocate_nothing()
    {
        using var f = new AchievementFixture(500, 5);
        f.Open().OnCollectButtonClicked(5);
        var coins = f.Collect!.Counter!.Coins!;
        f.Session.Run(0.2);
        Assert.Equal(20, coins.InFlight);

        // Before the count starts at one second, when the balance's new numbers are text made then.
        var allocated = AllocationCount.Of(() => f.Session.Run(0.6));

        Assert.Equal(0, allocated);
        Assert.True(coins.InFlight > 0);
    }
}
