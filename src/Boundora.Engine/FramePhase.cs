namespace Boundora.Engine;

/// <summary>Where a frame system runs inside <see cref="World.Tick"/>.</summary>
public enum FramePhase
{
    /// <summary>After Update and the routines: rigid bodies, colliders, triggers on a fixed step.</summary>
    Physics,
    /// <summary>After LateUpdate, beside the tweens: animators sampling poses.</summary>
    Animation,
}

/// <summary>A subsystem stepped by the world once a frame in its phase (physics, animators).</summary>
public interface IFrameSystem
{
    void Step(World world);
}
