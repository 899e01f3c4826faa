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
        Lay(prefs, now);
        return IsTodayOpen(prefs);
    }

    /// <summary>Today's place in the week, 1 to 7.</summary>
    public int TodaysDayNumber => Days.Find(d => d.Day == Today)?.DayNumber ?? 1;

    public bool IsTodayOpen(IPreferenceStore prefs) => Days.Count > 0 && prefs.GetInt(PrefKeys.DayRewardCollected(TodaysDayNumber)) == 0;

    /// <summary>The date of this week's first day, counting the test offset as days gone by.</summary>
    public DateTime WeekStart(DateTime now) => now.Date.AddDays(DayToAdd - TodaysDayNumber + 1);

    private void Lay(IPreferenceStore prefs, DateTime now)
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
    }

    /// <summary>Moves the calendar one day on for testing the week, wrapping after six.</summary>
    public void AddTestDay() => DayToAdd = (DayToAdd + 1) % DaysInWeek;
}
