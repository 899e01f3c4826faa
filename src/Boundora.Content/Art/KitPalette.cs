using Boundora.Engine.Rendering;

namespace Boundora.Content.Art;

public enum ShirtPattern
{
    /// <summary>Trim across the shoulders.</summary>
    Shoulders,
    /// <summary>Trim panels down both sides.</summary>
    SidePanels,
    Pinstripes,
    Hoops,
    Sash,
}

/// <summary>The colours of one kit: shirt, its trim, trousers, the accent on pads and helmet, the bat's label.</summary>
public sealed record KitColours(Color32 Shirt, Color32 Trim, Color32 Trousers, Color32 Accent, Color32 BatLabel, ShirtPattern Pattern);

/// <summary>A person's own colours: skin and hair.</summary>
public readonly record struct Complexion(Color32 Skin, Color32 Hair);

/// <summary>The teams' kits and complexions, and the shop's skins, made from a hue walk so no two look alike.</summary>
public static class KitPalette
{
    private static readonly Dictionary<string, (KitColours Kit, Complexion Look)> Teams = new()
    {
        ["IND"] = (Kit(30, 84, 196, 255, 140, 40, 22, 52, 140, ShirtPattern.SidePanels), Look(176, 124, 88, 24, 18, 16)),
        ["AUS"] = (Kit(250, 206, 46, 0, 112, 64, 236, 190, 40, ShirtPattern.Shoulders), Look(232, 190, 160, 150, 104, 56)),
        ["ENG"] = (Kit(96, 164, 232, 14, 34, 96, 18, 40, 104, ShirtPattern.Shoulders), Look(236, 196, 170, 96, 62, 36)),
        ["PAK"] = (Kit(24, 132, 64, 180, 230, 120, 16, 86, 44, ShirtPattern.Pinstripes), Look(190, 140, 100, 20, 16, 14)),
        ["SA"] = (Kit(0, 122, 84, 252, 204, 44, 0, 96, 64, ShirtPattern.Sash), Look(120, 80, 56, 18, 14, 12)),
        ["NZ"] = (Kit(28, 28, 32, 176, 176, 184, 24, 24, 28, ShirtPattern.SidePanels), Look(228, 186, 156, 120, 84, 50)),
        ["SL"] = (Kit(22, 62, 164, 252, 192, 34, 18, 46, 128, ShirtPattern.Hoops), Look(150, 102, 70, 16, 12, 10)),
        ["WI"] = (Kit(124, 22, 48, 252, 192, 44, 104, 18, 40, ShirtPattern.Shoulders), Look(96, 62, 42, 14, 10, 8)),
        ["BAN"] = (Kit(0, 112, 72, 222, 44, 44, 0, 84, 56, ShirtPattern.Sash), Look(160, 112, 78, 18, 14, 12)),
        ["AFG"] = (Kit(22, 72, 172, 206, 32, 44, 18, 56, 140, ShirtPattern.SidePanels), Look(184, 136, 100, 30, 22, 18)),
    };

    /// <summary>Cream shirt, black trousers, a white hat.</summary>
    public static KitColours Umpire { get; } = Kit(238, 232, 214, 30, 30, 34, 30, 30, 34, ShirtPattern.Shoulders) with { Accent = new Color32(244, 244, 240) };

    public static Complexion UmpireLook { get; } = Look(214, 164, 126, 150, 150, 150);

    /// <summary>A neutral look for rows that only carry kit.</summary>
    public static Complexion Neutral { get; } = Look(200, 150, 112, 40, 30, 24);

    public static KitColours TeamKit(string code) => Teams[code].Kit;

    public static Complexion TeamLook(string code) => Teams[code].Look;

    /// <summary>Shop skin n (from 0): the hue steps by the golden angle, the pattern and trousers cycle.</summary>
    public static KitColours Skin(int n)
    {
        var hue = n * 137.508f % 360f;
        var shirt = Hsv(hue, 0.72f, 0.86f);
        var trim = n % 2 == 0 ? Hsv(hue + 180f, 0.65f, 0.95f) : new Color32(245, 245, 245);
        var trousers = (n / 5 % 3) switch { 0 => Hsv(hue, 0.7f, 0.55f), 1 => new Color32(240, 240, 236), _ => new Color32(24, 30, 60) };
        var pattern = (ShirtPattern)(n % 5);
        return new KitColours(shirt, trim, trousers, Hsv(hue + 30f, 0.8f, 0.8f), Hsv(hue + 200f, 0.8f, 0.85f), pattern);
    }

    private static KitColours Kit(int sr, int sg, int sb, int tr, int tg, int tb, int pr, int pg, int pb, ShirtPattern pattern)
    {
        var shirt = new Color32((byte)sr, (byte)sg, (byte)sb);
        var trim = new Color32((byte)tr, (byte)tg, (byte)tb);
        return new KitColours(shirt, trim, new Color32((byte)pr, (byte)pg, (byte)pb), shirt, trim, pattern);
    }

    private static Complexion Look(int r, int g, int b, int hr, int hg, int hb) =>
        new(new Color32((byte)r, (byte)g, (byte)b), new Color32((byte)hr, (byte)hg, (byte)hb));

    private static Color32 Hsv(float hue, float saturation, float value)
    {
        hue = (hue % 360f + 360f) % 360f / 60f;
        var c = value * saturation;
        var x = c * (1f - MathF.Abs(hue % 2f - 1f));
        var (r, g, b) = (int)hue switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = value - c;
        return new Color32(ToByte(r + m), ToByte(g + m), ToByte(b + m));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
