namespace Boundora.Engine.Animation;

/// <summary>A pose as a function of time. Clips hold no per-figure state, so one clip can drive many animators.</summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float lengthSeconds, bool loop = false, bool applyRootMotion = false)
    {
        if (lengthSeconds < 0f || float.IsNaN(lengthSeconds)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds));
        Name = name;
        LengthSeconds = lengthSeconds;
        Loop = loop;
        ApplyRootMotion = applyRootMotion;
    }

    public string Name { get; set; }

    public float LengthSeconds { get; set; }

    /// <summary>Wraps round at the end; otherwise the last pose is held.</summary>
    public bool Loop { get; set; }

    /// <summary>The root offset moves the animator's object instead of the first bone.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Calls made as the clip's time passes them; on a looping clip, once every cycle.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>
    /// Writes the pose at a time within [0, <see cref="LengthSeconds"/>]. The pose arrives holding the rest
    /// rotations and a zero root offset; bones a clip leaves alone stay at rest.
    /// </summary>
    public abstract void Sample(float timeSeconds, Pose pose);
}
