/*
 * Pairs each refusal's HTTP status with two texts for different readers. PlainAnswers.Refuse sends
 * Status and Answer to the client and passes Cause to the refusal log, so wording meant for
 * operators belongs in Cause.
 */
namespace Zorvan.Server.Scores.Api;

/// <summary>Why the score service refused a request; each has its status and the text the client reads.</summary>
public sealed record ScoreRefusal(int Status, string Cause, string Answer)
{
    public static readonly ScoreRefusal NoCredential = new(StatusCodes.Status403Forbidden, "no credential",
        "this write needs the player's credential");
    public static readonly ScoreRefusal WrongCredential = new(StatusCodes.Status403Forbidden, "credential does not match the id",
        "the credential does not belong to this player id");
    public static readonly ScoreRefusal IdTaken = new(StatusCodes.Status403Forbidden, "id registered by another credential",
        "this player id is registered by another device");
    /// <summary>
    /// Used for both the general allowance per address and the registration allowance. Its answer
    /// equals PlayerRate's, so only the logged cause tells the two apart.
    /// </summary>
    public static readonly ScoreRefusal AddressRate = new(StatusCodes.Status429TooManyRequests, "address over its allowance",
        "too many requests, try again in a minute");
    public static readonly ScoreRefusal PlayerRate = new(StatusCodes.Status429TooManyRequests, "player over its allowance",
        "too many requests, try again in a minute");
    public static readonly ScoreRefusal PlayerRunsWaiting = new(StatusCodes.Status429TooManyRequests, "player has too many runs waiting",
        "too many of your runs are waiting for verification, try again later");
    /// <summary>
    /// ScorePostApi's fallback for an outcome that is neither Stored nor PlayerBacklogFull. It is a
    /// 503 because the whole server's backlog is full, not one player's share.
    /// </summary>
    public static readonly ScoreRefusal RunsWaiting = new(StatusCodes.Status503ServiceUnavailable, "verification backlog full",
        "the server is verifying many runs, try again later");

    /// <summary>A malformed request; the reason names the field, never its value.</summary>
    public static ScoreRefusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason, reason);
}
