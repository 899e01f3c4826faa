/*
 * Bats a number of practice balls without a window and compares runs by a text summary. Play
 * builds a new scene for each call, so two calls share nothing but the seed they are given.
 */
using Boundora.Game.Headless;

namespace Boundora.Game.Tests.Headless;

/// <summary>Headless practice: a seed replays exactly, and a power can be tried on every ball.</summary>
public sealed class PracticeSimulationTests
{
    private static string Play(int seed, int balls, int? power = null)
    {
        using var scene = new TestScene { Seed = seed };
        var session = scene.Start();
        var r = new PracticeSimulation(session, power).PlayBalls(balls);
        Assert.Equal(balls, r.Balls);
        Assert.Equal(balls, r.ResultsByKind.Values.Sum());
        // Lifetime totals can equal this run's own only because the player is new to the scene.
        Assert.Equal(r.RunsCredited, r.LifetimeRuns);
        Assert.Equal(r.ResultsByKind.GetValueOrDefault("Four"), r.LifetimeFours);
        Assert.Equal(r.ResultsByKind.GetValueOrDefault("Six"), r.LifetimeSixes);
        if (power != null) Assert.Equal(balls, r.PowersUsed);
        // Game time to the millisecond is part of the summary, so a replay must match in timing as
        // well as in results.
        return string.Join(",", r.ResultsByKind.Select(k => k.Key + "=" + k.Value)) + $" runs={r.RunsCredited} t={r.GameSeconds:F3}";
    }

    [Fact]
    public void The_same_seed_bats_the_same_balls_and_another_seed_does_not()
    {
        var first = Play(21, 25);
        Assert.Equal(first, Play(21, 25));
        Assert.NotEqual(first, Play(22, 25));
    }

    [Fact]
    public void A_power_tried_on_every_ball_is_spent_on_every_ball()
    {
        // The check is inside Play: with a power given, 12 balls must report 12 powers used.
        Play(5, 12, power: 7);
    }
}
