using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Scores.Api;

/// <summary>
/// A request the store could not serve is answered 500 with a short text, never "Done", and the failure goes to
/// the failure log (one line per cause per interval) instead of a stack trace per request.
/// </summary>
public sealed class StoreFailureFilter(FailureLog failures) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        try
        {
            return await next(context);
        }
        catch (Exception error) when (!(error is OperationCanceledException && http.RequestAborted.IsCancellationRequested))
        {
            failures.Failed("score store", error);
            return Unavailable();
        }
    }

    private static ContentHttpResult Unavailable() =>
        TypedResults.Text("the score store is unavailable, try again later", "text/plain; charset=utf-8", statusCode: StatusCodes.Status500InternalServerError);
}
