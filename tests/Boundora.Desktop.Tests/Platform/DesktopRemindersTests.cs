/*
 * Checks the two ways a reminder reaches the player: a systemd user timer that calls the
 * notification service through busctl, and a direct D-Bus call while the game runs. The first is
 * tested against a recorder that stands in for process starts and answers with a chosen exit code.
 * The second needs a real bus, so the test starts a private dbus-daemon and registers a listener
 * on it under the notification service's name. Scheduling and showing only queue work, so each
 * test awaits Idle before it looks at any result.
 */
using System.Diagnostics;
using Boundora.Core.Services;
using Boundora.Desktop.Platform;
using Boundora.Engine.Logging;
using Boundora.MetaGame.Reminders;
using Tmds.DBus.Protocol;

namespace Boundora.Desktop.Tests.Platform;

public class DesktopRemindersTests
{
    /// <summary>
    /// The two spans are the first delay and the repeat: 3.5 h becomes 12600 s and 24 h becomes
    /// 86400 s in the timer's arguments.
    /// </summary>
    private static readonly Reminder Daily = new(2, NotificationController.Title, "Time to bat", NotificationController.DailyColour,
        TimeSpan.FromHours(3.5), TimeSpan.FromHours(24));

    [Fact]
    public async Task Each_reminder_is_a_timer_named_for_its_id_started_with_an_argument_list()
    {
        var processes = new RecordingProcesses(exitCode: 0);
        var reminders = new DesktopReminders(processes, null, new MemoryGameLog());
        reminders.Schedule(Daily);
        await reminders.Idle;

        Assert.True(reminders.KeepsSchedule);
        // The stop comes first because a timer left under the same unit name would make
        // systemd-run refuse to create the new one.
        Assert.Equal(("systemctl", "--user stop boundora-reminder-2.timer"), processes.Runs[0]);
        var (file, arguments) = processes.Commands[1];
        Assert.Equal("systemd-run", file);
        // After the signature busctl takes one value per field, and an array or dictionary is
        // given as its element count. The two "0" values after the body are thus empty actions and
        // empty hints, and -1 leaves the expiry to the service. Title and text stay whole
        // arguments, so spaces or quotes in them need no shell escaping.
        Assert.Equal(["--user", "--unit=boundora-reminder-2", "--collect", "--timer-property=AccuracySec=1s", "--on-active=12600s",
            "--on-unit-active=86400s", "busctl", "--user", "call", DbusNotifier.Service, DbusNotifier.ObjectPath, DbusNotifier.Service,
            "Notify", "susssasa{sv}i", DbusNotifier.AppName, "0", "", NotificationController.Title, "Time to bat", "0", "0", "-1"], arguments);
    }

    [Fact]
    public async Task Without_a_service_manager_or_a_bus_reminders_are_skipped_with_one_log_line()
    {
        var processes = new RecordingProcesses(exitCode: 1, error: "Failed to connect to bus: No medium found");
        var log = new MemoryGameLog();
        var reminders = new DesktopReminders(processes, null, log);
        // Distinct ids make these three separate timers, so the single log line and single
        // systemd-run below cannot come from one reminder replacing another.
        for (var id = 1; id <= 3; id++) reminders.Schedule(Daily with { Id = id });
        reminders.Show(Daily);
        await reminders.Idle;

        Assert.False(reminders.KeepsSchedule);
        Assert.Single(log.Lines, l => l.Message.Contains("Reminders are skipped", StringComparison.Ordinal));
        // The first failure settles the matter: the second and third reminders do not try
        // systemd-run again.
        Assert.Single(processes.Commands, c => c.File == "systemd-run");
    }

    [SessionBusFact]
    public async Task While_the_game_runs_a_due_reminder_reaches_the_notification_service_on_the_session_bus()
    {
        using var bus = await PrivateSessionBus.StartAsync();
        // The listener must own the service name before anything is shown, or the call would find
        // nobody to answer it.
        var listener = await NotificationListener.StartAsync(bus.Address);
        // The failing exit code rules out the timer route, so whatever the listener receives came
        // over the bus connection.
        var reminders = new DesktopReminders(new RecordingProcesses(exitCode: 1, error: "Failed to connect to bus: No medium found"), bus.Address,
            new MemoryGameLog());
        reminders.Schedule(Daily);
        reminders.Show(Daily);
        await reminders.Idle;

        Assert.False(reminders.KeepsSchedule);
        // One entry for a Schedule and a Show: scheduling alone sends no notification.
        var received = Assert.Single(listener.Received);
        Assert.Equal((DbusNotifier.AppName, NotificationController.Title, "Time to bat"), received);
    }

