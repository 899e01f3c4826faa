using System.Numerics;

namespace Boundora.Content.People;

/// <summary>The joints of a figure, in the order of its animator's bones. Left is the figure's own left (−x).</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmL,
    ForearmL,
    HandL,
    UpperArmR,
    ForearmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
    /// <summary>The bat in the right fist; batsmen only.</summary>
    Bat,
}

/// <summary>
/// Where each joint sits on its parent at rest, in metres. A figure stands on its root's origin facing −z
/// (right-handed, y up, its right towards +x), arms hanging; every rest rotation is the identity.
/// </summary>
public static class Skeleton
{
    public const int BoneCount = 18;

    /// <summary>Figures without a bat have every bone but the last.</summary>
    public const int BoneCountWithoutBat = BoneCount - 1;

    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.25f;
    public const float ThighLength = 0.44f;
    public const float ShinLength = 0.42f;

    public static readonly Vector3 HipsHeight = new(0f, 0.95f, 0f);

    private static readonly int[] Parents =
    {
        -1, (int)Bone.Hips, (int)Bone.Spine, (int)Bone.Chest, (int)Bone.Neck,
        (int)Bone.Chest, (int)Bone.UpperArmL, (int)Bone.ForearmL,
        (int)Bone.Chest, (int)Bone.UpperArmR, (int)Bone.ForearmR,
        (int)Bone.Hips, (int)Bone.ThighL, (int)Bone.ShinL,
        (int)Bone.Hips, (int)Bone.ThighR, (int)Bone.ShinR,
        (int)Bone.HandR,
    };

    private static readonly Vector3[] Offsets =
    {
        HipsHeight, new(0f, 0.10f, 0f), new(0f, 0.18f, 0f), new(0f, 0.27f, 0f), new(0f, 0.07f, 0f),
        new(-0.19f, 0.23f, 0f), new(0f, -UpperArmLength, 0f), new(0f, -ForearmLength, 0f),
        new(0.19f, 0.23f, 0f), new(0f, -UpperArmLength, 0f), new(0f, -ForearmLength, 0f),
        new(-0.095f, -0.05f, 0f), new(0f, -ThighLength, 0f), new(0f, -ShinLength, 0f),
        new(0.095f, -0.05f, 0f), new(0f, -ThighLength, 0f), new(0f, -ShinLength, 0f),
        new(0f, -0.07f, 0f),
    };

    public static Bone? Parent(Bone bone) => Parents[(int)bone] < 0 ? null : (Bone)Parents[(int)bone];

    /// <summary>The joint's place on its parent (the hips' is on the figure's root).</summary>
    public static Vector3 Offset(Bone bone) => Offsets[(int)bone];
}
