using Boundora.Play.Strokes;
using static Boundora.Play.Strokes.StrokeNumbers;


namespace Boundora.Content.BallScene;

/// <summary>
/// The delivery tables' content. Five ball types by length, each with four lines (the point groups): on leg stump,
/// outside off stump, down the leg side and wide of off. The end group is also the keeper's take point, and the
/// keeper's takes run low to his left, low to his right, high to his left and high to his right, so the lines are
/// numbered to match: the two leg-side lines pass to his left, the two off-side lines to his right. Each type also
/// has the strokes its length allows, and for every stroke and shot region the line it is played off. A stroke
/// that cannot be played off a length (a hook off a full ball, a sweep off a short one) is never the only candidate
/// left: every row of every region keeps at least one stroke on every ball type, so the fallback stroke is never
/// needed with these tables.
/// </summary>
public static class DeliveryTable
{
    public const int LegStump = 0;
    public const int OffStump = 1;
    public const int DownLeg = 2;
    public const int WideOff = 3;

    public static readonly string[] LineNames = { "LegStump", "OffStump", "DownLeg", "WideOff" };

    /// <summary>Across the bat (+ off side), the three points each line ends at.</summary>
    private static readonly float[][] LineSides =
    {
        new[] { -0.15f, -0.1f, -0.05f },
        new[] { 0.1f, 0.18f, 0.26f },
        new[] { -0.45f, -0.38f, -0.3f },
        new[] { 0.65f, 0.78f, 0.9f },
    };

    /// <summary>How far the three final points of a line sit forward of the bat.</summary>
    private static readonly float[] FinalForward = { 0.1f, 0f, -0.1f };

    private sealed record Length(string Name, float[] Pitching, float[] Heights, int[] Impossible);

    /// <summary>By ball type: pitching distances in front of the striker, heights at the bat, strokes it rules out.</summary>
    private static readonly Length[] Lengths =
    {
        new("Full", new[] { 4.0f, 4.4f, 4.8f }, new[] { 0.3f, 0.4f, 0.5f }, new[] { Hook, Pull, UpperCut01, Duck01 }),
        new("Short", new[] { 7.2f, 7.6f, 8.0f }, new[] { 0.9f, 1.0f, 1.1f },
            new[] { Sweep, ReverseSweep, HelicaptorShot01, StraightDrive01, StraightDrive03, DefenceFront01 }),
        new("GoodLength", new[] { 5.6f, 6.0f, 6.4f }, new[] { 0.6f, 0.7f, 0.8f }, new[] { Duck01 }),
        new("FullOfLength", new[] { 4.8f, 5.2f, 5.6f }, new[] { 0.45f, 0.55f, 0.65f }, new[] { Hook, UpperCut01, Duck01 }),
        new("BackOfLength", new[] { 6.4f, 6.8f, 7.2f }, new[] { 0.75f, 0.85f, 0.95f }, new[] { Sweep, ReverseSweep, HelicaptorShot01 }),
    };

    public static List<BallType> BuildBallTypes(DeliveryGeometry geometry)
    {
        var types = new List<BallType>(Lengths.Length);
        foreach (var length in Lengths)
        {
            var type = new BallType { Kind = length.Name };
            for (var stroke = 0; stroke < Count; stroke++)
            {
                var entry = new StrokeDeliveries { ShotName = Names[stroke], IsShotPossible = Array.IndexOf(length.Impossible, stroke) < 0 };
                for (var region = 0; region < StrokeTableBuilder.RegionNames.Length; region++)
                {
                    var line = LineFor(stroke, region);
                    entry.ShotRegion.Add(new ShotRegion
                    {
                        ShotRegionName = StrokeTableBuilder.RegionNames[region],
                        BowlingMidIndex = line,
                        BowlingEndPoint = line,
                    });
                }
                type.ShotTypeDataClass.Add(entry);
            }
            for (var line = 0; line < LineSides.Length; line++) type.BallTravelPos.Add(Points(geometry, length, line));
            types.Add(type);
        }
        return types;
    }

    /// <summary>
    /// The line a stroke is played off: cuts, off drives and the leave outside off, the upper cut wide of it;
    /// flicks, pulls, sweeps and on drives on the legs, the hook, the glance and the bouncer that is ducked down the
    /// leg side; the straight strokes on the stumps, off stump when they go to the off side. The running and idle
    /// states, and the stance, are no strokes: −1 (read as outside off).
    /// </summary>
    public static int LineFor(int stroke, int region)
    {
        switch (stroke)
        {
            case CoverDriveOffSide or OffDrive or SquereCut01 or LateCut or ReverseSweep or Leave:
                return OffStump;
            case UpperCut01:
                return WideOff;
            case CoverDriveLegSide or FlickShot01 or OnDrive or Pull or Sweep:
                return LegStump;
            case Hook or LegGlance or Duck01:
                return DownLeg;
            case Defence or DefenceFront01 or HelicaptorShot01 or OnDrive02 or StraightDrive01 or StraightDrive03:
                return region <= 3 ? OffStump : LegStump;
            default:
                return -1;
        }
    }

    private static DeliveryLine Points(DeliveryGeometry geometry, Length length, int line)
    {
        var group = new DeliveryLine { BallSideName = LineNames[line] };
        var sides = LineSides[line];
        for (var i = 0; i < sides.Length; i++) group.PosFinal.Add(geometry.AtBat(sides[i], length.Heights[i], FinalForward[i]));
        // The pitching points aim at the middle of the line, so any of them leads on to any of its final points.
        var aim = geometry.AtBat(sides[1], length.Heights[1]);
        foreach (var pitching in length.Pitching) group.PosDip.Add(geometry.Pitching(pitching, aim));
        return group;
    }
}
