using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;

namespace Boundora.Content.Art;

/// <summary>
/// The wheel's pictures: a result badge per colour slot, the arrows and the fielder marker. Shapes only, no random
/// draws, so the art can never shift a match's draws.
/// </summary>
public static class WheelArt
{
    public const int BadgeSize = 96;
    public const int ArrowWidth = 48;
    public const int ArrowHeight = 256;
    public const int MarkerSize = 64;

    /// <summary>The arrow picture's hub centre, as a share of its height from the top: the point it turns about.</summary>
    public const float ArrowHubFraction = 0.1f;

    private static readonly Color32 Ink = new(22, 30, 48);
    private static readonly Color32 Paper = new(255, 255, 255);

    /// <summary>Paints the wheel's and the power bar's textures and registers them in the world's resources.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        foreach (var (result, mark, colour) in WheelPalette.Slots) resources.RegisterTexture(ResultBadge(result, mark, colour));
        resources.RegisterTexture(Arrow(WheelArtNames.MainArrow, Paper, new Color32(255, 70, 60)));
        resources.RegisterTexture(Arrow(WheelArtNames.ExtraArrow, new Color32(255, 214, 90), new Color32(255, 150, 20)));
        resources.RegisterTexture(FielderMarker());
        for (var id = 1; id <= PowerIconArt.PowerCount; id++) resources.RegisterTexture(PowerIconArt.Icon(id));
        resources.RegisterTexture(PowerIconArt.Lock());
    }

    /// <summary>A white badge with a rim in the result's colour and its mark ("4", "W", "Ex") in dark ink.</summary>
    public static GeneratedTexture ResultBadge(string result, string mark, Color32 colour)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var markHeight = mark.Length > 1 ? 0.4f : 0.5f;
        return new ShapePainter(1f, 1f, Color32.Clear)
            .Fill(new DiscShape(centre, 0.48f), Ink)
            .Fill(new DiscShape(centre, 0.44f), colour)
            .Fill(new DiscShape(centre, 0.36f), Paper)
            .Write(mark, centre, markHeight, Ink)
            .Paint(WheelArtNames.ResultPicture(result), BadgeSize, BadgeSize);
    }

    /// <summary>A pointer whose head points down, turning about a hub near its top; dark-edged so it reads on any colour.</summary>
    public static GeneratedTexture Arrow(string name, Color32 body, Color32 head)
    {
        // The plane is the picture's size in units of its width.
        const float h = ArrowHeight / (float)ArrowWidth;
        var hub = new Vector2(0.5f, h * ArrowHubFraction);
        var headBase = h - 1.25f;
        var tip = new Vector2(0.5f, h - 0.03f);
        return new ShapePainter(1f, h, Color32.Clear)
            .Fill(new BandShape(hub, new Vector2(0.5f, headBase + 0.1f), 0.21f), Ink)
            .Fill(new PolygonShape(new Vector2(0f, headBase - 0.08f), new Vector2(1f, headBase - 0.08f), new Vector2(0.5f, h)), Ink)
            .Fill(new DiscShape(hub, 0.47f), Ink)
            .Fill(new BandShape(hub, new Vector2(0.5f, headBase + 0.1f), 0.13f), body)
            .Fill(new PolygonShape(new Vector2(0.1f, headBase), new Vector2(0.9f, headBase), tip), head)
            .Fill(new DiscShape(hub, 0.39f), body)
            .Fill(new DiscShape(hub, 0.15f), Ink)
            .Paint(name, ArrowWidth, ArrowHeight);
    }

    /// <summary>A fielder seen from above: a white body with a dark edge and a notch showing which way it faces (up at zero).</summary>
    public static GeneratedTexture FielderMarker()
    {
        var centre = new Vector2(0.5f, 0.56f);
        return new ShapePainter(1f, 1f, Color32.Clear)
            .Fill(new PolygonShape(new Vector2(0.5f, 0.02f), new Vector2(0.78f, 0.4f), new Vector2(0.22f, 0.4f)), Ink)
            .Fill(new DiscShape(centre, 0.38f), Ink)
            .Fill(new DiscShape(centre, 0.3f), Paper)
            .Fill(new DiscShape(centre, 0.14f), new Color32(30, 90, 200))
            .Paint(WheelArtNames.FielderMarker, MarkerSize, MarkerSize);
    }
}
