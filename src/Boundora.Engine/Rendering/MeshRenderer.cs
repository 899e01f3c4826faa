using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Rendering;

public enum PrimitiveShape
{
    /// <summary>A unit cube centred on the origin.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 1 standing on the origin along +y.</summary>
    Cylinder,
    /// <summary>A cone of base diameter 1 and height 1 standing on the origin along +y.</summary>
    Cone,
    /// <summary>A 1 × 1 quad in the xz plane facing +y.</summary>
    Plane,
    /// <summary>A flat ring in the xz plane: outer radius 0.5, inner radius set by <see cref="MeshRenderer.InnerRadius"/>.</summary>
    Ring,
}

/// <summary>Draws one lit primitive with the object's transform: a description the host turns into draw calls.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Name of a generated texture in the world's resources, or null for a plain colour.</summary>
    public string? TextureName { get; set; }

    /// <summary>How often the texture repeats across the primitive.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Inner radius of a <see cref="PrimitiveShape.Ring"/>, as a fraction of the outer one.</summary>
    public float InnerRadius { get; set; } = 0.9f;

    /// <summary>When set, its texture, colour, tiling and offset are used instead of the renderer's own.</summary>
    public Material? Material { get; set; }

    /// <summary>Ignores the lights (sky, glows, painted lines).</summary>
    public bool Unlit { get; set; }

    public bool Visible { get; set; } = true;
}
