using System.Globalization;
using Boundora.Core.Services;

namespace Boundora.Desktop.Platform;

/// <summary>
/// Reminders for when the game is closed: one transient timer of the user's service manager per reminder, named for
/// its id, which asks the notification service to show it. Every command is an argument list, never a shell line.
/// </summary>
public sealed class SystemdReminderTimers(IProcessRunner processes)
{
    public const string SystemdRun = "systemd-run";
    public const string Systemctl = "systemctl";
    public const string Busctl = "busctl";

    public static string UnitName(int id) => "boundora-reminder-" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stops the timer of that id, if there is one; a missing timer is not a failure.</summary>
    public void Stop(int id) => processes.Run(Systemctl, ["--user", "stop", UnitName(id) + ".timer"]);

    /// <summary>Replaces the timer of the reminder's id; what the service manager answered.</summary>
    public ProcessResult Replace(Reminder reminder)
    {
        Stop(reminder.Id);
        return processes.Run(SystemdRun, StartArguments(reminder));
    }

    public static List<string> StartArguments(Reminder reminder)
    {
        var arguments = new List<string>
        {
            "--user",
            "--unit=" + UnitName(reminder.Id),
            "--collect",
            "--timer-property=AccuracySec=1s",
            "--on-active=" + Seconds(reminder.Delay),
        };
        if (reminder.Interval is { } interval) arguments.Add("--on-unit-active=" + Seconds(interval));
        arguments.AddRange([Busctl, "--user", "call", DbusNotifier.Service, DbusNotifier.ObjectPath, DbusNotifier.Service,
            "Notify", "susssasa{sv}i", DbusNotifier.AppName, "0", "", reminder.Title, reminder.Text, "0", "0", "-1"]);
        return arguments;
    }

    // Whole seconds, at least one: a timer of zero would never be armed.
    private static string Seconds(TimeSpan span) =>
        Math.Max(1L, (long)Math.Ceiling(span.TotalSeconds)).ToString(CultureInfo.InvariantCulture) + "s";
}
