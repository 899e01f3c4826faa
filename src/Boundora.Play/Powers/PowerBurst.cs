using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>
/// Sparks thrown out from the wheel's middle when a power relabels it, fading as they go; the burst puts itself
/// away when it is over, so showing it again plays it again.
/// </summary>
public sealed class PowerBurst : Behaviour
{
    private readonly KeptCall _finish;

    public PowerBurst()
    {
        _finish = new(Finish);
    }

    public const float BurstSeconds = 0.8f;

    /// <summary>Each spark and where it ends, from the middle of the wheel.</summary>
    public List<(RectTransform Spark, Vector2 End)> Sparks { get; set; } = new();

    public CanvasGroup Fade { get; set; } = null!;

    protected override void OnEnable()
    {
        Fade.Alpha = 1f;
        Fade.FadeTo(0f, BurstSeconds, Ease.InQuad);
        foreach (var (spark, end) in Sparks)
        {
            spark.AnchoredPosition = end * 0.15f;
            spark.LocalScale = new Vector3(1.6f);
            spark.MoveTo(end, BurstSeconds, Ease.OutCubic);
            spark.ScaleTo(new Vector3(0.5f), BurstSeconds);
        }
        CancelInvoke(nameof(Finish));
        Invoke(_finish, BurstSeconds);
    }

    private void Finish() => GameObject.SetActive(false);
}
