using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Extensions.Options;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Social;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Api;

public static class ScorePostApi
{
    public const string Path = "/PostScoreZV.php";

    /// <summary>Stores a best score and race tally for the player whose credential signs it; "Done" only once it is
    /// on disk. A post sent again with the same request id adds its races only once. Without a configured picture
    /// host the pictures are this server's own social service's, at the address the post came to.</summary>
    public static void MapScorePostApi(this IEndpointRouteBuilder group) =>
        group.MapPost(Path, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, IOptions<SocialOptions> social) =>
        {
            var fields = new FormFields(request.Form);
            var post = social.Value.Host.Length > 0
                ? ScorePostForm.Read(fields, social.Value.Host)
                : ScorePostForm.Read(fields, request.Host.Value ?? "", GraphApi.BasePath + "/");
            if (post is null)
                return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
            await store.RecordAsync(post);
            return PlainAnswers.Text(PlainAnswers.Done);
        }).AddEndpointFilter<PlayerWriteFilter>();
}
