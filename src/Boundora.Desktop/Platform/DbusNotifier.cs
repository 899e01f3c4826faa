/*
 * Shows and closes desktop notifications by calling the freedesktop notification service over one
 * shared D-Bus connection. NotifyAsync and CloseAsync both get that connection from ConnectAsync,
 * which opens it on first use and keeps it for later calls, and then send a message built by a
 * private helper. The id that NotifyAsync returns is the one CloseAsync takes.
 */
using Tmds.DBus.Protocol;

namespace Boundora.Desktop.Platform;

/// <summary>The desktop notification service, "org.freedesktop.Notifications", on the user's session bus.</summary>
public sealed class DbusNotifier(string busAddress) : IAsyncDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Boundora (Cricket)";

    /// <summary>
    /// Lets one caller at a time through ConnectAsync, so two first calls cannot each open a
    /// connection; a lock statement cannot be held across the await there.
    /// </summary>
    private readonly SemaphoreSlim _connecting = new(1, 1);
    private DBusConnection? _connection;

    /// <summary>The session bus of this login, or null where there is none.</summary>
    public static string? SessionAddress => DBusAddress.Session;

    /// <summary>Shows a notification; the service's id for it.</summary>
    public async Task<uint> NotifyAsync(string summary, string body)
    {
        var connection = await ConnectAsync().ConfigureAwait(false);
        return await connection.CallMethodAsync(NotifyMessage(connection, summary, body),
            static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
    }

    public async Task CloseAsync(uint id)
    {
        var connection = await ConnectAsync().ConfigureAwait(false);
        await connection.CallMethodAsync(CloseMessage(connection, id)).ConfigureAwait(false);
    }

    /// <summary>
    /// Once this has run, NotifyAsync and CloseAsync throw ObjectDisposedException, because
    /// ConnectAsync waits on the disposed semaphore first.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        _connection?.Dispose();
        _connecting.Dispose();
        await Task.CompletedTask.ConfigureAwait(false);
    }

    private async Task<DBusConnection> ConnectAsync()
    {
        await _connecting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_connection != null) return _connection;
            var connection = new DBusConnection(busAddress);
            await connection.ConnectAsync().ConfigureAwait(false);
            // Stored only after connecting succeeds: a failed attempt leaves the field null, and
            // the next call tries again.
            _connection = connection;
            return connection;
        }
        finally
        {
            _connecting.Release();
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string summary, string body)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type: susss takes the name, the
        // id, the icon, the summary and the body, then come the actions (as), the hints (a{sv})
        // and the timeout (i).
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(AppName);
        // Zero replaces no earlier notification, so each call gets a new one.
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("category");
        writer.WriteVariant(VariantValue.String("im.received"));
        writer.WriteDictionaryEnd(hints);
        // -1 leaves the expiry time to the notification service.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
