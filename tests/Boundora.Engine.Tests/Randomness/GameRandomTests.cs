/*
 * Checks a seeded random source: equal seeds repeat their draws, integers exclude the upper bound,
 * and reals stay within both ends. The seeds are fixed, so the coverage and average checks give
 * the same result on each run and a failure means the generator changed, not bad luck.
 */
using Boundora.Engine.Randomness;

namespace Boundora.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_replays_the_same_draws_and_another_seed_does_not()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(drawsA, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(drawsA, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    public void Integer_draws_cover_the_range_and_never_reach_the_upper_bound(int min, int max)
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // For -3 and 4 the range holds seven values, -3 to 3; seven distinct draws, all in range,
        // mean that none was missed.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_bound()
    {
        Assert.Equal(3, new GameRandom(1).Range(3, 3));
        // A reversed range counts as empty too and gives the first argument.
        Assert.Equal(3, new GameRandom(1).Range(3, 1));
    }

    [Fact]
    public void Real_draws_stay_within_both_ends_and_spread_over_them()
    {
        var random = new GameRandom(9);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Range(-1f, 1f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.True(values.Min() < -0.99f && values.Max() > 0.99f);
        Assert.InRange(values.Average(), -0.05, 0.05);
    }
}
