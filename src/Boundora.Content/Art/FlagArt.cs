/*
 * Paints a small texture for each team code from simple geometric shapes. Paint looks the code up
 * in a table of design functions, runs the one it finds to get a ShapePainter, and has that
 * painter turn its shapes into pixels. Each design starts from a plain field and adds fills in
 * order, with later fills covering earlier ones, so the order of the calls is part of the drawing.
 * Fill changes the painter and also returns it, which is why some designs chain the calls and
 * others ignore the result.
 */
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Shell;

namespace Boundora.Content.Art;

/// <summary>
/// The teams' flags, drawn from stripes, discs, crosses, crescents and stars on a 3:2 plane
/// (1.5 wide, 1 high, y down) so every flag shares one size in the interface.
/// </summary>
public static class FlagArt
{
    /// <summary>
    /// 96 by 64 pixels gives 64 pixels per plane unit in both directions. Keep the 3:2 ratio when
    /// changing the size, or discs turn into ovals.
    /// </summary>
    public const int Width = 96;
    public const int Height = 64;
    private const float W = 1.5f;
    private const float H = 1f;

    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Navy = new(1, 33, 105);
    private static readonly Color32 Red = new(200, 16, 46);

    /// <summary>
    /// Maps each code to a function, so nothing is drawn until Paint asks for it. A new team needs
    /// an entry here and a method; TeamCodes then lists it too. Codes are case-sensitive.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<ShapePainter>> Designs = new Dictionary<string, Func<ShapePainter>>
    {
        ["IND"] = India,
        ["AUS"] = Australia,
        ["ENG"] = England,
        ["PAK"] = Pakistan,
        ["SA"] = SouthAfrica,
        ["NZ"] = NewZealand,
        ["SL"] = SriLanka,
        ["WI"] = WestIndies,
        ["BAN"] = Bangladesh,
        ["AFG"] = Afghanistan,
    };

    public static IEnumerable<string> TeamCodes => Designs.Keys;

    /// <summary>
    /// An unknown code throws instead of giving a blank flag.
    /// </summary>
    public static GeneratedTexture Paint(string teamCode) =>
        Designs.TryGetValue(teamCode, out var design)
            ? design().Paint(TextureNames.Flag(teamCode), Width, Height)
            : throw new ArgumentException($"No flag is drawn for the team '{teamCode}'.", nameof(teamCode));

    private static ShapePainter Plane(Color32 field) => new(W, H, field);

    /// <summary>
    /// Takes the four edges, not a corner and a size.
    /// </summary>
    private static RectShape Rect(float l, float t, float r, float b) => new(l, t, r, b);

    private static Vector2 P(float x, float y) => new(x, y);

