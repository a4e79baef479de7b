using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Api;

public static class BoardApi
{
    public const string WorldPath = "/GetScoreZV.php";
    public const string CountryPath = "/GetScoreCountryZV.php";
    public const string MultiplayerPath = "/GetDataMultiplayerZV.php";

    /// <summary>The world, country and multiplayer boards as "name;avatar;value" rows.</summary>
    public static void MapBoardApi(this IEndpointRouteBuilder group)
    {
        group.MapPost(WorldPath, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            var limit = BoardForm.ReadLimit(fields);
            return fields.IsValid
                ? PlainAnswers.Rows(await store.GetWorldBoardAsync(limit, cancellationToken))
                : PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
        });

        group.MapPost(CountryPath, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            var limit = BoardForm.ReadLimit(fields);
            var country = fields.Country();
            if (!fields.IsValid)
                return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
            // A player without a country has no country board.
            return country == CountryCode.None
                ? PlainAnswers.Text(PlainAnswers.NoData)
                : PlainAnswers.Rows(await store.GetCountryBoardAsync(country, limit, cancellationToken));
        });

        group.MapPost(MultiplayerPath, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            var limit = BoardForm.ReadLimit(fields);
            return fields.IsValid
                ? PlainAnswers.Rows(await store.GetMultiplayerBoardAsync(limit, cancellationToken))
                : PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
        });
    }
}
