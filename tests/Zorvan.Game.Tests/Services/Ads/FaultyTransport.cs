/*
 * Forwards requests to the real HTTP transport and spoils them according to the fault it was built
 * with. A slow load is held back before sending, until the delay ends or the caller cancels; a
 * broken creative is fetched normally and then cut short.
 */
using System.Text;
using Zorvan.Engine.Web;

namespace Zorvan.Game.Tests.Services.Ads;

/// <summary>The real network with one fault put in the way of the advert service's answers.</summary>
public sealed class FaultyTransport(AdvertFault fault) : IWebTransport
{
    public async Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancellation)
    {
        if (fault == AdvertFault.SlowLoad)
            await Task.Delay(TimeSpan.FromSeconds(30), cancellation);
        var answer = await HttpWebTransport.Shared.SendAsync(request, cancellation);
        // Just the answer that delivers a card is cut, to its first 20 characters, which leaves
        // its JSON incomplete. The body must be at least that long or the slice throws.
        if (fault == AdvertFault.BrokenCreative && request.Url.AbsolutePath.EndsWith("/next", StringComparison.Ordinal))
            return answer with { Body = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(answer.Body)[..20]) };
        return answer;
    }
}

public enum AdvertFault
{
    /// <summary>
    /// The transport does nothing special for this one; the test stops the server instead.
    /// </summary>
    ServiceDown,
    SlowLoad,
    BrokenCreative,
}
