using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.DailyReward;

/// <summary>
/// "DailyRewardScreen": the seven days of the player's reward week. Today's is free; a day that has passed can be
/// taken for its late charge after a question; later days wait. Collecting opens "DailyRewardCollectScreen".
/// </summary>
public sealed class DailyRewardScreen : Behaviour, IDailyRewardScreen
{
    public List<Core.Records.DailyReward> DailyRewardList { get; } = new();
    public List<DailyRewardDay> DailyRewardContent { get; } = new();

    /// <summary>The late-charge question ("MainContentCoinNeeded").</summary>
    public GameObject? NeededCoinsObj { get; set; }
    public Text? NeededCoinsText { get; set; }

    public int CurrentDayInInteger { get; private set; }
    public int PreviousCollectDay { get; private set; }
    public int NeededCoin { get; private set; }

    public static string SpendQuestion(int coins) => "Spend " + coins + " coins to collect this reward ?";

    protected override void OnEnable() => SetScreenUI();

    /// <summary>Shows each day by its place against today and whether it is collected.</summary>
    public void SetScreenUI()
    {
        NeededCoinsObj?.SetActive(false);
        PreviousCollectDay = 0;
        NeededCoin = 0;
        if (!UserProfile.HasInstance) return;
        var profile = UserProfile.Instance;
        CurrentDayInInteger = profile.TodaysRewardDay;
        for (var i = 1; i <= DailyRewardContent.Count; i++)
        {
            var day = DailyRewardContent[i - 1];
            var collected = profile.IsDailyRewardCollected(i);
            if (i < CurrentDayInInteger)
                day.Show(collected ? DailyRewardDay.Collected : DailyRewardDay.TapToCollect, !collected, !collected, highlight: null);
            else if (i == CurrentDayInInteger)
                day.Show(collected ? DailyRewardDay.Collected : DailyRewardDay.TapToCollect, !collected, !collected, highlight: !collected);
            else
                day.Show(DailyRewardDay.NotYet, bright: false, interactable: false, highlight: false);
        }
    }

    /// <summary>A day's button, 1 to 7.</summary>
    public void OnRewardCollectButtonPressed(int day)
    {
        if (!InputGate.CanInput || day < 1 || day > DailyRewardList.Count) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        if (day == CurrentDayInInteger)
        {
            if (UserProfile.Instance.IsDailyRewardCollected(day)) return;
            Collect(day, lateCharge: 0);
            return;
        }
        // Only a day gone by and not taken can be bought back.
        if (day > CurrentDayInInteger || UserProfile.Instance.IsDailyRewardCollected(day)) return;
        NeededCoin = DailyRewardList[day - 1].LateCollectionCoinCharge;
        if (UserProfile.Instance.GetCoinCount() < NeededCoin)
        {
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoCoinScreen, false, true);
            return;
        }
        PreviousCollectDay = day;
        if (NeededCoinsText != null) NeededCoinsText.Value = SpendQuestion(NeededCoin);
        NeededCoinsObj?.SetActive(true);
    }

    public void OnSpendYesbuttonpressed()
    {
        if (!InputGate.CanInput || PreviousCollectDay == 0) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        var day = PreviousCollectDay;
        var charge = NeededCoin;
        NeededCoinsObj?.SetActive(false);
        PreviousCollectDay = 0;
        // The balance may have moved since the question was asked.
        if (UserProfile.Instance.GetCoinCount() < charge)
        {
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoCoinScreen, false, true);
            return;
        }
        Collect(day, charge);
    }

    public void OnSpendNobuttonpressed()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        NeededCoinsObj?.SetActive(false);
        PreviousCollectDay = 0;
    }

    public void OnBackButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    /// <summary>Opens the collect popup, which pays the day (and its late charge) in one write as it fills.</summary>
    private void Collect(int day, int lateCharge)
    {
        var reward = DailyRewardList[day - 1];
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.DailyRewardCollectScreen, false, true)?.GetComponent<DailyRewardCollectScreen>();
        if (popup == null) return;
        popup.Day = day;
        popup.LateCharge = lateCharge;
        popup.RewardType = reward.RewardType;
        popup.CoinValue = reward.RewardCount;
        popup.SetUIOfScreen();
    }
}
