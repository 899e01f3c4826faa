using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Play.Fielding;

/// <summary>
/// The wheel read as a map of the ground seen from above. Map coordinates run right and UP from the wheel's centre:
/// a child of the wheel at anchored position (x, y) stands at map (x, −y). One map unit is 0.3533 m, and the centre
/// lies at z = 12, just behind the striker.
/// </summary>
public static class FieldMap
{
    public const float MetresPerUnit = 0.3533f;
    public const float CentreZ = 12f;

    /// <summary>The ground point under a map point.</summary>
    public static Vector3 ToGround(Vector2 map) => new(MetresPerUnit * map.X, 0f, MetresPerUnit * map.Y + CentreZ);

    /// <summary>The map point above a ground point (its height ignored).</summary>
    public static Vector2 FromGround(Vector3 ground) => new(ground.X / MetresPerUnit, (ground.Z - CentreZ) / MetresPerUnit);

    /// <summary>Where a child of the wheel stands on the map.</summary>
    public static Vector2 MapPoint(RectTransform childOfWheel) => FromAnchored(childOfWheel.AnchoredPosition);

    public static Vector2 FromAnchored(Vector2 anchored) => new(anchored.X, -anchored.Y);

    /// <summary>The anchored position of a wheel child that should stand at a map point.</summary>
    public static Vector2 ToAnchored(Vector2 map) => new(map.X, -map.Y);

    /// <summary>
    /// The direction of a part's centre on the map: a = 175 − 10p degrees, (sin a, −cos a). Part 0 points behind the
    /// batsman, 9 to the off side, 18 at the bowler, 27 to the leg side — the way an arrow at that part sends the ball.
    /// </summary>
    public static Vector2 PartDirection(float part)
    {
        var a = (175f - 10f * part) * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
