/*
 * Holds the key texts as constants and, for keys that carry a number, as small builder methods
 * that all format it through Number. A key's text is what ties a stored value to its reader, so
 * changing a text leaves values saved under the old one unread, whereas renaming a constant is
 * harmless. PowerUnlocked serves ids 0 to 7 from an array filled at type initialization and builds
 * other ids on the spot by the same pattern, so both routes must keep the same text.
 */
namespace Boundora.Core;

/// <summary>
/// Every preference key the game uses. No key text is written anywhere else: callers take a constant or a
/// builder from here. Built keys join their pieces with a plain decimal number (no leading zeros, no spaces).
/// </summary>
public static class PrefKeys
{
    // Player identity and profile mirrors.
    public const string PlayerName = "PlayerName";
    public const string PlayerTeam = "PlayerTeam";
    public const string UniqueID = "UniqueID";
    /// <summary>
    /// The six keys from here to UserRankIdealValue have the same text as the UserData element
    /// names in UserDataShape, but they are separate constants: changing one side does not change
    /// the other.
    /// </summary>
    public const string ChallengeLevel = "ChallengeLevel";
    public const string UserLevel = "UserLevel";
    public const string UserSubLevel = "UserSubLevel";
    public const string UserRank = "UserRank";
    public const string UserRankCurrentValue = "UserRankCurrentValue";
    public const string UserRankIdealValue = "UserRankIdealValue";
    public const string UserMaxRankLimitReached = "UserMaxRankLimitReached";
    public const string TotalCoins = "TotalCoins";

    // Daily rewards.
    public const string StartingDaySet = "StartingDaySet";
    public const string MyStartingDay = "MyStartingDay";
    /// <summary>
    /// Day 3 gives "Day_3_RewardCollected". The number is not range-checked, so a wrong day yields
    /// a well-formed key that simply belongs to another day.
    /// </summary>
    public static string DayRewardCollected(int dayNumber) => "Day_" + Number(dayNumber) + "_RewardCollected";

    // Powers, unlocks and the shop.
    public static string PowerUnlocked(int powerId) =>
        powerId >= 0 && powerId < PowerUnlockedKeys.Length ? PowerUnlockedKeys[powerId] : "Power_" + Number(powerId) + "_Unlocked";

    // Built once: the power bar reads these on every ball.
    private static readonly string[] PowerUnlockedKeys = Enumerable.Range(0, 8).Select(id => "Power_" + Number(id) + "_Unlocked").ToArray();
    public const string TotalUnlockedPowers = "TotalUnlockedPowers";
    public const string PowerUseCount = "PowerUseCount";
    public const string LastUnlockedItem = "LastUnlockedItem";
    public const string LastUnlockedItemID = "LastUnlockedItemID";
    /// <summary>
    /// The leading word keeps equal ids of the four kit categories apart: id 3 gives
    /// "Tshirt_3_Unlocked" here and "Bat_3_Unlocked" for a bat.
    /// </summary>
    public static string TshirtUnlocked(int id) => "Tshirt_" + Number(id) + "_Unlocked";
    public static string TrackUnlocked(int id) => "Track_" + Number(id) + "_Unlocked";
    public static string BatUnlocked(int id) => "Bat_" + Number(id) + "_Unlocked";
    public static string AccessoryUnlocked(int id) => "Accessory_" + Number(id) + "_Unlocked";
    public const string UnlockedTshirts = "UnlockedTshirts";
    public const string UnlockedTracks = "UnlockedTracks";
    public const string UnlockedBats = "UnlockedBats";
    /// <summary>
    /// Singular, unlike the three keys above, so the text cannot be derived from a category name by
    /// adding an "s".
    /// </summary>
    public const string UnlockedAccessory = "UnlockedAccessory";
    public const string AllItemsUnlocked = "AllItemsUnlocked";
    public const string LastShopRewardRedeemed = "LastShopRewardRedeemed";

