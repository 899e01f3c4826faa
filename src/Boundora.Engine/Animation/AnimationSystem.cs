namespace Boundora.Engine.Animation;

/// <summary>Steps every enabled animator of one world once a frame, on scaled time, in the order they were enabled.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();
    private Animator[] _stepping = new Animator[16];
    private bool _registered;

    /// <summary>The world's system, registered in the animation phase the first time it is asked for.</summary>
    public static AnimationSystem For(World world)
    {
        var system = world.GetStatics<AnimationSystem>();
        if (!system._registered)
        {
            world.AddFrameSystem(FramePhase.Animation, system);
            system._registered = true;
        }
        return system;
    }

    public void Add(Animator animator)
    {
        if (animator.SystemIndex >= 0) return;
        animator.SystemIndex = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(Animator animator)
    {
        var index = animator.SystemIndex;
        if (index < 0) return;
        var last = _animators.Count - 1;
        // Order kept: a figure's events reach the game in a stable order from frame to frame.
        _animators.RemoveAt(index);
        for (var i = index; i < last; i++) _animators[i].SystemIndex = i;
        animator.SystemIndex = -1;
    }

    public void Step(World world)
    {
        var count = _animators.Count;
        if (count == 0) return;
        // A snapshot, because an event may enable, disable or destroy animators mid-step.
        if (_stepping.Length < count) _stepping = new Animator[Math.Max(count, _stepping.Length * 2)];
        _animators.CopyTo(_stepping);
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var animator = _stepping[i];
            if (animator.IsActiveAndEnabled) animator.Evaluate(dt);
        }
        Array.Clear(_stepping, 0, count);
    }
}
