/*
 * Holds the candidate strokes as arrays of stroke numbers and turns them into the nested list
 * form: region, then result row, then stroke. Build walks Candidates by position and takes the
 * names from RegionNames and RowNames at the same positions, so the three must keep the same
 * order. The strokes of a row share its probability equally. The arrays are only read, and each
 * call to Build returns new lists.
 */
using Boundora.Play.Strokes;
using static Boundora.Play.Strokes.StrokeNumbers;


namespace Boundora.Content.BallScene;

/// <summary>
/// The stroke table's content: for each of the eight shot regions (third man round to fine leg) and each result row
/// (six, four, three, two, one, zero, out, extra), the strokes that send the ball that way. Outs are edges and
/// mistimed shots of the region, or a leave or a defensive stroke that is bowled; dot balls are blocked or left;
/// extras are left, ducked or blocked.
/// </summary>
public static class StrokeTable
{
    /// <summary>
    /// The position is the region's index in Candidates. Build counts by Candidates, so a region
    /// added there without a name here throws IndexOutOfRangeException, while a spare name here is
    /// ignored.
    /// </summary>
    public static readonly string[] RegionNames =
    {
        "ThirdMan", "Point", "Cover", "StraightOff", "StraightOn", "MidWicket", "SquareLeg", "FineLeg",
    };

    /// <summary>
    /// The position is the row's index within every region. Build counts rows by this array, so a
    /// new name needs a matching row in all eight regions, or the lookup runs past the end of the
    /// region.
    /// </summary>
    public static readonly string[] RowNames = { "Six", "Four", "Three", "Two", "One", "Zero", "Out", "Extra" };

    /// <summary>
    /// Must stay declared above Candidates: static fields are initialised in the order they are
    /// written, so below it the regions would hold null here and Build would fail. The regions
    /// share this one array, so an edit changes the dot-ball strokes everywhere.
    /// </summary>
    private static readonly int[] ZeroRow = { Defence, DefenceFront_01, Leave };
    /// <summary>
    /// Shared by the regions and bound to the same declaration order as ZeroRow.
    /// </summary>
    private static readonly int[] ExtraRow = { Leave, Duck_01, Defence };

