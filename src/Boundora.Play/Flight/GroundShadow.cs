using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>
/// A soft dark blob on the grass under something that moves: it keeps to the ground beneath its target, and the
/// higher the target, the smaller and fainter it is, so a ball's height reads at a glance.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    /// <summary>The radial blob its quad is painted with.</summary>
    public const string TextureName = "ShadowBlob";

    /// <summary>Just over the strip's painted lines, so the blob never flickers through them.</summary>
    public const float GroundHeight = 0.02f;

    /// <summary>Past this height above its rest the shadow is gone.</summary>
    public const float FadeHeight = 24f;

    /// <summary>How small a shadow gets before it vanishes, as a share of its size on the ground.</summary>
    public const float SmallestShare = 0.35f;

    public const byte FullAlpha = 150;

    public Transform? Target { get; set; }

    /// <summary>The target's height when it stands on the ground (a ball's radius, a figure's feet).</summary>
    public float RestHeight { get; set; }

    /// <summary>Width of the shadow with its target on the ground, in metres.</summary>
    public float Diameter { get; set; } = 1f;

    public MeshRenderer Renderer { get; set; } = null!;

    /// <summary>The shadow's width and opacity for a target this high above its rest.</summary>
    public static (float Diameter, byte Alpha) Footprint(float diameter, float height)
    {
        var rise = Math.Clamp(height / FadeHeight, 0f, 1f);
        var share = 1f - (1f - SmallestShare) * rise;
        return (diameter * share, (byte)MathF.Round(FullAlpha * (1f - rise)));
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the blob under the target now.</summary>
    public void Follow()
    {
        if (Target is null) return;
        var place = Target.Position;
        var (diameter, alpha) = Footprint(Diameter, place.Y - RestHeight);
        Transform.Position = new Vector3(place.X, GroundHeight, place.Z);
        Transform.LocalScale = new Vector3(diameter, 1f, diameter);
        Renderer.Visible = alpha > 0;
        Renderer.Color = Renderer.Color.WithAlpha(alpha);
    }

    /// <summary>A shadow object on its own, following a target; its look (texture) is set by whoever paints the ground.</summary>
    public static GroundShadow Create(string name, Engine.World world, Transform target, float diameter, float restHeight)
    {
        var obj = new GameObject(name, world);
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Plane;
        renderer.Color = new Color32(8, 14, 6, FullAlpha);
        renderer.TextureName = TextureName;
        renderer.Unlit = true;
        var shadow = obj.AddComponent<GroundShadow>();
        shadow.Renderer = renderer;
        shadow.Target = target;
        shadow.Diameter = diameter;
        shadow.RestHeight = restHeight;
        shadow.Follow();
        obj.SetActive(true);
        return shadow;
    }
}
