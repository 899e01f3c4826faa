/*
 * Drives the shop through ShopFixture and checks the screen, the profile, the preferences and the
 * materials on the batting side. Most tests write their unlocks in the callback handed to the
 * fixture, call Open, which spawns the shop and ticks one frame, and then press items by tab and
 * id. Tabs 1 to 4 are the kit categories and tab 5 the powers; tabs and items count from 1, while
 * panels, tab buttons and child rows are indexed from 0. A purchase leaves its popup on top, so
 * tests that press again go back to the shop first.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Rendering;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Shop;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Shop;

/// <summary>The shop opens on the latest unlock, sells kit for its price, and wears what is owned.</summary>
public sealed class ShopScreenTests
{
    /// <summary>
    /// Columns are the stored category and id, the tab expected to open, and the scroll offset of
    /// the item's row. Category 0 stores nothing and falls back to the powers.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1, 1080f)]
    [InlineData(1, 2, 1, 0f)]
    [InlineData(3, 5, 3, 780f)]
    [InlineData(2, 22, 2, 4100f)]
    [InlineData(5, 3, 5, 0f)]
    [InlineData(0, 0, 5, 0f)]
    public void It_opens_on_the_latest_unlock_scrolled_to_its_row_or_on_the_powers(int category, int id, int tab, float scrolled)
    {
        using var f = new ShopFixture(prefs =>
        {
            // Kit goes through the same storing call as the home check; a power's latest-unlock
            // keys are written directly.
            if (category is >= 1 and <= 4) ShopFixture.Unlock(prefs, category, id);
            else if (category == 5) prefs.SetInt(PrefKeys.LastUnlockedItem, 5);
            if (category == 5) prefs.SetInt(PrefKeys.LastUnlockedItemID, id);
        });

        var shop = f.Open();

        Assert.Equal(tab, shop.OpenTab);
        for (var i = 1; i <= 5; i++) Assert.Equal(i == tab, shop.Panels[i - 1].ActiveSelf);
        var scroll = shop.Scroll(tab)!;
        // The offset is capped at what the list can scroll, so a row near the end need not reach
        // the top of the view.
        Assert.Equal(Math.Min(scrolled, scroll.MaxScrollOffset.Y), scroll.ScrollOffset.Y, 0.01f);
        // No tab keeps a badge, not even the one whose unlock decided where the shop opened.
        Assert.All(shop.TabButtons, b => Assert.False(b.Transform.Find(ShopScreen.AlertBadgeName)!.GameObject.ActiveSelf));
        Assert.Equal(shop.EnabledTabColor, shop.TabButtons[tab - 1].GameObject.GetComponent<Engine.UI.Image>()!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_screen_badges_its_shop_button_while_an_unlock_waits_and_the_shop_takes_the_badge_away(bool unlockWaits)
    {
        using var f = new ShopFixture(prefs =>
        {
            if (unlockWaits) ShopFixture.Unlock(prefs, 2, 9);
        });
        // Gives the home screen half a second to run its check and set the badge.
        f.Home.Session.Run(0.5);
        Assert.Equal(unlockWaits, f.Home.Home.StoreAlert!.ActiveSelf);

        f.Open();

        Assert.False(f.Home.Home.StoreAlert.ActiveSelf);
    }

    [Fact]
    public void Closing_forgets_the_latest_unlock_and_hands_the_view_back_to_the_ground()
    {
        using var f = new ShopFixture(prefs => ShopFixture.Unlock(prefs, 1, 7));
        var ground = Camera.Main(f.Home.World);
        var shop = f.Open();
        // The open shop has a main camera of its own; the ground's must be the same object again
        // after closing.
        Assert.NotSame(ground, Camera.Main(f.Home.World));

        shop.OnBackButtonPressed();
        // The tick lets the close take effect before the stack and camera are read.
        f.Home.Session.Tick();

        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.LastUnlockedItem));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.LastUnlockedItemID));
        Assert.Same(ground, Camera.Main(f.Home.World));
        // With both keys back at 0 a second opening has no unlock to go to, so it lands on the
        // powers instead of tab 1.
        Assert.Equal(ShopCatalog.PowerTab, f.Open().OpenTab);
    }

    [Fact]
    public void A_locked_item_shows_its_lock_and_no_price_and_cannot_be_pressed()
    {
        using var f = new ShopFixture(prefs => ShopFixture.Unlock(prefs, 1, 7));
        var shop = f.Open();

        // Only item 7 was unlocked, so its neighbour 8 is the locked one.
        var locked = ShopFixture.Item(shop, 1, 8);
        Assert.True(locked.Find(ShopScreen.LockOverlayName)!.GameObject.ActiveSelf);
        // Shown gives null for a missing or inactive object, so this means that no price is
        // visible, not that it is blank.
        Assert.Null(ShopFixture.Shown(locked, ShopScreen.CoinTextPath));
        Assert.False(ShopFixture.BuyButton(shop, 1, 8).IsClickable);
        var open = ShopFixture.Item(shop, 1, 7);
        Assert.False(open.Find(ShopScreen.LockOverlayName)!.GameObject.ActiveSelf);
        Assert.Equal("75", ShopFixture.Shown(open, ShopScreen.CoinTextPath));
    }

    [Theory]
    [InlineData(1, 75)]
    [InlineData(2, 100)]
    [InlineData(3, 50)]
    [InlineData(4, 100)]
    public void A_balance_of_exactly_the_price_buys_the_item_and_the_figure_wears_it(int category, int price)
    {
        using var f = new ShopFixture(prefs => ShopFixture.Unlock(prefs, category, 4));
        // The balance equals the price, so the purchase must accept equality and leave 0.
        f.SetCoins(price);
        var shop = f.Open();

        f.Press(shop, category, 4);

        Assert.Equal(0, f.Profile.GetCoinCount());
        var tab = ShopCatalog.Kit(category)!;
        // Bought items are also put on: 4 must be both the selected id and among the owned ones.
        Assert.Equal(4, tab.Selected(f.Profile));
        Assert.Contains(4, tab.Owned(f.Profile));
        Assert.Equal(ShopCatalog.SelectedText, ShopFixture.Shown(ShopFixture.Item(shop, category, 4), ShopScreen.SelectedTextPath));
        var popup = f.Home.TopScreen<ShopItemBuyScreen>(ScreenNames.ShopItemBuyScreen);
        // The purchase popup must carry the same category and id, and show the matching child,
        // which is indexed from 0.
        Assert.Equal((category, 4), (popup.UnlockedItems, popup.UnlockedItemID));
        Assert.True(popup.ItemParent!.Transform.GetChild(category - 1).GameObject.ActiveSelf);

        // Reads the materials actually in use on the batting side, so the purchase is checked on
        // the figure and not just in the profile.
        var worn = BallInPlay.Instance!.DressMaterials[BallInPlay.BattingSide];
        var row = KitLooks.ItemRow(BallInPlay.Instance.DressTextureData, 4)!;
        var texture = category switch
        {
            1 => worn.DressShirtMaterial.TextureName,
            2 => worn.DressTrackMaterial.TextureName,
            3 => worn.BatMaterial.TextureName,
            _ => worn.AccessoriesMaterial.TextureName,
        };
        // Categories 1 and 2 dress different materials from the same TextureDress column; bat and
        // accessories have columns of their own.
        Assert.Equal(category switch { 3 => row.TextureBat, 4 => row.TextureAccessories, _ => row.TextureDress }, texture);
    }

    [Fact]
    public void One_coin_short_opens_the_no_coin_popup_and_changes_nothing()
    {
        using var f = new ShopFixture(prefs => ShopFixture.Unlock(prefs, 1, 7));
        // Item 7 costs 75, so 74 is the highest balance that must be refused.
        f.SetCoins(74);
        var shop = f.Open();

        f.Press(shop, 1, 7);

        Assert.Equal(ScreenNames.NoCoinScreen, f.Top?.Name);
        Assert.Equal(74, f.Profile.GetCoinCount());
        Assert.DoesNotContain(7, ShopCatalog.KitTabs[0].Owned(f.Profile));
        // The worn shirt stays at id 0, as nothing was bought or selected.
        Assert.Equal(0, f.Profile.TshirtID);
    }

    [Fact]
    public void Pressing_the_selected_item_again_shows_the_message_and_keeps_the_selection()
    {
        using var f = new ShopFixture(prefs => ShopFixture.Unlock(prefs, 1, 7));
        var shop = f.Open();
        // The first press buys and selects the shirt. Its popup is then closed so that the second
        // press happens with the shop on top.
        f.Press(shop, 1, 7);
        ScreenStack.Instance.OnBackButtonPressed(false);
        f.Home.Session.Tick();
        // Read after the purchase, so the later comparison covers only the second press.
        var coins = f.Profile.GetCoinCount();

        f.Press(shop, 1, 7);

        Assert.True(shop.Message!.GameObject.ActiveSelf);
        Assert.Equal("T-Shirt Already Selected!", shop.Message.MessageText!.Value);
        Assert.Equal(7, f.Profile.TshirtID);
        // An unchanged balance and the shop still on top show that no second purchase took place.
        Assert.Equal(coins, f.Profile.GetCoinCount());
        Assert.Equal(ScreenNames.ShopScreen, f.Top?.Name);
    }

    [Fact]
    public void An_owned_item_is_worn_again_for_nothing_and_the_other_shows_select()
    {
        using var f = new ShopFixture(prefs =>
        {
            ShopFixture.Unlock(prefs, 3, 2);
            ShopFixture.Unlock(prefs, 3, 5);
        });
        var shop = f.Open();
        // Buying 2 and then 5 leaves both owned with 5 selected, so the third press goes to an
        // owned item that is not worn.
        f.Press(shop, 3, 2);
        ScreenStack.Instance.OnBackButtonPressed(false);
        f.Press(shop, 3, 5);
        ScreenStack.Instance.OnBackButtonPressed(false);
        var coins = f.Profile.GetCoinCount();

        f.Press(shop, 3, 2);

        Assert.Equal(2, f.Profile.BatID);
        Assert.Equal(coins, f.Profile.GetCoinCount());
        // The message belongs to pressing the selected item; switching to another owned one must
        // not raise it.
        Assert.False(shop.Message!.GameObject.ActiveSelf);
        Assert.Equal(ShopCatalog.SelectedText, ShopFixture.Shown(ShopFixture.Item(shop, 3, 2), ShopScreen.SelectedTextPath));
        Assert.Equal(ShopCatalog.SelectText, ShopFixture.Shown(ShopFixture.Item(shop, 3, 5), ShopScreen.SelectedTextPath));
        Assert.Equal(ScreenNames.ShopScreen, f.Top?.Name);
    }

    [Fact]
    public void An_unlocked_power_is_bought_for_its_coin_value_and_a_locked_one_cannot_be()
    {
        using var f = new ShopFixture(prefs => prefs.SetInt(PrefKeys.PowerUnlocked(2), 1));
        var shop = f.Open();
        // Count and balance are noted first because the test relies on the change, not on the
        // starting values.
        var held = f.Profile.GetPowerCount(2);
        var coins = f.Profile.GetCoinCount();

        f.Press(shop, 5, 2);

        Assert.Equal(held + 1, f.Profile.GetPowerCount(2));
        Assert.Equal(coins - f.Profile.GetPowerCoinValue(2), f.Profile.GetCoinCount());
        var popup = f.Home.TopScreen<ShopItemBuyScreen>(ScreenNames.ShopItemBuyScreen);
        Assert.Equal("Best out of 3 Power", popup.PowerNameText!.Value);
        // Power 1 has no unlock flag, so its button must refuse clicks and its lock must be
        // visible.
        Assert.False(ShopFixture.BuyButton(shop, 5, 1).IsClickable);
        Assert.True(ShopFixture.Item(shop, 5, 1).Find(ShopScreen.PowerLockPath)!.GameObject.ActiveSelf);
        // The open shop must show the raised count without being opened again.
        Assert.Equal((held + 1).ToString(), ShopFixture.Shown(ShopFixture.Item(shop, 5, 2), ShopScreen.PowerCountTextPath));
    }

    [Fact]
    public void A_power_count_shows_0_when_first_shown_with_none_and_buy_after_a_change_leaves_none()
    {
        using var f = new ShopFixture(prefs => prefs.SetInt(PrefKeys.PowerUnlocked(3), 1));
        // Set before opening, so the item's first display already has a count of none.
        f.Profile.SetPowerCount(3, 0);
        var shop = f.Open();
        var item = ShopFixture.Item(shop, 5, 3);
        Assert.Equal("0", ShopFixture.Shown(item, ShopScreen.PowerCountTextPath));

        // Writing the same 0 again while the shop is open still refreshes the text, which now
        // changes from "0" to the buy label.
        f.Profile.SetPowerCount(3, 0);

        Assert.Equal(PowerCountUpdater.BuyText, ShopFixture.Shown(item, ShopScreen.PowerCountTextPath));
    }

    [Fact]
    public void Buy_on_the_unlock_popup_opens_the_shop_on_the_new_item_and_closing_it_resumes_the_checks()
    {
        using var f = new ShopFixture();
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.ShopItemUnlockScreen, false, true)!.GetComponent<ShopItemUnlockScreen>()!;
        // SetUnlockedItem takes no arguments, so category and id are put on the popup before it is
        // called.
        popup.UnlockedItems = HomeChecks.TshirtCategory;
        popup.UnlockedItemID = 7;
        popup.SetUnlockedItem();
        f.Home.Session.Tick();

        f.Home.Click(PopupBuilder.MainContentName + "/" + PopupBuilder.ButtonsName + "/" + ItemUnlockPopupBuilder.BuyButtonName);

        var shop = f.Home.TopScreen<ShopScreen>(ScreenNames.ShopScreen);
        Assert.True(popup.GameObject.IsDestroyed);
        Assert.True(ScreenStack.Instance.StoreOpenFromUnlockScreen);
        // Just two windows remain, so the popup was closed and not left beneath the shop.
        Assert.Equal(2, ScreenStack.Instance.GameWindowStack.Count);
        // The set-up stored no unlock itself; tab 1 and offset 1080 follow from the popup's item
        // 7, as in the first test's opening row.
        Assert.Equal((1, 1080f), (shop.OpenTab, shop.Scroll(1)!.ScrollOffset.Y));
    }
}
