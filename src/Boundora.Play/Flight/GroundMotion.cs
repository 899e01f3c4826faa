using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>How the people on the ground turn and move: upright, and level with where they stand.</summary>
public static class GroundMotion
{
    /// <summary>Turns to face a point, turning about the vertical only; a point straight above or below changes nothing.</summary>
    public static void Face(Transform transform, Vector3 point)
    {
        var level = point - transform.Position;
        level.Y = 0f;
        if (level.LengthSquared() > 1e-6f) transform.Rotation = Heading.Rotation(0f, Heading.YawOf(level));
    }

    /// <summary>A step towards the point below or above the target, at the walker's own height.</summary>
    public static Vector3 StepTowards(Vector3 from, Vector3 target, float maxStep) =>
        DeliveryMotion.MoveTowards(from, new Vector3(target.X, from.Y, target.Z), maxStep);
}
