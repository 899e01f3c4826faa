using System.Globalization;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Store;

/// <summary>
/// "InAppCollectScreen": what a store purchase gave. The purchase is granted before the screen opens; its coins only
/// count the shown balance up, twenty steps of a twentieth, and closing the screen lands it on the exact total.
/// </summary>
public sealed class InAppCollectScreen : Behaviour, IPurchaseCollectScreen
{
    public const int FlyingCoins = 20;
    public const float CoinIntervalSeconds = 0.005f;

    public GameObject? CoinIcon { get; set; }
    public GameObject? RemoveAdsIcon { get; set; }
    public GameObject? MedalIcon { get; set; }
    public Image? MedalImage { get; set; }
    public GameObject? RenameIcon { get; set; }
    public Text? PriceText { get; set; }
    public Text? MessageText { get; set; }

    /// <summary>Medal pictures by <see cref="MedalDisplay.PictureIndex"/>.</summary>
    public List<string> MedalImages { get; } = new();

    public RewardCoinCounter? Counter { get; set; }

    /// <summary>The top bar's coin panel under the interface canvas, and its coin under the panel.</summary>
    public string CoinPanelPath { get; set; } = "";
    public string CoinPanelCoinName { get; set; } = "";

    /// <summary>The balance before the pack was granted.</summary>
    public int DefaultCoins { get; private set; }

    public bool ClosesStoreBelow => InAppPurchaseController.Instance is { } store && (store.IsCoinPurchase || store.IsMedalPurchase);

    /// <summary>Shows the last purchase; a coin pack starts its count.</summary>
    public void Fill()
    {
        var store = InAppPurchaseController.Instance;
        DefaultCoins = UserProfile.Instance.GetCoinCount();
        foreach (var icon in (GameObject?[])[CoinIcon, RemoveAdsIcon, MedalIcon, RenameIcon]) icon?.SetActive(false);
        if (store is { IsCoinPurchase: true })
        {
            var amount = (int)store.Amount;
            DefaultCoins = store.BalanceBeforeGrant;
            CoinIcon?.SetActive(true);
            var number = amount.ToString(CultureInfo.InvariantCulture);
            SetTexts("X " + number, " You got " + number + " Coins");
            BeginCount(amount);
        }
        else if (store is { IsRemoveAds: true })
        {
            RemoveAdsIcon?.SetActive(true);
            store.RemoveAdsButton?.SetActive(false);
            SetTexts("", "Ad Removed Successfully");
        }
        else if (store is { IsMedalPurchase: true })
        {
            var picture = MedalDisplay.PictureIndex(UserProfile.UserRank);
            if (MedalImage != null && picture < MedalImages.Count) MedalImage.TextureName = MedalImages[picture];
            MedalIcon?.SetActive(true);
            SetTexts("", "Medal Purchased");
        }
        else if (store is { IsChangeNamePurchase: true })
        {
            RenameIcon?.SetActive(true);
            SetTexts("", "Change Name Purchased");
        }
        else
        {
            SetTexts("", "Purchase Fail");
        }
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        var medal = MedalIcon is { ActiveSelf: true };
        // Back first: the refreshed home may open the medal-up popup, which back must not close instead.
        ScreenStack.Instance.OnBackButtonPressed(false);
        World.Log.Info("Purchase collect screen closed.");
        if (medal && ScreenStack.Instance.UICanvas?.Transform.Find(ScreenNames.MainBG)?.GameObject is { ActiveInHierarchy: true } home)
            home.GetComponent<HomeScreen>()?.UpdateUserRank();
    }

    private void BeginCount(int amount)
    {
        if (Counter == null) return;
        if (Counter.CoinPanel == null && ScreenStack.Instance.UICanvas?.Transform.Find(CoinPanelPath) is RectTransform panel)
        {
            Counter.CoinPanel = panel;
            Counter.CoinTarget = panel.Find(CoinPanelCoinName) as RectTransform;
        }
        Counter.Begin(DefaultCoins, amount, FlyingCoins, new CountPlan(0f, FlyingCoins, amount / FlyingCoins, CoinIntervalSeconds));
    }

    private void SetTexts(string price, string message)
    {
        if (PriceText != null) PriceText.Value = price;
        if (MessageText != null) MessageText.Value = message;
    }
}
