using Zorvan.Server.Scores.Api;
using Zorvan.Server.Scores.Limits;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Identity;

/// <summary>
/// A write speaks for the player named by "idUser" only with that player's credential; anything else is refused
/// with 403 before the handler runs, so nothing is stored. The player's own allowance is taken only after the
/// credential matched, so posts made with someone else's id cannot use it up.
/// </summary>
public sealed class PlayerWriteFilter(RegisteredCredentials credentials, ScoreRateLimiter limiter) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var fields = new FormFields(http.Request.Form);
        var id = fields.PlayerId();
        if (!fields.IsValid)
            return PlainAnswers.BadRequest(http, fields.Error!);
        var credential = fields.Credential();
        if (!fields.IsValid)
            return PlainAnswers.Refuse(http, ScoreRefusal.NoCredential);
        if (!await credentials.MatchAsync(id, credential, http.RequestAborted))
            return PlainAnswers.Refuse(http, ScoreRefusal.WrongCredential);
        if (!limiter.TryAcquireForPlayer(id))
            return PlainAnswers.Refuse(http, ScoreRefusal.PlayerRate);
        return await next(context);
    }
}
