namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const int DaysInWeek = RewardWeek.DaysInWeek;

    /// <summary>Builds the player's reward week and opens the daily reward when today's is not collected yet.</summary>
    public void CheckForDailyReward()
    {
        if (_rewardWeek.Refresh(World.Preferences, World.Time.LocalNow)) Screens?.OpenDailyReward();
    }

    /// <summary>The same check half a second later, once the first-run name entry has closed.</summary>
    public void CheckForDailyRewardAfterDelay() => Invoke(CheckForDailyReward, 0.5f);

    /// <summary>Moves the calendar one day on for testing the week, wrapping after six.</summary>
    public void AddDayToTestDailyReward() => _rewardWeek.AddTestDay();

    public void OpenDailyRewardForTest() => CheckForDailyReward();
}
