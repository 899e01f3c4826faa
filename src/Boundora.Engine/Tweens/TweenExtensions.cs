/*
 * Starts tweens that take a scale, position or alpha from its value at the call to a target. Each
 * method captures that start value, and the world's TweenRunner calls the closure with eased
 * progress from its next pass on. A second tween on the same property does not cancel the first:
 * both write it until they end.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Engine.Tweens;

public static class TweenExtensions
{
    public static Tween ScaleTo(this Transform transform, Vector3 to, float durationSeconds, Ease ease = Ease.OutQuad)
    {
        var from = transform.LocalScale;
        return transform.GameObject.World.Tweens.Start(transform.GameObject, durationSeconds, ease,
            p => transform.LocalScale = Vector3.Lerp(from, to, p));
    }

    public static Tween MoveTo(this Transform transform, Vector3 to, float durationSeconds, Ease ease = Ease.OutQuad)
    {
        var from = transform.LocalPosition;
        return transform.GameObject.World.Tweens.Start(transform.GameObject, durationSeconds, ease,
            p => transform.LocalPosition = Vector3.Lerp(from, to, p));
    }

    public static Tween MoveTo(this RectTransform rect, Vector2 to, float durationSeconds, Ease ease = Ease.OutQuad)
    {
        var from = rect.AnchoredPosition;
        return rect.GameObject.World.Tweens.Start(rect.GameObject, durationSeconds, ease,
            p => rect.AnchoredPosition = Vector2.Lerp(from, to, p));
    }

    public static Tween FadeTo(this CanvasGroup group, float to, float durationSeconds, Ease ease = Ease.Linear)
    {
        var from = group.Alpha;
        // The blend is not clamped, so with OutBack a fade from 0 to 1 peaks near 1.1.
        return group.World.Tweens.Start(group.GameObject, durationSeconds, ease,
            p => group.Alpha = from + (to - from) * p);
    }
}
