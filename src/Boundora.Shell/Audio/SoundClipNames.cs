/*
 * Holds clip names as compile-time constants, so assemblies that use them keep the old text until
 * rebuilt.
 */
namespace Boundora.Shell.Audio;

/// <summary>Names of the generated sound clips in the resources.</summary>
public static class SoundClipNames
{
    public const string ButtonPress = "ButtonPress";
    public const string CrowdCheer = "CrowdCheer";
    public const string Boundary = "Boundary";
    public const string Out = "Out";
    public const string BallHit = "BallHit";
    public const string BowledOut = "BowledOut";
    public const string CoinCollect = "CoinCollect";
    /// <summary>
    /// The one value that differs from its constant's name.
    /// </summary>
    public const string BackgroundMusic = "BG2";
}
