/*
 * Turns a finishing place or a challenge result into a reward, shows it, and pays it when OK is
 * pressed. ShowMatchReward and ShowChallengeResult are the two ways in, and both need the ranking
 * to have run first, because it sets myRank and can mark the challenge complete. They leave the
 * amounts in powerID, coinValue and rankPoints, and OnOkButtonPressed later pays from those
 * fields.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;


namespace Boundora.Modes.Completion;

public sealed partial class IoModeCompleteScreen
{
    public const string ChallengeCompletedTitle = "Challenge Completed";
    public const string ChallengeFailedTitle = "Challenge Failed";

    /// <summary>Pays what the screen shows, once, and closes it; the back key closes it paying nothing.</summary>
    public void OnOkButtonPressed()
    {
        // A press while input is closed returns before _paid is set, so a later press can still
        // pay; once paid, a further press ends here.
        if (!InputController.canInput || _paid) return;
        _paid = true;
        AudioManager.instance?.playButtonPressSFX();
        var profile = UserProfile.Instance;
        if (powerID != 0) profile.SetPowerCount(powerID, profile.GetPowerCount(powerID) + CompletionRewards.PowerGain(_format));
        if (coinValue > 0) UserProfile.AddCoins(coinValue);
        if (rankPoints > 0) profile.UpdateUserCurrentRank(rankPoints);
        StackManager.Instance.OnBackButtonPressed(false);
    }

    /// <summary>Medal points of the finishing position.</summary>
    public void SetRankReward()
    {
        rankPoints = CompletionRewards.MedalPoints(myRank);
        if (Txt_RankPointsValue != null) Txt_RankPointsValue.Value = CompletionRewards.MedalText(rankPoints);
    }

    /// <summary>Coins of the finishing position and, once any power is unlocked, one of them; then the coins fly.</summary>
    public void SetRewardForGame()
    {
        var random = World.Random;
        powerID = CompletionRewards.ChoosePower(World.Preferences.GetString(PrefKeys.TotalUnlockedPowers), random);
        coinValue = CompletionRewards.MatchCoins(_format, myRank, CompletionRewards.DrawCoinFactor(random));
        PowerConteiner?.SetActive(powerID != 0);
        if (powerID != 0)
        {
            // Power ids start at 1 and the list at 0, so id 3 shows powerImages[2]; an id past the
            // end leaves the picture as it is, but the power is still named and paid.
            if (Img_Power != null && powerID <= powerImages.Count) Img_Power.TextureName = powerImages[powerID - 1];
            var name = UserProfile.Instance.GetPowerDetails(powerID)?.powerDesc ?? "";
            if (Txt_Power != null) Txt_Power.Value = CompletionRewards.PowerText(_format, name);
        }
        if (Txt_coinValue != null) Txt_coinValue.Value = CompletionRewards.CoinsText(coinValue);
        AddCoinAnimation();
    }

    private void ShowMatchReward()
    {
        OtherModeRewards?.SetActive(true);
        ChallengeModeRewards?.SetActive(false);
        UpperRewardPanel?.SetActive(true);
        LoweRewardrPanel?.SetActive(true);
        LowerButtonPanel?.SetActive(true);
        SetRankReward();
        SetRewardForGame();
        CompletionRecords.UpdateWinStreak(World.Preferences, myRank);
    }

    private void ShowChallengeResult(IOModeController controller)
    {
        controller.TurnOffResultObj();
        LowerButtonPanel?.SetActive(true);
        ChallengeModeRewards?.SetActive(true);
        OtherModeRewards?.SetActive(false);
        var completed = controller.isChallengeComplete;
        UpperPanelCoins?.SetActive(completed);
        if (Txt_ChallengeComplete != null) Txt_ChallengeComplete.Value = completed ? ChallengeCompletedTitle : ChallengeFailedTitle;
        // A failed challenge stops here with coinValue untouched, so no coins are drawn and the
        // level is not recorded.
        if (!completed) return;
        coinValue = CompletionRewards.DrawChallengeCoins(World.Random);
        if (Txt_ChallengeCoin != null) Txt_ChallengeCoin.Value = CompletionRewards.CoinsText(coinValue);
        // The level is recorded as the result is shown, not on OK, so leaving with the back key
        // forfeits the coins but not this update.
        UserProfile.Instance.UpdateChallengeLevelInXML(controller.CurrentChallengeLevel);
    }
}
