/*
 * Checks how a delivered ball travels through its release, pitching and end points, and when it
 * slows the world's clock. One theory calls the slow-motion rule directly; the other tests build a
 * BowlingBall with Deliver and step it by hand through Advance until it reports arrival. The slow
 * motion is seen through the time scale of the shared World, which Fly reads back to size its next
 * step.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class DeliveryMotionTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A null answer, meaning no new scale, is compared as 0. The rule remembers its start through
    /// the ref flag: at 7.9 it answers 0.2 and sets the flag, at 5 with the flag set it answers
    /// nothing more. The last row starts and frees within a single call.
    /// </summary>
    [Theory]
    // started before, distance to the striker → time scale set (0 none), started after
    [InlineData(false, 9f, 0f, false)]
    [InlineData(false, 7.9f, 0.2f, true)]
    [InlineData(true, 5f, 0f, true)]
    [InlineData(true, 0.99f, 1f, true)]
    [InlineData(false, 0.5f, 1f, true)]
    public void A_boundary_ball_slows_the_game_from_eight_metres_and_frees_it_at_the_striker(bool started, float distance, float scale, bool startedAfter)
    {
        var set = DeliveryMotion.SlowMotion(ref started, distance, 1f);
        Assert.Equal(scale, set ?? 0f);
        Assert.Equal(startedAfter, started);
    }

    [Theory]
    [InlineData(ShotResults.Six, true)]
    [InlineData(ShotResults.Four, true)]
    [InlineData(ShotResults.Three, false)]
    [InlineData(ShotResults.Out, false)]
    public void Only_fours_and_sixes_slow_the_game(string result, bool slows)
    {
        var ball = Deliver(new Vector3(0f, 2.2f, -8.5f), new Vector3(0.3f, 0.05f, 5f), new Vector3(0.3f, 0.8f, 10.4f), new Vector3(0.4f, 0.7f, 9.9f));
        var scales = Fly(ball, result, out var arrived);
        Assert.True(arrived);
        Assert.Equal(slows, scales.Contains(DeliveryMotion.SlowMotionScale));
        // The scale has to be back at 1 by arrival, or the world would stay slow after the ball.
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    [Fact]
    public void The_ball_turns_at_its_pitching_point_and_stops_short_of_the_end_by_its_reach()
    {
        var end = new Vector3(0.3f, 0.8f, 10.4f);
        var ball = Deliver(new Vector3(0f, 2.2f, -8.5f), new Vector3(0.3f, 0.05f, 5f), end, end);
        // The straight line from release to pitching point falls about 0.157 per metre, so one
        // metre out the ball is near 0.05 + 0.157 = 0.21 high, inside the range checked below.
        var lowest = float.MaxValue;
        var arrived = false;
        for (var i = 0; i < 600 && !arrived; i++)
        {
            arrived = ball.Advance(1f / 60f, ShotResults.Zero);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
        }
        Assert.True(arrived);
        Assert.Equal(2, ball.CurrentWayPointId);
        // It turns for the bat a reach before the pitching point, still coming down.
        Assert.InRange(lowest, 0.05f, 0.25f);
        // Arrival is noticed on the first frame within 1 of the end, so the ball may be up to one
        // step, Speed / 60, nearer.
        Assert.InRange(Vector3.Distance(ball.Transform.Position, end), 1f - ball.Speed / 60f, 1f);
    }

    private BowlingBall Deliver(Vector3 release, Vector3 pitching, Vector3 end, Vector3 striker)
    {
        var obj = new GameObject("DeliveredBall", _world);
        // The ball stays inactive until its path and striker are set, so it is activated with both
        // in place.
        obj.SetActive(false);
        var ball = obj.AddComponent<BowlingBall>();
        ball.BallPathPos = new[] { release, pitching, end };
        ball.TransPlayerOnStrike = new GameObject("Striker", _world).Transform;
        ball.TransPlayerOnStrike.Position = striker;
        obj.SetActive(true);
        return ball;
    }

    /// <summary>Flies the ball at 60 frames a second of real time, under whatever time scale it sets.</summary>
    private List<float> Fly(BowlingBall ball, string result, out bool arrived)
    {
        var scales = new List<float>();
        arrived = false;
        for (var i = 0; i < 3000 && !arrived; i++)
        {
            // At a scale of 0.2 the step is 1/300 of a second, so a slowed flight needs more
            // frames for the same path.
            arrived = ball.Advance(_world.Time.TimeScale / 60f, result);
            scales.Add(_world.Time.TimeScale);
        }
        return scales;
    }
}
