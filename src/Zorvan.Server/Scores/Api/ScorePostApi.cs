using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.AspNetCore.Mvc;
using Microsoft.Extensions.Options;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Validation;
using Zorvan.Server.Social;
using Zorvan.Server.Verification;
using Zorvan.Server.Verification.Api;

namespace Zorvan.Server.Scores.Api;

public static class ScorePostApi
{
    public const string Path = "/PostScoreZV.php";

    /// <summary>Takes a best score for the player whose credential signs it. A new best comes with its run's
    /// recording: it is stored as pending and answered "Done" at once, and enters the boards only once its replay
    /// reaches the posted score and coins. A score without a recording claims nothing and changes nothing. A post
    /// sent again with the same request id is stored once. Without a configured picture host the pictures are this
    /// server's own social service's, at the address the post came to.</summary>
    public static void MapScorePostApi(this IEndpointRouteBuilder group)
    {
        var maxRecording = group.ServiceProvider.GetRequiredService<IOptions<VerificationOptions>>().Value.MaxRecordingBytes;
        group.MapPost(Path, async Task<ContentHttpResult> (HttpRequest request, RunSubmissions runs, IOptions<SocialOptions> social, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            var post = social.Value.Host.Length > 0
                ? ScorePostForm.Read(fields, social.Value.Host)
                : ScorePostForm.Read(fields, request.Host.Value ?? "", GraphApi.BasePath + "/");
            var run = PostedRun.Read(fields, request.Form, maxRecording);
            if (post is null || !fields.IsValid)
                return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
            if (run is null)
                return PlainAnswers.Text(PlainAnswers.Done);
            return await runs.SubmitAsync(post, run.Coins, run.Recording, cancellationToken) switch
            {
                SubmissionOutcome.Stored => PlainAnswers.Text(PlainAnswers.Done),
                SubmissionOutcome.PlayerBacklogFull => PlainAnswers.Refuse(request.HttpContext, ScoreRefusal.PlayerRunsWaiting),
                _ => PlainAnswers.Refuse(request.HttpContext, ScoreRefusal.RunsWaiting),
            };
        }).AddEndpointFilter<PlayerWriteFilter>()
          .WithMetadata(new RequestSizeLimitAttribute(PostedRun.EncodedLength(maxRecording) + ScoreRequestFilter.MaxBodyBytes));
    }
}
