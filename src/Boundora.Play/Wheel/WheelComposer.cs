using Boundora.Core.Records;
using Boundora.Engine.Randomness;

namespace Boundora.Play.Wheel;

/// <summary>
/// Composes one wheel from a record: sixes and fours inside three-part patterns whose centres lie on a grid of twelve
/// (so patterns never overlap), then the free parts from a value pool, each differing from the free part filled before
/// it while the pool allows. The working lists are kept between wheels so that a composition allocates nothing.
/// </summary>
public sealed class WheelComposer
{
    private const int GridSize = WheelRules.PartCount / WheelRecordCheck.PatternParts;

    /// <summary>The result text of each part, or "Untagged".</summary>
    public string[] Labels { get; } = new string[WheelRules.PartCount];

    /// <summary>Part indices still free to take a pattern centre.</summary>
    public List<int> ReferenceIndexList { get; } = new(GridSize);

    /// <summary>The value pool, in pool codes.</summary>
    public List<int> PartValueList { get; } = new(WheelRules.PartCount);

    /// <summary>The free parts, in filling order.</summary>
    public List<int> FreeParts { get; } = new(WheelRules.PartCount);

    public int StartingIndex { get; set; } = -1;

    // How many patterns of each kind this wheel placed (−1: none).
    public int PatternW6WCount { get; set; } = -1;
    public int PatternW60Count { get; set; } = -1;
    public int Pattern060Count { get; set; } = -1;
    public int PatternW40Count { get; set; } = -1;
    public int Pattern040Count { get; set; } = -1;
    public int Pattern141Count { get; set; } = -1;

    /// <summary>Composes afresh; the record must be well formed (<see cref="WheelRecordCheck"/>).</summary>
    public void Compose(WheelData record, GameRandom random)
    {
        if (WheelRecordCheck.FindFault(record) is { } fault) throw new ArgumentException("The wheel record is not well formed: " + fault, nameof(record));
        Array.Fill(Labels, ShotResults.Untagged);
        // Emptied every time: a pool kept from the last wheel would carry its values into this one.
        PartValueList.Clear();
        FreeParts.Clear();

        StartingIndex = random.Range(0, WheelRules.PartCount);
        ReferenceIndexList.Clear();
        for (var k = 0; k < GridSize; k++) ReferenceIndexList.Add((StartingIndex + WheelRecordCheck.PatternParts * k) % WheelRules.PartCount);
        FillPool(record);

        var counts = WheelPatternCounts.For(record.Six, record.Four);
        (PatternW6WCount, PatternW60Count, Pattern060Count) = (counts.W6W, counts.W60, counts.Z60);
        (PatternW40Count, Pattern040Count, Pattern141Count) = (counts.W40, counts.Z40, counts.O41);
        var centre = StartingIndex;
        centre = PlacePatterns(PatternW6WCount, centre, 6, 8, 8, random);
        centre = PlacePatterns(PatternW40Count, centre, 4, 8, 0, random);
        centre = PlacePatterns(PatternW60Count, centre, 6, 8, 0, random);
        centre = PlacePatterns(Pattern040Count, centre, 4, 0, 0, random);
        centre = PlacePatterns(Pattern060Count, centre, 6, 0, 0, random);
        PlacePatterns(Pattern141Count, centre, 4, 1, 1, random);
        FillFreeParts(random);
    }

    private void FillPool(WheelData record)
    {
        Add(6, record.Six / 3);
        if (record.Four > 2) Add(4, record.Four / 3);
        Add(3, record.Three);
        Add(2, record.Two);
        Add(1, record.One);
        Add(0, record.Zero);
        Add(7, record.Extra);
        Add(8, record.Wicket);
    }

    private void Add(int code, int count)
    {
        for (var i = 0; i < count; i++) PartValueList.Add(code);
    }

    private int PlacePatterns(int count, int centre, int centreCode, int leftCode, int rightCode, GameRandom random)
    {
        for (var i = 0; i < count; i++)
        {
            Labels[centre] = ShotResults.FromPoolCode(centreCode)!;
            Labels[(centre + WheelRules.PartCount - 1) % WheelRules.PartCount] = ShotResults.FromPoolCode(leftCode)!;
            Labels[(centre + 1) % WheelRules.PartCount] = ShotResults.FromPoolCode(rightCode)!;
            PartValueList.Remove(centreCode);
            ReferenceIndexList.Remove(centre);
            // Twelve patterns fill the grid: after the last there is no centre left to draw.
            if (ReferenceIndexList.Count > 0) centre = ReferenceIndexList[random.Range(0, ReferenceIndexList.Count)];
        }
        return centre;
    }

    private void FillFreeParts(GameRandom random)
    {
        var previous = -1;
        for (var part = 0; part < WheelRules.PartCount; part++)
        {
            if (Labels[part] != ShotResults.Untagged) continue;
            FreeParts.Add(part);
            var value = previous >= 0 && HoldsTwoDistinct() ? DrawOtherThan(previous, random) : PartValueList[random.Range(0, PartValueList.Count)];
            Labels[part] = ShotResults.FromPoolCode(value)!;
            PartValueList.Remove(value);
            previous = value;
        }
    }

    private bool HoldsTwoDistinct()
    {
        for (var i = 1; i < PartValueList.Count; i++)
            if (PartValueList[i] != PartValueList[0]) return true;
        return false;
    }

    // A uniform draw among the entries that differ: the same odds as drawing again until one differs, in one draw.
    private int DrawOtherThan(int previous, GameRandom random)
    {
        var others = 0;
        foreach (var v in PartValueList) if (v != previous) others++;
        var pick = random.Range(0, others);
        foreach (var v in PartValueList)
        {
            if (v == previous) continue;
            if (pick-- == 0) return v;
        }
        throw new InvalidOperationException("The pool holds no value other than " + previous + ".");
    }
}