    /// <summary>By region, then by row (zero and extra rows are the same everywhere), the candidate stroke numbers.</summary>
    private static readonly int[][][] Candidates =
    {
        // Third man.
        new[]
        {
            new[] { UpperCut_01, ReverseSweep, LateCut },
            new[] { LateCut, ReverseSweep },
            new[] { LateCut, ReverseSweep, SquereCut_01 },
            new[] { LateCut, SquereCut_01, ReverseSweep },
            new[] { LateCut, Defence, ReverseSweep },
            ZeroRow,
            new[] { LateCut, UpperCut_01, Leave, Defence },
            ExtraRow,
        },
        // Point.
        new[]
        {
            new[] { SquereCut_01, UpperCut_01, CoverDrive_OffSide },
            new[] { SquereCut_01, LateCut, CoverDrive_OffSide },
            new[] { SquereCut_01, CoverDrive_OffSide, LateCut },
            new[] { SquereCut_01, LateCut, CoverDrive_OffSide },
            new[] { SquereCut_01, Defence, LateCut },
            ZeroRow,
            new[] { SquereCut_01, UpperCut_01, Leave, Defence },
            ExtraRow,
        },
        // Cover.
        new[]
        {
            new[] { CoverDrive_OffSide, OffDrive },
            new[] { CoverDrive_OffSide, OffDrive, SquereCut_01 },
            new[] { CoverDrive_OffSide, OffDrive },
            new[] { CoverDrive_OffSide, OffDrive, SquereCut_01 },
            new[] { CoverDrive_OffSide, DefenceFront_01 },
            ZeroRow,
            new[] { CoverDrive_OffSide, OffDrive, Leave, Defence },
            ExtraRow,
        },
        // Straight, off side.
        new[]
        {
            new[] { StraightDrive_01, OffDrive },
            new[] { OffDrive, StraightDrive_01, CoverDrive_OffSide },
            new[] { OffDrive, StraightDrive_01 },
            new[] { OffDrive, StraightDrive_01 },
            new[] { OffDrive, DefenceFront_01 },
            ZeroRow,
            new[] { OffDrive, StraightDrive_01, Leave, Defence },
            ExtraRow,
        },
        // Straight, on side.
        new[]
        {
            new[] { StraightDrive_03, OnDrive },
            new[] { OnDrive, OnDrive_02, StraightDrive_03 },
            new[] { OnDrive, OnDrive_02 },
            new[] { OnDrive, OnDrive_02, StraightDrive_03 },
            new[] { OnDrive, DefenceFront_01 },
            ZeroRow,
            new[] { OnDrive, HelicaptorShot_01, Leave, Defence },
            ExtraRow,
        },
        // Midwicket.
        new[]
        {
            new[] { HelicaptorShot_01, Pull, CoverDrive_LegSide },
            new[] { CoverDrive_LegSide, FlickShot_01, Pull, OnDrive_02 },
            new[] { CoverDrive_LegSide, FlickShot_01, OnDrive_02 },
            new[] { FlickShot_01, CoverDrive_LegSide },
            new[] { FlickShot_01, DefenceFront_01 },
            ZeroRow,
            new[] { Pull, HelicaptorShot_01, Leave, Defence },
            ExtraRow,
        },
        // Square leg.
        new[]
        {
            new[] { Pull, Hook, Sweep },
            new[] { Pull, Sweep, FlickShot_01 },
            new[] { Pull, Sweep, FlickShot_01 },
            new[] { Sweep, FlickShot_01, Pull },
            new[] { FlickShot_01, Sweep, Defence },
            ZeroRow,
            new[] { Pull, Hook, Sweep, Leave, Defence },
            ExtraRow,
        },
        // Fine leg.
        new[]
        {
            new[] { Hook, Sweep },
            new[] { LegGlance, Sweep, FlickShot_01 },
            new[] { LegGlance, Sweep },
            new[] { LegGlance, Sweep, FlickShot_01 },
            new[] { LegGlance, Defence },
            ZeroRow,
            new[] { Hook, LegGlance, Leave, Defence },
            ExtraRow,
        },
    };

    /// <summary>
    /// Makes new lists and entries on each call, so a caller may change its result without touching
    /// the table or another caller's copy. List positions match the array positions: result[2] is
    /// Cover, and its list_ShotRunData[5] is the Zero row.
    /// </summary>
    public static List<ShotTypeData> Build()
    {
        var regions = new List<ShotTypeData>(Candidates.Length);
        for (var region = 0; region < Candidates.Length; region++)
        {
            var data = new ShotTypeData { shotTypeName = RegionNames[region] };
            for (var row = 0; row < RowNames.Length; row++)
            {
                var run = new ShotRunData { shotRunName = RowNames[row] };
                var strokes = Candidates[region][row];
                // Keeps the order in which the candidates are written. An empty row would give an
                // empty list and no division by zero, as the share is only worked out inside the
                // loop.
                foreach (var stroke in strokes)
                {
                    // The stroke number serves both as the animation index and as the position in
                    // Names, so the two numberings must agree. The share is a whole-number
                    // division: two strokes get 50 each, four get 25 and five get 20, but three
                    // get 33 each and add up to 99, so a row's total is not always 100.
                    run.list_ShotAnimData.Add(new ShotAnimData
                    {
                        animName = Names[stroke],
                        animIndex = stroke,
                        animOccurenceProbeblity = 100 / strokes.Length,
                    });
                }
                // Added even when it holds no strokes, so that a row's position in the list stays
                // equal to its position in RowNames.
                data.list_ShotRunData.Add(run);
            }
            regions.Add(data);
        }
        return regions;
    }
}
