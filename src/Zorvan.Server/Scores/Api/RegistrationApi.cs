using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Limits;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Api;

public static class RegistrationApi
{
    public const string Path = "/RegisterPlayerZV.php";

    /// <summary>
    /// Ties a device id to the credential the device made: the first registration of an id wins, so an existing
    /// profile claims its id on its next start. Sending the same pair again answers "Done" too, so a registration
    /// whose answer was lost can simply be repeated; another credential for a claimed id is refused with 403.
    /// </summary>
    public static void MapRegistrationApi(this IEndpointRouteBuilder group) =>
        group.MapPost(Path, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, ScoreRateLimiter limiter) =>
        {
            var http = request.HttpContext;
            var fields = new FormFields(request.Form);
            fields.Table(ScorePostForm.TableName);
            var id = fields.PlayerId();
            var credential = fields.Credential();
            if (!fields.IsValid)
                return PlainAnswers.BadRequest(http, fields.Error!);
            if (!limiter.TryAcquireRegistration(http.Connection.RemoteIpAddress?.ToString() ?? ""))
                return PlainAnswers.Refuse(http, ScoreRefusal.AddressRate);
            return await store.RegisterAsync(id, CredentialHash.Of(credential), http.RequestAborted)
                ? PlainAnswers.Text(PlainAnswers.Done)
                : PlainAnswers.Refuse(http, ScoreRefusal.IdTaken);
        });
}
