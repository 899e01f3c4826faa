using System.Globalization;
using System.Numerics;
using Boundora.Content.People;
using Boundora.Content.Teams;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;

namespace Boundora.Content.Art;

/// <summary>
/// The players' kit textures: per team a dress sheet (shirt on the top half, trousers on the bottom), the
/// accessories (pads, gloves, helmet or cap, shoes), skin, face and bat; per shop skin the dress, accessories
/// and bat; and the umpire's own. Painted from a seed of their own.
/// </summary>
public static class KitArt
{
    public const int PaintSeed = 4913;
    public const string UmpireKey = "Umpire";
    public const string NeutralKey = "Neutral";

    private static readonly Color32 PadWhite = new(242, 242, 236);
    private static readonly Color32 PadRib = new(214, 214, 206);
    private static readonly Color32 Willow = new(232, 206, 150);
    private static readonly Color32 WillowEdge = new(196, 160, 102);

    public static string Dress(string key) => "Kit-Dress-" + key;
    public static string Accessories(string key) => "Kit-Accessories-" + key;
    public static string Body(string key) => "Kit-Body-" + key;
    public static string Face(string key) => "Kit-Face-" + key;
    public static string Bat(string key) => "Kit-Bat-" + key;

    /// <summary>The name of shop skin n (from 0) in the kit rows and its textures.</summary>
    public static string SkinKey(int n) => "Skin-" + n.ToString("00", CultureInfo.InvariantCulture);

    public static void RegisterAll(ResourceRegistry resources)
    {
        var random = new GameRandom(PaintSeed);
        foreach (var team in TeamRoster.Teams)
        {
            var kit = KitPalette.TeamKit(team.Code);
            RegisterKit(resources, team.Code, kit, random);
            RegisterPerson(resources, team.Code, KitPalette.TeamLook(team.Code));
        }
        for (var n = 0; n < TeamKits.SkinRowCount; n++) RegisterKit(resources, SkinKey(n), KitPalette.Skin(n), random);
        RegisterKit(resources, UmpireKey, KitPalette.Umpire, random);
        RegisterPerson(resources, UmpireKey, KitPalette.UmpireLook);
        RegisterPerson(resources, NeutralKey, KitPalette.Neutral);
    }

    private static void RegisterKit(ResourceRegistry resources, string key, KitColours kit, GameRandom random)
    {
        resources.RegisterTexture(PaintDress(Dress(key), kit, random));
        resources.RegisterTexture(PaintAccessories(Accessories(key), kit));
        resources.RegisterTexture(PaintBat(Bat(key), kit, random));
    }

    private static void RegisterPerson(ResourceRegistry resources, string key, Complexion look)
    {
        resources.RegisterTexture(PaintBody(Body(key), look));
        resources.RegisterTexture(PaintFace(Face(key), look));
    }

