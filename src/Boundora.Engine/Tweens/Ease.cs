/*
 * Shapes tween progress: Tween.ProgressAt passes elapsed time over duration to Evaluate, and the
 * result goes to the tween's apply callback.
 */
namespace Boundora.Engine.Tweens;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutBack, OutElastic }

public static class EaseFunctions
{
    /// <summary>Maps progress in [0, 1] through the ease; 0 and 1 map to themselves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // A last sample past the end, say 1.03, still lands on 1.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            // Overshoots before settling: t = 0.5 gives about 1.09, so results can exceed 1.
            case Ease.OutBack:
                {
                    const float c1 = 1.70158f, c3 = c1 + 1f;
                    return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
                }
            case Ease.OutElastic:
                // At t = 1 the formula below would give about 1.0005, just off the target.
                if (t is 0f or 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }
}
