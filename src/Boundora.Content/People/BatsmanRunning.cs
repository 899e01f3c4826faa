using Boundora.Engine.Animation;

namespace Boundora.Content.People;

/// <summary>The batsmen between the wickets: running (the handler moves them), the turn at the crease, pulling up, at ease.</summary>
internal static class BatsmanRunning
{
    /// <summary>Standing square on at the non-striker's end, bat grounded beside the right foot.</summary>
    public static readonly BodyPose AtEase = BodyPose.Rest
        .With(Bone.Spine, -3f)
        .With(Bone.Chest, -2f)
        .With(Bone.UpperArmL, 4f, 0f, -6f)
        .With(Bone.ForearmL, 12f)
        .With(Bone.UpperArmR, 10f, 0f, 12f)
        .With(Bone.ForearmR, 20f)
        .With(Bone.HandR, -10f)
        .With(Bone.Bat, 0f, 90f)
        .With(Bone.ThighL, 0f, 0f, -4f)
        .With(Bone.ThighR, 0f, 0f, 4f);

    public static JointClip Run() => new("BatsManRun_02", RunCycle.Cycle(withBat: true).ToList(), loop: true);

    /// <summary>Slowing into the crease: the body sits back, the bat reaches out ahead to be grounded.</summary>
    public static JointClip Turn()
    {
        var reach = BodyPose.Rest.WithRoot(0f, -0.25f, 0f)
            .With(Bone.Spine, -20f).With(Bone.Chest, -15f)
            .With(Bone.ThighL, 60f).With(Bone.ShinL, -70f).With(Bone.FootL, 10f)
            .With(Bone.ThighR, -10f).With(Bone.ShinR, -60f).With(Bone.FootR, -20f)
            .With(Bone.UpperArmR, 75f, 0f, 10f).With(Bone.ForearmR, 10f).With(Bone.HandR, -30f).With(Bone.Bat, 0f, 90f)
            .With(Bone.UpperArmL, -20f, 0f, -20f).With(Bone.ForearmL, 40f);
        return Keys.OneShot("ScoreRun_01_NoTrans", (0f, RunCycle.Stride(true)), (0.25f, RunCycle.Passing(true, 0.7f)), (0.5f, reach), (0.7f, reach));
    }

    /// <summary>Two slowing strides into standing at ease.</summary>
    public static JointClip RunToIdle() => Keys.OneShot("Run_to_Idle",
        (0f, RunCycle.Stride(true)), (0.25f, RunCycle.Passing(true, 0.7f)), (0.5f, RunCycle.Stride(true, 0.45f)),
        (0.85f, AtEase.With(Bone.Spine, -8f)), (1.1f, AtEase));

    public static JointClip Idle() => Keys.Looping("BatsManIdle_01",
        (0f, AtEase), (1.5f, AtEase.With(Bone.Chest, 1f).With(Bone.Head, -4f, 10f).AddRoot(0f, 0.008f, 0f)), (3f, AtEase));
}
