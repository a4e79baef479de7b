using Microsoft.AspNetCore.Http.HttpResults;

namespace Zorvan.Server.Scores.Api;

/// <summary>The service answers in plain text only: the game reads the body as text.</summary>
public static class PlainAnswers
{
    public const string Done = "Done";
    public const string NoData = "null";

    private const string ContentType = "text/plain; charset=utf-8";

    public static ContentHttpResult Text(string body) => TypedResults.Text(body, ContentType);

    public static ContentHttpResult BadRequest(string reason) => TypedResults.Text(reason, ContentType, statusCode: StatusCodes.Status400BadRequest);

    public static ContentHttpResult TooManyRequests() =>
        TypedResults.Text("too many requests, try again in a minute", ContentType, statusCode: StatusCodes.Status429TooManyRequests);

    /// <summary>Board rows as "name;avatar;value", one per line, or "null" when there are none.</summary>
    public static ContentHttpResult Rows(IReadOnlyList<Storage.BoardRow> rows) =>
        Text(rows.Count == 0 ? NoData : string.Join('\n', rows.Select(row => $"{row.Name};{row.Avatar};{row.Value}")));
}
