using Boundora.Engine.Animation;
using Boundora.Play;

namespace Boundora.Content.People;

/// <summary>
/// The bowler: at his mark, the run-up and delivery (it carries him to the crease and sends the release event
/// with the arm high over his head), chasing the ball, and picking it up.
/// </summary>
internal static class BowlerClips
{
    /// <summary>When the ball leaves his hand, in seconds from the start of the run-up.</summary>
    public const float ReleaseSeconds = 2.45f;

    /// <summary>How far the run-up has carried him when he lets go.</summary>
    public const float ReleaseTravel = 13.2f;

    /// <summary>Standing at his mark, weight even, the ball in his right hand.</summary>
    public static readonly BodyPose AtMark = BodyPose.Rest
        .With(Bone.Spine, -3f)
        .With(Bone.UpperArmL, 4f, 0f, -8f).With(Bone.ForearmL, 15f)
        .With(Bone.UpperArmR, 8f, 0f, 8f).With(Bone.ForearmR, 25f)
        .With(Bone.ThighL, 0f, 0f, -4f).With(Bone.ThighR, 0f, 0f, 4f);

    public static AnimationClip[] Build() => new AnimationClip[]
    {
        Keys.Looping("Rest", (0f, AtMark), (1.6f, AtMark.With(Bone.Chest, 2f).With(Bone.Head, -3f, 12f).AddRoot(0f, 0.008f, 0f)), (3.2f, AtMark)),
        RunUp(),
        new JointClip("Chase", RunCycle.Cycle(withBat: false).ToList(), loop: true),
        PickUp("PickUp"),
    };

