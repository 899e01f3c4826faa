using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const int DaysInWeek = 7;

    /// <summary>Builds the player's reward week and opens the daily reward when today's is not collected yet.</summary>
    public void CheckForDailyReward()
    {
        var prefs = World.Preferences;
        var today = (((int)World.Time.LocalNow.DayOfWeek + DayToAdd) % DaysInWeek + DaysInWeek) % DaysInWeek;
        CurrentDayOfWeek = (DayOfWeek)today;
        if (prefs.GetInt(PrefKeys.StartingDaySet) == 0)
        {
            prefs.SetInt(PrefKeys.StartingDaySet, 1);
            prefs.SetInt(PrefKeys.MyStartingDay, today);
        }

        var startingDay = prefs.GetInt(PrefKeys.MyStartingDay, 1);
        MyStartingDayOfWeek = (DayOfWeek)startingDay;
        MyStartingWeek.Clear();
        for (var dayNumber = 1; dayNumber <= DaysInWeek; dayNumber++)
            MyStartingWeek.Add(new RewardWeekDay { DayNumber = dayNumber, Day = (DayOfWeek)((startingDay + dayNumber - 1) % DaysInWeek) });

        var entry = MyStartingWeek.Find(d => (int)d.Day == today);
        if (entry is not null && prefs.GetInt(PrefKeys.DayRewardCollected(entry.DayNumber)) == 0)
            Screens?.OpenDailyReward();
    }

    /// <summary>The same check half a second later, once the first-run name entry has closed.</summary>
    public void CheckForDailyRewardAfterDelay() => Invoke(CheckForDailyReward, 0.5f);

    /// <summary>Moves the calendar one day on for testing the week, wrapping after six.</summary>
    public void AddDayToTestDailyReward() => DayToAdd = (DayToAdd + 1) % DaysInWeek;

    public void OpenDailyRewardForTest() => CheckForDailyReward();
}
