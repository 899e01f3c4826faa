using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Desktop.Platform;

/// <summary>
/// Reminders on the Linux desktop. Where the user's service manager answers, each reminder is a timer of its own and
/// comes whether or not the game runs; otherwise the game shows the due ones itself through the notification service
/// while it runs; where neither exists, reminders are skipped. The commands and the bus run off the game's thread.
/// </summary>
public sealed class DesktopReminders : IReminderService
{
    private readonly SystemdReminderTimers _timers;
    private readonly DbusNotifier? _notifier;
    private readonly IGameLog _log;
    private readonly Lock _gate = new();
    private readonly List<uint> _shown = new();
    private Task _work = Task.CompletedTask;
    private volatile bool _timersAvailable;
    private bool _timersTried;
    private bool _skippedLogged;

    public DesktopReminders(IProcessRunner processes, string? busAddress, IGameLog log)
    {
        _timers = new SystemdReminderTimers(processes);
        _notifier = string.IsNullOrEmpty(busAddress) ? null : new DbusNotifier(busAddress);
        _log = log;
    }

    public bool KeepsSchedule => _timersAvailable;

    /// <summary>Ends once every command asked for so far has run; for a host closing and for tests.</summary>
    public Task Idle
    {
        get
        {
            lock (_gate) return _work;
        }
    }

    public void ClearShown() => Enqueue(async () =>
    {
        if (_notifier is null) return;
        uint[] shown;
        lock (_gate)
        {
            shown = _shown.ToArray();
            _shown.Clear();
        }
        foreach (var id in shown) await _notifier.CloseAsync(id).ConfigureAwait(false);
    });

    public void Cancel(int id) => Enqueue(() =>
    {
        if (!_timersTried || _timersAvailable) _timers.Stop(id);
        return Task.CompletedTask;
    });

    public void Schedule(Reminder reminder) => Enqueue(() =>
    {
        if (_timersTried && !_timersAvailable) return Task.CompletedTask;
        var answer = _timers.Replace(reminder);
        if (!_timersTried)
        {
            _timersTried = true;
            _timersAvailable = answer.Succeeded;
            if (!answer.Succeeded) ReportNoTimers(answer);
        }
        return Task.CompletedTask;
    });

    public void Show(Reminder reminder) => Enqueue(async () =>
    {
        if (_notifier is null) return;
        var id = await _notifier.NotifyAsync(reminder.Title, reminder.Text).ConfigureAwait(false);
        lock (_gate) _shown.Add(id);
    });

    private void ReportNoTimers(ProcessResult answer)
    {
        if (_notifier != null)
        {
            _log.Info($"Reminders come only while the game runs: the user's service manager is not available ({answer.Error}).");
            return;
        }
        if (_skippedLogged) return;
        _skippedLogged = true;
        _log.Info($"Reminders are skipped: neither the user's service manager ({answer.Error}) nor a session bus is available.");
    }

    private void Enqueue(Func<Task> step)
    {
        lock (_gate)
        {
            _work = _work.ContinueWith(async _ =>
            {
                try
                {
                    await step().ConfigureAwait(false);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    _log.Warning($"A reminder could not be handed to the desktop: {e.Message}");
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }
}
