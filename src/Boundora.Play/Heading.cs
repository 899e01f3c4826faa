using System.Numerics;

namespace Boundora.Play;

/// <summary>
/// The game's tables give angles in a left-handed, y-up convention: yaw θ faces (sin θ, 0, cos θ) and a negative
/// pitch raises the nose. The engine is right-handed with −z forward. Positions are the same numbers in both,
/// so only rotations need converting, and this is the one place that does it.
/// </summary>
public static class Heading
{
    /// <summary>The unit direction faced at a pitch and yaw in the tables' convention.</summary>
    public static Vector3 Direction(float pitchDegrees, float yawDegrees)
    {
        var p = Radians(pitchDegrees);
        var y = Radians(yawDegrees);
        return new Vector3(MathF.Cos(p) * MathF.Sin(y), -MathF.Sin(p), MathF.Cos(p) * MathF.Cos(y));
    }

    /// <summary>An engine rotation whose forward is <see cref="Direction"/> of the same angles.</summary>
    public static Quaternion Rotation(float pitchDegrees, float yawDegrees, float rollDegrees = 0f) =>
        Quaternion.CreateFromYawPitchRoll(Radians(yawDegrees + 180f), Radians(-pitchDegrees), Radians(-rollDegrees));

    /// <summary>The yaw, in the tables' convention, of a direction on the ground plane.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>The pitch, in the tables' convention, of a direction (negative when it climbs).</summary>
    public static float PitchOf(Vector3 direction)
    {
        var length = direction.Length();
        return length <= 0f ? 0f : -MathF.Asin(Math.Clamp(direction.Y / length, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// The components (x, y, z, w) of the tables' quaternion for a pitch and yaw with no roll (yaw applied after
    /// pitch), for the rules that read a quaternion's parts as numbers.
    /// </summary>
    public static Vector4 TableQuaternion(float pitchDegrees, float yawDegrees)
    {
        var hp = Radians(pitchDegrees) / 2f;
        var hy = Radians(yawDegrees) / 2f;
        var (sp, cp) = (MathF.Sin(hp), MathF.Cos(hp));
        var (sy, cy) = (MathF.Sin(hy), MathF.Cos(hy));
        return new Vector4(cy * sp, sy * cp, -sy * sp, cy * cp);
    }

    public static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
