/*
 * Works out and shows the reward of a match or a completed challenge, then pays it on OK.
 * ShowMatchReward and ShowChallengeResult run after the ranking, which supplies MyRank and may
 * mark the challenge complete. Both store the coins in CoinValue, start the coin flight and offer
 * the doubling video. Payment goes through CoinsToPay, so a video watched before OK changes what
 * is paid without changing CoinValue.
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

public sealed partial class MatchCompleteScreen
{
    public const string ChallengeCompletedTitle = "Challenge Completed";
    public const string ChallengeFailedTitle = "Challenge Failed";

    /// <summary>Pays what the screen shows, once, and closes it; the back key closes it paying nothing.</summary>
    public void OnOkButtonPressed()
    {
        // Coins in flight keep input closed, so OK does nothing until they have landed; _paid is
        // not yet set then, and a later press still pays.
        if (!InputGate.CanInput || _paid) return;
        _paid = true;
        AudioManager.Instance?.PlayButtonPressSFX();
        var profile = UserProfile.Instance;
        // The power, coin and rank changes share one batch, which is disposed before the screen
        // closes.
        using (profile.BatchUserDataChanges())
        {
            if (PowerID != 0) profile.SetPowerCount(PowerID, profile.GetPowerCount(PowerID) + CompletionRewards.PowerGain(_format));
            // With a CoinValue of 40 this adds 40, or 80 once the doubling video has been watched.
            if (CoinsToPay > 0) UserProfile.AddCoins(CoinsToPay);
            if (RankPoints > 0) profile.UpdateUserCurrentRank(RankPoints);
        }
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    /// <summary>Medal points of the finishing position.</summary>
    public void SetRankReward()
    {
        RankPoints = CompletionRewards.MedalPoints(MyRank);
        if (RankPointsValueText != null) RankPointsValueText.Value = CompletionRewards.MedalText(RankPoints);
    }

    /// <summary>Coins of the finishing position and, once any power is unlocked, one of them; then the coins fly.</summary>
    public void SetRewardForGame()
    {
        var random = World.Random;
        PowerID = CompletionRewards.ChoosePower(World.Preferences.GetString(PrefKeys.TotalUnlockedPowers), random);
        CoinValue = CompletionRewards.MatchCoins(_format, MyRank, CompletionRewards.DrawCoinFactor(random));
        PowerConteiner?.SetActive(PowerID != 0);
        if (PowerID != 0)
        {
            // Ids count from 1, so id 1 takes PowerImages[0]; an id beyond the list keeps the
            // current picture.
            if (PowerImage != null && PowerID <= PowerImages.Count) PowerImage.TextureName = PowerImages[PowerID - 1];
            var name = UserProfile.Instance.GetPowerDetails(PowerID)?.PowerDesc ?? "";
            if (PowerText != null) PowerText.Value = CompletionRewards.PowerText(_format, name);
        }
        if (CoinValueText != null) CoinValueText.Value = CompletionRewards.CoinsText(CoinValue);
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
        OfferDoublingVideo();
        CompletionRecords.UpdateWinStreak(World.Preferences, MyRank);
    }

    private void ShowChallengeResult(MatchController controller)
    {
        controller.HideResultBanner();
        LowerButtonPanel?.SetActive(true);
        ChallengeModeRewards?.SetActive(true);
        OtherModeRewards?.SetActive(false);
        var completed = controller.IsChallengeComplete;
        UpperPanelCoins?.SetActive(completed);
        if (ChallengeCompleteText != null) ChallengeCompleteText.Value = completed ? ChallengeCompletedTitle : ChallengeFailedTitle;
        // Failure leaves CoinValue untouched and skips the level update, the coin flight and the
        // video offer.
        if (!completed) return;
        CoinValue = CompletionRewards.DrawChallengeCoins(World.Random);
        if (ChallengeCoinText != null) ChallengeCoinText.Value = CompletionRewards.CoinsText(CoinValue);
        // Done on showing the result, so closing with the back key loses the coins but not the
        // level update.
        UserProfile.Instance.UpdateChallengeLevelInXML(controller.CurrentChallengeLevel);
        AddCoinAnimation(ChallengeCoinEndAnchor);
        OfferDoublingVideo();
    }
}
