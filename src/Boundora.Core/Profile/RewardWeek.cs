using Boundora.Core.Records;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>
/// The player's reward week: seven numbered days that start on the weekday of the first check, and today's
/// weekday, which a test offset can move on.
/// </summary>
internal sealed class RewardWeek
{
    public const int DaysInWeek = 7;

    public DayOfWeek StartingDay { get; set; } = DayOfWeek.Monday;
    public DayOfWeek Today { get; set; } = DayOfWeek.Monday;
    public List<RewardWeekDay> Days { get; set; } = new();
    public int DayToAdd { get; set; }

    /// <summary>Lays the week out again, fixing its first day on the first call.</summary>
    /// <returns>True when today's reward is not collected yet.</returns>
    public bool Refresh(IPreferenceStore prefs, DateTime now)
    {
        var today = (((int)now.DayOfWeek + DayToAdd) % DaysInWeek + DaysInWeek) % DaysInWeek;
        Today = (DayOfWeek)today;
        if (prefs.GetInt(PrefKeys.StartingDaySet) == 0)
        {
            prefs.SetInt(PrefKeys.StartingDaySet, 1);
            prefs.SetInt(PrefKeys.MyStartingDay, today);
        }

        var startingDay = prefs.GetInt(PrefKeys.MyStartingDay, 1);
        StartingDay = (DayOfWeek)startingDay;
        Days.Clear();
        for (var dayNumber = 1; dayNumber <= DaysInWeek; dayNumber++)
            Days.Add(new RewardWeekDay { DayNumber = dayNumber, Day = (DayOfWeek)((startingDay + dayNumber - 1) % DaysInWeek) });

        var entry = Days.Find(d => (int)d.Day == today);
        return entry is not null && prefs.GetInt(PrefKeys.DayRewardCollected(entry.DayNumber)) == 0;
    }

    /// <summary>Moves the calendar one day on for testing the week, wrapping after six.</summary>
    public void AddTestDay() => DayToAdd = (DayToAdd + 1) % DaysInWeek;
}
