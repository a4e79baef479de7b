using System.Net.Http.Headers;

namespace Zorvan.Engine.Web;

/// <summary>The real network: one HttpClient for the whole process, so connections are pooled and reused.</summary>
public sealed class HttpWebTransport : IWebTransport
{
    /// <summary>The largest answer read into memory; far above a board, a record or an avatar picture.</summary>
    public const int MaxResponseBytes = 16 * 1024 * 1024;

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        // Re-resolve names now and then, so a long session follows a moved service.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        // Each request brings its own time-out through its cancellation token.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxResponseBytes,
    };

    public static HttpWebTransport Shared { get; } = new();

    private HttpWebTransport() { }

    public async Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, request.Url);
        if (request.Form is { } form)
            message.Content = new StringContent(form.Encode(), new MediaTypeHeaderValue("application/x-www-form-urlencoded"));
        if (request.Kind == WebRequestKind.Picture)
            message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("image/*"));
        using var response = await client.SendAsync(message, cancellation).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        return new WebResponse((int)response.StatusCode, body);
    }
}
