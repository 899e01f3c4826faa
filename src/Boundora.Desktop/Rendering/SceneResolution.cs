using Boundora.Core.Services;

namespace Boundora.Desktop.Rendering;

/// <summary>The render scale the player's render quality asks for: fixed, or the automatic one the frame times choose.</summary>
public sealed class SceneResolution
{
    public const float HighScale = 1f;
    public const float MediumScale = 0.75f;
    public const float LowScale = 0.5f;

    private readonly RenderScaleController _automatic = new();

    public RenderQuality Quality { get; private set; }

    public float Scale => Quality switch
    {
        RenderQuality.High => HighScale,
        RenderQuality.Medium => MediumScale,
        RenderQuality.Low => LowScale,
        _ => _automatic.Scale,
    };

    public void SetQuality(RenderQuality quality)
    {
        if (quality == Quality) return;
        Quality = quality;
        // Auto starts again from full resolution rather than from frames drawn at another scale.
        _automatic.Reset();
    }

    public void FrameDrawn(double frameMilliseconds)
    {
        if (Quality == RenderQuality.Auto) _automatic.Observe(frameMilliseconds);
    }
}