    // Matches, ranks and records.
    public const string TotalGameCompleted = "TotalGameCompleted";
    /// <summary>
    /// The match type follows an underscore here, while the high score keys below use "For" and the
    /// sixes and fours keys append it directly. No single rule builds a key from a match type, so
    /// pick the constant.
    /// </summary>
    public const string TotalGameCompletedT20 = "TotalGameCompleted_T20";
    public const string TotalGameCompletedODI = "TotalGameCompleted_ODI";
    public const string TotalGameCompletedT10 = "TotalGameCompleted_T10";
    public const string TotalGameCompletedTest = "TotalGameCompleted_Test";
    public const string TotalGameCompletedChallenge = "TotalGameCompleted_Challenge";
    public const string TotalCompleteAsFirst = "TotalCompleteAsFirst";
    /// <summary>
    /// Position 1 gives "Player_1_Rank_Count". The saved match keys below also start with "Player_"
    /// and a number, so only the endings keep the two groups apart; a new key of this form needs an
    /// ending of its own.
    /// </summary>
    public static string PlayerRankCount(int position) => "Player_" + Number(position) + "_Rank_Count";
    public const string PreviousRank = "PreviousRank";
    public const string PreviousGameRank = "PreviousGameRank";
    public const string ConsecutiveWonCount = "ConsecutiveWonCount";
    /// <summary>
    /// Carries no match type, and there is no T20 constant beside the ODI, T10 and Test ones.
    /// </summary>
    public const string IOHighScore = "IOHighScore";
    public const string IOHighScoreForODI = "IOHighScoreForODI";
    public const string IOHighScoreForT10 = "IOHighScoreForT10";
    public const string IOHighScoreForTest = "IOHighScoreForTest";
    public const string HighestSixesInInningT20 = "HighestSixesInInningT20";
    public const string HighestSixesInInningODI = "HighestSixesInInningODI";
    public const string HighestSixesInInningT10 = "HighestSixesInInningT10";
    public const string HighestSixesInInningTest = "HighestSixesInInningTest";
    public const string HighestFoursInInningT20 = "HighestFoursInInningT20";
    public const string HighestFoursInInningODI = "HighestFoursInInningODI";
    public const string HighestFoursInInningT10 = "HighestFoursInInningT10";
    public const string HighestFoursInInningTest = "HighestFoursInInningTest";
    public const string NumberOfConSix = "NumberOfConSix";
    public const string NumberOfConFour = "NumberOfConFour";
    /// <summary>
    /// Stored apart from NumberOfConSix, so writing the one does not update the other; the same
    /// holds for the fours.
    /// </summary>
    public const string HighestNumberOfConSix = "HighestNumberOfConSix";
    public const string HighestNumberOfConFour = "HighestNumberOfConFour";
    public const string ArrowSpeed = "ArrowSpeed";
    /// <summary>
    /// The underscores are part of the stored text though the constant's name drops them, here and
    /// in the two keys below.
    /// </summary>
    public const string PrefsPlayerStatesTotalRun = "Prefs_PlayerStates_TotalRun";
    public const string PrefsPlayerStatesTotalFourCount = "Prefs_PlayerStates_TotalFourCount";
    public const string PrefsPlayerStatesTotalSixCount = "Prefs_PlayerStates_TotalSixCount";

    // The opponents' base table.
    public const string BaseSix = "Six";
    /// <summary>
    /// The "Base" prefix exists only in the constants' names; the stored keys are the bare words,
    /// from "Six" to "Wicket". A new key must not reuse one of these words, or it would share its
    /// value with the table.
    /// </summary>
    public const string BaseFour = "Four";
    public const string BaseThree = "Three";
    public const string BaseTwo = "Two";
    public const string BaseZero = "Zero";
    public const string BaseExtra = "Extra";
    public const string BaseOne = "One";
    /// <summary>
    /// The text is "Wicket", whereas the wheel data file calls the matching attribute "Wkt"; the
    /// other seven words are the same in both.
    /// </summary>
    public const string BaseWicket = "Wicket";

