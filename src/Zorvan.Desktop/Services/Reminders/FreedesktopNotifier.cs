/*
 * Opens a new session-bus connection for each notification, sends one Notify call and waits for
 * the reply, so true means the service answered with an id, not that the player saw it. The game's
 * overdue delivery and the helper's loop both block on this result, and on false they leave the
 * reminder due in the schedule.
 */
using Tmds.DBus.Protocol;

namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// Shows a notification through the desktop's notification service (org.freedesktop.Notifications) on the D-Bus
/// session bus. Without a session bus, or with no service on it, it reports false and never throws.
/// </summary>
internal sealed class FreedesktopNotifier(string? busAddress, Action<string> report)
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Zorvan";
    /// <summary>
    /// Applies to the connect and to the call separately, so one notification can hold its caller
    /// for about 20 seconds.
    /// </summary>
    private static readonly TimeSpan callTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The session bus of this login, if there is one.</summary>
    public static string? SessionBus => Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address ? address : null;

    public async Task<bool> NotifyAsync(string title, string body)
    {
        if (busAddress is null)
        {
            report("reminders: no session bus, the reminder waits for the next start");
            return false;
        }
        try
        {
            // WaitAsync gives up only the waiting, not the work; disposing the connection on the
            // way out drops a call still pending.
            using var connection = new DBusConnection(busAddress);
            await connection.ConnectAsync().AsTask().WaitAsync(callTimeout);
            var id = await connection.CallMethodAsync(NotifyMessage(connection, title, body),
                static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32()).WaitAsync(callTimeout);
            report($"reminders: notification {id} shown");
            return true;
        }
        catch (Exception error) when (error is DBusExceptionBase or TimeoutException or IOException
            or System.Net.Sockets.SocketException or ArgumentException)
        {
            report($"reminders: the notification could not be shown ({error.Message})");
            return false;
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        // The signature fixes the order and type of the writes below: s, u, s, s, s, then as
        // (actions), a{sv} (hints) and i (expiry). Change both together.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(AppName);
        // Id 0 replaces no earlier notification.
        writer.WriteUInt32(0);
        writer.WriteString("input-gaming");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        // Urgency must be a byte variant; 1 is normal.
        writer.WriteVariantByte(1);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("category");
        writer.WriteVariantString("game");
        writer.WriteDictionaryEnd(hints);
        // -1 leaves the expiry time to the notification service.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
