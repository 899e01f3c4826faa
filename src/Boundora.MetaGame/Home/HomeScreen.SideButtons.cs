using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

public sealed partial class HomeScreen
{
    /// <summary>The store side button's alert badge, shown while an unlock waits to be seen in the shop.</summary>
    public GameObject? StoreAlert { get; set; }

    /// <summary>The store side button.</summary>
    public void OnStoreButtonPressed() => OpenFromSideButton(ScreenNames.ShopScreen, "StoreButtonPressed");

    /// <summary>Shows the store's badge when the latest unlock has not been seen in the shop.</summary>
    public void CheckForStoreAlert()
    {
        if (StoreAlert != null && World.Preferences.GetInt(PrefKeys.LastUnlockedItem) != 0) StoreAlert.SetActive(true);
    }

    public void HideStoreAlert() => StoreAlert?.SetActive(false);

    /// <summary>The achievements side button's alert badge, lit when an achievement is completed.</summary>
    public GameObject? AchievementAlert { get; set; }

    /// <summary>The achievements side button.</summary>
    public void OnAchievementButtonPressed() => OpenFromSideButton(ScreenNames.AchievementScreen);

    public void HideAchievementAlert() => AchievementAlert?.SetActive(false);

    /// <summary>The statistics side button.</summary>
    public void OnStatsButtonPressed() => OpenFromSideButton(ScreenNames.PlayerStatsScreen, "PlayerPersonalStats");

    /// <summary>The rank-information side button.</summary>
    public void OnRankInfoButtonPressed() => OpenFromSideButton(ScreenNames.MedalInfoScreen, "RankInfoButtonPressed");

    /// <summary>The feedback side button.</summary>
    public void OnFeedbackButtonPressed() => OpenFromSideButton(ScreenNames.FeedBackScreen, "FeedBackButtonPressed");

    /// <summary>The coin shop's "+" on the balance; a store that needs the network says so without it.</summary>
    public void OnCoinShopButtonPressed()
    {
        if (Store.InAppPurchaseController.Instance?.NeedsNetwork() == true)
        {
            if (DeliveryCycle.Instance?.IsButtonInputFalse == true || !InputGate.CanInput) return;
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoInternetAvailable, false, true);
            return;
        }
        OpenFromSideButton(ScreenNames.IAPScreen, "IAPButtonClicked");
    }

    /// <summary>"No ads" under the balance: buys ad removal.</summary>
    public void OnRemoveAdsButtonPressed()
    {
        if (DeliveryCycle.Instance?.IsButtonInputFalse == true || !InputGate.CanInput) return;
        Store.InAppPurchaseController.Instance?.BuyRemoveAds();
    }

    /// <summary>The gear in the top bar.</summary>
    public void OnSettingsButtonPressed() => OpenFromSideButton(ScreenNames.SettingsScreen);

    /// <summary>Opens a side button's screen; <paramref name="clickEvent"/> is its analytics name, if it has one.</summary>
    private static void OpenFromSideButton(string screen, string? clickEvent = null)
    {
        if (DeliveryCycle.Instance?.IsButtonInputFalse == true || !InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        if (clickEvent != null) AnalyticsController.Instance.FireButtonClickEvent(clickEvent);
        ScreenStack.Instance.SpawnUIScreen(screen, false, true);
    }
}
