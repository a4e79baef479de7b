namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// Where the service's check of the last posted best run stands: the post's request id and the service's word for
/// it ("pending" until a replay judged it, then "verified", "failed" or "unverifiable").
/// </summary>
public sealed record RunCheck(string RequestId, string Status)
{
    public const string pending = "pending";
    public const string verified = "verified";
    public const string failed = "failed";
    public const string unverifiable = "unverifiable";

    public bool IsJudged => Status is verified or failed or unverifiable;
}
