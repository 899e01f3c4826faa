/*
 * Drives purchases through a headless game: shop clicks, the local store's panel, the grant, the
 * collect screen and the records left behind. Most tests build a StoreFixture, then either buy
 * through BuyAndConfirm or hand a transaction straight to the controller's OnPurchaseConfirmed,
 * and afterwards read the profile, ledger, screen stack, log or preferences. UserProfile and the
 * screen stack are reached statically, so each test builds its game before touching them. Message
 * and StoreHeight read results off the UI tree, and OnlineStore takes the local provider's place
 * where the need for a network matters.
 */
using Boundora.Content.Screens;
using Boundora.Content.Store;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Store;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Store;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Store;

public sealed class InAppPurchaseTests
{
    /// <summary>
    /// Relative to the canvas, because StoreFixture.Click puts "UICanvas/" in front of the path it
    /// is given.
    /// </summary>
    private const string CollectOk = ScreenNames.InAppCollectScreen + "/MainContent/Buttons/" + StoreScreens.OkButtonName;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_3000_pack_bought_with_120_coins_ends_at_3120_whether_the_count_finishes_or_not(bool waitForTheCount)
    {
        using var game = new StoreFixture();
        // Setting the balance outright makes the expected total 120 + 3000 = 3120, whatever the
        // returning player started with.
        UserProfile.SetDirectCoins(120);

        game.BuyAndConfirm(StoreProducts.Coins3000);

        Assert.Equal(ScreenNames.InAppCollectScreen, game.Top?.Name);
        // Granted before the screen counts: the file already holds the pack.
        Assert.Equal(3120, game.Profile.GetCoinCount());
        // The true case gives the count two seconds of frames, the false case presses OK straight
        // away. Neither the count nor the click may add the pack again.
        if (waitForTheCount) game.Session.Run(2);
        game.Click(CollectOk);

        Assert.Equal(3120, game.Profile.GetCoinCount());
        Assert.Equal(ScreenNames.MainBG, game.Top?.Name);
        // Read from the ledger file rather than from the running store, so zero means the purchase
        // was finished on disk.
        Assert.Equal(0, game.PendingInLedger());
        var record = Assert.Single(UserProfile.PurchaseDetails);
        // Price and currency come from the fixture's listing, 1.99 EUR for each product, and the
        // price is recorded as text.
        Assert.Equal((StoreProducts.Coins3000, 3000, "0", "1.99", "EUR"), (record.Sku, record.PurchasedCoins, record.InAppType, record.Price, record.CurrancyCode));
        Assert.Contains(game.Analytics.Sent, e => e.Name == "InApp_Purchase");
        // The placeholder stays literal in the logged line and the product id follows it, so the
        // expected text is joined the same way.
        Assert.True(game.Log.Contains("ProcessPurchase: PASS. Product: '{0}'" + StoreProducts.Coins3000));
    }

    [Fact]
    public void Cancel_in_the_panel_is_a_failure_with_its_reason_and_grants_nothing()
    {
        using var game = new StoreFixture();
        var before = game.Profile.GetCoinCount();
        // BuyAndConfirm would press the confirm button, so the same path is walked by hand up to
        // the panel and ends on Cancel.
        game.Click(HomeFrameBuilder.CoinShopButtonPath);
        game.Click(ScreenNames.IAPScreen + "/" + StoreScreens.RowPath(StoreProducts.Coins500) + "/" + StoreScreens.BuyButtonName);
        game.Click(LocalStoreBuilder.PanelName + "/MainContent/Buttons/" + LocalStoreBuilder.CancelName);

        // Null shows that the panel has let go of the product and no question is left open.
        Assert.Null(game.Local.Asking);
        Assert.Equal(ScreenNames.IAPScreen, game.Top?.Name);
        Assert.Equal(before, game.Profile.GetCoinCount());
        Assert.Equal(0, game.PendingInLedger());
        Assert.True(game.Log.Contains("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}" + StoreProducts.Coins500 + "Reason : UserCancelled"));
    }

    [Fact]
    public void A_purchase_left_pending_by_a_stopped_run_is_granted_once_at_the_next_start()
    {
        // The callback runs before the first start, so the purchase is confirmed in the ledger
        // while no game is there to grant it.
        using var game = new StoreFixture(folder =>
        {
            // Disposed when the callback ends, before the scene starts on the same folder.
            using var ledger = new LocalStoreLedger(Path.Combine(folder, LocalStoreLedger.FileName));
            ledger.Confirm(StoreProducts.Coins500, HeadlessSession.StartTime);
        });
        // Written as a number because the fixture's constructor has already run the redelivery:
        // the profile holds 500 + 500 = 1000 by now and can't supply the earlier balance.
        var start = 500;

        Assert.Equal(ScreenNames.InAppCollectScreen, game.Top?.Name);
        Assert.Equal(start + 500, game.Profile.GetCoinCount());
        Assert.Equal(0, game.PendingInLedger());
        game.Click(CollectOk);
        // Opened over the home screen, back closes the collect screen alone.
        Assert.Equal(ScreenNames.MainBG, game.Top?.Name);

        // A purchase still pending in the folder would be delivered again here, giving 1500 coins
        // and a second record.
        game.Restart();
        Assert.Equal(start + 500, game.Profile.GetCoinCount());
        Assert.Single(UserProfile.PurchaseDetails);
    }