    // The saved Test match.
    public const string IsTestMatchProgressSaved = "IsTestMatchProgressSaved";
    /// <summary>
    /// One saved player is spread over eight keys that differ only in their ending, so the same
    /// index has to be passed to each builder: index 2 gives "Player_2_Name", "Player_2_Score" and
    /// so on.
    /// </summary>
    public static string SavedPlayerName(int index) => "Player_" + Number(index) + "_Name";
    public static string SavedPlayerScore(int index) => "Player_" + Number(index) + "_Score";
    /// <summary>
    /// Ends in "_Wkt", not in the "Wicket" of the method's name.
    /// </summary>
    public static string SavedPlayerWicket(int index) => "Player_" + Number(index) + "_Wkt";
    public static string SavedPlayerBall(int index) => "Player_" + Number(index) + "_Ball";
    public static string SavedPlayerBatID(int index) => "Player_" + Number(index) + "_BatID";
    public static string SavedPlayerAccessoryID(int index) => "Player_" + Number(index) + "_AccessoryID";
    public static string SavedPlayerTrackID(int index) => "Player_" + Number(index) + "_TrackID";
    public static string SavedPlayerTshirtID(int index) => "Player_" + Number(index) + "_TshirtID";
    public const string TotalFourInTest = "TotalFourInTest";
    public const string TotalSixInTest = "TotalSixInTest";
    /// <summary>
    /// Differs from SavedPlayerScore(1), "Player_1_Score", only by the underscores; the two are
    /// separate values.
    /// </summary>
    public const string Player1Score = "Player1Score";
    public const string Player1BallFaced = "Player1BallFaced";
    public const string Player2Score = "Player2Score";
    public const string Player2BallFaced = "Player2BallFaced";
    public const string BatsmanOnStrike = "BatsmanOnStrike";

    // Achievements.
    public static string AchievementCompleted(int n) => "Achievement_" + Number(n) + "_Completed";
    /// <summary>
    /// Shares its number with AchievementCompleted but is a key of its own: for 4 the pair is
    /// "Achievement_4_Completed" and "Achievement_4_Collected", and setting one leaves the other as
    /// it was.
    /// </summary>
    public static string AchievementCollected(int n) => "Achievement_" + Number(n) + "_Collected";

    // Settings, rating, feedback, ads, leaderboard and camera.
    public const string PrefsSoundStatus = "Prefs_SoundStatus";
    public const string PrefsToggleCamVal = "Prefs_ToggleCamVal";

    // The settings screen: volumes in percent, switches as 0 or 1.
    public const string SettingsMusicVolume = "Settings_MusicVolume";
    public const string SettingsEffectsVolume = "Settings_EffectsVolume";
    public const string SettingsFullScreen = "Settings_FullScreen";
    public const string SettingsShowHints = "Settings_ShowHints";
    public const string SettingsReminders = "Settings_Reminders";
    public const string SettingsAnalytics = "Settings_Analytics";
    // A RenderQuality number; 0, the default, is Auto.
    public const string SettingsRenderQuality = "Settings_RenderQuality";
    public const string HowToPlayShown = "HowToPlayShown";
    public const string ArrowStopsByPlayer = "ArrowStopsByPlayer";
    public const string RemovedAd = "RemovedAd";
    public const string RateIsDone = "RateIsDone";
    public const string LastClosedRateUsPopupTime = "LastClosedRateUsPopupTime";
    public const string FeedBackRewardCollected = "FeedBackRewardCollected";
    public const string FeedbackMsgCount = "FeedbackMsgCount";
    public const string LastLeaderBoardRewardTime = "LastLeaderBoardRewardTime";
    public const string LastLeaderBoardAlertTime = "LastLeaderBoardAlertTime";
    public const string MyHighScoreLastNumber = "MyHighScoreLastNumber";
    public const string MyHighScoreODILastNumber = "MyHighScoreODILastNumber";
    public const string MyTotalRunsLastNumber = "MyTotalRunsLastNumber";
    public const string MyTotalFoursLastNumber = "MyTotalFoursLastNumber";
    public const string MyTotalSixesLastNumber = "MyTotalSixesLastNumber";
    public const string My1stRankLastNumber = "My1stRankLastNumber";

    /// <summary>
    /// The invariant culture makes a key the same whatever the machine's language; under the
    /// current culture a negative number could get a different minus sign, and a value saved under
    /// one language would not be found under another.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
