using Boundora.Engine.Rendering;
using Boundora.Play;

namespace Boundora.Content.Art;

/// <summary>Each result's colour on the wheel and the mark on its badge, in colour-slot order.</summary>
public static class WheelPalette
{
    public static readonly (string Result, string Mark, Color32 Colour)[] Slots =
    [
        (ShotResults.Zero, "0", new Color32(122, 134, 152)),
        (ShotResults.One, "1", new Color32(52, 152, 219)),
        (ShotResults.Two, "2", new Color32(46, 184, 92)),
        (ShotResults.Three, "3", new Color32(22, 178, 166)),
        (ShotResults.Four, "4", new Color32(245, 166, 35)),
        (ShotResults.Six, "6", new Color32(142, 68, 173)),
        (ShotResults.Out, "W", new Color32(220, 53, 69)),
        (ShotResults.Extra, "Ex", new Color32(236, 112, 160)),
    ];
}
