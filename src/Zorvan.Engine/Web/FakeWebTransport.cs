namespace Zorvan.Engine.Web;

/// <summary>
/// A transport for tests: answers every request with <see cref="Responder"/> (a thrown exception is a network
/// failure), or, while <see cref="Hang"/> is set, never answers until the request is cancelled. Keeps what was sent.
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    private readonly List<WebRequestMessage> sent = [];

    public FakeWebTransport(Func<WebRequestMessage, WebResponse>? responder = null) =>
        Responder = responder ?? (static _ => WebResponse.Status(404));

    public Func<WebRequestMessage, WebResponse> Responder { get; set; }

    public bool Hang { get; set; }

    /// <summary>Every request received so far, in arrival order.</summary>
    public IReadOnlyList<WebRequestMessage> Sent
    {
        get
        {
            lock (sent)
                return [.. sent];
        }
    }

    public async Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancellation)
    {
        lock (sent)
            sent.Add(request);
        if (Hang)
            await Task.Delay(Timeout.Infinite, cancellation).ConfigureAwait(false);
        return Responder(request);
    }
}
