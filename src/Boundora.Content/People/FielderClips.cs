using Boundora.Engine.Animation;

namespace Boundora.Content.People;

/// <summary>
/// The fielders by "FielderState": 0 the ready crouch, 1 a catch at the chest, 2 running, 3 picking up,
/// 4 a low catch, 5 a dive to his left, 6 a dive to his right.
/// </summary>
internal static class FielderClips
{
    /// <summary>Walking in: knees bent, weight forward, hands low in front, eyes on the batsman.</summary>
    public static readonly BodyPose Ready = BodyPose.Rest.WithRoot(0f, -0.16f, 0f)
        .With(Bone.Spine, -25f).With(Bone.Chest, -12f).With(Bone.Neck, 20f).With(Bone.Head, 14f)
        .With(Bone.ThighL, 42f, 0f, -10f).With(Bone.ShinL, -60f).With(Bone.FootL, 18f)
        .With(Bone.ThighR, 42f, 0f, 10f).With(Bone.ShinR, -60f).With(Bone.FootR, 18f)
        .With(Bone.UpperArmL, 45f, 0f, 14f).With(Bone.ForearmL, 35f)
        .With(Bone.UpperArmR, 45f, 0f, -14f).With(Bone.ForearmR, 35f);

    public static AnimationClip[] Build() => new AnimationClip[]
    {
        Keys.Looping("Idle", (0f, Ready), (0.8f, Ready.AddRoot(0f, -0.025f, 0f).Add(Bone.Spine, -3f)), (1.6f, Ready)),
        ChestCatch(),
        new JointClip("Run", RunCycle.Cycle(withBat: false).ToList(), loop: true),
        BowlerClips.PickUp("PickUp"),
        LowCatch(),
        Dive("DiveLeft", toRight: false),
        Dive("DiveRight", toRight: true),
    };

    /// <summary>Stands up into the ball, hands cupped together in front of the chest, and draws it in.</summary>
    private static JointClip ChestCatch()
    {
        var reach = BodyPose.Rest.WithRoot(0f, -0.05f, 0f).With(Bone.Spine, -8f).With(Bone.Neck, 5f)
            .With(Bone.ThighL, 15f, 0f, -6f).With(Bone.ShinL, -25f).With(Bone.FootL, 8f)
            .With(Bone.ThighR, 15f, 0f, 6f).With(Bone.ShinR, -25f).With(Bone.FootR, 8f)
            .With(Bone.UpperArmL, 70f, 0f, 22f).With(Bone.ForearmL, 45f).With(Bone.HandL, 20f)
            .With(Bone.UpperArmR, 70f, 0f, -22f).With(Bone.ForearmR, 45f).With(Bone.HandR, 20f);
        var held = reach.With(Bone.UpperArmL, 35f, 0f, 20f).With(Bone.ForearmL, 110f)
            .With(Bone.UpperArmR, 35f, 0f, -20f).With(Bone.ForearmR, 110f).With(Bone.Spine, -14f);
        return Keys.OneShot("CatchChest", (0f, Ready), (0.25f, reach), (0.55f, held), (1f, held));
    }

    /// <summary>Gets down low, hands together just off the ground in front.</summary>
    private static JointClip LowCatch()
    {
        var low = BodyPose.Rest.WithRoot(0f, -0.38f, -0.1f)
            .With(Bone.Spine, -40f).With(Bone.Chest, -20f).With(Bone.Neck, 30f).With(Bone.Head, 15f)
            .With(Bone.ThighL, 85f, 0f, -14f).With(Bone.ShinL, -105f).With(Bone.FootL, 20f)
            .With(Bone.ThighR, 40f, 0f, 10f).With(Bone.ShinR, -95f).With(Bone.FootR, -10f)
            .With(Bone.UpperArmL, 70f, 0f, 14f).With(Bone.ForearmL, 15f).With(Bone.HandL, 30f)
            .With(Bone.UpperArmR, 70f, 0f, -14f).With(Bone.ForearmR, 15f).With(Bone.HandR, 30f);
        var held = low.With(Bone.UpperArmL, 55f, 0f, 14f).With(Bone.ForearmL, 55f).With(Bone.UpperArmR, 55f, 0f, -14f).With(Bone.ForearmR, 55f);
        return Keys.OneShot("CatchLow", (0f, Ready), (0.28f, low), (0.6f, held), (1f, held));
    }

    /// <summary>Pushes off and flies full length to his left (or right), arms stretched out, landing on his side.</summary>
    private static JointClip Dive(string name, bool toRight)
    {
        var push = Ready.WithRoot(-0.25f, -0.25f, 0f).With(Bone.Spine, -20f, 0f, 25f).With(Bone.Chest, -10f, 0f, 10f)
            .With(Bone.ThighL, 50f, 0f, -35f).With(Bone.ShinL, -70f).With(Bone.ThighR, 20f, 0f, 20f).With(Bone.ShinR, -40f)
            .With(Bone.UpperArmL, 90f, 0f, -40f).With(Bone.UpperArmR, 90f, 0f, -60f);
        var flying = BodyPose.Rest.WithRoot(-1.05f, -0.45f, 0f)
            .With(Bone.Hips, 0f, 0f, 75f).With(Bone.Spine, 0f, 0f, 8f).With(Bone.Neck, 0f, 0f, -20f).With(Bone.Head, 10f, 0f, -15f)
            .With(Bone.ThighL, 5f, 0f, -10f).With(Bone.ShinL, -15f).With(Bone.ThighR, -10f, 0f, 15f).With(Bone.ShinR, -30f)
            .With(Bone.UpperArmL, 0f, 0f, -175f).With(Bone.ForearmL, 5f)
            .With(Bone.UpperArmR, 20f, 0f, 170f).With(Bone.ForearmR, 5f);
        var landed = flying.WithRoot(-1.45f, -0.74f, 0f).With(Bone.Hips, 0f, 0f, 85f).With(Bone.Neck, 10f, 0f, -30f);
        BodyPose Side(BodyPose p) => toRight ? p.Mirrored() : p;
        return Keys.OneShot(name, (0f, Ready), (0.15f, Side(push)), (0.42f, Side(flying)), (0.7f, Side(landed)), (1.2f, Side(landed)));
    }
}
