using System.Numerics;

namespace Boundora.Engine.Rendering;

/// <summary>
/// A look shared by many renderers: changing its texture re-dresses every one of them (a side's kit).
/// The tiling and offset pick a part of the texture, so one sheet can carry a shirt and its trousers.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Name of a generated texture in the world's resources, or null for the plain colour.</summary>
    public string? TextureName { get; set; }

    /// <summary>Tints the texture; the whole colour without one.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>How much of the texture spans the primitive (0.5 is half of it).</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Where in the texture the span starts, in texture widths and heights from the top left.</summary>
    public Vector2 TextureOffset { get; set; }

    public override string ToString() => Name;
}
