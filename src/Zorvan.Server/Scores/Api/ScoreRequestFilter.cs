using Microsoft.AspNetCore.Http.Features;
using Zorvan.Server.Scores.Limits;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Api;

/// <summary>
/// Rules every score-service request passes before its handler: the address and device allowances, a small
/// body limit and a well-formed form, which the handlers then read from <see cref="HttpRequest.Form"/>.
/// </summary>
public sealed class ScoreRequestFilter(ScoreRateLimiter limiter) : IEndpointFilter
{
    /// <summary>The largest form the game sends is well under 1 KB.</summary>
    public const long MaxBodyBytes = 4096;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var address = http.Connection.RemoteIpAddress?.ToString() ?? "";
        if (!limiter.TryAcquireForAddress(address))
            return PlainAnswers.TooManyRequests();
        if (!http.Request.HasFormContentType)
            return PlainAnswers.BadRequest("expected a URL-encoded form");

        var bodyLimit = http.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (bodyLimit is { IsReadOnly: false })
            bodyLimit.MaxRequestBodySize = MaxBodyBytes;
        IFormCollection form;
        try
        {
            form = await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception error) when (error is BadHttpRequestException or InvalidDataException)
        {
            return PlainAnswers.BadRequest("malformed or oversized form");
        }

        if (form.TryGetValue("idUser", out var device) && device is [{ Length: <= ScorePostForm.MaxIdLength } id]
            && !limiter.TryAcquireForDevice(id))
            return PlainAnswers.TooManyRequests();
        return await next(context);
    }
}