    private static JointClip RunUp()
    {
        var keys = new List<(float, BodyPose)> { (0f, AtMark) };
        // Six strides gathering speed; the root moves forward (−z) as the run goes.
        float[] travelled = { 0.35f, 0.8f, 1.3f, 1.85f, 2.45f, 3.1f, 3.8f, 4.55f, 5.35f, 6.2f, 7.1f, 8.05f };
        var i = 0;
        foreach (var (time, pose) in RunCycle.Cycle(withBat: false, start: 0.2f, seconds: 0.56f, includeEnd: false)
                     .Concat(RunCycle.Cycle(withBat: false, start: 0.76f, seconds: 0.52f, includeEnd: false))
                     .Concat(RunCycle.Cycle(withBat: false, start: 1.28f, seconds: 0.48f, includeEnd: false)))
        {
            keys.Add((time, pose.AddRoot(0f, 0f, -travelled[i++])));
        }

        var bound = BodyPose.Rest.WithRoot(0f, 0.22f, -9.2f)
            .With(Bone.Hips, 0f, -35f).With(Bone.Spine, -5f).With(Bone.Chest, 0f, -15f).With(Bone.Neck, 0f, 25f).With(Bone.Head, 0f, 25f)
            .With(Bone.ThighL, 75f).With(Bone.ShinL, -70f).With(Bone.FootL, 10f)
            .With(Bone.ThighR, -5f).With(Bone.ShinR, -40f).With(Bone.FootR, -30f)
            .With(Bone.UpperArmL, 85f, 0f, 10f).With(Bone.ForearmL, 70f)
            .With(Bone.UpperArmR, 70f, 0f, -15f).With(Bone.ForearmR, 95f);
        var coil = BodyPose.Rest.WithRoot(0f, -0.04f, -10.6f)
            .With(Bone.Hips, 0f, -75f).With(Bone.Spine, 0f, 0f, -12f).With(Bone.Chest, -4f, -20f, -6f).With(Bone.Neck, 0f, 45f).With(Bone.Head, 5f, 45f)
            .With(Bone.ThighL, 35f, 0f, -35f).With(Bone.ShinL, -35f).With(Bone.FootL, 10f, 60f)
            .With(Bone.ThighR, 10f, 0f, 12f).With(Bone.ShinR, -30f).With(Bone.FootR, 0f, 0f)
            .With(Bone.UpperArmL, 10f, 0f, -155f).With(Bone.ForearmL, 10f)
            .With(Bone.UpperArmR, -45f, 0f, 25f).With(Bone.ForearmR, 15f);
        var release = BodyPose.Rest.WithRoot(0f, 0f, -ReleaseTravel)
            .With(Bone.Hips, 0f, -15f).With(Bone.Spine, -4f).With(Bone.Chest, -4f, 5f).With(Bone.Neck, 6f, 5f).With(Bone.Head, 6f, 5f)
            .With(Bone.ThighL, 30f, 0f, -5f).With(Bone.ShinL, -5f).With(Bone.FootL, 0f, 15f)
            .With(Bone.ThighR, -35f, 0f, 5f).With(Bone.ShinR, -55f).With(Bone.FootR, -35f)
            .With(Bone.UpperArmL, -35f, 0f, -35f).With(Bone.ForearmL, 60f)
            .With(Bone.UpperArmR, 178f, 0f, -5f).With(Bone.ForearmR, 5f).With(Bone.HandR, 10f);
        var follow = BodyPose.Rest.WithRoot(-0.2f, -0.2f, -14.3f)
            .With(Bone.Hips, 0f, 20f).With(Bone.Spine, -30f).With(Bone.Chest, -25f, 15f).With(Bone.Neck, 25f).With(Bone.Head, 15f)
            .With(Bone.ThighL, 40f, 0f, -5f).With(Bone.ShinL, -40f).With(Bone.FootL, 10f)
            .With(Bone.ThighR, 35f, 0f, 5f).With(Bone.ShinR, -80f).With(Bone.FootR, -20f)
            .With(Bone.UpperArmL, -50f, 0f, -20f).With(Bone.ForearmL, 40f)
            .With(Bone.UpperArmR, 40f, 50f, -35f).With(Bone.ForearmR, 25f);
        keys.Add((1.95f, bound));
        keys.Add((2.22f, coil));
        keys.Add((ReleaseSeconds, release));
        keys.Add((2.75f, follow));
        keys.Add((3.05f, RunCycle.Stride(false, 0.6f).AddRoot(-0.7f, 0f, -15.2f)));
        keys.Add((3.45f, AtMark.With(Bone.Spine, -6f).AddRoot(-1.2f, 0f, -15.6f)));
        var clip = new JointClip("RunUp", keys, rootMotion: true);
        clip.Events.Add(new AnimationEvent(ReleaseSeconds, AnimatorParameters.ReleaseEvent));
        return clip;
    }

    /// <summary>Stoops, the right hand to the ground in front, and comes up holding the ball at the chest.</summary>
    public static JointClip PickUp(string name)
    {
        var stoop = BodyPose.Rest.WithRoot(0f, -0.3f, 0f)
            .With(Bone.Spine, -40f).With(Bone.Chest, -30f).With(Bone.Neck, 30f).With(Bone.Head, 15f)
            .With(Bone.ThighL, 55f, 0f, -6f).With(Bone.ShinL, -75f).With(Bone.FootL, 20f)
            .With(Bone.ThighR, 20f, 0f, 6f).With(Bone.ShinR, -65f).With(Bone.FootR, 10f)
            .With(Bone.UpperArmR, 70f, 0f, 5f).With(Bone.ForearmR, 5f).With(Bone.HandR, -20f)
            .With(Bone.UpperArmL, 20f, 0f, -25f).With(Bone.ForearmL, 30f);
        var up = AtMark.With(Bone.Spine, -8f)
            .With(Bone.UpperArmR, 35f, 20f, -10f).With(Bone.ForearmR, 105f)
            .With(Bone.UpperArmL, 15f, 0f, -15f).With(Bone.ForearmL, 40f);
        return Keys.OneShot(name, (0f, RunCycle.Passing(false, 0.6f)), (0.35f, stoop), (0.55f, stoop), (0.95f, up), (1.2f, up));
    }
}