    private static ShapePainter India()
    {
        var painter = Plane(White)
            .Fill(Rect(0, 0, W, H / 3), new Color32(255, 153, 51))
            .Fill(Rect(0, 2 * H / 3, W, H), new Color32(19, 136, 8));
        var centre = P(W / 2, H / 2);
        var navy = new Color32(0, 0, 128);
        painter.Fill(new RingShape(centre, 0.15f, 0.125f), navy).Fill(new DiscShape(centre, 0.03f), navy);
        // Each band runs through the centre from rim to rim, so 12 bands at 15 degree steps make
        // 24 spokes. Their reach of 0.13 ends inside the ring, which spans 0.125 to 0.15, so no
        // gap shows.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 12f;
            var reach = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.13f;
            painter.Fill(new BandShape(centre - reach, centre + reach, 0.008f), navy);
        }
        return painter;
    }

    private static ShapePainter England() =>
        Plane(White)
            .Fill(Rect(W / 2 - 0.1f, 0, W / 2 + 0.1f, H), new Color32(206, 17, 36))
            .Fill(Rect(0, H / 2 - 0.1f, W, H / 2 + 0.1f), new Color32(206, 17, 36));

    /// <summary>The crosses in the top-left quarter of the southern flags.</summary>
    private static ShapePainter WithUnionCanton(ShapePainter painter)
    {
        const float cw = W / 2, ch = H / 2;
        // The diagonals run corner to corner and are clipped to the canton, since their width
        // would spill over its edges. White goes under red each time: the upright cross has
        // half-widths of 0.08 and 0.045, leaving a white edge of 0.035.
        painter.Fill(new IntersectionShape(Rect(0, 0, cw, ch), new BandShape(P(0, 0), P(cw, ch), 0.06f)), White)
            .Fill(new IntersectionShape(Rect(0, 0, cw, ch), new BandShape(P(0, ch), P(cw, 0), 0.06f)), White)
            .Fill(new IntersectionShape(Rect(0, 0, cw, ch), new BandShape(P(0, 0), P(cw, ch), 0.02f)), Red)
            .Fill(new IntersectionShape(Rect(0, 0, cw, ch), new BandShape(P(0, ch), P(cw, 0), 0.02f)), Red)
            .Fill(Rect(cw / 2 - 0.08f, 0, cw / 2 + 0.08f, ch), White)
            .Fill(Rect(0, ch / 2 - 0.08f, cw, ch / 2 + 0.08f), White)
            .Fill(Rect(cw / 2 - 0.045f, 0, cw / 2 + 0.045f, ch), Red)
            .Fill(Rect(0, ch / 2 - 0.045f, cw, ch / 2 + 0.045f), Red);
        return painter;
    }

    private static ShapePainter Australia()
    {
        var painter = WithUnionCanton(Plane(Navy));
        painter.Fill(PolygonShape.Star(P(0.375f, 0.75f), 0.15f, 7, innerRatio: 0.45f), White);
        foreach (var (x, y) in new[] { (1.125f, 0.82f), (1.125f, 0.2f), (0.93f, 0.43f), (1.32f, 0.37f) })
            painter.Fill(PolygonShape.Star(P(x, y), 0.075f, 7, innerRatio: 0.45f), White);
        // The smallest star leaves the point count at its default, while the others ask for seven.
        return painter.Fill(PolygonShape.Star(P(1.2f, 0.54f), 0.045f), White);
    }

    private static ShapePainter NewZealand()
    {
        var painter = WithUnionCanton(Plane(Navy));
        // Each red star shares its white star's centre at 0.68 of the radius, so white remains as
        // an outline.
        foreach (var (x, y, r) in new[] { (1.125f, 0.8f, 0.085f), (1.125f, 0.2f, 0.075f), (0.95f, 0.44f, 0.07f), (1.3f, 0.38f, 0.065f) })
            painter.Fill(PolygonShape.Star(P(x, y), r, innerRatio: 0.42f), White)
                .Fill(PolygonShape.Star(P(x, y), r * 0.68f, innerRatio: 0.42f), Red);
        return painter;
    }

    private static ShapePainter Pakistan() =>
        Plane(new Color32(1, 65, 28))
            .Fill(Rect(0, 0, W / 4, H), White)
            .Fill(new DifferenceShape(new DiscShape(P(0.95f, 0.52f), 0.29f), new DiscShape(P(1.03f, 0.45f), 0.25f)), White)
            .Fill(PolygonShape.Star(P(1.1f, 0.39f), 0.1f, rotationDegrees: 35f), White);

    private static ShapePainter SouthAfrica()
    {
        const float joinX = 0.6f;
        var gold = new Color32(255, 182, 18);
        var green = new Color32(0, 119, 73);
        // Builds the sideways Y. The arms start at x = -0.2 on lines through the left corners,
        // which keeps their ends out of view. The bar starts 0.05 before the join so that the
        // three pieces overlap.
        IShape Pall(float halfWidth) => new UnionShape(
            new BandShape(P(-0.2f, -0.2f * H / 2 / joinX), P(joinX, H / 2), halfWidth),
            new BandShape(P(-0.2f, H + 0.2f * H / 2 / joinX), P(joinX, H / 2), halfWidth),
            Rect(joinX - 0.05f, H / 2 - halfWidth, W, H / 2 + halfWidth));
        // The field supplies the lower half and a fill the upper. The wider white Y then leaves a
        // border of 0.08 around the green one, and the triangles go on last, black over gold.
        return Plane(new Color32(0, 20, 137))
            .Fill(Rect(0, 0, W, H / 2), new Color32(224, 60, 49))
            .Fill(Pall(0.2f), White)
            .Fill(Pall(0.12f), green)
            .Fill(new PolygonShape(P(0, 0.16f), P(0.5f, H / 2), P(0, 0.84f)), gold)
            .Fill(new PolygonShape(P(0, 0.26f), P(0.37f, H / 2), P(0, 0.74f)), Color32.Black);
    }

    private static ShapePainter SriLanka()
    {
        var gold = new Color32(255, 183, 0);
        var maroon = new Color32(141, 21, 58);
        // The gold field stays visible as the border and as the gap between x = 0.34 and 0.4. The
        // maroon disc comes last because it is the eye on the gold head.
        return Plane(gold)
            .Fill(Rect(0.06f, 0.06f, 0.2f, 0.94f), new Color32(0, 95, 86))
            .Fill(Rect(0.2f, 0.06f, 0.34f, 0.94f), new Color32(255, 91, 0))
            .Fill(Rect(0.4f, 0.06f, 1.44f, 0.94f), maroon)
            .Fill(new DiscShape(P(0.5f, 0.16f), 0.05f), gold)
            .Fill(new DiscShape(P(1.34f, 0.16f), 0.05f), gold)
            .Fill(new DiscShape(P(0.5f, 0.84f), 0.05f), gold)
            .Fill(new DiscShape(P(1.34f, 0.84f), 0.05f), gold)
            // A lion in profile: body, head with mane, raised paw with a sword, tail.
            .Fill(Rect(0.72f, 0.46f, 1.12f, 0.66f), gold)
            .Fill(new DiscShape(P(0.74f, 0.38f), 0.13f), gold)
            .Fill(Rect(0.76f, 0.6f, 0.82f, 0.8f), gold)
            .Fill(Rect(1.04f, 0.6f, 1.1f, 0.8f), gold)
            .Fill(new BandShape(P(1.1f, 0.5f), P(1.22f, 0.3f), 0.03f), gold)
            .Fill(new BandShape(P(0.62f, 0.52f), P(0.52f, 0.26f), 0.018f), gold)
            .Fill(new DiscShape(P(0.69f, 0.35f), 0.025f), maroon);
    }

    private static ShapePainter WestIndies()
    {
        var sun = new DiscShape(P(W / 2, H / 2), 0.34f);
        var green = new Color32(0, 140, 69);
        var painter = Plane(new Color32(123, 0, 65))
            .Fill(sun, new Color32(255, 199, 38))
            .Fill(new IntersectionShape(sun, new DiscShape(P(W / 2, 1.02f), 0.3f)), green)
            .Fill(new BandShape(P(0.68f, 0.76f), P(0.64f, 0.36f), 0.022f), new Color32(110, 70, 30));
        for (var i = 0; i < 5; i++)
        {
            // With y pointing down, angles between 180 and 360 degrees point upwards. The five
            // fronds fan from 200 to 340 degrees, and the middle one, at 270, stands straight up.
            var angle = (200f + i * 35f) * MathF.PI / 180f;
            painter.Fill(new BandShape(P(0.64f, 0.36f), P(0.64f, 0.36f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.16f, 0.022f), green);
        }
        foreach (var x in new[] { 0.8f, 0.85f, 0.9f })
            painter.Fill(Rect(x - 0.012f, 0.5f, x + 0.012f, 0.74f), White);
        return painter;
    }

    private static ShapePainter Bangladesh() =>
        Plane(new Color32(0, 106, 78)).Fill(new DiscShape(P(0.675f, H / 2), 0.3f), new Color32(244, 42, 65));

    /// <summary>
    /// The black field serves as the first of three equal bands. In the emblem the disc reaches
    /// down to y = 0.5 and the block starts at 0.46, so they merge into one outline inside the
    /// ring.
    /// </summary>
    private static ShapePainter Afghanistan() =>
        Plane(Color32.Black)
            .Fill(Rect(W / 3, 0, 2 * W / 3, H), new Color32(211, 32, 17))
            .Fill(Rect(2 * W / 3, 0, W, H), new Color32(0, 122, 54))
            .Fill(new RingShape(P(W / 2, H / 2), 0.22f, 0.18f), White)
            .Fill(new DiscShape(P(W / 2, 0.44f), 0.06f), White)
            .Fill(Rect(W / 2 - 0.08f, 0.46f, W / 2 + 0.08f, 0.62f), White);
}
