using Boundora.Engine.Animation;

namespace Boundora.Game.Tests.Play.Flight;

/// <summary>A clip that holds the rest pose, for animators whose states matter and whose poses do not.</summary>
internal sealed class StillClip(string name) : AnimationClip(name, 1f)
{
    public override void Sample(float timeSeconds, Pose pose) { }

    /// <summary>A controller with a state for each value 0 … count − 1 of one parameter.</summary>
    public static AnimatorController Controller(string parameter, int count)
    {
        var controller = new AnimatorController();
        for (var value = 0; value < count; value++) controller.AddState(parameter, value, new StillClip(parameter + value));
        return controller;
    }
}
