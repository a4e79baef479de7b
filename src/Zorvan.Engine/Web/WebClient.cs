using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Web;

/// <summary>
/// The web requests of one scene. <see cref="For"/> finds it (made on first use over the real network); tests and
/// hosts call <see cref="Install"/> with another transport. Transfers run on the thread pool; finished ones are
/// applied in the <see cref="FramePhase.Input"/> phase of the next frame, on the scene's thread.
/// </summary>
public sealed class WebClient
{
    private static readonly ConditionalWeakTable<SceneWorld, WebClient> clients = new();

    private readonly ConcurrentQueue<WebRequest> arrived = new();
    private readonly List<WebRequest> inFlight = [];

    private WebClient(SceneWorld scene)
    {
        Transport = HttpWebTransport.Shared;
        scene.AddHook(FrameSystem.WebAnswers, ApplyArrived);
    }

    public IWebTransport Transport { get; private set; }

    /// <summary>
    /// Requests go nowhere and wait until <see cref="Answer"/> gives their outcome: a replayed run gets the answers its
    /// recording holds, at the frames they came in, and nothing from the network.
    /// </summary>
    public bool Held { get; private set; }

    /// <summary>Told of every outcome as it is applied on the scene's thread (a run's recording keeps them).</summary>
    public event Action<WebRequest>? Applied;

    /// <summary>Time-out of requests made without one of their own.</summary>
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Requests whose outcome has not been applied yet (an aborted one counts until its transfer ends).</summary>
    public int PendingCount => inFlight.Count;

    public static WebClient For(SceneWorld scene) => clients.GetValue(scene, static s => new WebClient(s));

    /// <summary>Sends the scene's later requests through <paramref name="transport"/>; running ones keep theirs.</summary>
    public static WebClient Install(SceneWorld scene, IWebTransport transport)
    {
        var client = For(scene);
        client.Transport = transport;
        return client;
    }

    /// <summary>Holds every later request until <see cref="Answer"/> gives its outcome.</summary>
    public void Hold() => Held = true;

    /// <summary>Requests made so far; each request's <see cref="WebRequest.Number"/> is its place in this count.</summary>
    public long StartedCount { get; private set; }

    /// <summary>
    /// The oldest request still waiting whose kind and address path are these, among those numbered from
    /// <paramref name="from"/> (included) to <paramref name="until"/> (excluded), or null.
    /// </summary>
    public WebRequest? FirstWaiting(WebRequestKind kind, string path, long from = 0, long until = long.MaxValue)
    {
        foreach (var request in inFlight)
            if (!request.IsDone && request.Number >= from && request.Number < until && request.Kind == kind && PathOf(request.Url) == path)
                return request;
        return null;
    }

    /// <summary>Applies <paramref name="request"/>'s outcome now, on the scene's thread: an answer, or failing that an error.</summary>
    public void Answer(WebRequest request, WebResponse? response, string? error)
    {
        request.Arrive(response, error);
        Apply(request);
    }

    /// <summary>The path of an address as requests are matched by it; the whole text when it is no address.</summary>
    public static string PathOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.AbsolutePath : url;

    /// <summary>POSTs <paramref name="form"/> URL-encoded, fields in the order they were added.</summary>
    public WebRequest PostForm(string url, WebForm form, TimeSpan? timeout = null) =>
        Start(WebRequestKind.FormPost, url, form, timeout);

    public WebRequest GetText(string url, TimeSpan? timeout = null) => Start(WebRequestKind.Text, url, null, timeout);

    /// <summary>GETs an encoded picture; its bytes are in <see cref="WebRequest.Bytes"/>.</summary>
    public WebRequest GetPicture(string url, TimeSpan? timeout = null) => Start(WebRequestKind.Picture, url, null, timeout);

    /// <summary>
    /// Completes when every transfer started so far has ended on the pool; their outcomes show after the next frame
    /// begins. For hosts and tests that must not spin while the network works.
    /// </summary>
    public Task WhenTransfersEnded()
    {
        var transfers = new Task[inFlight.Count];
        for (var i = 0; i < transfers.Length; i++)
            transfers[i] = inFlight[i].Transfer;
        return Task.WhenAll(transfers);
    }

    private WebRequest Start(WebRequestKind kind, string url, WebForm? form, TimeSpan? timeout)
    {
        var request = new WebRequest(kind, url, form, timeout ?? DefaultTimeout) { Number = StartedCount++ };
        inFlight.Add(request);
        // Addresses come from settings and from other players' board rows ("Null" for no picture): a bad one
        // fails its request like an unreachable host instead of throwing into the game.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            request.Refuse("not an http or https address");
            arrived.Enqueue(request);
            return request;
        }
        if (Held)
            return request;
        var transport = Transport;
        request.Transfer = Task.Run(async () =>
        {
            await request.TransferAsync(transport, address).ConfigureAwait(false);
            arrived.Enqueue(request);
        });
        return request;
    }

    private void ApplyArrived()
    {
        while (arrived.TryDequeue(out var request))
            Apply(request);
        // Aborted requests are done before their transfers end; they leave the list when those arrive.
    }

    private void Apply(WebRequest request)
    {
        var shown = !request.IsDone;
        request.Apply();
        inFlight.Remove(request);
        if (shown)
            Applied?.Invoke(request);
    }
}
