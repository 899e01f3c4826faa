using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tweens;

/// <summary>
/// A scale tween its owner keeps and plays again, each time from the scale it finds, with the timing of
/// <see cref="TweenExtensions.ScaleTo"/>; playing it makes nothing.
/// </summary>
public sealed class ScaleTween
{
    private readonly Transform _transform;
    private Vector3 _from;
    private Vector3 _to;

    public ScaleTween(Transform transform)
    {
        _transform = transform;
        Tween = transform.GameObject.World.Tweens.Create(transform.GameObject, Apply);
    }

    public Tween Tween { get; }

    public void Play(Vector3 to, float durationSeconds, Ease ease = Ease.OutQuad)
    {
        _from = _transform.LocalScale;
        _to = to;
        _transform.GameObject.World.Tweens.Restart(Tween, durationSeconds, ease);
    }

    private void Apply(float progress) => _transform.LocalScale = Vector3.Lerp(_from, _to, progress);
}
