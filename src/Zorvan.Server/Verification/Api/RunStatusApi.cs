using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Scores.Api;
using Zorvan.Server.Scores.Validation;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification.Api;

/// <summary>
/// Where a run posted with a recording stands: "pending", "verified", "failed" or "unverifiable", by the player's id
/// and the post's request id ("null" when no run came with that post). Reads are open, as for the boards; a request
/// id is the client's own random token.
/// </summary>
public static class RunStatusApi
{
    public const string Path = "/GetRunStatusZV.php";

    public static void MapRunStatusApi(this IEndpointRouteBuilder group) =>
        group.MapPost(Path, async Task<ContentHttpResult> (HttpRequest request, IRunCheckStore checks, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            fields.Table(ScorePostForm.TableName);
            var id = fields.PlayerId();
            var requestId = fields.RequestId();
            if (!fields.IsValid)
                return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
            var status = await checks.StatusAsync(id, requestId, cancellationToken);
            return PlainAnswers.Text(status is { } known ? RunCheckStatusText.Of(known) : PlainAnswers.NoData);
        });
}
