using Boundora.Engine.Rendering;

namespace Boundora.Core.Services;

/// <summary>One reminder: shown after <see cref="Delay"/>, then every <see cref="Interval"/> when it repeats.</summary>
public readonly record struct Reminder(int Id, string Title, string Text, Color32 Colour, TimeSpan Delay, TimeSpan? Interval);

/// <summary>The platform's notifications. A reminder scheduled with the id of a pending one replaces it.</summary>
public interface IReminderService
{
    /// <summary>True when the platform keeps the schedule itself and shows reminders whether or not the game runs.</summary>
    bool KeepsSchedule { get; }

    void ClearShown();

    void Cancel(int id);

    void Schedule(Reminder reminder);

    /// <summary>Shows a reminder now: the game's own delivery of a due reminder while it runs.</summary>
    void Show(Reminder reminder);
}

/// <summary>For headless runs: the pending reminders by id, and what was shown.</summary>
public sealed class RecordingReminderService : IReminderService
{
    public Dictionary<int, Reminder> Pending { get; } = new();
    public List<Reminder> Shown { get; } = new();
    public int ClearCount { get; private set; }
    public bool KeepsSchedule { get; set; }

    public void ClearShown() => ClearCount++;

    public void Cancel(int id) => Pending.Remove(id);

    public void Schedule(Reminder reminder) => Pending[reminder.Id] = reminder;

    public void Show(Reminder reminder) => Shown.Add(reminder);
}
