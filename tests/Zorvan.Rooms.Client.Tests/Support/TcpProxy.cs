/*
 * Relays TCP between test clients and one server so that a test can stall or drop the link. The
 * constructor starts the listener and AcceptAsync, which pairs each incoming socket with a new one
 * to the server and runs one PumpAsync per direction. The pumps share the thawed signal, the stop
 * token and the byte counter, while the gate lock guards the socket list that CutAll empties.
 */
using System.Net;
using System.Net.Sockets;

namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>
/// Forwards loopback connections to a server. Freezing stops forwarding without closing anything (a peer that
/// went silent); cutting closes every connection at once (a dropped network). Counts bytes sent to clients.
/// </summary>
public sealed class TcpProxy : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Uri target;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Socket> sockets = [];
    private readonly Lock gate = new();
    /// <summary>
    /// A completed source lets the pumps run, an incomplete one holds them. It is volatile because
    /// the test swaps it while pumps on other threads read it.
    /// </summary>
    private volatile TaskCompletionSource thawed = Thawed();
    private long bytesToClients;

    public TcpProxy(Uri target)
    {
        this.target = target;
        listener.Start();
        // Port 0 lets the system choose a free port, which is known only once the listener has
        // started.
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = AcceptAsync();
    }

    public Uri Address { get; }

    public long BytesToClients => Interlocked.Read(ref bytesToClients);

    /// <summary>Size of the receive buffer towards the server, small so a frozen client backs the server up quickly.</summary>
    public int ServerSideReceiveBuffer { get; init; } = 64 * 1024;

    public void Freeze() => thawed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Does nothing when the proxy is not frozen, because the source is then already completed.
    /// </summary>
    public void Thaw() => thawed.TrySetResult();

    public void CutAll()
    {
        lock (gate)
        {
            // A time-out of 0 closes at once without waiting for queued data to go out.
            foreach (var socket in sockets)
                socket.Close(0);
            sockets.Clear();
        }
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptSocketAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // The buffer size is set before connecting so that it already applies when the TCP
            // window is negotiated.
            var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = ServerSideReceiveBuffer };
            await server.ConnectAsync(target.Host, target.Port);
            lock (gate)
                sockets.AddRange([client, server]);
            _ = PumpAsync(client, server, countToClients: false);
            _ = PumpAsync(server, client, countToClients: true);
        }
    }

    private async Task PumpAsync(Socket from, Socket to, bool countToClients)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                // Waiting before the receive stops the proxy from draining the sender while
                // frozen, so the sender's buffers fill up.
                await thawed.Task.WaitAsync(stop.Token);
                var read = await from.ReceiveAsync(buffer, stop.Token);
                if (read == 0)
                    break;
                // A receive may already be pending when the freeze begins. This second wait holds
                // back what it returns until the thaw.
                await thawed.Task.WaitAsync(stop.Token);
                await to.SendAsync(buffer.AsMemory(0, read), stop.Token);
                // Counted after the send and for one direction only, so bytes held by a freeze are
                // not included.
                if (countToClients)
                    Interlocked.Add(ref bytesToClients, read);
            }
        }
        catch (Exception)
        {
            // The other side or the test closed the connection.
        }
        // Either direction ending closes both sockets, which makes the opposite pump fail and end
        // too.
        from.Close(0);
        to.Close(0);
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling first wakes the pumps, including those held by a freeze, and ends the accept
        // loop.
        await stop.CancelAsync();
        listener.Stop();
        CutAll();
        stop.Dispose();
    }

    private static TaskCompletionSource Thawed()
    {
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        open.SetResult();
        return open;
    }
}
