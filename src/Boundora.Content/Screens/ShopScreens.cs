/*
 * Registers the builders of the shop, item purchase and reward screens under their screen names;
 * only the methods are handed over, so nothing is built at this point.
 */
using Boundora.Engine.Resources;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The packaged screens of the shop and its purchase popup.</summary>
public static class ShopScreens
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.ShopScreen, ShopScreenBuilder.Build);
        resources.RegisterPrefab(ScreenNames.ShopItemBuyScreen, ShopItemBuyPopupBuilder.Build);
        resources.RegisterPrefab(ScreenNames.ShopRewardScreen, ShopRewardPopupBuilder.Build);
    }
}
