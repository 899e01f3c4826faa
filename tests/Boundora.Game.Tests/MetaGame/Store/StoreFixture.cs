/*
 * Runs the game headless with the local store behind it and gives store tests their handles and
 * gestures. The constructor prepares the scene, lets the caller change the data folder, and then
 * Restart starts the game and runs it past redelivery. The properties look up the current session
 * and singletons on each read, so they stay right after another Restart.
 */
using Boundora.Content.Store;
using Boundora.Core.Profile;
using Boundora.Core.Store;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Store;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Store;

/// <summary>A returning player on the home screen with the local store, at 60 frames a second.</summary>
internal sealed class StoreFixture : IDisposable
{
    /// <summary>
    /// One price for every product, so a purchase record has known values whichever product is
    /// bought.
    /// </summary>
    public static readonly IReadOnlyList<StoreListing> Listing = StoreProducts.All
        .Select(p => new StoreListing(p.Id, "Title of " + p.Id, "", 1.99m, "EUR"))
        .ToList();

    private readonly TestScene _scene;

    public StoreFixture(Action<string>? beforeStart = null)
    {
        _scene = new TestScene { Seed = 3, FrameSeconds = TestScene.WindowFrameSeconds, StoreProvider = StoreProviders.Local, StoreProducts = Listing }
            .ReturningPlayer("IND", "IND-Sam").WeeksRewardsTaken();
        // Must come before Restart, so that the first start finds what the caller wrote.
        beforeStart?.Invoke(_scene.DataFolder);
        Restart();
    }

    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public Boundora.Engine.Logging.MemoryGameLog Log => _scene.Log;
    public Boundora.Core.Services.RecordingAnalyticsService Analytics => _scene.Analytics;
    public InAppPurchaseController Store => InAppPurchaseController.Instance!;
    /// <summary>
    /// The cast throws once a test has put in another provider, so BuyAndConfirm works only with
    /// the local store.
    /// </summary>
    public LocalStoreProvider Local => (LocalStoreProvider)Store.Provider;
    public UserProfile Profile => Session.Scene.Profile;
    public GameObject? Top => ScreenStack.Instance.PeekScreen();
    public string LedgerPath => Path.Combine(_scene.DataFolder, LocalStoreLedger.FileName);

    /// <summary>A relaunch on the same folder, run past the redelivery of anything left pending.</summary>
    public void Restart()
    {
        _scene.Start();
        Session.Run(LocalStoreProvider.RedeliverySeconds + 0.5);
    }

    public void Click(string path)
    {
        // A missed click fails here with its path, instead of later as a puzzling wrong screen.
        Assert.True(UiQuery.Click(World, "UICanvas/" + path), $"'{path}' could not be clicked");
        Session.Tick();
    }

    /// <summary>Opens the coin shop from the balance's "+", presses the product's Buy and confirms in the panel.</summary>
    public void BuyAndConfirm(string sku)
    {
        Click(Boundora.Content.Screens.HomeFrameBuilder.CoinShopButtonPath);
        Assert.Equal(ScreenNames.IAPScreen, Top?.Name);
        // The medal row names its button differently from the other rows.
        var buy = sku == StoreProducts.MedalPurchase ? StorePriceLabel.MedalButtonName : Boundora.Content.Screens.StoreScreens.BuyButtonName;
        Click(ScreenNames.IAPScreen + "/" + Boundora.Content.Screens.StoreScreens.RowPath(sku) + "/" + buy);
        Assert.Equal(sku, Local.Asking);
        Click(LocalStoreBuilder.PanelName + "/MainContent/Buttons/" + LocalStoreBuilder.ConfirmName);
    }

    public int PendingInLedger()
    {
        // Opens a ledger of its own on the file and closes it on return.
        using var ledger = new LocalStoreLedger(LedgerPath);
        return ledger.Pending().Count;
    }

    public void Dispose() => _scene.Dispose();
}
