/*
 * Ties each progression popup's screen name to the method that builds it.
 */
using Boundora.Engine.Resources;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The packaged screens of the power-unlock, medal, rank-information, item-unlock and rating popups.</summary>
public static class ProgressionPopups
{
    public static void Register(ResourceRegistry resources)
    {
        // The builders are passed as methods, not called, so registering creates no popup. Each
        // name here must match the one its builder gives the root, as both medal builders do.
        resources.RegisterPrefab(ScreenNames.PowerUnlockScreen, PowerUnlockPopupBuilder.Build);
        resources.RegisterPrefab(ScreenNames.MedalUpScreen, MedalPopupBuilder.BuildMedalUp);
        resources.RegisterPrefab(ScreenNames.MedalInfoScreen, MedalPopupBuilder.BuildMedalInfo);
        resources.RegisterPrefab(ScreenNames.RankInfoScreen, RankInfoPopupBuilder.Build);
        resources.RegisterPrefab(ScreenNames.ShopItemUnlockScreen, ItemUnlockPopupBuilder.Build);
        resources.RegisterPrefab(ScreenNames.RateUsScreen, RateUsPopupBuilder.Build);
    }
}
