/*
 * Checks the gate between stored wheel records and the wheel itself. FindFault returns null for a
 * usable record and otherwise a text naming the fault. Read picks the record of level 1, sub-level
 * "a" and hands it back, or logs the reason and falls back to the built-in record. Both are tested
 * directly, with a memory log to show what was reported.
 */
using Boundora.Core.Records;
using Boundora.Engine.Logging;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class WheelRecordCheckTests
{
    private static WheelData Record(int six, int four, int wkt, int zero, int one, int two, int three, int extra, int level = 1, string sub = "a") => new()
    {
        LevelNo = level,
        SubLevelNo = sub,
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
    /// The records refused for a single count, such as Six = 7 or Four = 2, still add up to 36, so
    /// the total alone cannot be what refuses them. The "fill" cases add up to 35, 37 and 39.
    /// </summary>
    [Theory]
    [InlineData(6, 9, 3, 7, 6, 3, 1, 1, null)]
    [InlineData(3, 3, 5, 10, 8, 4, 2, 1, null)]
    [InlineData(18, 18, 0, 0, 0, 0, 0, 0, null)]
    [InlineData(6, 9, 3, 7, 6, 3, 1, 0, "fill 35 parts")]
    [InlineData(6, 9, 3, 7, 6, 3, 1, 2, "fill 37 parts")]
    [InlineData(7, 9, 3, 7, 6, 3, 1, 0, "Six = 7")]
    [InlineData(0, 9, 3, 7, 6, 3, 4, 4, "Six = 0")]
    [InlineData(6, 2, 3, 7, 6, 3, 1, 8, "Four = 2")]
    [InlineData(6, 9, -1, 7, 6, 3, 1, 5, "Wkt is negative")]
    [InlineData(21, 18, 0, 0, 0, 0, 0, 0, "fill 39 parts")]
    public void A_record_must_fill_exactly_36_parts(int six, int four, int wkt, int zero, int one, int two, int three, int extra, string? fault)
    {
        var found = WheelRecordCheck.FindFault(Record(six, four, wkt, zero, one, two, three, extra));
        if (fault is null) Assert.Null(found);
        else Assert.Contains(fault, found);
    }

    [Fact]
    public void A_refused_record_is_logged_and_the_built_in_wheel_is_used()
    {
        var log = new MemoryGameLog();
        var bad = Record(6, 9, 3, 7, 6, 3, 1, 0);
        // The "b" record comes first and is well formed, so it would be returned if the sub-level
        // were ignored or used as a fallback.
        var used = WheelRecordCheck.Read([Record(3, 3, 5, 10, 8, 4, 2, 1, sub: "b"), bad], log);
        Assert.Same(WheelRecordCheck.BuiltIn, used);
        // The fallback must itself pass the check, or the wheel could not be composed from it.
        Assert.Null(WheelRecordCheck.FindFault(used));
        Assert.True(log.Contains("refused (the counts fill 35 parts"));

        Assert.Same(WheelRecordCheck.BuiltIn, WheelRecordCheck.Read([], log));
        Assert.True(log.Contains("there is no record for level 1"));
    }

    [Fact]
    public void The_record_of_level_1_a_is_read_as_it_stands()
    {
        var log = new MemoryGameLog();
        var wanted = Record(3, 3, 5, 10, 8, 4, 2, 1);
        // The two decoys each match on one key only, level or sub-level, and stand before the
        // wanted record.
        var used = WheelRecordCheck.Read([Record(6, 9, 3, 7, 6, 3, 1, 1, sub: "b"), Record(6, 9, 3, 7, 6, 3, 1, 1, level: 2), wanted], log);
        Assert.Same(wanted, used);
        Assert.Empty(log.Lines);
    }
}
