using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Modes.Controller;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Play;

namespace Boundora.Game.Tests.Headless;

/// <summary>
/// Whole balls at the window's rate, from the wheel through the delivery, the stroke, the fielding, the umpire's signal
/// and the credit to the next ball, make nothing for the collector once the first balls have filled the pools.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class WholeBallAllocationTests
{
    private const int MeasuredBalls = 4;

    /// <summary>More game time than any ball takes.</summary>
    private const double BallLimitSeconds = 40;

    private sealed class BallCounter
    {
        public int Balls;

        public void Count(string result, int runs) => Balls++;
    }

    /// <summary>Runs frames until this many more balls are credited; the loop itself allocates nothing.</summary>
    private static void PlayBalls(HeadlessSession session, BallCounter counter, int balls)
    {
        var target = counter.Balls + balls;
        var end = session.Clock.MonotonicSeconds + balls * BallLimitSeconds;
        while (counter.Balls < target && session.Clock.MonotonicSeconds < end) session.Tick();
        Assert.True(counter.Balls >= target, "the balls were not all credited");
    }

    /// <summary>
    /// The warm-up plays on until each kind of wicket the seed's measured balls meet has fallen once, as it soon does in
    /// a real session: the first catch and the first bowled ball fill what they keep.
    /// </summary>
    private static long AllocatedOverBalls(HeadlessSession session, MemoryGameLog log, int warmUpBalls)
    {
        // As on the desktop, where the per-ball trace is off unless asked for.
        log.KeepsBallTrace = false;
        var counter = new BallCounter();
        DeliveryCycle.Instance!.ResultCredited += counter.Count;
        PlayBalls(session, counter, warmUpBalls);
        return AllocationCount.Of(() => PlayBalls(session, counter, MeasuredBalls));
    }

    [Fact]
    public void Practice_balls_stopped_by_the_countdown_allocate_nothing()
    {
        using var practice = new DeliveryFixture(seed: 21);
        practice.OfferBall();
        // Seed 21's first seven balls take a catch.
        const int warmUpBalls = 7;
        // The fixture's own record of credits is not the game's garbage.
        practice.Credits.EnsureCapacity(warmUpBalls + MeasuredBalls + 1);

        Assert.Equal(0, AllocatedOverBalls(practice.Session, practice.Log, warmUpBalls));
    }

    [Fact]
    public void A_T20_on_auto_play_with_the_opponents_scoring_allocates_nothing()
    {
        using var match = new MatchFixture(seed: 21);
        match.Start(PlayOptions.T20);
        match.Controller.OnAutoPlayButtonClicked();

        // Its first nine balls take a catch and bowl the batsman; four more still end before the clock runs out.
        Assert.Equal(0, AllocatedOverBalls(match.Session, match.Log, warmUpBalls: 9));
        Assert.True(match.Controller.IsMatchRunning);
    }
}
