/*
 * Keeps texture names in one place and builds the numbered and per-team ones from a prefix, a dash
 * and a key, so Crowd(2) gives "Crowd-2" and Flag("IND") gives "Flag-IND".
 */
namespace Boundora.Shell;

/// <summary>Names of the generated textures in the resources.</summary>
public static class TextureNames
{
    public const string OutfieldStripes = "OutfieldStripes";
    public const string PitchSurface = "PitchSurface";
    public const string SkyHorizon = "SkyHorizon";
    public const string Coin = "Coin";

    public static string Crowd(int variant) => "Crowd-" + variant.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string AdBoard(int variant) => "AdBoard-" + variant.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Flag(string teamCode) => "Flag-" + teamCode;
}
