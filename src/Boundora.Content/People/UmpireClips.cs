using Boundora.Engine.Animation;
using Boundora.Play.Umpire;

namespace Boundora.Content.People;

/// <summary>
/// The umpire by "UmpireAnimState": 0 at rest, hands clasped in front; 1 four, the right arm waved to and fro
/// across the chest; 2 six, both arms straight up; 3 out, the right forefinger raised; 4 wide, both arms out
/// level; 5 no-ball, the right arm out level.
/// </summary>
internal static class UmpireClips
{
    public static readonly BodyPose AtRest = BodyPose.Rest
        .With(Bone.Spine, -3f).With(Bone.Head, 4f)
        .With(Bone.UpperArmL, 22f, 0f, 14f).With(Bone.ForearmL, 62f)
        .With(Bone.UpperArmR, 22f, 0f, -14f).With(Bone.ForearmR, 62f)
        .With(Bone.ThighL, 0f, 0f, -5f).With(Bone.ThighR, 0f, 0f, 5f);

    public static AnimationClip[] Build()
    {
        var armOut = AtRest.With(Bone.UpperArmR, 90f, -35f).With(Bone.ForearmR, 0f);
        var armAcross = AtRest.With(Bone.UpperArmR, 90f, 55f).With(Bone.ForearmR, 0f).With(Bone.Chest, 0f, 10f);
        var six = AtRest.With(Bone.UpperArmL, 0f, 0f, -172f).With(Bone.ForearmL, 0f).With(Bone.UpperArmR, 0f, 0f, 172f).With(Bone.ForearmR, 0f).With(Bone.Head, 10f);
        var finger = AtRest.With(Bone.UpperArmR, 160f, 0f, 8f).With(Bone.ForearmR, 12f).With(Bone.Head, 6f);
        var wide = AtRest.With(Bone.UpperArmL, 0f, 0f, -90f).With(Bone.ForearmL, 0f).With(Bone.UpperArmR, 0f, 0f, 90f).With(Bone.ForearmR, 0f);
        var noBall = AtRest.With(Bone.UpperArmR, 0f, 0f, 90f).With(Bone.ForearmR, 0f);
        var clips = new AnimationClip[]
        {
            Keys.Looping("Rest", (0f, AtRest), (2f, AtRest.With(Bone.Head, 0f, 12f).AddRoot(0f, 0.006f, 0f)), (4f, AtRest)),
            Keys.Looping("Four", (0f, armOut), (0.45f, armAcross), (0.9f, armOut)),
            Keys.OneShot("Six", (0f, AtRest), (0.4f, six), (1f, six)),
            Keys.OneShot("Out", (0f, AtRest), (0.45f, finger), (1f, finger)),
            Keys.OneShot("Wide", (0f, AtRest), (0.4f, wide), (1f, wide)),
            Keys.OneShot("NoBall", (0f, AtRest), (0.4f, noBall), (1f, noBall)),
        };
        // Every signal has its arms in place by 0.45 s.
        foreach (var signal in clips.Skip(1)) signal.Events.Add(new AnimationEvent(0.45f, UmpireHandler.SignalShownEvent));
        return clips;
    }
}