    [Fact]
    public void A_transaction_granted_but_never_finished_is_recorded_and_finished_without_a_second_grant()
    {
        using var game = new StoreFixture();
        var transaction = new StoreTransaction(StoreProducts.Coins500, "local-1", "{}");
        game.Store.OnPurchaseConfirmed(transaction);
        // Taken after the first grant, so it is the balance that the second delivery must leave
        // alone.
        var paid = game.Profile.GetCoinCount();
        game.Session.Tick();

        // The same transaction id arrives again, as a store does with a purchase it was not told
        // is finished.
        game.Store.OnPurchaseConfirmed(transaction);

        Assert.Equal(paid, game.Profile.GetCoinCount());
        Assert.Single(UserProfile.PurchaseDetails);
    }

    [Fact]
    public void Ad_removal_hides_the_home_button_at_once_and_the_store_then_leaves_its_offer_out()
    {
        using var game = new StoreFixture();
        var button = UiQuery.Find(game.World, "UICanvas/" + HomeFrameBuilder.RemoveAdsButtonPath)!;
        Assert.True(button.ActiveSelf);

        game.BuyAndConfirm(StoreProducts.RemoveAds);

        // Checked while the collect screen is still open, so the button has to go with the grant
        // and not with a later return to the home screen.
        Assert.False(button.ActiveSelf);
        Assert.Equal(1, game.World.Preferences.GetInt(PrefKeys.RemovedAd));
        Assert.Equal("Ad Removed Successfully", Message(game));
        game.Click(CollectOk);
        // OK closes the collect screen alone. The store beneath it is closed by hand next, because
        // StoreHeight starts from the home screen's shop button.
        Assert.Equal(ScreenNames.IAPScreen, game.Top?.Name);
        game.Click(ScreenNames.IAPScreen + "/MainContent/Buttons/" + StoreScreens.CloseButtonName);

        // With ad removal already bought, this preference decides the height: 0 leaves one offer
        // and 1 leaves none. It is set while the store is closed, so each reading comes from a
        // fresh opening.
        game.World.Preferences.SetInt(PrefKeys.UserMaxRankLimitReached, 0);
        Assert.Equal(IapScreen.OneOfferHeight, StoreHeight(game));
        game.Click(ScreenNames.IAPScreen + "/MainContent/Buttons/" + StoreScreens.CloseButtonName);
        game.World.Preferences.SetInt(PrefKeys.UserMaxRankLimitReached, 1);
        Assert.Equal(IapScreen.NoOfferHeight, StoreHeight(game));
    }

    [Fact]
    public void The_no_ads_button_gives_its_corner_to_practices_bar_and_comes_back_with_the_home_screen()
    {
        using var game = new StoreFixture();
        var button = UiQuery.Find(game.World, "UICanvas/" + HomeFrameBuilder.RemoveAdsButtonPath)!;
        Assert.True(button.ActiveInHierarchy);

        game.Session.Scene.Practice.ButtonPractice();
        game.Session.Tick();
        // ActiveInHierarchy also depends on the parents, so it can be false while the button's own
        // ActiveSelf, checked next, stays true.
        Assert.False(button.ActiveInHierarchy);
        // Still offered: the store's own choice is untouched.
        Assert.True(button.ActiveSelf);

        game.Session.Scene.Practice.ButtonHome();
        game.Session.Run(1);
        Assert.True(button.ActiveInHierarchy);
    }

    [Fact]
    public void Ad_removal_without_the_network_asks_for_it_and_starts_no_purchase_where_the_store_needs_it()
    {
        using var game = new StoreFixture();
        var online = new OnlineStore();
        game.Store.Provider = online;
        // Called by hand because OnlineStore.Initialize ignores its listener and would not report
        // back.
        game.Store.OnInitialized();

        game.Store.BuyRemoveAds();
        Assert.Equal(ScreenNames.NoInternetAvailable, game.Top?.Name);
        Assert.Empty(online.Started);

        // The same provider takes a coin purchase under the same conditions, so the network check
        // belongs to ad removal and not to buying in general.
        game.Store.BuyCoins(StoreProducts.Coins500);
        Assert.Equal([StoreProducts.Coins500], online.Started);
    }

    [Fact]
    public void The_medal_purchase_at_40_of_100_rises_one_level_and_starts_it_at_0()
    {
        using var game = new StoreFixture();
        while (UserProfile.UserRankIdealValue < 100) game.Profile.UpdateUserIdealRank();
        // The loop above raises the ideal value to 100 first; the current value is then put at 40,
        // and the next assertion pins this starting point.
        game.Profile.ResetUserCurrentRank(40);
        Assert.Equal((1, 40, 100), (UserProfile.UserRank, UserProfile.UserRankCurrentValue, UserProfile.UserRankIdealValue));

        game.BuyAndConfirm(StoreProducts.MedalPurchase);

        // The 40 points are not carried over: level 1 at 40 becomes level 2 at 0.
        Assert.Equal((2, 0), (UserProfile.UserRank, UserProfile.UserRankCurrentValue));
        Assert.Equal("Medal Purchased", Message(game));
        game.Click(CollectOk);
        // The collect screen and the store close; the refreshed home shows the new medal.
        Assert.Equal(ScreenNames.MedalUpScreen, game.Top?.Name);
        // Two windows are the home and the medal screen; a store or collect screen left behind
        // would make it three.
        Assert.Equal(2, ScreenStack.Instance.GameWindowStack.Count);
    }

