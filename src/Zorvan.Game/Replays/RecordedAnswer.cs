using Zorvan.Engine.Web;

namespace Zorvan.Game.Replays;

/// <summary>
/// The outcome of one web request as the game saw it: the request's kind and address path, the answer's status and
/// body, or the error when none came (status 0).
/// </summary>
public sealed record RecordedAnswer(WebRequestKind Kind, string Path, int Status, byte[] Body, string? Error)
{
    public static RecordedAnswer Of(WebRequest request) =>
        new(request.Kind, WebClient.PathOf(request.Url), request.StatusCode, request.Bytes, request.StatusCode == 0 ? request.Error ?? "no answer" : null);

    /// <summary>Gives this outcome to <paramref name="request"/> through <paramref name="client"/>.</summary>
    public void AnswerTo(WebClient client, WebRequest request) =>
        client.Answer(request, Status == 0 ? null : new WebResponse(Status, Body), Error);
}
