using System.Numerics;

namespace Boundora.Content.BallScene;

/// <summary>
/// Where catches and takes happen. Catch points are in a fielder's own frame (he faces −z towards the batsman,
/// +x on his right), by catch direction: 0 to his left, 1 in front, 2 to his right, 3 straight at him.
/// </summary>
public static class FieldingPoints
{
    /// <summary>
    /// A deep fielder runs to points 0–2 and stops when within a metre of one, so they are no higher than that;
    /// point 3 he takes at the chest where he stands.
    /// </summary>
    public static readonly Vector3[] OuterCatchPoints =
    {
        new(-5f, 0.9f, -1f), new(0f, 0.6f, -6f), new(5f, 0.9f, -1f), new(0f, 1.3f, -0.4f),
    };

    /// <summary>A ring fielder catches where he stands: a reach to the left, a low one in front, a reach to the right, the chest.</summary>
    public static readonly Vector3[] InnerCatchPoints =
    {
        new(-1.3f, 0.9f, -0.3f), new(0f, 0.35f, -1f), new(1.3f, 0.9f, -0.3f), new(0f, 1.3f, -0.4f),
    };

    /// <summary>
    /// Keeper take points by the delivery's end group, in the keeper's frame (he faces the bowler, his left the leg
    /// side): low to his left, low to his right, high to his left, high and wide to his right — the takes of keeper
    /// states 1–4.
    /// </summary>
    public static readonly Vector3[] KeeperTakePoints =
    {
        new(-0.45f, 0.45f, -0.5f), new(0.45f, 0.45f, -0.5f), new(-0.6f, 1.2f, -0.45f), new(0.9f, 1.2f, -0.4f),
    };

    /// <summary>A fielder notices a ball that passes within this of him.</summary>
    public const float TriggerRadius = 1.5f;

    public static readonly Vector3 TriggerCentre = new(0f, 0.6f, 0f);
}
