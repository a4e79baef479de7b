/*
 * Maps the game's JSON endpoints under one route group. Handlers turn the bearer token into a
 * grant through Caller, and the grant's account and client, not ids sent by the game, decide whose
 * data is written. SocialAccounts answers who someone is and who their friends are, while
 * SocialActivity keeps scores, requests and posts. The private records at the end fix the JSON
 * that the game reads, and refusals with a message share the GraphError shape.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Zorvan.Server.Scores.Identity;

namespace Zorvan.Server.Social;

/// <summary>
/// The graph the game reads and writes, authorised by the bearer access token: the person's own name and score,
/// the scores of friends (no one else's), storing one's own score only, invites to friends and shared links, and
/// the link of the game's player to the account.
/// Pictures are public, as boards show them to every player.
/// </summary>
public static class GraphApi
{
    public const string BasePath = "/social/graph";
    /// <summary>
    /// The board limit caps the rows asked for, the recipient limit applies after strangers and
    /// repeats are dropped, and the id length is inclusive: 128 characters pass, 129 do not.
    /// </summary>
    private const int boardLimit = 30, maxRecipients = 100, maxPlayerIdLength = 128;

    public static void MapGraphApi(this IEndpointRouteBuilder app)
    {
        // Antiforgery is off for the group because callers are known by the Authorization header,
        // which a browser does not add to a form post by itself as it does a cookie.
        var graph = app.MapGroup(BasePath).DisableAntiforgery();

        // A missing grant and a grant whose account is not found both end as 401; the account is
        // looked up only once there is a grant.
        graph.MapGet("/me", async (HttpContext context, SocialGrants grants, SocialAccounts accounts, CancellationToken cancellation) =>
            await Caller(context, grants, cancellation) is not { } caller || await accounts.FindAsync(caller.Account, cancellation) is not { } me
                ? Unauthorized()
                : Results.Json(new Profile(me.Id, me.FirstName, me.Name)));

        graph.MapGet("/{id}/picture", async (string id, HttpContext context, SocialGrants grants, SocialAccounts accounts, CancellationToken cancellation) =>
        {
            // Only "me" needs a token, as there is no other way to tell who that is; a numeric id
            // goes straight to the lookup.
            if (id == "me")
            {
                if (await Caller(context, grants, cancellation) is not { } caller)
                    return Unauthorized();
                id = caller.Account;
            }
            // The account is looked up before its avatar, so an unknown id gives 404 instead of a
            // generated picture.
            if (await accounts.FindAsync(id, cancellation) is not { } account)
                return Results.NotFound();
            // AvatarAsync gives null for an account without a stored picture, and one is then
            // generated from the account. Both are sent as JPEG, so both sources must supply that
            // format.
            var picture = await accounts.AvatarAsync(account.Id, cancellation) ?? AvatarPictures.Generated(account);
            return Results.File(picture, "image/jpeg");
        });

        graph.MapGet("/{id}/scores", async (string id, HttpContext context, SocialGrants grants, SocialAccounts accounts, SocialActivity activity, CancellationToken cancellation) =>
        {
            if (await Caller(context, grants, cancellation) is not { } caller)
                return Unauthorized();
            if (id == "app")
            {
                // FriendsAsync returns only the other side of each link, so the caller is appended
                // to appear on their own board. Someone with 40 friends gives a set of 41 ids, of
                // which at most 30 rows are asked for.
                var circle = (await accounts.FriendsAsync(caller.Account, cancellation)).Select(f => f.Id).Append(caller.Account).ToHashSet();
                return Scores(await activity.ScoresAsync(caller.Client, circle, boardLimit, cancellation));
            }
            id = id == "me" ? caller.Account : id;
            // AreFriendsAsync is true for two equal ids, which lets the caller's own score
            // through. An unknown id and a stranger's id get the same 403.
            if (!await accounts.AreFriendsAsync(caller.Account, id, cancellation))
                return Forbidden("only your own and your friends' scores can be read");
            return Scores(await activity.ScoresAsync(caller.Client, [id], 1, cancellation));
        });

        graph.MapPost("/{id}/scores", async (string id, HttpRequest request, SocialGrants grants, SocialActivity activity, CancellationToken cancellation) =>
        {
            if (await Caller(request.HttpContext, grants, cancellation) is not { } caller)
                return Unauthorized();
            // The path may say "me" or the caller's own id. The store below takes the account from
            // the grant, so the path's id never reaches it.
            if (id != "me" && id != caller.Account)
                return Forbidden("only your own score can be stored");
            // ReadFormAsync throws on a body that is not a form, so such a request leaves the form
            // null and is refused below as having no score.
            var form = request.HasFormContentType ? await request.ReadFormAsync(cancellation) : null;
            // NumberStyles.None takes digits only, so "-1", "+5", "1,000" and " 5" all fail.
            // 2147483647 is accepted; 2147483648 parses as a long but is over the limit.
            if (!long.TryParse(form?["score"], NumberStyles.None, CultureInfo.InvariantCulture, out var score) || score > int.MaxValue)
                return Results.Json(new GraphError(new("score must be a whole number from 0")), statusCode: StatusCodes.Status400BadRequest);
            await activity.StoreScoreAsync(caller.Client, caller.Account, score, cancellation);
            return Results.Json(new { success = true });
        });

        // The game's player speaks for itself with its credential, the person with the token: both must hold, so a
        // token alone cannot claim another's player and a credential alone cannot claim an account.
        graph.MapPost("/me/player", async (HttpRequest request, SocialGrants grants, SocialAccounts accounts, RegisteredCredentials credentials, CancellationToken cancellation) =>
        {
            if (await Caller(request.HttpContext, grants, cancellation) is not { } caller)
                return Unauthorized();
            var form = request.HasFormContentType ? await request.ReadFormAsync(cancellation) : null;
            var (player, credential) = (form?["idUser"].ToString() ?? "", form?["credential"].ToString() ?? "");
            // The length is tested first, so an empty or overlong id is refused without a
            // credential lookup. Missing fields were turned into empty strings above and fail here
            // too.
            if (player.Length is 0 or > maxPlayerIdLength || !await credentials.MatchAsync(player, credential, cancellation))
                return Forbidden("the player's credential does not match");
            await accounts.LinkPlayerAsync(player, caller.Account, cancellation);
            return Results.Json(new { success = true });
        });

        graph.MapPost("/me/apprequests", async (HttpRequest request, SocialGrants grants, SocialAccounts accounts, SocialActivity activity, CancellationToken cancellation) =>
        {
            if (await Caller(request.HttpContext, grants, cancellation) is not { } caller)
                return Unauthorized();
            var form = request.HasFormContentType ? await request.ReadFormAsync(cancellation) : null;
            // Only the sender's friends receive it, each once: the answer's "to" is what was really sent.
            var friends = (await accounts.FriendsAsync(caller.Account, cancellation)).Select(f => f.Id).ToHashSet();
            // With 12 as the only friend, "12, 34,,12" splits into 12, 34 and 12 and ends as 12
            // alone. Repeated "to" fields work as well, since ToString joins them with commas.
            var recipients = (form?["to"].ToString() ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Where(friends.Contains).Distinct().Take(maxRecipients).ToList();
            if (recipients.Count == 0)
                return Results.Json(new GraphError(new("no friend among the recipients")), statusCode: StatusCodes.Status400BadRequest);
            var message = form?["message"].ToString() ?? "";
            var id = await activity.SendRequestAsync(caller.Client, caller.Account, message, recipients, cancellation);
            return Results.Json(new RequestAnswer(id, string.Join(',', recipients)));
        });

        // The caller's account goes into the lookup with the request's id, and a null result
        // becomes 404. The recipients come back joined by commas, as in the answer to sending.
        graph.MapGet("/me/apprequests/{request}", async (string request, HttpContext context, SocialGrants grants, SocialActivity activity, CancellationToken cancellation) =>
            await Caller(context, grants, cancellation) is not { } caller ? Unauthorized()
            : await activity.RecipientsAsync(request, caller.Account, cancellation) is { } recipients ? Results.Json(new RequestAnswer(request, string.Join(',', recipients)))
            : Results.NotFound());

        // Lets the game confirm the post id that the share dialog handed it; an id that is not the
        // caller's own post gives 404.
        graph.MapGet("/me/feed/{post}", async (string post, HttpContext context, SocialGrants grants, SocialActivity activity, CancellationToken cancellation) =>
            await Caller(context, grants, cancellation) is not { } caller ? Unauthorized()
            : await activity.IsOwnPostAsync(post, caller.Account, cancellation) ? Results.Json(new { id = post })
            : Results.NotFound());

        graph.MapPost("/me/feed", async (HttpRequest request, SocialGrants grants, SocialActivity activity, CancellationToken cancellation) =>
        {
            if (await Caller(request.HttpContext, grants, cancellation) is not { } caller)
                return Unauthorized();
            var form = request.HasFormContentType ? await request.ReadFormAsync(cancellation) : null;
            var link = form?["link"].ToString() ?? "";
            // The same rule as in the share dialog, but a bad link is answered with a 400 and a
            // message, as the game and not the browser reads it.
            if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
                return Results.Json(new GraphError(new("link must be an http or https address")), statusCode: StatusCodes.Status400BadRequest);
            var id = await activity.PostAsync(caller.Client, caller.Account, address.AbsoluteUri, form?["name"].ToString() ?? "",
                form?["description"].ToString() ?? "", form?["picture"].ToString() ?? "", cancellation);
            return Results.Json(new { id });
        });
    }

    /// <summary>The grant of the request's bearer token, or null.</summary>
    private static async Task<SocialGrant?> Caller(HttpContext context, SocialGrants grants, CancellationToken cancellation)
    {
        // A missing header reads as an empty string and so gives null. The lookup names
        // AccessKind, while codes and refresh tokens are issued under other kinds.
        var header = context.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? await grants.FindAsync(SocialGrants.AccessKind, header["Bearer ".Length..].Trim(), cancellation)
            : null;
    }

    /// <summary>
    /// Keeps the order in which the scores came and wraps them as
    /// {"data":[{"score":5,"user":{"id":"1","name":"A"}}]}, the same shape for a board and for one
    /// person.
    /// </summary>
    private static IResult Scores(List<SocialScore> scores) =>
        Results.Json(new ScoreList(scores.Select(s => new ScoreEntry(s.Score, new ScoreUser(s.User.Id, s.User.Name))).ToList()));

    private static IResult Unauthorized() => Results.Json(new GraphError(new("a valid access token is needed")), statusCode: StatusCodes.Status401Unauthorized);

    private static IResult Forbidden(string message) => Results.Json(new GraphError(new(message)), statusCode: StatusCodes.Status403Forbidden);

    /// <summary>
    /// The parameter names here and in the records below are the JSON names, hence the lower case:
    /// renaming one changes what the game receives. FirstName needs its attribute, as it would
    /// otherwise be written "firstName".
    /// </summary>
    private sealed record Profile(string id, [property: JsonPropertyName("first_name")] string FirstName, string name);
    private sealed record ScoreList(List<ScoreEntry> data);
    private sealed record ScoreEntry(long score, ScoreUser user);
    private sealed record ScoreUser(string id, string name);
    private sealed record RequestAnswer(string request, string to);
    /// <summary>
    /// Nested on purpose of the format: a refusal reads {"error":{"message":"..."}}, so the text
    /// sits one level down.
    /// </summary>
    private sealed record GraphError(GraphErrorBody error);
    private sealed record GraphErrorBody(string message);
}
