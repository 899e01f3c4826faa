using System.Numerics;

namespace Boundora.Content.People;

/// <summary>
/// Puts a batsman's hands on the bat. The right arm is bent to bring the fist to the grip, the wrist turned
/// so the blade points and faces as asked; then the left arm reaches the handle above the right fist. Two-bone
/// reaches with the elbows kept to natural sides, worked from the rest offsets alone.
/// </summary>
internal static class GripSolver
{
    /// <summary>How far above the bat's pivot in the right fist the left wrist takes hold.</summary>
    private const float GripAbove = 0.15f;

    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>Where the elbows point, in the chest's frame: the right one out and down, the left one forward.</summary>
    private static readonly Vector3 RightElbowPole = Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.3f));
    private static readonly Vector3 LeftElbowPole = Vector3.Normalize(new Vector3(-0.35f, -0.3f, -1f));

    /// <summary>Poses the right arm to hold the bat as <paramref name="hold"/> says (in the figure's frame).</summary>
    public static void HoldBat(Quaternion[] rotations, Vector3 rootOffset, BatHold hold)
    {
        var hips = rotations[(int)Bone.Hips];
        var spine = hips * rotations[(int)Bone.Spine];
        var chest = spine * rotations[(int)Bone.Chest];
        var chestPosition = Skeleton.HipsHeight + rootOffset + Vector3.Transform(Skeleton.Offset(Bone.Spine), hips)
                            + Vector3.Transform(Skeleton.Offset(Bone.Chest), spine);
        var toChest = Quaternion.Inverse(chest);
        var grip = Vector3.Transform(hold.Grip - chestPosition, toChest);
        var direction = Unit(Vector3.Transform(hold.Direction, toChest), Down);
        var face = Vector3.Transform(hold.Face, toChest);

        var wrist = grip - direction * Skeleton.Offset(Bone.Bat).Length();
        var (upper, forearm) = Reach(Skeleton.Offset(Bone.UpperArmR), wrist, RightElbowPole);
        var bat = Orientation(direction, face);
        rotations[(int)Bone.UpperArmR] = upper;
        rotations[(int)Bone.ForearmR] = Quaternion.Inverse(upper) * forearm;
        rotations[(int)Bone.HandR] = Quaternion.Inverse(forearm) * bat;
        rotations[(int)Bone.Bat] = Quaternion.Identity;
    }

    /// <summary>Bends the left arm to the handle above the right fist, from the right arm's and the bat's rotations.</summary>
    public static void PutLeftHandOnBat(Quaternion[] rotations)
    {
        var upperR = rotations[(int)Bone.UpperArmR];
        var elbowR = Skeleton.Offset(Bone.UpperArmR) + Vector3.Transform(Skeleton.Offset(Bone.ForearmR), upperR);
        var forearmR = upperR * rotations[(int)Bone.ForearmR];
        var wristR = elbowR + Vector3.Transform(Skeleton.Offset(Bone.HandR), forearmR);
        var handR = forearmR * rotations[(int)Bone.HandR];
        var batPivot = wristR + Vector3.Transform(Skeleton.Offset(Bone.Bat), handR);
        var bat = handR * rotations[(int)Bone.Bat];
        var grip = batPivot + Vector3.Transform(new Vector3(0f, GripAbove, 0f), bat);

        var (upper, forearm) = Reach(Skeleton.Offset(Bone.UpperArmL), grip, LeftElbowPole);
        rotations[(int)Bone.UpperArmL] = upper;
        rotations[(int)Bone.ForearmL] = Quaternion.Inverse(upper) * forearm;
        rotations[(int)Bone.HandL] = Quaternion.Inverse(forearm) * bat;
    }

    /// <summary>Upper arm and forearm turns (in the chest's frame) that take the wrist from the shoulder to the target.</summary>
    private static (Quaternion Upper, Quaternion Forearm) Reach(Vector3 shoulder, Vector3 target, Vector3 pole)
    {
        const float a = Skeleton.UpperArmLength;
        const float b = Skeleton.ForearmLength;
        var reach = target - shoulder;
        var distance = Math.Clamp(reach.Length(), a - b + 0.01f, a + b - 0.001f);
        var towards = Unit(reach, Down);
        var side = Unit(pole - Vector3.Dot(pole, towards) * towards, Perpendicular(towards));
        var cosShoulder = Math.Clamp((a * a + distance * distance - b * b) / (2f * a * distance), -1f, 1f);
        var upperDirection = towards * cosShoulder + side * MathF.Sqrt(1f - cosShoulder * cosShoulder);
        var elbow = shoulder + upperDirection * a;
        var forearmDirection = Unit(shoulder + towards * distance - elbow, towards);
        var upper = FromTo(Down, upperDirection);
        return (upper, FromTo(upperDirection, forearmDirection) * upper);
    }

    /// <summary>The bat's turn whose −y runs along <paramref name="direction"/> and whose −z (the face) looks as near <paramref name="face"/> as it can.</summary>
    private static Quaternion Orientation(Vector3 direction, Vector3 face)
    {
        var y = -direction;
        var z = -(face - Vector3.Dot(face, y) * y);
        z = Unit(z, Perpendicular(y));
        var x = Vector3.Cross(y, z);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The shortest turn taking one unit direction onto another.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Perpendicular(from), MathF.PI);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : fallback;

    private static Vector3 Perpendicular(Vector3 v)
    {
        var other = MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }
}
