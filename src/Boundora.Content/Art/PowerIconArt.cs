/*
 * Draws small square icons, one symbol per power id plus a padlock, by stacking flat shapes in a
 * ShapePainter on a 1 by 1 plane with y running down. A shape filled later hides what lies under
 * it, so the order of the Fill calls decides the picture. Icon lays down rim, coloured disc and
 * sheen, then hands the same painter to a symbol method that adds its own layers, and only the
 * final Paint turns them into pixels. Lock follows the same steps without a power's colour.
 */
using System.Numerics;
using Boundora.Engine.Rendering;

namespace Boundora.Content.Art;

/// <summary>The five powers' icons (a white symbol on a disc of the power's colour) and the lock laid over a locked one.</summary>
public static class PowerIconArt
{
    public const int PowerCount = 5;
    public const int IconSize = 96;

    private static readonly Vector2 C = new(0.5f, 0.5f);
    private static readonly Color32 Rim = new(22, 30, 48);
    private static readonly Color32 Symbol = new(255, 255, 255);

    /// <summary>The disc colour of each power, by id − 1.</summary>
    public static readonly Color32[] Colours =
    [
        new(52, 120, 220),
        new(230, 120, 30),
        new(40, 160, 80),
        new(200, 50, 60),
        new(140, 70, 190),
    ];

    /// <summary>
    /// Ids start at 1 while Colours starts at 0, hence the subtraction below. The guard also means
    /// the switch's default branch can only be power 5, so a new power needs its own case as well
    /// as a colour and a higher PowerCount.
    /// </summary>
    public static GeneratedTexture Icon(int powerId)
    {
        if (powerId is < 1 or > PowerCount) throw new ArgumentOutOfRangeException(nameof(powerId), "Powers run from 1 to 5.");
        var painter = new ShapePainter(1f, 1f, Color32.Clear)
            .Fill(new DiscShape(C, 0.49f), Rim)
            .Fill(new DiscShape(C, 0.45f), Colours[powerId - 1])
            // The painter keeps the top layer's colour, so the sheen is mixed in here rather than laid over.
            .Fill(new IntersectionShape(new DiscShape(C, 0.45f), new RectShape(0f, 0f, 1f, 0.42f)), Color32.Lerp(Colours[powerId - 1], Symbol, 0.16f));
        switch (powerId)
        {
            case 1: SlowSpin(painter); break;
            case 2: ThreeArrows(painter); break;
            case 3: Clover(painter); break;
            case 4: painter.Fill(PolygonShape.Star(C + new Vector2(0f, 0.02f), 0.3f, 5, 0f, 0.45f), Symbol); break;
            default: painter.Write("2x", C, 0.36f, Symbol); break;
        }
        return painter.Paint(WheelArtNames.PowerIcon(powerId), IconSize, IconSize);
    }

    /// <summary>A padlock in gold with a dark edge.</summary>
    public static GeneratedTexture Lock()
    {
        // Dark shapes go first and gold ones 0.04 smaller on top, which leaves the edge showing.
        // The legs continue the half ring downwards: its radii 0.24 and 0.14 about x = 0.5 give
        // the left leg's sides, 0.26 and 0.36. The body comes after the shackle to cover the legs'
        // lower ends.
        var gold = new Color32(242, 186, 52);
        var shackle = new IntersectionShape(new RingShape(new Vector2(0.5f, 0.4f), 0.24f, 0.14f), new RectShape(0f, 0f, 1f, 0.46f));
        var legs = new UnionShape(new RectShape(0.26f, 0.38f, 0.36f, 0.5f), new RectShape(0.64f, 0.38f, 0.74f, 0.5f));
        return new ShapePainter(1f, 1f, Color32.Clear)
            .Fill(new IntersectionShape(new RingShape(new Vector2(0.5f, 0.4f), 0.28f, 0.1f), new RectShape(0f, 0f, 1f, 0.48f)), Rim)
            .Fill(new UnionShape(new RectShape(0.22f, 0.38f, 0.4f, 0.52f), new RectShape(0.6f, 0.38f, 0.78f, 0.52f)), Rim)
            .Fill(shackle, gold)
            .Fill(legs, gold)
            .Fill(new RectShape(0.14f, 0.46f, 0.86f, 0.94f), Rim)
            .Fill(new RectShape(0.18f, 0.5f, 0.82f, 0.9f), gold)
            .Fill(new DiscShape(new Vector2(0.5f, 0.64f), 0.07f), Rim)
            .Fill(new RectShape(0.47f, 0.64f, 0.53f, 0.8f), Rim)
            .Paint(WheelArtNames.PowerLock, IconSize, IconSize);
    }

    /// <summary>A stopwatch: the arrow slowed down.</summary>
    private static void SlowSpin(ShapePainter painter)
    {
        // The hands are about 0.17 and 0.14 long, short of the ring's inner radius of 0.2, so the
        // disc's colour shows between them and the ring.
        painter
            .Fill(new RectShape(0.44f, 0.12f, 0.56f, 0.22f), Symbol)
            .Fill(new RingShape(new Vector2(0.5f, 0.55f), 0.28f, 0.2f), Symbol)
            .Fill(new BandShape(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.38f), 0.035f), Symbol)
            .Fill(new BandShape(new Vector2(0.5f, 0.55f), new Vector2(0.62f, 0.62f), 0.035f), Symbol)
            .Fill(new DiscShape(new Vector2(0.5f, 0.55f), 0.05f), Symbol);
    }

    /// <summary>Three arrows fanned out from one point: best of three.</summary>
    private static void ThreeArrows(ShapePainter painter)
    {
        var from = new Vector2(0.5f, 0.8f);
        foreach (var degrees in new[] { -35f, 0f, 35f })
        {
            // The angle is measured from straight up, and y is negated because the plane runs
            // down: 0 degrees gives (0, -1) and a tip at (0.5, 0.22).
            var a = degrees * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var side = new Vector2(-dir.Y, dir.X);
            var tip = from + dir * 0.58f;
            var headBase = from + dir * 0.42f;
            painter.Fill(new BandShape(from, headBase, 0.035f), Symbol)
                .Fill(new PolygonShape(tip, headBase + side * 0.09f, headBase - side * 0.09f), Symbol);
        }
    }

    /// <summary>A four-leaf clover: the lucky wheel.</summary>
    private static void Clover(ShapePainter painter)
    {
        const float r = 0.12f;
        const float d = 0.12f;
        var centre = new Vector2(0.5f, 0.46f);
        painter.Fill(new BandShape(centre, new Vector2(0.62f, 0.8f), 0.03f), Symbol);
        foreach (var offset in new[] { new Vector2(-d, -d), new Vector2(d, -d), new Vector2(-d, d), new Vector2(d, d) })
            painter.Fill(new DiscShape(centre + offset, r), Symbol);
        // Filled last in power 3's own disc colour, so it looks like a hole and hides the start of
        // the stem; it must change along with that entry of Colours.
        painter.Fill(new DiscShape(centre, 0.06f), Colours[2]);
    }
}
