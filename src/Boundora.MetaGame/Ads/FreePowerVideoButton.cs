using System.Globalization;
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.UI;
using Boundora.MetaGame.Reminders;

namespace Boundora.MetaGame.Ads;

/// <summary>
/// The free-power video button of the home screen and the shop: free once every four hours from
/// "LastShopRewardRedeemed"; while it waits the button is dimmed and the time left counts down.
/// </summary>
public sealed class FreePowerVideoButton : Behaviour
{
    public Button? WatchButton { get; set; }
    public GameObject? RemainingTimeParent { get; set; }
    public Text? TimerText { get; set; }

    public double NextFreePowerRemainingTime { get; private set; }

    private readonly KeptCall _tick;

    public FreePowerVideoButton() => _tick = new(UpdateTimer);

    /// <summary>Whether the button is free now; the caller sends the offered-video event when it is.</summary>
    public bool CheckForFreePowerTimer()
    {
        CancelInvoke(nameof(UpdateTimer));
        var remaining = RemainingSeconds(World.Preferences.GetString(PrefKeys.LastShopRewardRedeemed), World.Time.LocalNow);
        var waiting = remaining > 0;
        if (WatchButton != null) WatchButton.Interactable = !waiting;
        RemainingTimeParent?.SetActive(waiting);
        if (!waiting) return true;
        NextFreePowerRemainingTime = remaining;
        InvokeRepeating(_tick, 0f, 1f);
        return false;
    }

    /// <summary>Seconds until the next free power; 0 when it is free (never redeemed, or the wait is over).</summary>
    public static double RemainingSeconds(string lastRedeemed, DateTime now)
    {
        if (!TimeText.TryParse(lastRedeemed, out var redeemed)) return 0;
        var left = (redeemed + ReminderTimes.FreePowerWait - now).TotalSeconds;
        return left > 0 ? left : 0;
    }

    /// <summary>Hours, minutes and seconds, two digits each at least, joined by " : ".</summary>
    public static string TimerTextOf(double seconds)
    {
        var whole = (long)seconds;
        var hours = whole / 3600;
        var minutes = whole % 3600 / 60;
        var rest = whole % 3600 % 60;
        return hours.ToString("00", CultureInfo.InvariantCulture) + " : " + minutes.ToString("00", CultureInfo.InvariantCulture)
            + " : " + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    private void UpdateTimer()
    {
        NextFreePowerRemainingTime -= 1;
        if (NextFreePowerRemainingTime <= 0)
        {
            NextFreePowerRemainingTime = 0;
            CancelInvoke(nameof(UpdateTimer));
        }
        if (TimerText != null) TimerText.Value = TimerTextOf(NextFreePowerRemainingTime);
    }
}
