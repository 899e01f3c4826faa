/*
 * Checks how WheelComposer lays a WheelData record out on the 36 parts of the wheel. The tests
 * compose records with a seeded GameRandom, then read the composer's labels, pattern counts, pool
 * or free parts. They rest on one relation: a six or four centre takes three parts together with
 * its two flanks, and the remaining counts fill the parts left free. Several tests repeat over
 * many seeds, because the rules must hold whatever order the random draws come in.
 */
using Boundora.Core.Records;
using Boundora.Engine.Randomness;
using Boundora.Play;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class WheelComposerTests
{
    private static WheelData Record(int six, int four, int wkt, int zero, int one, int two, int three, int extra) => new()
    {
        LevelNo = 1,
        SubLevelNo = "a",
        Six = six,
        Four = four,
        Wicket = wkt,
        Zero = zero,
        One = one,
        Two = two,
        Three = three,
        Extra = extra,
    };

    /// <summary>
    /// The counts add up to 36. Six gives 6 / 3 = 2 patterns and four gives 9 / 3 = 3, so patterns
    /// cover 15 parts and 21 stay free, which is 3 + 7 + 6 + 3 + 1 + 1.
    /// </summary>
    private static readonly WheelData Default = Record(6, 9, 3, 7, 6, 3, 1, 1);

    /// <summary>
    /// Adding 35 steps one part back round the ring without a negative index: part 0 has part 35 on
    /// its left.
    /// </summary>
    private static string Left(string[] labels, int p) => labels[(p + 35) % 36];

    private static string Right(string[] labels, int p) => labels[(p + 1) % 36];

    /// <summary>Each six or four centre, with its flanks, as "left-centre-right".</summary>
    private static List<string> Patterns(string[] labels, string centre) =>
        Enumerable.Range(0, 36).Where(p => labels[p] == centre).Select(p => Left(labels, p) + "-" + centre + "-" + Right(labels, p)).Order().ToList();

    [Fact]
    public void The_default_record_composes_its_patterns_and_pool_on_every_seed()
    {
        var composer = new WheelComposer();
        // One composer serves all the seeds, so anything left over from an earlier composition
        // would show up in the counts.
        for (var seed = 0; seed < 400; seed++)
        {
            composer.Compose(Default, new GameRandom(seed));
            var labels = composer.Labels;
            Assert.All(labels, l => Assert.True(ShotResults.IsResult(l), $"seed {seed}: a part reads '{l}'"));
            Assert.Equal(["Out-Six-Out", "Out-Six-Zero"], Patterns(labels, ShotResults.Six));
            Assert.Equal(["One-Four-One", "Out-Four-Zero", "Zero-Four-Zero"], Patterns(labels, ShotResults.Four));
            // Centres stand on the grid of three from the first centre, so patterns never overlap.
            foreach (var p in Enumerable.Range(0, 36).Where(p => labels[p] is ShotResults.Six or ShotResults.Four))
                Assert.Equal(0, (p - composer.StartingIndex + 36) % 3);
            // The free parts hold exactly the record's free counts; the flanks add their outs, dots and ones.
            var counts = labels.GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
            // The 4 flank outs are two from Out-Six-Out and one each from Out-Six-Zero and
            // Out-Four-Zero. The 4 zeros are one each from the last two and two from
            // Zero-Four-Zero; the 2 ones come from One-Four-One.
            Assert.Equal(3 + 4, counts[ShotResults.Out]);
            Assert.Equal(7 + 4, counts[ShotResults.Zero]);
            Assert.Equal(6 + 2, counts[ShotResults.One]);
            Assert.Equal(3, counts[ShotResults.Two]);
            Assert.Equal(1, counts[ShotResults.Three]);
            Assert.Equal(1, counts[ShotResults.Extra]);
            Assert.Equal(21, composer.FreeParts.Count);
            // The pool holds as many values as there are free parts, so filling the last part must
            // empty it.
            Assert.Empty(composer.PartValueList);
        }
    }

    [Fact]
    public void Free_parts_filled_one_after_another_differ_while_the_pool_holds_two_values()
    {
        var composer = new WheelComposer();
        for (var seed = 0; seed < 400; seed++)
        {
            composer.Compose(Default, new GameRandom(seed));
            // The order of FreeParts is the order of filling, so this list replays the draws.
            var filled = composer.FreeParts.Select(p => composer.Labels[p]).ToList();
            for (var i = 1; i < filled.Count; i++)
            {
                // What the pool held before part i was drawn is exactly what parts i onwards took.
                var poolHadChoice = filled.Skip(i).Distinct().Count() >= 2;
                // Once the pool is down to one distinct value a repeat cannot be avoided, so those
                // pairs are not checked.
                if (poolHadChoice) Assert.NotEqual(filled[i - 1], filled[i]);
            }
            Assert.Equal(composer.FreeParts.Order(), composer.FreeParts);
        }
    }

    /// <summary>
    /// Each full three of the count makes one pattern and the remainder is ignored, so 8 gives two
    /// and 11 gives three. The first three patterns are one of each kind in order, and further ones
    /// go to the first kind: 18 makes six, as 4, 1 and 1. A kind that is not used reads -1, not 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -1, -1)]
    [InlineData(5, 1, -1, -1)]
    [InlineData(6, 1, 1, -1)]
    [InlineData(8, 1, 1, -1)]
    [InlineData(9, 1, 1, 1)]
    [InlineData(11, 1, 1, 1)]
    [InlineData(12, 2, 1, 1)]
    [InlineData(18, 4, 1, 1)]
    public void Pattern_counts_follow_the_six_and_four_counts(int count, int first, int second, int third)
    {
        var counts = WheelPatternCounts.For(count, count);
        Assert.Equal((first, second, third), (counts.W6W, counts.W60, counts.Z60));
        Assert.Equal((first, second, third), (counts.W40, counts.Z40, counts.O41));
    }

    [Fact]
    public void Three_sixes_and_three_fours_give_one_W6W_and_one_W40_with_three_outs_beyond_the_wickets()
    {
        var composer = new WheelComposer();
        composer.Compose(Record(3, 3, 5, 10, 8, 4, 2, 1), new GameRandom(3));
        Assert.Equal((1, -1, -1, 1, -1, -1),
            (composer.PatternW6WCount, composer.PatternW60Count, composer.Pattern060Count, composer.PatternW40Count, composer.Pattern040Count, composer.Pattern141Count));
        Assert.Equal(["Out-Six-Out"], Patterns(composer.Labels, ShotResults.Six));
        Assert.Equal(["Out-Four-Zero"], Patterns(composer.Labels, ShotResults.Four));
        // Two of the extra outs flank the six and one flanks the four.
        Assert.Equal(5 + 3, composer.Labels.Count(l => l == ShotResults.Out));
    }

    [Fact]
    public void Twelve_sixes_give_four_six_patterns()
    {
        var composer = new WheelComposer();
        composer.Compose(Record(12, 3, 3, 6, 6, 4, 1, 1), new GameRandom(8));
        Assert.Equal((2, 1, 1), (composer.PatternW6WCount, composer.PatternW60Count, composer.Pattern060Count));
        Assert.Equal(["Out-Six-Out", "Out-Six-Out", "Out-Six-Zero", "Zero-Six-Zero"], Patterns(composer.Labels, ShotResults.Six));
    }

    [Fact]
    public void Twelve_patterns_tile_the_whole_wheel()
    {
        var composer = new WheelComposer();
        for (var seed = 0; seed < 50; seed++)
        {
            // 18 / 3 = 6 patterns of each centre make 12, and 12 * 3 = 36 parts, so no reference
            // index or free part can remain.
            composer.Compose(Record(18, 18, 0, 0, 0, 0, 0, 0), new GameRandom(seed));
            Assert.Equal(6, composer.Labels.Count(l => l == ShotResults.Six));
            Assert.Equal(6, composer.Labels.Count(l => l == ShotResults.Four));
            Assert.Empty(composer.ReferenceIndexList);
            Assert.Empty(composer.FreeParts);
        }
    }

    [Fact]
    public void Each_composition_starts_from_an_empty_pool_and_free_list()
    {
        var composer = new WheelComposer();
        var random = new GameRandom(5);
        composer.Compose(Default, random);
        // Two patterns take 6 parts and leave 30 free. Values or parts kept from the first
        // composition would push the results past the figures below.
        composer.Compose(Record(3, 3, 5, 10, 8, 4, 2, 1), random);
        Assert.Empty(composer.PartValueList);
        Assert.Equal(30, composer.FreeParts.Count);
        Assert.Equal(10 + 1, composer.Labels.Count(l => l == ShotResults.Zero));
        Assert.Equal(1, composer.Labels.Count(l => l == ShotResults.Extra));
    }

    [Fact]
    public void A_record_that_is_not_well_formed_is_not_composed()
    {
        var composer = new WheelComposer();
        // These counts add up to 35, one short of the wheel.
        Assert.Throws<ArgumentException>(() => composer.Compose(Record(6, 9, 3, 7, 6, 3, 1, 0), new GameRandom(1)));
    }
}
