using Boundora.Content.Art;
using Boundora.Engine.Resources;

namespace Boundora.Content.Screens;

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
