namespace Boundora.Engine.Animation;

/// <summary>A named call made when a state's time passes <paramref name="TimeSeconds"/> of its clip.</summary>
public readonly record struct AnimationEvent(float TimeSeconds, string FunctionName);

/// <summary>Takes the events of the animator on its own object (a bowler's release, say).</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string functionName);
}
