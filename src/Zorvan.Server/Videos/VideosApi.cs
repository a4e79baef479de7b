/*
 * Registers one VideoStore over the data folder's "videos" and maps an upload and a download onto
 * it. An upload is checked in a fixed order, form type, device credential, video, name and score,
 * and reaches the store only after the last check, so a request refused by one of them writes no
 * video.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.AspNetCore.Mvc;
using Zorvan.Server.Rooms.Filters;
using Zorvan.Server.Scores;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Videos;

/// <summary>
/// The video endpoint: a player shares a recorded run ("video", with its "name" and "score"), speaking for its
/// "device" with that device's credential in a header (the first claim of an id holds, as for the rooms); anyone
/// may watch a shared video.
/// </summary>
public static class VideosApi
{
    public const string BasePath = "/videos";
    /// <summary>Largest video taken, in bytes.</summary>
    public const long MaxVideoBytes = 64L * 1024 * 1024;
    private const int maxNameLength = 64;

    public static void AddVideoService(this WebApplicationBuilder builder) =>
        builder.Services.AddSingleton(new VideoStore(Path.Combine(DataFolder.Resolve(builder.Configuration), "videos")));

    public static void MapVideosApi(this IEndpointRouteBuilder app)
    {
        var group = app.MapGroup(BasePath).DisableAntiforgery();

        // The size limit attached at the end counts the whole request body, form fields and
        // multipart framing included.
        group.MapPost("", async Task<Results<Created<string>, BadRequest<string>, ContentHttpResult>> (HttpRequest request, VideoStore store,
            IScoreStore players, CancellationToken cancellation) =>
        {
            // ReadFormAsync throws on a body that is not a form, so the content type is checked
            // first and answered with a 400.
            if (!request.HasFormContentType)
                return TypedResults.BadRequest("a multipart form with a video is expected");
            var form = await request.ReadFormAsync(cancellation);
            var device = form["device"].ToString();
            var credential = request.Headers[PlayerDevice.CredentialHeader].ToString();
            // The conditions short-circuit: RegisterAsync is reached only with a well-formed id
            // and credential, and it is given the credential's hash, not the credential itself.
            if (!PlayerFields.IsPlayerId(device) || !PlayerFields.IsCredential(credential)
                || !await players.RegisterAsync(device, CredentialHash.Of(credential), cancellation))
                return TypedResults.Text("the device's credential is missing or does not match", statusCode: StatusCodes.Status403Forbidden);
            var name = form["name"].ToString();
            // The pattern fails for a missing file (null) as well as for one of zero bytes.
            if (form.Files.GetFile("video") is not { Length: > 0 } video)
                return TypedResults.BadRequest("the form has no video");
            // Length counts UTF-16 units, so an emoji made of two units uses up two of the 64.
            if (name.Length is 0 or > maxNameLength || name.Any(char.IsControl))
                return TypedResults.BadRequest($"name must be 1 to {maxNameLength} characters");
            // The invariant culture reads "12.5" alike on every server. "1e3" is taken as 1000,
            // while "NaN" and "Infinity" do parse and are turned away only by IsFinite.
            if (!double.TryParse(form["score"], NumberStyles.Float, CultureInfo.InvariantCulture, out var score) || !double.IsFinite(score) || score < 0)
                return TypedResults.BadRequest("score must be a number of 0 or more");
            await using var stream = video.OpenReadStream();
            // SaveAsync looks at the content, not the file name or the declared type; null means
            // the bytes were not an MP4 and its partial file has been deleted.
            var id = await store.SaveAsync(stream, name, score, cancellation);
            return id is null ? TypedResults.BadRequest("the video is not an MP4 file") : TypedResults.Created($"{BasePath}/{id}", id);
        }).WithMetadata(new RequestSizeLimitAttribute(MaxVideoBytes));

        // Find accepts only an id of 32 hex digits and checks this before looking on disk, so a
        // malformed id gets the same 404 as an unknown one.
        group.MapGet("/{id}", Results<PhysicalFileHttpResult, NotFound> (string id, VideoStore store) =>
            store.Find(id) is { } path ? TypedResults.PhysicalFile(path, "video/mp4") : TypedResults.NotFound());
    }
}
