using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Cloud;

namespace Boundora.Shell.Navigation;

public sealed partial class ScreenStack
{
    /// <summary>The daily reward screen's panel that asks for more coins; back closes only it while it shows.</summary>
    public const string CoinNeededPanelName = "MainContentCoinNeeded";

    public const float ForceUpdateDelaySeconds = 0.5f;

    /// <summary>What plays over the home screen and takes the back key while it runs (practice), set by the composition.</summary>
    public IHomeActivity? HomeActivity { get; set; }

    /// <summary>The back key and every screen's close, OK and No buttons. The argument is ignored.</summary>
    public void OnBackButtonPressed(bool ignoreInput)
    {
        var top = PeekScreen();
        // The pause popup always hands the match back, even while back is switched off for the match.
        if (top is { Name: ScreenNames.PauseGameScreen })
        {
            PopAndDestroy();
            return;
        }

        // Opened over the pause (or a match holding back), these close like the pause itself.
        if (!IsBackAccepted && top is { Name: ScreenNames.SettingsScreen or ScreenNames.HowToPlayScreen })
        {
            PopAndDestroy();
            return;
        }

        // Practice bats over the home screen without a screen of its own: back ends it, rather than offering to quit.
        if (top is { Name: ScreenNames.MainBG } && HomeActivity is { IsPractising: true } activity)
        {
            activity.ButtonHome();
            return;
        }

        if (!IsBackAccepted)
        {
            if (UserProfile.Instance.PlayOptionSelected == PlayOptions.Test)
            {
                IsBackAccepted = true;
                SpawnUIScreen(ScreenNames.QuitTestMode, false, true);
            }
            return;
        }

        if (top is { Name: ScreenNames.ForceUpdateScreen }) return;
        if (top is { Name: ScreenNames.DailyRewardScreen }
            && top.Transform.Find(CoinNeededPanelName)?.GameObject is { ActiveInHierarchy: true } coinNeeded)
        {
            coinNeeded.SetActive(false);
            return;
        }

        AudioManager.Instance?.PlayButtonPressSFX();
        var record = GetPrespawnedScreenData(top);
        if (top is not null && record is { IsScreen: true })
        {
            if (top.Name == ScreenNames.MainBG)
            {
                SpawnUIScreen(ScreenNames.QuitGameScreen, false, true);
                return;
            }
            PopScreen();
            ReopenTop();
            top.SetActive(false);
            Uncover((GameObject)top);
            return;
        }

        if (top is null)
        {
            SpawnUIScreen(ScreenNames.QuitGameScreen, false, true);
            return;
        }

        if (!BackOnNamedScreen((GameObject)top)) CloseNormally((GameObject)top, record);
    }

    /// <summary>The screens whose back does more than close them; false to close the screen normally.</summary>
    private bool BackOnNamedScreen(GameObject top)
    {
        switch (top.Name)
        {
            case ScreenNames.EnterNamePanel:
                // A name still being typed counts, as it would once the field lost its focus.
                top.GetComponent<ITextEntryScreen>()?.FinishEditing();
                if (UserProfile.Instance.PlayerName.Length == 0) return true;
                PopAndDestroy();
                if (CloudController.HasInstance && CloudController.Instance.IsUpdateForced)
                {
                    CancelInvoke(nameof(SpawnForceUpdateScreen));
                    Invoke(SpawnForceUpdateScreen, ForceUpdateDelaySeconds);
                }
                return true;

            case ScreenNames.IoModeCompleteScreen:
            case ScreenNames.IOModeEliminatedScreen:
                PopAndDestroy();
                CloseCoveringTop();
                return true;

            case ScreenNames.PowerUnlockScreen:
                PopAndDestroy();
                HomeOnTop()?.CheckForPowerUnlock();
                return true;

            case ScreenNames.ShopItemUnlockScreen:
                PopAndDestroy();
                HomeOnTop()?.CheckForRateUsPopup();
                return true;

            case ScreenNames.RateUsScreen:
                PopAndDestroy();
                HomeOnTop()?.CheckForAchievement();
                return true;

            case ScreenNames.FeedBackRewardScreen:
            case ScreenNames.ThankYouFeedbackScreen:
                PopAndDestroy();
                PopAndDestroy();
                return true;

            case ScreenNames.InAppCollectScreen:
                if (top.GetComponent<IPurchaseCollectScreen>()?.ClosesStoreBelow != true) return false;
                PopAndDestroy();
                // A purchase delivered at start-up opens over the home screen, with no store to close.
                if (PeekScreen()?.Name == ScreenNames.IAPScreen) PopAndDestroy();
                return true;

            case ScreenNames.ShopScreen:
                if (StoreOpenFromUnlockScreen)
                {
                    StoreOpenFromUnlockScreen = false;
                    UICanvas?.Transform.Find(ScreenNames.MainBG)?.GameObject.GetComponent<IHomeChecks>()?.CheckForRateUsPopupAfterDelay();
                }
                return false;

            case ScreenNames.MedalInfoScreen:
                if (!IsBuyMedalPressed) return false;
                IsBuyMedalPressed = false;
                PopAndDestroy();
                SpawnUIScreen(ScreenNames.IAPScreen, false, true);
                return true;

            case ScreenNames.DailyRewardCollectScreen:
                PopAndDestroy();
                PeekScreen()?.GetComponent<IDailyRewardScreen>()?.SetScreenUI();
                return true;

            case ScreenNames.LeaderBoardRewardScreen:
                top.GetComponent<ILeaderboardRewardScreen>()?.CollectIfUncollected();
                return false;

            case ScreenNames.QuitTestMode:
                var leave = IsLeaveTestConfirmed;
                IsBackAccepted = false;
                GameObject.Destroy(PopScreen());
                if (leave) CloseCoveringTop();
                return true;

            default:
                return false;
        }
    }

    /// <summary>A pre-spawned overlay is only hidden and stays on the stack; any other screen goes.</summary>
    private void CloseNormally(GameObject top, PrespawnedScreen? record)
    {
        if (record is not null) top.SetActive(false);
        else PopAndDestroy();
    }

    private void PopAndDestroy() => GameObject.Destroy(PopScreen());

    /// <summary>Hides and pops the full screen on top (the match screen), then shows what it had hidden.</summary>
    private void CloseCoveringTop()
    {
        if (PopScreen() is not { } closed) return;
        closed.SetActive(false);
        ReopenTop();
        Uncover(closed);
    }

    /// <summary>
    /// Shows the screen now on top again. A pre-spawned one is opened by its name; a packaged one is still on the stack,
    /// so it is shown as it is rather than opened a second time.
    /// </summary>
    private void ReopenTop()
    {
        if (PeekScreen() is not { } now) return;
        if (GetPrespawnedScreenData(now) is not null) SpawnUIScreen(now.Name, false, true);
        else now.SetActive(true);
    }

    private IHomeChecks? HomeOnTop() => PeekScreen()?.GetComponent<IHomeChecks>();
}
