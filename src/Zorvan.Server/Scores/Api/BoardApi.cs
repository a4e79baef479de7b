/*
 * Serves the leaderboards through one POST handler; the routes differ only in the BoardKind each
 * passes to MapBoard. A request is parsed into a BoardRequest, ReadAsync picks the store query for
 * its kind, VerifiedReplays marks the rows and PlainAnswers writes them as text. The handler reads
 * request.Form directly, counting on ScoreRequestFilter to have parsed the body beforehand.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;
using Zorvan.Server.Verification;

namespace Zorvan.Server.Scores.Api;

public static class BoardApi
{
    public const string WorldPath = "/GetScoreZV.php";
    public const string CountryPath = "/GetScoreCountryZV.php";
    public const string MultiplayerPath = "/GetDataMultiplayerZV.php";

    /// <summary>The world, country and multiplayer boards as "name;avatar;value" rows, all through one handler; a score
    /// row whose run can be watched carries its recording's id after them.</summary>
    public static void MapBoardApi(this IEndpointRouteBuilder group)
    {
        group.MapBoard(WorldPath, BoardKind.World);
        group.MapBoard(CountryPath, BoardKind.Country);
        group.MapBoard(MultiplayerPath, BoardKind.Multiplayer);
    }

    private static void MapBoard(this IEndpointRouteBuilder group, string path, BoardKind kind) =>
        group.MapPost(path, async Task<ContentHttpResult> (HttpRequest request, IScoreStore store, VerifiedReplays replays, CancellationToken cancellationToken) =>
        {
            var fields = new FormFields(request.Form);
            var board = BoardRequest.Read(fields, kind);
            // A null board means the form was refused; the reason is then in fields.Error, which
            // becomes both the 400 answer and the logged cause.
            if (board is null)
                return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
            // A player without a country has no country board.
            if (board.Kind == BoardKind.Country && board.Country == CountryCode.None)
                return PlainAnswers.Text(PlainAnswers.NoData);
            // An empty board is answered like a missing country: status 200 with the text "null".
            return PlainAnswers.Rows(replays.Mark(await ReadAsync(store, board, cancellationToken)));
        });

    /// <summary>
    /// Only the country query uses board.Country. A new BoardKind needs its own arm here, or its
    /// requests throw.
    /// </summary>
    private static Task<IReadOnlyList<BoardRow>> ReadAsync(IScoreStore store, BoardRequest board, CancellationToken cancellationToken) => board.Kind switch
    {
        BoardKind.World => store.GetWorldBoardAsync(board.Limit, cancellationToken),
        BoardKind.Country => store.GetCountryBoardAsync(board.Country, board.Limit, cancellationToken),
        BoardKind.Multiplayer => store.GetMultiplayerBoardAsync(board.Limit, cancellationToken),
        _ => throw new ArgumentOutOfRangeException(nameof(board), board.Kind, "unknown board"),
    };
}
