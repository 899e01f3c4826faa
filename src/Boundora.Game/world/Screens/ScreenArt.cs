using Boundora.Engine.Resources;
using Boundora.Game.world.Art;

namespace Boundora.Game.world.Screens;

/// <summary>The screens' own pictures: the medals and the challenge ladder's faces and lock, painted side by side with the rest of the art.</summary>
public static class ScreenArt
{
    public static void RegisterAll(ResourceRegistry resources)
    {
        MedalArt.RegisterAll(resources);
        resources.RegisterTexture(ChallengeScreenBuilder.PaintLatestLevel());
        resources.RegisterTexture(ChallengeScreenBuilder.PaintUnlockedLevel());
        resources.RegisterTexture(ChallengeScreenBuilder.PaintLock());
    }
}
