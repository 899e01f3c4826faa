namespace Boundora.Content.People;

/// <summary>
/// Running, facing the root's forward: a stride with the left leg reaching, the passing pose, the same stride
/// with the right, the passing pose again. Arms pump against the legs; a batsman carries his bat in the right.
/// </summary>
internal static class RunCycle
{
    public const float CycleSeconds = 0.64f;

    /// <summary>Left leg reaching forward, right arm forward.</summary>
    public static BodyPose Stride(bool withBat, float reach = 1f) => BodyPose.Rest
        .WithRoot(0f, -0.05f * reach, 0f)
        .With(Bone.Spine, -8f * reach)
        .With(Bone.Chest, -6f * reach, -8f * reach)
        .With(Bone.Neck, 6f * reach)
        .With(Bone.Head, 6f * reach, 8f * reach)
        .With(Bone.ThighL, 42f * reach)
        .With(Bone.ShinL, -18f * reach)
        .With(Bone.FootL, 12f * reach)
        .With(Bone.ThighR, -28f * reach)
        .With(Bone.ShinR, -62f * reach)
        .With(Bone.FootR, -22f * reach)
        .With(Bone.UpperArmL, -38f * reach, 0f, -8f)
        .With(Bone.ForearmL, 70f)
        .With(Bone.UpperArmR, (withBat ? 20f : 42f) * reach, 0f, 8f)
        .With(Bone.ForearmR, withBat ? 40f : 75f)
        .With(Bone.HandR, withBat ? -20f : 0f)
        .With(Bone.Bat, withBat ? 60f : 0f);

    /// <summary>Right leg swinging through under the body, left leg pushing off; arms passing the sides.</summary>
    public static BodyPose Passing(bool withBat, float reach = 1f) => BodyPose.Rest
        .WithRoot(0f, 0.03f * reach, 0f)
        .With(Bone.Spine, -9f * reach)
        .With(Bone.Chest, -6f * reach)
        .With(Bone.Neck, 6f * reach)
        .With(Bone.Head, 6f * reach)
        .With(Bone.ThighL, -8f * reach)
        .With(Bone.ShinL, -25f * reach)
        .With(Bone.FootL, -5f * reach)
        .With(Bone.ThighR, 25f * reach)
        .With(Bone.ShinR, -105f * reach)
        .With(Bone.FootR, -10f * reach)
        .With(Bone.UpperArmL, 0f, 0f, -8f)
        .With(Bone.ForearmL, 80f)
        .With(Bone.UpperArmR, withBat ? 5f : 0f, 0f, 8f)
        .With(Bone.ForearmR, withBat ? 40f : 80f)
        .With(Bone.HandR, withBat ? -20f : 0f)
        .With(Bone.Bat, withBat ? 60f : 0f);

    /// <summary>A whole cycle, from the left stride round to it again, starting at <paramref name="start"/>.</summary>
    public static IEnumerable<(float Time, BodyPose Pose)> Cycle(bool withBat, float start = 0f, float seconds = CycleSeconds, float reach = 1f, bool includeEnd = true)
    {
        var stride = Stride(withBat, reach);
        var passing = Passing(withBat, reach);
        yield return (start, stride);
        yield return (start + seconds * 0.25f, passing);
        yield return (start + seconds * 0.5f, MirrorLegs(stride, withBat));
        yield return (start + seconds * 0.75f, MirrorLegs(passing, withBat));
        if (includeEnd) yield return (start + seconds, stride);
    }

    /// <summary>The other stride; a batsman keeps his bat in his right hand, so only his legs and left arm swap over.</summary>
    private static BodyPose MirrorLegs(BodyPose pose, bool withBat)
    {
        var mirrored = pose.Mirrored();
        if (!withBat) return mirrored;
        return mirrored
            .With(Bone.UpperArmR, pose[Bone.UpperArmR].X * 0.3f, 0f, 8f)
            .With(Bone.ForearmR, pose[Bone.ForearmR].X, 0f, 0f)
            .With(Bone.HandR, pose[Bone.HandR].X)
            .With(Bone.Bat, pose[Bone.Bat].X)
            .With(Bone.UpperArmL, -pose[Bone.UpperArmL].X, 0f, -8f)
            .With(Bone.ForearmL, 70f);
    }
}
