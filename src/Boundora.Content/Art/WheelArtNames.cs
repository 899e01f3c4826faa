using System.Globalization;

namespace Boundora.Content.Art;

/// <summary>Names of the wheel's and the power bar's generated textures in the resources.</summary>
public static class WheelArtNames
{
    public const string MainArrow = "Wheel-Arrow";
    public const string ExtraArrow = "Wheel-ArrowExtra";
    public const string FielderMarker = "Wheel-Fielder";
    public const string PowerLock = "Power-Lock";

    public static string ResultPicture(string result) => "Wheel-Result-" + result;

    public static string PowerIcon(int powerId) => "Power-" + powerId.ToString(CultureInfo.InvariantCulture);
}
