using System.Numerics;

namespace Boundora.Content.People;

/// <summary>
/// A right-handed batsman's body poses. He stands side-on: hips turned a quarter to his right so his chest faces
/// the off side (+x) and his left shoulder the bowler (−z), head turned back to the bowler. Strokes say where
/// the bat is in the figure's frame (see <see cref="Hold"/>); the arms are found from it.
/// </summary>
internal static class BatsmanPoses
{
    /// <summary>The stance's legs, trunk and head, before the bat is placed.</summary>
    public static readonly BodyPose StanceBody = BodyPose.Rest
        .WithRoot(0f, -0.07f, 0f)
        .With(Bone.Hips, 0f, -90f)
        .With(Bone.Spine, -12f)
        .With(Bone.Chest, -16f, 12f)
        .With(Bone.Neck, 8f, 40f)
        .With(Bone.Head, 12f, 38f)
        .With(Bone.ThighL, 20f, 0f, -9f)
        .With(Bone.ShinL, -34f)
        .With(Bone.FootL, 14f, 10f)
        .With(Bone.ThighR, 20f, 0f, 9f)
        .With(Bone.ShinR, -34f)
        .With(Bone.FootR, 14f, -10f);

    /// <summary>At the crease: bat hanging just off the ground in front of the back foot, face to the bowler.</summary>
    public static readonly BodyPose Stance = StanceBody.Hold(0.3f, 0.86f, 0.02f, 0.05f, -1f, 0.15f, 0f, 0f, -1f);

    /// <summary>The bat lifted behind towards the keeper, face opened to the off side.</summary>
    public static readonly BodyPose Backlift = StanceBody.With(Bone.Chest, -12f, -4f).AddRoot(0f, 0f, 0.04f)
        .Hold(0.15f, 1.2f, 0.3f, 0.1f, 0.75f, 0.65f, 1f, 0f, 0f);

    /// <summary>The bat's pivot (right fist), the way the blade points and the way its face looks, in the figure's frame.</summary>
    public static BodyPose Hold(this BodyPose pose, float gx, float gy, float gz, float dx, float dy, float dz, float fx, float fy, float fz) =>
        pose.Holding(new Vector3(gx, gy, gz), new Vector3(dx, dy, dz), new Vector3(fx, fy, fz));

    /// <summary>Front foot down the pitch: the left leg strides towards the bowler (across: towards the off side) and the weight goes onto it.</summary>
    public static BodyPose FrontFoot(this BodyPose pose, float stride = 1f, float across = 0f) => pose
        .WithRoot(across * 0.25f, -0.07f - 0.1f * stride, -0.32f * stride)
        .With(Bone.Spine, -14f, 0f, 10f * stride)
        .With(Bone.ThighL, 24f + 10f * across, 0f, -42f * stride)
        .With(Bone.ShinL, -44f * stride)
        .With(Bone.FootL, 10f, 10f, 30f * stride)
        .With(Bone.ThighR, 6f, 0f, 26f * stride)
        .With(Bone.ShinR, -24f)
        .With(Bone.FootR, -10f, -10f);

    /// <summary>Back and across: the right foot goes back towards the stumps, the body tall.</summary>
    public static BodyPose BackFoot(this BodyPose pose, float depth = 1f) => pose
        .WithRoot(0f, -0.05f, 0.2f * depth)
        .With(Bone.Spine, -6f)
        .With(Bone.ThighL, 8f, 0f, -18f * depth)
        .With(Bone.ShinL, -16f)
        .With(Bone.FootL, 4f, 10f, 10f)
        .With(Bone.ThighR, 10f, 0f, 6f)
        .With(Bone.ShinR, -14f)
        .With(Bone.FootR, 6f, -10f);

    /// <summary>Down on the right knee, the left leg out in front: for the sweeps.</summary>
    public static BodyPose Kneel(this BodyPose pose) => pose
        .WithRoot(0f, -0.5f, -0.15f)
        .With(Bone.Spine, -22f, 0f, 10f)
        .With(Bone.ThighL, 75f, 0f, -40f)
        .With(Bone.ShinL, -80f)
        .With(Bone.FootL, 10f, 10f, 30f)
        .With(Bone.ThighR, -10f, 0f, 10f)
        .With(Bone.ShinR, -100f)
        .With(Bone.FootR, -30f);

    /// <summary>The shoulders turned: positive opens the chest to the bowler and the leg side, negative closes it.</summary>
    public static BodyPose Turn(this BodyPose pose, float degrees, float lean = 0f) => pose
        .With(Bone.Chest, -16f + lean, 12f + degrees)
        .With(Bone.Neck, 8f, 40f - degrees * 0.5f)
        .With(Bone.Head, 12f, 38f - degrees * 0.5f);
}
