using Boundora.Engine.Rendering;

namespace Boundora.Engine.UI;

public enum ImageShape
{
    Rectangle,
    /// <summary>A rectangle with corners rounded by <see cref="Image.CornerRadius"/> canvas units.</summary>
    RoundedRectangle,
    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse,
    /// <summary>A slice of a ring filling the rectangle, between two angles (degrees, counter-clockwise from +x).</summary>
    Sector,
}

/// <summary>A filled shape, optionally showing a generated texture.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    public string? TextureName { get; set; }

    public float CornerRadius { get; set; } = 16f;

    /// <summary>Share of the image drawn from the left, in [0, 1] (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;

    public float SectorStartDegrees { get; set; }
    public float SectorSweepDegrees { get; set; } = 360f;

    /// <summary>Inner radius of a sector as a fraction of the outer one (0 for a pie slice).</summary>
    public float SectorInnerFraction { get; set; }

    /// <summary>An outline drawn inside the edge, or none when the width is 0.</summary>
    public float OutlineWidth { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;
}
