using Boundora.Content.Screens;
using Boundora.Content.Store;
using Boundora.Core.Profile;
using Boundora.Engine.UI;
using Boundora.MetaGame.Store;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Headless;

/// <summary>What one simulated store purchase did to the balance.</summary>
public sealed record PurchaseReport(string Sku, int CoinsBefore, int CoinsAfter, int PurchaseRecords);

/// <summary>
/// Buys one product from the local store the way a player does: the coin shop's "+", the product's Buy, Confirm in
/// the store's panel, the collect screen's count and its OK. A purchase the store delivers again at start-up is
/// collected first.
/// </summary>
public sealed class PurchaseSimulation(HeadlessSession session)
{
    private const double StepTimeLimitSeconds = 30;
    private const double CountSeconds = 1.5;

    private static string TopScreen => ScreenStack.Instance.PeekScreen()?.Name ?? "";

    public PurchaseReport Buy(string sku)
    {
        new MatchSimulation(session, autoPlay: true).CompleteFirstRun();
        session.Run(LocalStoreProvider.RedeliverySeconds + 0.5);
        while (TopScreen == ScreenNames.InAppCollectScreen) Click(ScreenNames.InAppCollectScreen + "/MainContent/Buttons/" + StoreScreens.OkButtonName);
        var before = UserProfile.Instance.GetCoinCount();

        Click(HomeFrameBuilder.CoinShopButtonPath);
        var button = sku == StoreProducts.MedalPurchase ? StorePriceLabel.MedalButtonName : StoreScreens.BuyButtonName;
        Click(ScreenNames.IAPScreen + "/" + StoreScreens.RowPath(sku) + "/" + button);
        Click(LocalStoreBuilder.PanelName + "/MainContent/Buttons/" + LocalStoreBuilder.ConfirmName);
        if (!session.RunUntil(() => TopScreen == ScreenNames.InAppCollectScreen, StepTimeLimitSeconds))
            throw new InvalidOperationException("The simulation is stuck: the purchase never reached its collect screen.");
        session.Run(CountSeconds);
        Click(ScreenNames.InAppCollectScreen + "/MainContent/Buttons/" + StoreScreens.OkButtonName);
        return new PurchaseReport(sku, before, UserProfile.Instance.GetCoinCount(), UserProfile.PurchaseDetails.Count);
    }

    private void Click(string path)
    {
        if (!UiQuery.Click(session.World, "UICanvas/" + path)) throw new InvalidOperationException($"The simulation could not press '{path}'.");
        session.Tick();
    }
}
