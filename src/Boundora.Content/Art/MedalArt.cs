using System.Globalization;
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;

namespace Boundora.Content.Art;

/// <summary>
/// The twelve medal pictures, one per level modulo 12: bronze with one to four stars for levels 1 to 4, silver for 5 to
/// 8, gold with one to three stars for 9 to 11, and picture 0, the top level's, gold with four stars in a laurel ring.
/// No random draws, so painting them shifts nothing.
/// </summary>
public static class MedalArt
{
    public const int Count = 12;
    public const int Size = 128;

    private sealed record Metal(Color32 Rim, Color32 Face, Color32 Light, Color32 Ribbon, Color32 RibbonStripe);

    private static readonly Metal Bronze = new(new(104, 56, 22), new(205, 127, 50), new(240, 178, 110), new(170, 40, 44), new(246, 238, 226));
    private static readonly Metal Silver = new(new(96, 102, 116), new(192, 198, 210), new(246, 248, 252), new(34, 76, 160), new(246, 238, 226));
    private static readonly Metal Gold = new(new(138, 88, 8), new(242, 186, 52), new(255, 232, 140), new(16, 44, 110), new(242, 186, 52));

    private static readonly Vector2 Centre = new(0.5f, 0.63f);
    private const float FaceRadius = 0.3f;

    public static string Name(int index) => "Medal-" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every picture's name, in picture order.</summary>
    public static List<string> Names()
    {
        var names = new List<string>(Count);
        for (var i = 0; i < Count; i++) names.Add(Name(i));
        return names;
    }

    /// <summary>Each medal is pure work of its own, so they are painted side by side and registered in order.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        var pictures = new GeneratedTexture[Count];
        Parallel.For(0, Count, i => pictures[i] = Paint(i));
        foreach (var picture in pictures) resources.RegisterTexture(picture);
    }

    public static GeneratedTexture Paint(int index)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), "Medal pictures run from 0 to 11.");
        var (metal, stars) = index switch
        {
            0 => (Gold, 4),
            <= 4 => (Bronze, index),
            <= 8 => (Silver, index - 4),
            _ => (Gold, index - 8),
        };
        var painter = new ShapePainter(1f, 1f, Color32.Clear);
        Ribbon(painter, metal);
        painter
            .Fill(new DiscShape(Centre, FaceRadius + 0.05f), metal.Rim)
            .Fill(new DiscShape(Centre, FaceRadius + 0.02f), metal.Light)
            .Fill(new DiscShape(Centre, FaceRadius), metal.Face)
            .Fill(new RingShape(Centre, FaceRadius - 0.04f, FaceRadius - 0.06f), Color32.Lerp(metal.Face, metal.Rim, 0.45f))
            // The painter keeps the top layer's colour, so the sheen is its own lighter layer.
            .Fill(new IntersectionShape(new DiscShape(Centre, FaceRadius - 0.06f), new DiscShape(Centre - new Vector2(0.12f, 0.14f), 0.12f)),
                Color32.Lerp(metal.Face, metal.Light, 0.55f));
        if (index == 0) Laurel(painter, metal);
        Stars(painter, metal, stars);
        return painter.Paint(Name(index), Size, Size);
    }

    /// <summary>Two straps from the top edge meeting behind the disc, each with a stripe down its middle.</summary>
    private static void Ribbon(ShapePainter painter, Metal metal)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var topOuter = new Vector2(0.5f + side * 0.3f, 0f);
            var topInner = new Vector2(0.5f + side * 0.1f, 0f);
            var low = new Vector2(0.5f + side * 0.02f, 0.42f);
            var lowOuter = new Vector2(0.5f + side * 0.2f, 0.42f);
            var dark = Color32.Lerp(metal.Ribbon, Color32.Black, 0.35f);
            painter.Fill(new PolygonShape(topOuter, topInner, low, lowOuter), side < 0 ? metal.Ribbon : dark);
            painter.Fill(new BandShape(new Vector2(0.5f + side * 0.2f, 0f), new Vector2(0.5f + side * 0.11f, 0.42f), 0.025f), metal.RibbonStripe);
        }
    }

    private static void Stars(ShapePainter painter, Metal metal, int count)
    {
        var (radius, offsets) = count switch
        {
            1 => (0.17f, new[] { Vector2.Zero }),
            2 => (0.115f, new[] { new Vector2(-0.11f, 0f), new Vector2(0.11f, 0f) }),
            3 => (0.1f, new[] { new Vector2(0f, -0.1f), new Vector2(-0.12f, 0.07f), new Vector2(0.12f, 0.07f) }),
            _ => (0.085f, new[] { new Vector2(-0.09f, -0.09f), new Vector2(0.09f, -0.09f), new Vector2(-0.09f, 0.09f), new Vector2(0.09f, 0.09f) }),
        };
        foreach (var offset in offsets)
        {
            var at = Centre + offset;
            painter.Fill(PolygonShape.Star(at + new Vector2(0f, 0.01f), radius * 1.22f, 5, 0f, 0.46f), metal.Rim);
            painter.Fill(PolygonShape.Star(at, radius, 5, 0f, 0.46f), metal.Light);
        }
    }

    /// <summary>Leaves round the top medal's face.</summary>
    private static void Laurel(ShapePainter painter, Metal metal)
    {
        const int leaves = 14;
        for (var i = 0; i < leaves; i++)
        {
            // Round from the upper right through the bottom to the upper left: a wreath is open at the top.
            var angle = (-50f + i * (280f / (leaves - 1))) * MathF.PI / 180f;
            var at = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (FaceRadius - 0.05f);
            painter.Fill(new DiscShape(at, 0.026f), Color32.Lerp(metal.Rim, metal.Face, 0.3f));
        }
    }
}
