/*
 * Turns timed poses into one-shot or looping clips, and binds a list of clips to one animator
 * parameter.
 */
using Boundora.Engine.Animation;

namespace Boundora.Game.world.People;

/// <summary>Short forms for writing clips as timed poses.</summary>
internal static class Keys
{
    public static JointClip OneShot(string name, params (float Time, BodyPose Pose)[] keys) => new(name, keys);

    public static JointClip Looping(string name, params (float Time, BodyPose Pose)[] keys) => new(name, keys, loop: true);

    public static AnimatorController Controller(string parameter, IReadOnlyList<AnimationClip> clipsByValue)
    {
        var controller = new AnimatorController();
        // The list index is the parameter value, so clip order matters: the third clip is
        // registered for value 2.
        for (var i = 0; i < clipsByValue.Count; i++) controller.AddState(parameter, i, clipsByValue[i]);
        return controller;
    }
}
