using Boundora.Core.Analytics;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>"NoCoinScreen": a purchase needed more coins than the player has. Buy leads on to the coin packs once it has closed.</summary>
public sealed class NotEnoughCoinsScreen : Behaviour
{
    public bool IsBuyPressed { get; set; }

    /// <summary>Buy, shown only while the store is up.</summary>
    public GameObject? BuyButton { get; set; }

    protected override void OnEnable() => BuyButton?.SetActive(Store.InAppPurchaseController.Instance?.IsInitialized == true);

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnBuyButtonPressed()
    {
        if (!InputGate.CanInput) return;
        IsBuyPressed = true;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    protected override void OnDestroy()
    {
        if (!IsBuyPressed || !ScreenStack.HasInstance) return;
        AnalyticsController.Instance.FireButtonClickEvent("IAPButtonClickedFromNotEnoughCoins");
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.IAPScreen, false, true);
    }
}
