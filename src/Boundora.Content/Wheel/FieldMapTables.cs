using System.Numerics;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;

namespace Boundora.Content.Wheel;

/// <summary>
/// The field as the wheel's map sees it: twelve regions of three neighbouring parts, the points where a deep or a
/// ring fielder may stand in each part, which results keep a fielder out of a part, and where pushes land. Points are
/// derived from ground distances through the map's own mapping, so every deep marker stands a few metres inside the
/// rope whatever the part.
/// </summary>
public static class FieldMapTables
{
    public const int PartsPerRegion = 3;
    public const int RegionCount = WheelRules.PartCount / PartsPerRegion;

    public static readonly string[] RegionNames =
    [
        "Fine third man", "Third man", "Point", "Cover point", "Extra cover", "Long off",
        "Long on", "Mid on", "Midwicket", "Square leg", "Backward square", "Fine leg",
    ];

    /// <summary>A deep fielder never stands in a part a four runs through (its own or a neighbour's).</summary>
    public static readonly string[] OuterExclusions = [ShotResults.Four];

    /// <summary>A ring fielder keeps out of boundary parts, so it never stands in a four's or a six's path.</summary>
    public static readonly string[] InnerExclusions = [ShotResults.Four, ShotResults.Six];

    /// <summary>Ring regions: all but the two behind the wicket, which the keeper covers.</summary>
    public static readonly int[] InnerOpenRegions = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>Deep points: (turn from the part's centre in degrees, distance from the ground's middle in metres).</summary>
    private static readonly (float Turn, float Radius)[] OuterSpots = [(-3f, 61f), (0f, 63.5f), (3f, 62f)];

    /// <summary>Ring points: (turn from the part's centre, distance from the striker's end of the map in metres).</summary>
    private static readonly (float Turn, float Distance)[] InnerSpots = [(-2.5f, 23f), (2.5f, 25.5f)];

    /// <summary>Ring fielders stay this far off the straight line, clear of the bowler's run-up and follow-through.</summary>
    private const float StraightClearanceDegrees = 9f;

    private const float PushDistance = 36f;
    private const float FinePushDistance = 30f;

    public static int RegionOf(int part) => part / PartsPerRegion;

    public static List<Vector2> OuterPositions(int part)
    {
        var list = new List<Vector2>(OuterSpots.Length);
        foreach (var (turn, radius) in OuterSpots) list.Add(AtGroundRadius(PartAngle(part) + turn, radius));
        return list;
    }

    public static List<Vector2> InnerPositions(int part)
    {
        var list = new List<Vector2>(InnerSpots.Length);
        foreach (var (turn, distance) in InnerSpots)
        {
            var angle = PartAngle(part) + turn;
            if (MathF.Abs(angle) < StraightClearanceDegrees) angle = MathF.CopySign(StraightClearanceDegrees, PartAngle(part));
            list.Add(Direction(angle) * (distance / FieldMap.MetresPerUnit));
        }
        return list;
    }

    /// <summary>Where a push to a part lands: straight out along the part, shorter behind the wicket.</summary>
    public static Vector2 MidShotPoint(int part)
    {
        var fine = part <= 3 || part >= 32;
        return FieldMap.PartDirection(part) * ((fine ? FinePushDistance : PushDistance) / FieldMap.MetresPerUnit);
    }

    /// <summary>The angle a of a part's centre, 175 − 10p, taken into (−180, 180].</summary>
    private static float PartAngle(int part)
    {
        var a = 175f - 10f * part;
        return a > 180f ? a - 360f : a <= -180f ? a + 360f : a;
    }

    private static Vector2 Direction(float angle)
    {
        var r = angle * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>
    /// The map point along a direction from the map's centre whose ground point lies at the given distance from the
    /// ground's middle: solving |c + t·d| = R for the ground centre c of the map.
    /// </summary>
    private static Vector2 AtGroundRadius(float angle, float radius)
    {
        var d = Direction(angle);
        var c = new Vector2(0f, FieldMap.CentreZ);
        var along = Vector2.Dot(c, d);
        var t = -along + MathF.Sqrt(along * along - c.LengthSquared() + radius * radius);
        var ground = c + d * t;
        return FieldMap.FromGround(new Vector3(ground.X, 0f, ground.Y));
    }
}
