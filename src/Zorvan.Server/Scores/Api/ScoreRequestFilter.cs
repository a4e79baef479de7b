using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Http.Metadata;
using Zorvan.Server.Scores.Limits;

namespace Zorvan.Server.Scores.Api;

/// <summary>
/// Rules every score-service request passes before its handler: a small body limit, a well-formed form (which the
/// handlers then read from <see cref="HttpRequest.Form"/>) and the sending address's allowance.
/// </summary>
public sealed class ScoreRequestFilter(ScoreRateLimiter limiter) : IEndpointFilter
{
    /// <summary>The largest form the game sends is well under 1 KB, but for an endpoint that says otherwise (a score
    /// post with its run's recording).</summary>
    public const long MaxBodyBytes = 4096;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        if (!http.Request.HasFormContentType)
            return PlainAnswers.BadRequest(http, "expected a URL-encoded form");

        var bodyLimit = http.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (bodyLimit is { IsReadOnly: false })
            bodyLimit.MaxRequestBodySize = http.GetEndpoint()?.Metadata.GetMetadata<IRequestSizeLimitMetadata>()?.MaxRequestBodySize ?? MaxBodyBytes;
        try
        {
            await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception error) when (error is BadHttpRequestException or InvalidDataException)
        {
            return PlainAnswers.BadRequest(http, "malformed or oversized form");
        }

        if (!limiter.TryAcquireForAddress(http.Connection.RemoteIpAddress?.ToString() ?? ""))
            return PlainAnswers.Refuse(http, ScoreRefusal.AddressRate);
        return await next(context);
    }
}
