using System.Numerics;

namespace Boundora.Content.People;

/// <summary>
/// A whole figure's pose as joint angles in degrees (pitch about x, yaw about y, roll about z) and the hips'
/// offset from their rest place. Values: a change gives a new pose. For a limb hanging down, positive pitch
/// swings it forward and positive roll swings it to the figure's right; for the trunk, negative pitch leans
/// it forward; positive yaw turns to the left. A pose may also hold the bat somewhere: then the arms are
/// found from the bat, not from their angles.
/// </summary>
public sealed class BodyPose
{
    private readonly Vector3[] _angles;

    private BodyPose(Vector3[] angles, Vector3 root, BatHold? bat = null)
    {
        _angles = angles;
        Root = root;
        Bat = bat;
    }

    public static BodyPose Rest { get; } = new(new Vector3[Skeleton.BoneCount], Vector3.Zero);

    public Vector3 Root { get; }

    public BatHold? Bat { get; }

    public Vector3 this[Bone bone] => _angles[(int)bone];

    public BodyPose With(Bone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var angles = (Vector3[])_angles.Clone();
        angles[(int)bone] = new Vector3(pitch, yaw, roll);
        return new BodyPose(angles, Root, Bat);
    }

    public BodyPose Add(Bone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var angles = (Vector3[])_angles.Clone();
        angles[(int)bone] += new Vector3(pitch, yaw, roll);
        return new BodyPose(angles, Root, Bat);
    }

    public BodyPose WithRoot(float x, float y, float z) => new(_angles, new Vector3(x, y, z), Bat);

    public BodyPose AddRoot(float x, float y, float z) => new(_angles, Root + new Vector3(x, y, z), Bat);

    /// <summary>Both hands on the bat, its pivot in the right fist at <paramref name="grip"/>, in the figure's frame.</summary>
    public BodyPose Holding(Vector3 grip, Vector3 direction, Vector3 face) => new(_angles, Root, new BatHold(grip, direction, face));

    /// <summary>The same pose done the other way round: left and right swapped, turns and sideways leans reversed.</summary>
    public BodyPose Mirrored()
    {
        var angles = new Vector3[Skeleton.BoneCount];
        for (var i = 0; i < angles.Length; i++)
        {
            var a = _angles[(int)MirrorOf((Bone)i)];
            angles[i] = new Vector3(a.X, -a.Y, -a.Z);
        }
        var bat = Bat is { } b ? new BatHold(Flip(b.Grip), Flip(b.Direction), Flip(b.Face)) : (BatHold?)null;
        return new BodyPose(angles, new Vector3(-Root.X, Root.Y, Root.Z), bat);
    }

    private static Vector3 Flip(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Bone MirrorOf(Bone bone) => bone switch
    {
        Bone.UpperArmL => Bone.UpperArmR,
        Bone.ForearmL => Bone.ForearmR,
        Bone.HandL => Bone.HandR,
        Bone.UpperArmR => Bone.UpperArmL,
        Bone.ForearmR => Bone.ForearmL,
        Bone.HandR => Bone.HandL,
        Bone.ThighL => Bone.ThighR,
        Bone.ShinL => Bone.ShinR,
        Bone.FootL => Bone.FootR,
        Bone.ThighR => Bone.ThighL,
        Bone.ShinR => Bone.ShinL,
        Bone.FootR => Bone.FootL,
        _ => bone,
    };
}

/// <summary>
/// Where a bat is held, in the figure's frame (−z towards the way it faces, +x its right): the pivot in the
/// right fist, the way the blade points from the handle, and the way its face looks.
/// </summary>
public readonly record struct BatHold(Vector3 Grip, Vector3 Direction, Vector3 Face);
