/*
 * Checks that scrolling an open, filled leaderboard allocates no memory. The test fills an
 * in-process server with 120 rivals, opens the screen through the home button, then counts
 * allocations over 90 scroll steps of one row, each followed by a frame.
 */
using Boundora.MetaGame.Leaderboard;
using Boundora.Services.Cloud;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Leaderboard;

[Collection(AllocationCountCollection.Name)]
public sealed class LeaderboardAllocationTests
{
    [Fact]
    public void Scrolling_the_list_row_by_row_allocates_nothing()
    {
        using var cloud = new EmbeddedCloud();
        Parallel.For(0, 120, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => cloud.Seed(new PlayerScoreRecord { PlayerName = "AUS-R" + i, TotalRuns = 100 + i }));
        using var scene = new TestScene { Cloud = cloud.Cloud }.ReturningPlayer("IND", "IND-Tester").WeeksRewardsTaken();
        using var session = scene.Start();
        session.Tick();
        cloud.Settle(session);
        session.Scene.HomeScreen.OnLeaderboardButtonPressed();
        cloud.Settle(session);
        var screen = ScreenStack.Instance.PeekScreen()!.GetComponent<LeaderboardScreen>()!;
        var scroll = screen.List!.Scroll!;
        // Runs before the count starts, so whatever this frame allocates is not measured.
        session.Tick();

        var allocated = AllocationCount.Of(() =>
        {
            for (var row = 0; row < 90; row++)
            {
                scroll.ScrollOffset = new System.Numerics.Vector2(0f, row * LeaderboardList.RowHeight + 20f);
                session.Tick();
            }
        });

        Assert.Equal(0, allocated);
        // Guards against a zero that only means nothing moved: the last offset is 89 rows and 20
        // units, where the row at index 89, the 90th, is in view.
        Assert.Contains("90th", screen.List.Pool.Where(r => r.Rect.GameObject.ActiveSelf).Select(r => r.After3Text.Value));
    }
}
