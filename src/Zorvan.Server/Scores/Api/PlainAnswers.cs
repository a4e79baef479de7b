using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Scores.Api;

/// <summary>The service answers in plain text only: the game reads the body as text.</summary>
public static class PlainAnswers
{
    public const string Done = "Done";
    public const string NoData = "null";

    private const string ContentType = "text/plain; charset=utf-8";

    public static ContentHttpResult Text(string body) => TypedResults.Text(body, ContentType);

    /// <summary>Refuses the request with the refusal's status and text, and tells the refusal log.</summary>
    public static ContentHttpResult Refuse(HttpContext http, ScoreRefusal refusal)
    {
        http.RequestServices.GetRequiredService<RefusalLog>().Refused("score", http.Connection.Id, refusal.Cause);
        return TypedResults.Text(refusal.Answer, ContentType, statusCode: refusal.Status);
    }

    public static ContentHttpResult BadRequest(HttpContext http, string reason) => Refuse(http, ScoreRefusal.BadRequest(reason));

    /// <summary>Board rows as "name;avatar;value", one per line, or "null" when there are none. A row whose run can be
    /// watched adds its recording's id as a fourth field (the game reads three and ignores the rest).</summary>
    public static ContentHttpResult Rows(IReadOnlyList<Storage.BoardRow> rows) =>
        Text(rows.Count == 0 ? NoData : string.Join('\n', rows.Select(row =>
            row.Recording is null ? $"{row.Name};{row.Avatar};{row.Value}" : $"{row.Name};{row.Avatar};{row.Value};{row.Recording}")));
}
