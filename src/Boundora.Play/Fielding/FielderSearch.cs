using System.Numerics;

namespace Boundora.Play.Fielding;

/// <summary>Which fielder stands where: by the part of the wheel their marker is in, or by distance on the ground.</summary>
public static class FielderSearch
{
    /// <summary>Entries before this index are the deep fielders; the rest stand in the ring.</summary>
    public const int OuterFielderCount = 4;

    private const int PartCount = 36;

    public static bool AnyInPart(IReadOnlyList<FielderSlot> fielders, int part) => InPart(fielders, 0, fielders.Count, part) >= 0;

    /// <summary>The ring fielder whose marker is in the part, or −1.</summary>
    public static int RingFielderInPart(IReadOnlyList<FielderSlot> fielders, int part) =>
        InPart(fielders, OuterFielderCount, fielders.Count, part);

    /// <summary>
    /// The fielder for a catch off stop part c: deep fielders in c, c+1, c+2, c−2, then ring fielders in c, c+1, c−1;
    /// −1 when none stands there.
    /// </summary>
    public static int Catcher(IReadOnlyList<FielderSlot> fielders, int c)
    {
        ReadOnlySpan<int> outerOffsets = stackalloc int[] { 0, 1, 2, -2 };
        foreach (var offset in outerOffsets)
        {
            var found = InPart(fielders, 0, Math.Min(OuterFielderCount, fielders.Count), Wrap(c + offset));
            if (found >= 0) return found;
        }
        ReadOnlySpan<int> innerOffsets = stackalloc int[] { 0, 1, -1 };
        foreach (var offset in innerOffsets)
        {
            var found = InPart(fielders, OuterFielderCount, fielders.Count, Wrap(c + offset));
            if (found >= 0) return found;
        }
        return -1;
    }

    /// <summary>The fielder standing nearest the point; the first listed wins a tie.</summary>
    public static FielderHandler? Nearest(IReadOnlyList<FielderSlot> fielders, Vector3 point)
    {
        FielderHandler? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < fielders.Count; i++)
        {
            var d = Vector3.Distance(fielders[i].TransFieldersInField.Position, point);
            if (d >= best) continue;
            best = d;
            nearest = fielders[i].Handler;
        }
        return nearest;
    }

    private static int InPart(IReadOnlyList<FielderSlot> fielders, int from, int to, int part)
    {
        for (var i = from; i < to; i++)
        {
            if (fielders[i].Player2DHandler.MyPlacementAngleChunkIndex == part) return i;
        }
        return -1;
    }

    private static int Wrap(int part) => ((part % PartCount) + PartCount) % PartCount;
}
