using Boundora.Engine.Randomness;
using Boundora.Engine.Resources;

namespace Boundora.Content.Art;

/// <summary>Generates the ground's, the crowd's, the flags' and the coin's textures and registers them, in a fixed order.</summary>
public static class ArtLibrary
{
    /// <summary>Seed of the art's own random source: kept apart from the world's, so that art never shifts a match's draws.</summary>
    public const int PaintSeed = 2207;

    public static void RegisterAll(ResourceRegistry resources)
    {
        var random = new GameRandom(PaintSeed);
        resources.RegisterTexture(GroundArt.OutfieldStripes(random));
        resources.RegisterTexture(GroundArt.PitchSurface(random));
        resources.RegisterTexture(GroundArt.SkyHorizon());
        for (var i = 0; i < GroundArt.AdBoardVariants; i++) resources.RegisterTexture(GroundArt.AdBoard(i));
        for (var i = 0; i < CrowdArt.Variants; i++) resources.RegisterTexture(CrowdArt.Paint(i, random));
        resources.RegisterTexture(IconArt.Coin());
        resources.RegisterTexture(ShadowArt.Blob());
        foreach (var code in FlagArt.TeamCodes) resources.RegisterTexture(FlagArt.Paint(code));
    }
}
