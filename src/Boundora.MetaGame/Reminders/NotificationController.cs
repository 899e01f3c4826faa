using System.Globalization;
using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.MetaGame.Reminders;

/// <summary>
/// The game's reminders: at every launch three daily ones replace the earlier ones (a day after the launch, the next
/// 13:30 and the next 20:30), and a collected free power announces the next one four hours later. Where the platform
/// keeps no schedule of its own, the game shows the due ones while it runs. The settings can turn them all off.
/// </summary>
public sealed class NotificationController : Behaviour
{
    public const string Title = "Boundora (Cricket)";
    public const string FreePowerText = "Free power available in shop screen. Collect it now!";
    public const int LaunchReminderId = 1;
    public const int MiddayReminderId = 2;
    public const int EveningReminderId = 3;
    public const int FreePowerReminderId = 4;
    public const int ChoicesSeedSalt = 0x5E7D1A;

    public static readonly Color32 DailyColour = new(255, 255, 255, 255);
    public static readonly Color32 FreePowerColour = new(255, 68, 68, 255);

    // Each reminder's slot: the reminder, when it is next due, and whether it is still pending.
    private readonly (Reminder Reminder, DateTime Due, bool Pending)[] _slots = new (Reminder, DateTime, bool)[FreePowerReminderId];
    private GameRandom? _choices;

    public List<string> MessageList { get; set; } = new();

    public static NotificationController? Current => WorldInstance<NotificationController>.Current;

    public static bool RemindersOn(Engine.Prefs.IPreferenceStore prefs) => prefs.GetInt(PrefKeys.SettingsReminders, 1) != 0;

    private static IReminderService Service => GameContext.Options.Reminders;

    protected override void Awake()
    {
        if (!WorldInstance<NotificationController>.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Its own draws, so the reminders never shift what a seed plays.
        _choices = new GameRandom(World.Random.Seed ^ ChoicesSeedSalt);
        if (RemindersOn(World.Preferences)) ScheduleDailyReminders();
        else CancelAll();
    }

    protected override void OnDestroy() => WorldInstance<NotificationController>.Release(this);

    /// <summary>The settings' switch: off cancels every reminder; on schedules the daily ones from now.</summary>
    public void SetRemindersOn(bool on)
    {
        World.Preferences.SetInt(PrefKeys.SettingsReminders, on ? 1 : 0);
        World.Preferences.Save();
        if (on) ScheduleDailyReminders();
        else CancelAll();
    }

    /// <summary>A free power was just collected: its successor is announced four hours after the stored collection time.</summary>
    public void SetShopVideoNotification()
    {
        if (!RemindersOn(World.Preferences)) return;
        var now = World.Time.LocalNow;
        var stored = World.Preferences.GetString(PrefKeys.LastShopRewardRedeemed);
        var collected = TimeText.TryParse(stored, out var read) ? read : now;
        var due = collected + ReminderTimes.FreePowerWait;
        var delay = due > now ? due - now : TimeSpan.Zero;
        Add(new Reminder(FreePowerReminderId, Title, FreePowerText, FreePowerColour, delay, null), now);
    }

    /// <summary>A new list holding the entries in random order, drawn one by one from a copy.</summary>
    public List<string> ShuffleList(List<string> input)
    {
        var left = new List<string>(input);
        var shuffled = new List<string>(input.Count);
        while (left.Count > 0)
        {
            var at = _choices!.Range(0, left.Count);
            shuffled.Add(left[at]);
            left.RemoveAt(at);
        }
        return shuffled;
    }

    public void StopAllNotification()
    {
        for (var id = LaunchReminderId; id <= EveningReminderId; id++) Cancel(id);
    }

    protected override void Update()
    {
        var service = Service;
        if (service.KeepsSchedule) return;
        var now = World.Time.LocalNow;
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            if (!slot.Pending || now < slot.Due) continue;
            service.Show(slot.Reminder);
            if (slot.Reminder.Interval is { } interval) slot.Due += interval;
            else slot.Pending = false;
        }
    }

    private void ScheduleDailyReminders()
    {
        var service = Service;
        service.ClearShown();
        StopAllNotification();
        var now = World.Time.LocalNow;
        Add(Daily(LaunchReminderId, ReminderTimes.Day), now);
        Add(Daily(MiddayReminderId, ReminderTimes.UntilNext(now, ReminderTimes.Midday)), now);
        Add(Daily(EveningReminderId, ReminderTimes.UntilNext(now, ReminderTimes.Evening)), now);
    }

    private Reminder Daily(int id, TimeSpan delay)
    {
        var text = MessageList.Count == 0 ? "" : ShuffleList(MessageList)[0];
        return new Reminder(id, Title, text, DailyColour, delay, ReminderTimes.Day);
    }

    private void Add(Reminder reminder, DateTime now)
    {
        Service.Schedule(reminder);
        _slots[reminder.Id - 1] = (reminder, now + reminder.Delay, true);
    }

    private void Cancel(int id)
    {
        Service.Cancel(id);
        _slots[id - 1].Pending = false;
    }

    private void CancelAll()
    {
        StopAllNotification();
        Cancel(FreePowerReminderId);
    }
}
