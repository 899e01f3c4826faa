using Boundora.Engine.Rendering;

namespace Boundora.Content.Wheel;

/// <summary>The wheel screen's measures and colours, matched to the home frame's navy, gold and hairlines.</summary>
internal static class WheelStyle
{
    /// <summary>The wheel's side; the field map's scale is fixed, and at this size the deep markers stand on the wheel.</summary>
    public const float WheelSize = 480f;
    public const float Radius = WheelSize / 2f;
    public const float HubFraction = 0.24f;
    public const float BadgeRadius = 223f;
    public const float BadgeSize = 28f;
    public const float MarkerSize = 30f;
    public const float ArrowWidth = 43f;
    public const float ArrowLength = 228f;

    public const float Margin = 16f;
    public const float BarHeight = 150f;
    public const float BarWidth = 696f;
    public const float EntryWidth = 132f;
    public const float EntryHeight = 140f;
    public const float EntrySpacing = 9f;

    /// <summary>Distance from the canvas's bottom to the wheel's centre.</summary>
    public const float WheelCentreFromBottom = Margin + BarHeight + 12f + Radius;

    public static readonly Color32 Navy = new(16, 44, 110);
    public static readonly Color32 Night = new(10, 22, 46, 220);
    public static readonly Color32 Bar = new(10, 22, 46, 190);
    public static readonly Color32 Hairline = new(255, 255, 255, 56);
    public static readonly Color32 Gold = new(242, 186, 52);
    public static readonly Color32 Separator = new(10, 22, 46, 170);
    public static readonly Color32 Glow = new(255, 255, 255, 120);
}
