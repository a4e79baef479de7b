/*
 * Lets reminder tests use D-Bus without touching the user's own session. StartAsync launches the
 * daemon, reads its address, connects and registers a NotificationService, and the code under test
 * then connects through Address by itself. Each Notify call reaches HandleMethodAsync, which
 * stores the notification and releases a semaphore that wakes WaitForAsync. The stored list is
 * shared between the bus connection and the test, so it is read and written under a lock.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Zorvan.Desktop.Services.Reminders;

namespace Zorvan.Desktop.Tests.Services.Reminders;

/// <summary>
/// A D-Bus session bus of the test's own (dbus-daemon on a private socket) with a stand-in desktop notification
/// service on it that keeps every notification it is asked to show. The daemon is killed when disposed.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(15);
    private readonly Process daemon;
    private readonly DBusConnection service;

    private PrivateSessionBus(Process daemon, string address, DBusConnection service, NotificationService shown)
    {
        this.daemon = daemon;
        Address = address;
        this.service = service;
        Shown = shown;
    }

    public string Address { get; }
    public NotificationService Shown { get; }

    public static async Task<PrivateSessionBus> StartAsync()
    {
        var start = new ProcessStartInfo(ToolPath("dbus-daemon")) { UseShellExecute = false, RedirectStandardOutput = true };
        // Without forking the daemon stays this child process, so Kill reaches it; the address
        // goes to descriptor 1, the redirected standard output.
        foreach (var word in new[] { "--session", "--nofork", "--print-address=1" })
            start.ArgumentList.Add(word);
        var daemon = Process.Start(start)!;
        try
        {
            // The line is null when the daemon exits before printing, which the check below turns
            // into a clear error.
            var address = (await daemon.StandardOutput.ReadLineAsync().WaitAsync(startLimit))?.Trim();
            if (string.IsNullOrEmpty(address))
                throw new InvalidOperationException("dbus-daemon printed no address");
            var connection = new DBusConnection(address);
            await connection.ConnectAsync().AsTask().WaitAsync(startLimit);
            var shown = new NotificationService();
            // The handler is added before the name is requested, so whoever finds the service by
            // name also finds it answering.
            connection.AddMethodHandler(shown);
            await connection.RequestNameAsync(FreedesktopNotifier.Service).WaitAsync(startLimit);
            return new PrivateSessionBus(daemon, address, connection, shown);
        }
        catch
        {
            // Until the constructor has run nothing else owns the daemon, so a failed start must
            // end it here.
            daemon.Kill();
            daemon.Dispose();
            throw;
        }
    }

    private static string ToolPath(string tool) =>
        Support.ToolTest.Find(tool) ?? throw new InvalidOperationException($"{tool} is not installed: bash .ci/install-deps installs it");

    public void Dispose()
    {
        service.Dispose();
        try
        {
            daemon.Kill();
            daemon.WaitForExit(5000);
        }
        finally
        {
            // Releases the process handle even when Kill throws.
            daemon.Dispose();
        }
    }
}

/// <summary>The stand-in org.freedesktop.Notifications: answers Notify with a new id and keeps what it showed.</summary>
internal sealed class NotificationService : IPathMethodHandler
{
    private readonly List<(string App, string Title, string Body)> shown = [];
    /// <summary>
    /// Starts empty and gains one permit per notification.
    /// </summary>
    private readonly SemaphoreSlim arrived = new(0);

    public string Path => FreedesktopNotifier.ObjectPath;
    public bool HandlesChildPaths => false;

    public IReadOnlyList<(string App, string Title, string Body)> Notifications
    {
        get
        {
            // Returns a copy, so a caller can go through it while further notifications arrive.
            lock (shown)
                return [.. shown];
        }
    }

    /// <summary>Waits until <paramref name="count"/> notifications were shown, at most <paramref name="limit"/>.</summary>
    public async Task WaitForAsync(int count, TimeSpan limit)
    {
        using var deadline = new CancellationTokenSource(limit);
        // The list's count decides, not the permits: notifications shown before the call count at
        // once, and a leftover permit only causes another check. Past the limit the wait throws.
        while (Notifications.Count < count)
            await arrived.WaitAsync(deadline.Token);
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.MemberAsString != "Notify" || request.InterfaceAsString != FreedesktopNotifier.Service)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // Arguments must be read in the order Notify sends them, so the replaced id and the icon
        // are read and dropped to reach title and body. The arguments after the body are left
        // unread.
        var reader = request.GetBodyReader();
        var app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var title = reader.ReadString();
        var body = reader.ReadString();
        int id;
        lock (shown)
        {
            shown.Add((app, title, body));
            // Taken under the same lock as the add, so ids are unique and start at 1; the
            // notification specification rules out 0.
            id = shown.Count;
        }
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32((uint)id);
        context.Reply(writer.CreateMessage());
        // Released after the add, so a woken waiter finds the notification in the list.
        arrived.Release();
        return ValueTask.CompletedTask;
    }
}
