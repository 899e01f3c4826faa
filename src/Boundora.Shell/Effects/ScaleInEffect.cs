using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;

namespace Boundora.Shell.Effects;

/// <summary>Grows its object from <see cref="InitialScale"/> to <see cref="TargetScale"/> each time it appears.</summary>
public sealed class ScaleInEffect : Behaviour
{
    private Tween? _tween;

    public Vector3 InitialScale { get; set; } = new(0.6f, 0.6f, 1f);
    public Vector3 TargetScale { get; set; } = Vector3.One;

    /// <summary>Seconds the growth takes.</summary>
    public float AnimSpeed { get; set; } = 0.25f;

    protected override void OnEnable()
    {
        _tween?.Cancel();
        Transform.LocalScale = InitialScale;
        _tween = Transform.ScaleTo(TargetScale, AnimSpeed, Ease.OutBack);
    }
}
