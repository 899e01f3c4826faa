using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Shell;

namespace Boundora.Content.Art;

/// <summary>Icons of the interface, on a transparent ground.</summary>
public static class IconArt
{
    /// <summary>A gold coin with a raised rim and a star, lit from the top left.</summary>
    public static GeneratedTexture Coin()
    {
        var centre = new Vector2(0.5f, 0.5f);
        return new ShapePainter(1f, 1f, Color32.Clear)
            .Fill(new DiscShape(centre, 0.48f), new Color32(176, 112, 20))
            .Fill(new DiscShape(centre - new Vector2(0.01f, 0.015f), 0.44f), new Color32(255, 200, 50))
            .Fill(new RingShape(centre, 0.36f, 0.33f), new Color32(214, 150, 28))
            .Fill(PolygonShape.Star(centre + new Vector2(0f, 0.02f), 0.22f), new Color32(214, 150, 28))
            .Fill(PolygonShape.Star(centre, 0.2f), new Color32(255, 226, 110))
            .Fill(new IntersectionShape(new DiscShape(centre, 0.44f), new DiscShape(new Vector2(0.36f, 0.3f), 0.1f)), new Color32(255, 250, 220, 160))
            .Paint(TextureNames.Coin, 64, 64);
    }
}