    /// <summary>
    /// Records each command instead of running it, in call order, so the tests can index into the
    /// list.
    /// </summary>
    private sealed class RecordingProcesses(int exitCode, string error = "") : IProcessRunner
    {
        public List<(string File, List<string> Arguments)> Commands { get; } = new();
        public List<(string File, string Line)> Runs => Commands.ConvertAll(c => (c.File, string.Join(' ', c.Arguments)));

        public bool Start(string file, IReadOnlyList<string> arguments)
        {
            Commands.Add((file, arguments.ToList()));
            return true;
        }

        public ProcessResult Run(string file, IReadOnlyList<string> arguments)
        {
            Commands.Add((file, arguments.ToList()));
            // systemctl succeeds in every case, so the chosen exit code reaches only the other
            // commands, and a failure in a test is that of systemd-run.
            return file == SystemdReminderTimers.Systemctl ? new ProcessResult(0, "") : new ProcessResult(exitCode, error);
        }
    }
}

/// <summary>A test that needs dbus-daemon to start a private session bus; skipped without it.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        // Setting Skip in the constructor lets the check run at discovery, so the test is reported
        // as skipped rather than failed.
        if (!File.Exists("/usr/bin/dbus-daemon")) Skip = "dbus-daemon is not installed (Debian package dbus-daemon).";
    }
}

/// <summary>A session bus of the test's own, ended with it.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly int _pid;

    private PrivateSessionBus(string address, int pid)
    {
        Address = address;
        _pid = pid;
    }

    public string Address { get; }

    public static async Task<PrivateSessionBus> StartAsync()
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --fork the started process prints to descriptor 1, leaves the daemon in the
        // background and exits. The daemon's own pid is therefore needed to end it later.
        foreach (var argument in new[] { "--session", "--fork", "--print-address=1", "--print-pid=1" }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Address and pid arrive as one line each, in this order; swapping the two reads would
        // break the parse.
        var address = (await process.StandardOutput.ReadLineAsync())!.Trim();
        var pid = int.Parse((await process.StandardOutput.ReadLineAsync())!.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        // This waits for the launching process only; the forked daemon keeps running until
        // Dispose.
        await process.WaitForExitAsync();
        return new PrivateSessionBus(address, pid);
    }

    public void Dispose()
    {
        try
        {
            // GetProcessById throws ArgumentException when the daemon has already gone, which
            // leaves nothing to end.
            using var daemon = Process.GetProcessById(_pid);
            daemon.Kill();
        }
        catch (ArgumentException)
        {
        }
    }
}

/// <summary>Stands in for the desktop's notification service and records every Notify it receives.</summary>
internal sealed class NotificationListener : IPathMethodHandler
{
    public List<(string App, string Summary, string Body)> Received { get; } = new();
    public string Path => DbusNotifier.ObjectPath;
    public bool HandlesChildPaths => false;

    public static async Task<NotificationListener> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var listener = new NotificationListener();
        // The handler is in place before the name is requested, so a call sent to the name cannot
        // arrive ahead of it.
        connection.AddMethodHandler(listener);
        await connection.RequestNameAsync(DbusNotifier.Service);
        return listener;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != DbusNotifier.Service || request.MemberAsString != "Notify") return default;
        // D-Bus bodies have no field names, so values must be read in signature order. The
        // replaced id and the icon are read only to get past them, and what follows the body text
        // is left unread.
        var reader = request.GetBodyReader();
        var app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        // Handler calls come from the connection's side and not from the test's own flow, hence
        // the lock around the list.
        lock (Received) Received.Add((app, summary, body));
        // Notify answers with a uint32 id; the count serves, giving 1 for the first notification.
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32((uint)Received.Count);
        context.Reply(writer.CreateMessage());
        return default;
    }
}