    [Fact]
    public void The_name_change_opens_the_name_panel_under_the_collect_screen_which_closes_alone()
    {
        using var game = new StoreFixture();
        game.BuyAndConfirm(StoreProducts.ChangeName);

        Assert.Equal("Change Name Purchased", Message(game));
        Assert.False(game.Profile.IsEnterNamePopupInitiallyOpened);
        game.Click(CollectOk);
        // The panel was opened beneath the collect screen, so it comes to the top only if OK
        // closes that one screen.
        Assert.Equal(ScreenNames.EnterNamePanel, game.Top?.Name);
    }

    [Fact]
    public void An_unknown_product_still_writes_a_record_and_shows_purchase_fail()
    {
        using var game = new StoreFixture();
        var before = game.Profile.GetCoinCount();
        // Handed straight to the controller, since the id is not one of the store's products and
        // has no shop row to press.
        game.Store.OnPurchaseConfirmed(new StoreTransaction("com.other.coin_999", "other-1", "{}"));

        Assert.Equal(ScreenNames.InAppCollectScreen, game.Top?.Name);
        Assert.Equal("Purchase Fail", Message(game));
        Assert.Equal("com.other.coin_999", Assert.Single(UserProfile.PurchaseDetails).Sku);
        Assert.Equal(before, game.Profile.GetCoinCount());
        game.Click(CollectOk);
        // Pressing OK on the failure message must not pay anything either.
        Assert.Equal(before, game.Profile.GetCoinCount());
    }

    [Fact]
    public void Not_enough_coins_offers_Buy_which_opens_the_coin_shop_and_is_counted()
    {
        using var game = new StoreFixture();
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoCoinScreen, false, true);
        game.Session.Tick();
        game.Click(ScreenNames.NoCoinScreen + "/MainContent/Buttons/" + CommonPopups.BuyButtonName);
        game.Session.Tick();

        Assert.Equal(ScreenNames.IAPScreen, game.Top?.Name);
        // The click is counted in the event's SessionComment, not its name, and the null check
        // passes over events without one.
        Assert.Contains(game.Analytics.Sent, e => e.SessionComment != null && e.SessionComment.Contains("IAPButtonClickedFromNotEnoughCoins", StringComparison.Ordinal));
    }

    [Fact]
    public void Under_the_store_none_every_buy_button_stays_hidden()
    {
        // Built without StoreFixture, which would choose the local store; here no provider is set.
        using var scene = new TestScene { Seed = 3 }.ReturningPlayer("IND", "IND-Sam").WeeksRewardsTaken();
        var session = scene.Start();
        session.Run(2);
        Assert.False(UiQuery.Find(session.World, "UICanvas/" + HomeFrameBuilder.CoinShopButtonPath)!.ActiveSelf);
        Assert.False(UiQuery.Find(session.World, "UICanvas/" + HomeFrameBuilder.RemoveAdsButtonPath)!.ActiveSelf);
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoCoinScreen, false, true);
        Assert.False(UiQuery.Find(session.World, "UICanvas/" + ScreenNames.NoCoinScreen + "/MainContent/Buttons/" + CommonPopups.BuyButtonName)!.ActiveSelf);
    }

    /// <summary>
    /// Works only while the collect screen is open; otherwise the lookup result is dereferenced as
    /// null and the test throws.
    /// </summary>
    private static string Message(StoreFixture game) =>
        UiQuery.Find<Text>(game.World, "UICanvas/" + ScreenNames.InAppCollectScreen + "/MainContent/Body/Txt-Message")!.Value;

    /// <summary>
    /// Leaves the store open, so a caller must close it before measuring again.
    /// </summary>
    private static float StoreHeight(StoreFixture game)
    {
        game.Click(HomeFrameBuilder.CoinShopButtonPath);
        return UiQuery.Find(game.World, "UICanvas/" + ScreenNames.IAPScreen + "/MainContent")!.RectTransform!.SizeDelta.Y;
    }

    /// <summary>A store that needs the network and records what it was asked to sell.</summary>
    private sealed class OnlineStore : IStoreProvider
    {
        /// <summary>
        /// Ids in the order they were asked for. Purchase does nothing else, so no confirmation
        /// follows and nothing is granted.
        /// </summary>
        public List<string> Started { get; } = [];
        public bool RequiresNetwork => true;
        public IReadOnlyList<StoreProduct> Products => [];
        public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener) { }
        public void Purchase(string productId) => Started.Add(productId);
        public void FinishTransaction(StoreTransaction transaction) { }
    }
}
