using Boundora.Engine.Resources;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The packaged screens of the challenge ladder and the player's statistics.</summary>
public static class CareerScreens
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.ChallengeModeScreen, ChallengeScreenBuilder.Build);
        resources.RegisterPrefab(ScreenNames.PlayerStatsScreen, PlayerStatsScreenBuilder.Build);
    }
}
