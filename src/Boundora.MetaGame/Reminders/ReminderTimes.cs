namespace Boundora.MetaGame.Reminders;

/// <summary>When the reminders fall, from the local time now.</summary>
public static class ReminderTimes
{
    public static readonly TimeSpan Day = TimeSpan.FromHours(24);
    public static readonly TimeSpan FreePowerWait = TimeSpan.FromSeconds(14400);
    public static readonly TimeSpan Midday = new(13, 30, 0);
    public static readonly TimeSpan Evening = new(20, 30, 0);

    /// <summary>The wait until <paramref name="timeOfDay"/> today, or tomorrow when it has passed.</summary>
    public static TimeSpan UntilNext(DateTime now, TimeSpan timeOfDay)
    {
        var wait = now.Date + timeOfDay - now;
        return wait < TimeSpan.Zero ? wait + Day : wait;
    }
}
