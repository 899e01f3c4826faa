using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.MetaGame.Home;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Shop;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Shop;

/// <summary>The home screen of a returning player with the shop one call away; items are unlocked as the home check would.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(Action<MemoryPreferenceStore>? before = null) => Home = new HomeFixture(before);

    public HomeFixture Home { get; }
    public UserProfile Profile => Home.Profile;
    public MemoryPreferenceStore Prefs => Home.Prefs;
    public GameObject? Top => Home.Top;

    /// <summary>Unlocks an item as the home screen's check stores it, making it the latest unlock.</summary>
    public static void Unlock(IPreferenceStore prefs, int category, int id) => HomeChecks.StoreItemUnlock(prefs, category, id);

    public ShopScreen Open()
    {
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.ShopScreen, false, true);
        Home.Session.Tick();
        return Home.TopScreen<ShopScreen>(ScreenNames.ShopScreen);
    }

    public void SetCoins(int coins) => UserProfile.SetDirectCoins(coins);

    public static Transform Item(ShopScreen shop, int tab, int id) => shop.Items(tab)!.GetChild(id - 1);

    public static Button BuyButton(ShopScreen shop, int tab, int id) =>
        Item(shop, tab, id).Find(ShopScreen.BuyButtonName)!.GameObject.GetComponent<Button>()!;

    /// <summary>Presses an item's button as the player would, and lets the frame end.</summary>
    public void Press(ShopScreen shop, int tab, int id)
    {
        var button = BuyButton(shop, tab, id);
        Assert.True(button.Click(), $"item {id} of tab {tab} could not be pressed");
        Home.Session.Tick();
    }

    public static string? Shown(Transform item, string path) =>
        item.Find(path)?.GameObject is { ActiveInHierarchy: true } shown ? shown.GetComponent<Text>()?.Value ?? "" : null;

    public void Dispose() => Home.Dispose();
}
