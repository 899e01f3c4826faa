using System.Numerics;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Animation;

/// <summary>Turns the second bone about y by <see cref="EndDegrees"/> over the clip and moves the root along z.</summary>
internal sealed class TurnClip(string name, float length, float endDegrees, bool loop = false, bool rootMotion = false, float rootTravel = 0f)
    : AnimationClip(name, length, loop, rootMotion)
{
    public float EndDegrees => endDegrees;

    public override void Sample(float timeSeconds, Pose pose)
    {
        var f = LengthSeconds <= 0f ? 1f : timeSeconds / LengthSeconds;
        if (pose.Rotations.Length > 1) pose.Rotations[1] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, endDegrees * f * MathF.PI / 180f);
        pose.RootOffset = new Vector3(0f, 0f, -rootTravel * f);
    }
}

internal sealed class EventRecorder : Behaviour, IAnimationEventReceiver
{
    public List<string> Received { get; } = new();

    public Action<string>? OnReceived { get; set; }

    public void OnAnimationEvent(string functionName)
    {
        Received.Add(functionName);
        OnReceived?.Invoke(functionName);
    }
}

/// <summary>A figure of a root, a hip bone and a spine bone, with an animator and an event recorder on the root.</summary>
internal sealed class AnimatedFigure
{
    public AnimatedFigure(AnimatorController controller)
    {
        Root = new GameObject("Figure");
        Hips = new GameObject("Hips");
        Hips.Transform.SetParent(Root.Transform);
        Hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Spine = new GameObject("Spine");
        Spine.Transform.SetParent(Hips.Transform);
        Recorder = Root.AddComponent<EventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.Bones = new[] { Hips.Transform, Spine.Transform };
        Animator.Controller = controller;
    }

    public GameObject Root { get; }
    public GameObject Hips { get; }
    public GameObject Spine { get; }
    public Animator Animator { get; }
    public EventRecorder Recorder { get; }

    /// <summary>The spine's turn about y, in degrees.</summary>
    public float SpineYaw => 2f * MathF.Atan2(Spine.Transform.LocalRotation.Y, Spine.Transform.LocalRotation.W) * 180f / MathF.PI;
}
