namespace Boundora.Shell.Navigation;

/// <summary>The name of every screen the game opens; a screen's identity is its object name.</summary>
public static class ScreenNames
{
    public const string MainBG = "MainBG";
    public const string CountrySelectScreen = "CountrySelectScreen";
    public const string EnterNamePanel = "EnterNamePanel";
    public const string DailyRewardScreen = "DailyRewardScreen";
    public const string DailyRewardCollectScreen = "DailyRewardCollectScreen";
    public const string NoCoinScreen = "NoCoinScreen";
    public const string ShopScreen = "ShopScreen";
    public const string ShopItemBuyScreen = "ShopItemBuyScreen";
    public const string ShopItemUnlockScreen = "ShopItemUnlockScreen";
    public const string ShopRewardScreen = "ShopRewardScreen";
    public const string PowerUnlockScreen = "PowerUnlockScreen";
    public const string MedalUpScreen = "MedalUpScreen";
    public const string MedalInfoScreen = "MedalInfoScreen";
    public const string RankInfoScreen = "RankInfoScreen";
    public const string AchievementScreen = "AchievementScreen";
    public const string AchievementCollectScreen = "AchievementCollectScreen";
    public const string RateUsScreen = "RateUsScreen";
    public const string QuitGameScreen = "QuitGameScreen";
    public const string ForceUpdateScreen = "ForceUpdateScreen";
    public const string NoInternetAvailable = "NoInternetAvailable";
    public const string CommonPopup = "CommonPopup";
    public const string IOModeScreen = "IOModeScreen";
    public const string PlayOptionScreen = "PlayOptionScreen";
    public const string ChallengeModeScreen = "ChallengeModeScreen";
    public const string EpisodeScreen = "EpisodeScreen";
    public const string IoModeCompleteScreen = "IoModeCompleteScreen";
    public const string IOModeEliminatedScreen = "IOModeEleminitedScreen";
    public const string QuitTestMode = "QuitTestMode";
    public const string PlayerStatsScreen = "PlayerStatsScreen";
    public const string IAPScreen = "IAPScreen";
    public const string InAppCollectScreen = "InAppCollectScreen";
    public const string FreePlayLeaderBoard = "FreePlayLeaderBoard";
    public const string LeaderBoardRewardScreen = "LeaderBoardRewardScreen";
    public const string FeedBackScreen = "FeedBackScreen";
    public const string FeedBackRewardScreen = "FeedBackRewardScreen";
    public const string ThankYouFeedbackScreen = "ThankYouFeedbackScreen";

    /// <summary>Tells the player that saved data was restored at start-up, or that progress cannot be saved.</summary>
    public const string SavedDataScreen = "SavedDataScreen";

    /// <summary>The volumes, full screen and hints; from the home screen's gear and the pause popup.</summary>
    public const string SettingsScreen = "SettingsScreen";

    /// <summary>A short card on how a ball and a match work.</summary>
    public const string HowToPlayScreen = "HowToPlayScreen";

    /// <summary>The desktop's pause popup, shown when the window loses focus during a match.</summary>
    public const string PauseGameScreen = "PauseGameScreen";
}
