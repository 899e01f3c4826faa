using System.Numerics;

namespace Boundora.Engine.Animation;

/// <summary>One sampled frame of a skeleton: each bone's local rotation and the root's offset from its rest place.</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    /// <summary>Local rotations, one per bone, in the animator's bone order.</summary>
    public Quaternion[] Rotations { get; }

    /// <summary>
    /// Where the root sits against its rest place, in the figure's frame. With root motion the change of it
    /// moves the whole object; otherwise it moves the first bone.
    /// </summary>
    public Vector3 RootOffset { get; set; }
}
