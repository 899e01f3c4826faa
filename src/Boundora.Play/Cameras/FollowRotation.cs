using Boundora.Engine.Scene;

namespace Boundora.Play.Cameras;

/// <summary>Tilts the ball generator to a launch elevation without turning it off its line.</summary>
public sealed class FollowRotation : Behaviour
{
    /// <summary>The elevation last set, in the tables' convention (negative climbs).</summary>
    public float XRotation { get; set; }

    /// <summary>Sets the pitch to <paramref name="x"/> degrees and keeps the yaw and roll.</summary>
    public void SetXRotation(float x)
    {
        // Heading.Rotation(p, y, r) is the engine's Euler (−p, y + 180, −r), so yaw and roll read back from it.
        var euler = EulerMath.ToEulerDegrees(Transform.Rotation);
        Transform.Rotation = Heading.Rotation(x, euler.Y - 180f, -euler.Z);
        XRotation = x;
    }
}
