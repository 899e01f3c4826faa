using Boundora.Core.Records;
using Boundora.Engine.Logging;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const int DaysInWeek = RewardWeek.DaysInWeek;

    /// <summary>Builds the player's reward week and opens the daily reward when today's is not collected yet.</summary>
    public void CheckForDailyReward()
    {
        var prefs = World.Preferences;
        _rewardWeek.Refresh(prefs, World.Time.LocalNow);
        if (DailyRewardLedger.Reconcile(_documents, prefs, _rewardWeek.WeekStart(World.Time.LocalNow)) is { } change) World.Log.Info(change);
        if (_rewardWeek.IsTodayOpen(prefs)) Screens?.OpenDailyReward();
    }

    /// <summary>The same check half a second later, once the first-run name entry has closed.</summary>
    public void CheckForDailyRewardAfterDelay() => Invoke(CheckForDailyReward, 0.5f);

    /// <summary>Whether the delayed check is still to run.</summary>
    public bool IsDailyRewardCheckPending => IsInvoking(nameof(CheckForDailyReward));

    /// <summary>Moves the calendar one day on for testing the week, wrapping after six.</summary>
    public void AddDayToTestDailyReward() => _rewardWeek.AddTestDay();

    public void OpenDailyRewardForTest() => CheckForDailyReward();

    /// <summary>Today's day of the reward week, 1 to 7.</summary>
    public int TodaysRewardDay => _rewardWeek.TodaysDayNumber;

    /// <summary>Whether today is the first day of the player's week.</summary>
    public bool IsRewardWeekStart => _rewardWeek.Today == _rewardWeek.StartingDay;

    public bool IsDailyRewardCollected(int day) => World.Preferences.GetInt(PrefKeys.DayRewardCollected(day)) != 0;

    /// <summary>
    /// Pays a day's reward in one write of UserData (the late charge, the coins, the powers and the record of the
    /// payment together), then marks the day collected. Stopped in between, the next check marks it from the file,
    /// so a reward is paid once and never lost. The balance's listeners hear the new balance; a popup that counts
    /// the coins up tells them again.
    /// </summary>
    public void PayDailyReward(DailyRewardPayment payment)
    {
        using (BatchUserDataChanges())
        {
            var coins = payment.Coins - payment.LateCharge;
            if (coins != 0) ChangeCoins(coins);
            if (payment.FirstPower != 0) SetPowerCount(payment.FirstPower, GetPowerCount(payment.FirstPower) + payment.FirstPowerGain);
            if (payment.SecondPower != 0) SetPowerCount(payment.SecondPower, GetPowerCount(payment.SecondPower) + payment.SecondPowerGain);
            DailyRewardLedger.Record(_documents, World.Time.LocalNow.AddDays(_rewardWeek.DayToAdd), payment.Day);
        }
        World.Preferences.SetInt(PrefKeys.DayRewardCollected(payment.Day), 1);
        World.Log.Info($"Daily reward of day {payment.Day} paid.");
    }
}
