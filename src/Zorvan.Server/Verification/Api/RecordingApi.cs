using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification.Api;

/// <summary>
/// The recording of a verified run, by the id a board row carries in its fourth field, for watching it. Only
/// verified runs are served; anyone may watch.
/// </summary>
public static class RecordingApi
{
    public const string BasePath = "/recordings";
    public const string ContentType = "application/octet-stream";

    public static void MapRecordingApi(this IEndpointRouteBuilder group) =>
        group.MapGet(BasePath + "/{id}", async Task<Results<FileContentHttpResult, NotFound>> (string id, IRunCheckStore checks, CancellationToken cancellationToken) =>
            IsCheckId(id) && await checks.VerifiedRecordingAsync(id, cancellationToken) is { Length: > 0 } recording
                ? TypedResults.File(recording, ContentType)
                : TypedResults.NotFound());

    // The ids are 32 lower-case hex digits; anything else is not looked up.
    private static bool IsCheckId(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);
}
