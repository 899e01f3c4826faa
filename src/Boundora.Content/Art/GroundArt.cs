using System.Numerics;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Shell;

namespace Boundora.Content.Art;

/// <summary>The textures of the ground: mown grass, the worn strip, the sky's horizon and the boards.</summary>
public static class GroundArt
{
    public const int AdBoardVariants = 4;

    /// <summary>The sky straight up: the camera clears to it and the horizon band fades into it.</summary>
    public static readonly Color32 SkyTop = new(86, 142, 218);

    public static readonly Color32 HorizonHaze = new(196, 218, 236);

    private static readonly Color32 LightGrass = new(98, 160, 66);
    private static readonly Color32 DarkGrass = new(74, 134, 50);

    /// <summary>One light and one dark mowing stripe side by side, with a grain; tiled across the outfield.</summary>
    public static GeneratedTexture OutfieldStripes(GameRandom random)
    {
        const int size = 128;
        return GeneratedTexture.Paint(TextureNames.OutfieldStripes, size, size, (x, _) =>
        {
            // Soft edges between the stripes, as a roller leaves them.
            var phase = (x + 0.5f) / size * MathF.PI * 2f;
            var light = Math.Clamp(0.5f + 2.2f * MathF.Sin(phase), 0f, 1f);
            return Grain(Color32.Lerp(DarkGrass, LightGrass, light), random, 7);
        });
    }

    /// <summary>The strip along its length (top row at one end): baked and pale in the middle, scuffed at the creases.</summary>
    public static GeneratedTexture PitchSurface(GameRandom random)
    {
        const int width = 64, height = 256;
        var baked = new Color32(206, 188, 136);
        var grassy = new Color32(160, 168, 100);
        var worn = new Color32(176, 150, 104);
        return GeneratedTexture.Paint(TextureNames.PitchSurface, width, height, (x, y) =>
        {
            var across = MathF.Abs((x + 0.5f) / width - 0.5f) * 2f;
            var along = (y + 0.5f) / height;
            var colour = Color32.Lerp(baked, grassy, across * across);
            // Footmarks gather around the popping creases, 1.22 m inside each end of the 20.12 m strip.
            var toCrease = MathF.Min(MathF.Abs(along - 0.06f), MathF.Abs(along - 0.94f));
            var scuff = MathF.Max(0f, 1f - toCrease / 0.05f) * (1f - across * 0.5f);
            return Grain(Color32.Lerp(colour, worn, scuff * 0.8f), random, 9);
        });
    }

    /// <summary>A vertical fade from the haze at the horizon up to the open sky.</summary>
    public static GeneratedTexture SkyHorizon() =>
        GeneratedTexture.Paint(TextureNames.SkyHorizon, 4, 128, (_, y) =>
        {
            var t = y / 127f;
            return Color32.Lerp(SkyTop, HorizonHaze, t * t);
        });

    /// <summary>Sponsor-style boards without words: bold colour and a simple pattern each.</summary>
    public static GeneratedTexture AdBoard(int variant)
    {
        const float w = 8f, h = 1f;
        var painter = variant switch
        {
            0 => new ShapePainter(w, h, new Color32(18, 52, 140))
                .Fill(new BandShape(new Vector2(-0.5f, 0.9f), new Vector2(8.5f, 0.1f), 0.12f), new Color32(255, 255, 255))
                .Fill(new DiscShape(new Vector2(1.2f, 0.5f), 0.3f), new Color32(255, 204, 0)),
            1 => Chevrons(new Color32(200, 30, 40), new Color32(255, 255, 255)),
            2 => Stripes(new Color32(0, 128, 72), new Color32(255, 214, 0)),
            _ => Dots(new Color32(245, 130, 20), new Color32(20, 30, 70)),
        };
        return painter.Paint(TextureNames.AdBoard(variant), 256, 32);
    }

    private static ShapePainter Chevrons(Color32 field, Color32 mark)
    {
        var painter = new ShapePainter(8f, 1f, field);
        for (var i = 0; i < 8; i++)
            painter.Fill(new PolygonShape(new(i + 0.2f, 0.15f), new(i + 0.55f, 0.5f), new(i + 0.2f, 0.85f), new(i + 0.4f, 0.85f), new(i + 0.75f, 0.5f), new(i + 0.4f, 0.15f)), mark);
        return painter;
    }

    private static ShapePainter Stripes(Color32 field, Color32 mark)
    {
        var painter = new ShapePainter(8f, 1f, field);
        for (var i = -1; i < 9; i++)
            painter.Fill(new BandShape(new Vector2(i, 1.2f), new Vector2(i + 0.8f, -0.2f), 0.12f), mark);
        return painter;
    }

    private static ShapePainter Dots(Color32 field, Color32 mark)
    {
        var painter = new ShapePainter(8f, 1f, field);
        for (var i = 0; i < 8; i++) painter.Fill(new RingShape(new Vector2(i + 0.5f, 0.5f), 0.32f, 0.18f), mark);
        return painter;
    }

    private static Color32 Grain(Color32 c, GameRandom random, int spread)
    {
        var d = random.Range(-spread, spread + 1);
        return new Color32(Shift(c.R, d), Shift(c.G, d), Shift(c.B, d), c.A);
    }

    private static byte Shift(byte v, int d) => (byte)Math.Clamp(v + d, 0, 255);
}
