namespace Zorvan.Engine.Web;

/// <summary>
/// Carries requests over the network (or, in tests, answers them from a script). Called on the thread pool; it
/// throws when no answer arrives (no connection, a broken stream) and honours the cancellation it is given,
/// which fires on a time-out or an abort.
/// </summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancellation);
}
