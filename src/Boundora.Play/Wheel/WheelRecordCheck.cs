using Boundora.Core.Records;
using Boundora.Engine.Logging;

namespace Boundora.Play.Wheel;

/// <summary>
/// Chooses and checks the wheel record. A record that would not fill the 36 parts exactly is refused (and logged), and
/// a built-in table takes its place, so a bad data file can neither leave parts unlabelled nor leak values into the
/// next wheel.
/// </summary>
public static class WheelRecordCheck
{
    public const int WheelLevel = 1;
    public const string WheelSubLevel = "a";
    public const int PatternParts = 3;

    /// <summary>The wheel used when the data file's record is refused: the packaged default's counts.</summary>
    public static readonly WheelData BuiltIn = new()
    {
        LevelNo = WheelLevel,
        SubLevelNo = WheelSubLevel,
        Six = 6,
        Four = 9,
        Wicket = 3,
        Zero = 7,
        One = 6,
        Two = 3,
        Three = 1,
        Extra = 1,
    };

    /// <summary>The record every wheel is composed from: level 1, sub-level "a"; null when there is none.</summary>
    public static WheelData? Find(IReadOnlyList<WheelData> records)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.LevelNo == WheelLevel && record.SubLevelNo == WheelSubLevel) return record;
        }
        return null;
    }

    /// <summary>The wheel's record when it is well formed; otherwise the built-in table, with a log line saying why.</summary>
    public static WheelData Read(IReadOnlyList<WheelData> records, IGameLog log)
    {
        var record = Find(records);
        var fault = FindFault(record);
        if (fault is null) return record!;
        log.Warning("The wheel record is refused (" + fault + "); the built-in wheel is used.");
        return BuiltIn;
    }

    /// <summary>Why a record cannot fill exactly 36 parts, or null when it can.</summary>
    public static string? FindFault(WheelData? record)
    {
        if (record is null) return "there is no record for level 1 \"a\"";
        if (FirstNegative((WheelData)record) is { } negative) return "the count " + negative + " is negative";
        var counts = WheelPatternCounts.For(record.Six, record.Four);
        // Each pattern takes three parts whatever the record says, so a count that is not three parts a pattern would
        // leave parts untagged or values over in the pool.
        if (record.Six != PatternParts * counts.SixPatterns)
            return "Six = " + record.Six + " is not " + PatternParts + " parts for each of its " + counts.SixPatterns + " six patterns";
        if (record.Four != PatternParts * counts.FourPatterns)
            return "Four = " + record.Four + " is not " + PatternParts + " parts for each of its " + counts.FourPatterns + " four patterns";
        var total = record.Six + record.Four + FreeParts((WheelData)record);
        if (total != WheelRules.PartCount) return "the counts fill " + total + " parts, not " + WheelRules.PartCount;
        return null;
    }

    /// <summary>The parts left for the pool after the patterns.</summary>
    public static int FreeParts(WheelData record) =>
        record.Wicket + record.Zero + record.One + record.Two + record.Three + record.Extra;

    // Named as the wheel file spells its fields, so the log points at what to fix there.
    private static string? FirstNegative(WheelData r) =>
        r.Six < 0 ? "Six" : r.Four < 0 ? "Four" : r.Wicket < 0 ? "Wkt" : r.Zero < 0 ? "Zero"
        : r.One < 0 ? "One" : r.Two < 0 ? "Two" : r.Three < 0 ? "Three" : r.Extra < 0 ? "Extra" : null;
}
