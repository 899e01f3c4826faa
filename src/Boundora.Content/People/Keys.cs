using Boundora.Engine.Animation;

namespace Boundora.Content.People;

/// <summary>Short forms for writing clips as timed poses.</summary>
internal static class Keys
{
    public static JointClip OneShot(string name, params (float Time, BodyPose Pose)[] keys) => new(name, keys);

    public static JointClip Looping(string name, params (float Time, BodyPose Pose)[] keys) => new(name, keys, loop: true);

    /// <summary>A controller with one state per value of the parameter; its clips are baked in the background meanwhile.</summary>
    public static AnimatorController Controller(string parameter, IReadOnlyList<AnimationClip> clipsByValue)
    {
        var controller = new AnimatorController();
        for (var i = 0; i < clipsByValue.Count; i++) controller.AddState(parameter, i, clipsByValue[i]);
        // Pure work on the clips' own data: neither start-up nor the first stroke of a kind waits for it.
        _ = Task.Run(() =>
        {
            foreach (var clip in clipsByValue) (clip as JointClip)?.Prepare();
        });
        return controller;
    }
}