    /// <summary>64 × 128: the shirt in the top 64 rows, the trousers in the bottom 64.</summary>
    public static GeneratedTexture PaintDress(string name, KitColours kit, GameRandom random)
    {
        const int size = 64;
        var pixels = new Color32[size * size * 2];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                pixels[y * size + x] = Weave(ShirtAt(kit, x, y, size), random);
                var side = x < 6 || x >= size - 6;
                pixels[(size + y) * size + x] = Weave(side ? kit.Trim : kit.Trousers, random);
            }
        return new GeneratedTexture(name, size, size * 2, pixels);
    }

    private static Color32 ShirtAt(KitColours kit, int x, int y, int size)
    {
        // Every face of a shirt part shows the whole half, so its top rows sit at the shoulders and collar.
        if (y < 5) return kit.Trim;
        return kit.Pattern switch
        {
            ShirtPattern.SidePanels => x < 10 || x >= size - 10 ? kit.Trim : kit.Shirt,
            ShirtPattern.Pinstripes => x % 8 == 3 ? kit.Trim : kit.Shirt,
            ShirtPattern.Hoops => y / 10 % 2 == 1 ? kit.Trim : kit.Shirt,
            ShirtPattern.Sash => Math.Abs(x - y) < 7 ? kit.Trim : kit.Shirt,
            _ => y < 14 ? Color32.Lerp(kit.Trim, kit.Shirt, (y - 5) / 9f) : kit.Shirt,
        };
    }

    /// <summary>
    /// 64 × 64: the accent over the top two fifths (a helmet's or cap's crown, a pad's strap, a glove's cuff),
    /// ribbed white below.
    /// </summary>
    public static GeneratedTexture PaintAccessories(string name, KitColours kit) =>
        GeneratedTexture.Paint(name, 64, 64, (x, y) =>
        {
            if (y < 25) return kit.Accent;
            if (y < 28) return kit.Trim;
            return x % 8 < 2 ? PadRib : PadWhite;
        });

    public static GeneratedTexture PaintBody(string name, Complexion look) =>
        GeneratedTexture.Paint(name, 16, 16, (_, y) => Color32.Lerp(look.Skin, Shade(look.Skin, 0.88f), y / 15f));

    /// <summary>
    /// 128 × 64 round a head: the face looks out at three quarters of the width (the figure's front), hair over the
    /// crown and the back. Drawn on a 2 × 1 plane so features come out round on the sphere.
    /// </summary>
    public static GeneratedTexture PaintFace(string name, Complexion look)
    {
        var front = 1.5f;
        var dark = new Color32(30, 24, 22);
        var painter = new ShapePainter(2f, 1f, look.Skin)
            .Fill(new RectShape(0f, 0f, 2f, 0.3f), look.Hair)
            .Fill(new RectShape(front - 1.35f, 0f, front - 0.65f, 0.58f), look.Hair)
            .Fill(new DiscShape(new Vector2(front - 0.28f, 0.5f), 0.045f), Shade(look.Skin, 0.85f))
            .Fill(new DiscShape(new Vector2(front + 0.28f, 0.5f), 0.045f), Shade(look.Skin, 0.85f));
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new Vector2(front + side * 0.1f, 0.47f);
            painter.Fill(new BandShape(eye + new Vector2(-0.045f, -0.06f), eye + new Vector2(0.045f, -0.065f), 0.012f), look.Hair)
                .Fill(new DiscShape(eye, 0.032f), new Color32(250, 250, 250))
                .Fill(new DiscShape(eye + new Vector2(0f, 0.004f), 0.018f), dark);
        }
        painter.Fill(new BandShape(new Vector2(front, 0.49f), new Vector2(front, 0.56f), 0.014f), Shade(look.Skin, 0.8f))
            .Fill(new BandShape(new Vector2(front - 0.05f, 0.625f), new Vector2(front + 0.05f, 0.625f), 0.012f), new Color32(150, 60, 56));
        return painter.Paint(name, 128, 64);
    }

    /// <summary>32 × 64: pale willow with darker edges and a label in the kit's colours across the middle.</summary>
    public static GeneratedTexture PaintBat(string name, KitColours kit, GameRandom random) =>
        GeneratedTexture.Paint(name, 32, 64, (x, y) =>
        {
            if (y is >= 26 and < 36) return y is 26 or 35 ? kit.Trim : kit.BatLabel;
            var edge = MathF.Abs((x + 0.5f) / 32f - 0.5f) * 2f;
            return Weave(Color32.Lerp(Willow, WillowEdge, edge * edge * edge), random);
        });

    private static Color32 Weave(Color32 c, GameRandom random)
    {
        var d = random.Range(-5, 6);
        return new Color32((byte)Math.Clamp(c.R + d, 0, 255), (byte)Math.Clamp(c.G + d, 0, 255), (byte)Math.Clamp(c.B + d, 0, 255), c.A);
    }

    private static Color32 Shade(Color32 c, float f) =>
        new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);
}
