using Boundora.Play.Strokes;
using static Boundora.Play.Strokes.StrokeNumbers;


namespace Boundora.Content.BallScene;

/// <summary>
/// The stroke table's content: for each of the eight shot regions (third man round to fine leg) and each result row
/// (six, four, three, two, one, zero, out, extra), the strokes that send the ball that way. Outs are edges and
/// mistimed shots of the region, or a leave or a defensive stroke that is bowled; dot balls are blocked or left;
/// extras are left, ducked or blocked.
/// </summary>
public static class StrokeTableBuilder
{
    public static readonly string[] RegionNames =
    {
        "ThirdMan", "Point", "Cover", "StraightOff", "StraightOn", "MidWicket", "SquareLeg", "FineLeg",
    };

    public static readonly string[] RowNames = { "Six", "Four", "Three", "Two", "One", "Zero", "Out", "Extra" };

    private static readonly int[] ZeroRow = { Defence, DefenceFront01, Leave };
    private static readonly int[] ExtraRow = { Leave, Duck01, Defence };

    /// <summary>By region, then by row (zero and extra rows are the same everywhere), the candidate stroke numbers.</summary>
    private static readonly int[][][] Candidates =
    {
        // Third man.
        new[]
        {
            new[] { UpperCut01, ReverseSweep, LateCut },
            new[] { LateCut, ReverseSweep },
            new[] { LateCut, ReverseSweep, SquereCut01 },
            new[] { LateCut, SquereCut01, ReverseSweep },
            new[] { LateCut, Defence, ReverseSweep },
            ZeroRow,
            new[] { LateCut, UpperCut01, Leave, Defence },
            ExtraRow,
        },
        // Point.
        new[]
        {
            new[] { SquereCut01, UpperCut01, CoverDriveOffSide },
            new[] { SquereCut01, LateCut, CoverDriveOffSide },
            new[] { SquereCut01, CoverDriveOffSide, LateCut },
            new[] { SquereCut01, LateCut, CoverDriveOffSide },
            new[] { SquereCut01, Defence, LateCut },
            ZeroRow,
            new[] { SquereCut01, UpperCut01, Leave, Defence },
            ExtraRow,
        },
        // Cover.
        new[]
        {
            new[] { CoverDriveOffSide, OffDrive },
            new[] { CoverDriveOffSide, OffDrive, SquereCut01 },
            new[] { CoverDriveOffSide, OffDrive },
            new[] { CoverDriveOffSide, OffDrive, SquereCut01 },
            new[] { CoverDriveOffSide, DefenceFront01 },
            ZeroRow,
            new[] { CoverDriveOffSide, OffDrive, Leave, Defence },
            ExtraRow,
        },
        // Straight, off side.
        new[]
        {
            new[] { StraightDrive01, OffDrive },
            new[] { OffDrive, StraightDrive01, CoverDriveOffSide },
            new[] { OffDrive, StraightDrive01 },
            new[] { OffDrive, StraightDrive01 },
            new[] { OffDrive, DefenceFront01 },
            ZeroRow,
            new[] { OffDrive, StraightDrive01, Leave, Defence },
            ExtraRow,
        },
        // Straight, on side.
        new[]
        {
            new[] { StraightDrive03, OnDrive },
            new[] { OnDrive, OnDrive02, StraightDrive03 },
            new[] { OnDrive, OnDrive02 },
            new[] { OnDrive, OnDrive02, StraightDrive03 },
            new[] { OnDrive, DefenceFront01 },
            ZeroRow,
            new[] { OnDrive, HelicaptorShot01, Leave, Defence },
            ExtraRow,
        },
        // Midwicket.
        new[]
        {
            new[] { HelicaptorShot01, Pull, CoverDriveLegSide },
            new[] { CoverDriveLegSide, FlickShot01, Pull, OnDrive02 },
            new[] { CoverDriveLegSide, FlickShot01, OnDrive02 },
            new[] { FlickShot01, CoverDriveLegSide },
            new[] { FlickShot01, DefenceFront01 },
            ZeroRow,
            new[] { Pull, HelicaptorShot01, Leave, Defence },
            ExtraRow,
        },
        // Square leg.
        new[]
        {
            new[] { Pull, Hook, Sweep },
            new[] { Pull, Sweep, FlickShot01 },
            new[] { Pull, Sweep, FlickShot01 },
            new[] { Sweep, FlickShot01, Pull },
            new[] { FlickShot01, Sweep, Defence },
            ZeroRow,
            new[] { Pull, Hook, Sweep, Leave, Defence },
            ExtraRow,
        },
        // Fine leg.
        new[]
        {
            new[] { Hook, Sweep },
            new[] { LegGlance, Sweep, FlickShot01 },
            new[] { LegGlance, Sweep },
            new[] { LegGlance, Sweep, FlickShot01 },
            new[] { LegGlance, Defence },
            ZeroRow,
            new[] { Hook, LegGlance, Leave, Defence },
            ExtraRow,
        },
    };

    public static List<ShotRegionRows> Build()
    {
        var regions = new List<ShotRegionRows>(Candidates.Length);
        for (var region = 0; region < Candidates.Length; region++)
        {
            var data = new ShotRegionRows { ShotTypeName = RegionNames[region] };
            for (var row = 0; row < RowNames.Length; row++)
            {
                var run = new StrokeRow { ShotRunName = RowNames[row] };
                var strokes = Candidates[region][row];
                foreach (var stroke in strokes)
                {
                    run.ShotAnimData.Add(new StrokeCandidate
                    {
                        AnimName = Names[stroke],
                        AnimIndex = stroke,
                        AnimOccurenceProbeblity = 100 / strokes.Length,
                    });
                }
                data.ShotRunData.Add(run);
            }
            regions.Add(data);
        }
        return regions;
    }
}
