/*
 * Catches the browser's return to the program. The constructor starts listening, so RedirectUri
 * carries a real port before anyone opens the browser; ReceiveAsync then accepts connections one
 * after another until one asks for /callback, and ParseQuery turns its target into a dictionary.
 * Dispose frees the port, so the receiver has to outlive the wait.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvan.Engine.Social;

/// <summary>
/// Receives the browser's redirect back to the program (RFC 8252, 7.3): one request on a free loopback port,
/// answered with a short page, its query handed back. Nothing else is read from the connection.
/// </summary>
public sealed class LoopbackReceiver : IDisposable
{
    private const int maxRequestLine = 8192;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackReceiver()
    {
        // Port 0 lets the system pick a free port, and LocalEndpoint shows the chosen one only
        // after Start.
        listener.Start();
        RedirectUri = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/callback";
    }

    public string RedirectUri { get; }

    /// <summary>The query of the first request for /callback, parsed; null when none came within <paramref name="deadline"/>.</summary>
    public async Task<Dictionary<string, string>?> ReceiveAsync(TimeSpan deadline, string page, CancellationToken cancellation)
    {
        // One deadline spans the whole loop; its expiry and the caller's cancellation both end as
        // null.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(deadline);
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync(timeout.Token);
                var stream = client.GetStream();
                var line = await ReadLineAsync(stream, timeout.Token);
                var parts = line?.Split(' ');
                // "GET /callback?code=a HTTP/1.1" splits into three parts and matches; a null line
                // or another path gets the 404, and the loop waits on.
                var found = parts is ["GET", var target, _] && target.StartsWith("/callback", StringComparison.Ordinal);
                var body = Encoding.UTF8.GetBytes(found ? page : "Not found");
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Type: text/html; charset=utf-8\r\n"
                    + $"Content-Length: {body.Length}\r\nConnection: close\r\nCache-Control: no-store\r\n\r\n");
                await stream.WriteAsync(head, timeout.Token);
                await stream.WriteAsync(body, timeout.Token);
                if (found)
                    return ParseQuery(parts![1]);
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    public static Dictionary<string, string> ParseQuery(string target)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        var start = target.IndexOf('?');
        if (start < 0)
            return query;
        foreach (var pair in target[(start + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            var key = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            // '+' becomes a space before unescaping, so "%2B" still yields a plus. "?a=1&a=2&b"
            // gives a = "1" and b = "": the first duplicate wins.
            query.TryAdd(key, equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' ')));
        }
        return query;
    }

    private static async Task<string?> ReadLineAsync(NetworkStream stream, CancellationToken cancellation)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // The newline must come within the first 8192 bytes; a connection closed earlier also
        // gives null.
        while (bytes.Count < maxRequestLine && await stream.ReadAsync(one, cancellation) == 1)
        {
            if (one[0] == '\n')
                return Encoding.ASCII.GetString(bytes.ToArray()).TrimEnd('\r');
            bytes.Add(one[0]);
        }
        return null;
    }

    public void Dispose() => listener.Stop();
}
