using Boundora.Engine.Animation;

namespace Boundora.Content.People;

/// <summary>
/// The keeper by "KeeperAnimatorIndex": 0 squatting on his heels, gloves together; 1 a take low to his left
/// (the leg side), 2 low to his right (the off side), 3 high to his left, 4 high to his right.
/// </summary>
internal static class KeeperClips
{
    public static readonly BodyPose Crouch = BodyPose.Rest.WithRoot(0f, -0.48f, 0f)
        .With(Bone.Spine, -28f).With(Bone.Chest, -10f).With(Bone.Neck, 22f).With(Bone.Head, 16f)
        .With(Bone.ThighL, 80f, 0f, -24f).With(Bone.ShinL, -125f).With(Bone.FootL, 40f)
        .With(Bone.ThighR, 80f, 0f, 24f).With(Bone.ShinR, -125f).With(Bone.FootR, 40f)
        .With(Bone.UpperArmL, 40f, 0f, 18f).With(Bone.ForearmL, 40f).With(Bone.HandL, 10f)
        .With(Bone.UpperArmR, 40f, 0f, -18f).With(Bone.ForearmR, 40f).With(Bone.HandR, 10f);

    public static AnimationClip[] Build() => new AnimationClip[]
    {
        Keys.Looping("Crouch", (0f, Crouch), (0.9f, Crouch.AddRoot(0f, 0.02f, 0f)), (1.8f, Crouch)),
        Take("TakeLeftLow", high: false, toRight: false),
        Take("TakeRightLow", high: false, toRight: true),
        Take("TakeLeftHigh", high: true, toRight: false),
        Take("TakeRightHigh", high: true, toRight: true),
    };

    /// <summary>Rises and steps across to his left (or right), gloves reaching low by the pads or high by the shoulder, then gathering in.</summary>
    private static JointClip Take(string name, bool high, bool toRight)
    {
        var step = BodyPose.Rest.WithRoot(-0.45f, high ? -0.05f : -0.35f, 0f)
            .With(Bone.Spine, high ? -8f : -30f, high ? 20f : 10f, 18f).With(Bone.Chest, -6f, 10f).With(Bone.Neck, 15f, -10f).With(Bone.Head, 10f, -10f)
            .With(Bone.ThighL, high ? 20f : 60f, 0f, -35f).With(Bone.ShinL, high ? -30f : -90f).With(Bone.FootL, 20f, 0f, 25f)
            .With(Bone.ThighR, high ? 5f : 45f, 0f, 25f).With(Bone.ShinR, high ? -20f : -80f).With(Bone.FootR, 20f, 0f, -15f);
        var reach = high
            ? step.With(Bone.UpperArmL, 140f, 0f, -30f).With(Bone.ForearmL, 15f).With(Bone.UpperArmR, 150f, 20f, -10f).With(Bone.ForearmR, 20f)
            : step.With(Bone.UpperArmL, 35f, 0f, -45f).With(Bone.ForearmL, 10f).With(Bone.UpperArmR, 60f, 25f, -40f).With(Bone.ForearmR, 15f);
        var gathered = reach.With(Bone.ForearmL, reach[Bone.ForearmL].X + 50f).With(Bone.ForearmR, reach[Bone.ForearmR].X + 50f);
        BodyPose Side(BodyPose p) => toRight ? p.Mirrored() : p;
        return Keys.OneShot(name, (0f, Crouch), (0.28f, Side(reach)), (0.55f, Side(gathered)), (1f, Side(gathered)));
    }
}
