/*
 * Runs the login in three steps: the GET shows the consent page, the POST turns consent into a
 * code, and the token endpoint trades that code, or later a refresh token, for a new pair of
 * tokens. The authorization request is not stored between page and decision; it travels in the
 * form's hidden fields and is checked again. Issuing the code binds account, client, redirect
 * address and challenge into a grant, which the token endpoint compares with what the game sends.
 * That endpoint uses no browser session.
 */
using Microsoft.Extensions.Options;

namespace Zorvan.Server.Social;

/// <summary>
/// Login for the desktop game: authorization code with PKCE, answered on the game's loopback port. The person signs
/// in on the service's own page and agrees on a consent page; the code lives a minute and works once, for the same
/// client, redirect address and verifier; access tokens expire after an hour and refresh tokens are replaced at each use.
/// </summary>
public static class OAuthApi
{
    public const string AuthorizePath = "/social/oauth/authorize", TokenPath = "/social/oauth/token";

    public static void MapOAuthApi(this IEndpointRouteBuilder app)
    {
        app.MapGet(AuthorizePath, async (HttpContext context, SocialGrants grants, SocialAccounts accounts, IOptions<SocialOptions> options, CancellationToken cancellation) =>
        {
            var request = OAuthRequest.From(context.Request.Query);
            // A fault is shown as a page and not sent to the redirect address, since that address
            // may be the very thing that is wrong.
            if (request.Fault(options.Value) is { } fault)
                return SocialPage.Render("Cannot sign in", SocialPage.Error(fault), false, StatusCodes.Status400BadRequest);
            // The full query goes along as the return address, so the same request resumes after
            // sign-in with its challenge and state intact.
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session)
                return Results.Redirect("/social/signin?return=" + Uri.EscapeDataString(context.Request.Path + context.Request.QueryString));
            return SocialPage.Render("Allow Zorvan", $"""
                <h1>Let Zorvan use your account?</h1>
                <p>Signed in as <b>{SocialPage.Encode(session.Account.Name)}</b>. Zorvan will see your name, picture and friends,
                keep your best score and may send invites and share links you choose.</p>
                <form method="post" action="{AuthorizePath}">{request.Fields()}{SocialPage.Hidden("form_token", SocialGrants.FormToken(session.Secret))}
                <button name="decision" value="allow">Allow</button> <button class="second" name="decision" value="deny">Not now</button></form>
                """, true);
        });

        app.MapPost(AuthorizePath, async (HttpContext context, SocialGrants grants, SocialAccounts accounts, IOptions<SocialOptions> options, CancellationToken cancellation) =>
        {
            var form = await context.Request.ReadFormAsync(cancellation);
            var request = OAuthRequest.From(form);
            // The fields have been through the browser since the GET checked them, so they are
            // checked again before a code is bound to them.
            if (request.Fault(options.Value) is { } fault)
                return SocialPage.Render("Cannot sign in", SocialPage.Error(fault), false, StatusCodes.Status400BadRequest);
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session
                || form["form_token"] != SocialGrants.FormToken(session.Secret))
                return SocialPage.Render("Cannot sign in", SocialPage.Error("Your sign-in expired; start again from the game."), false, StatusCodes.Status400BadRequest);
            // Only the exact value "allow" is consent; a missing or unknown decision counts as a
            // refusal, and the game is told so.
            if (form["decision"] != "allow")
                return Results.Redirect(request.Answer("error=access_denied"));
            // Fault returned null above, so the redirect address has parsed and the challenge has
            // 43 characters; the "!" marks rest on that check.
            var code = await grants.IssueAsync(SocialGrants.CodeKind,
                new SocialGrant(session.Account.Id, request.ClientId!, request.RedirectUri!, request.Challenge!), SocialGrants.CodeLifetime, cancellation);
            return Results.Redirect(request.Answer("code=" + Uri.EscapeDataString(code)));
        }).DisableAntiforgery();

        app.MapPost(TokenPath, async (HttpRequest http, SocialGrants grants, IOptions<SocialOptions> options, CancellationToken cancellation) =>
        {
            if (!http.HasFormContentType)
                return Refused("invalid_request");
            var form = await http.ReadFormAsync(cancellation);
            // Checked before any grant is taken, so a request with the wrong client id does not
            // use up a code or refresh token.
            if (form["client_id"] != options.Value.ClientId)
                return Refused("invalid_client");
            SocialGrant? grant;
            switch (form["grant_type"].ToString())
            {
                case "authorization_code":
                    // The code is spent whatever follows: a wrong verifier does not leave it for another try.
                    grant = await grants.TakeCodeAsync(form["code"], cancellation);
                    if (grant is null)
                    {
                        // A code seen twice may have been stolen: what was issued from it is withdrawn as well.
                        await grants.RevokeIssuedFromSpentCodeAsync(form["code"], cancellation);
                        return Refused("invalid_grant");
                    }
                    // The redirect address must equal the one kept with the code as a string, so
                    // even another port on the same loopback address fails. The verifier shows
                    // that the caller is the one who made the challenge.
                    if (grant.Client != form["client_id"] || grant.Redirect != form["redirect_uri"]
                        || !SocialGrants.VerifierMatches(form["code_verifier"], grant.Challenge))
                        return Refused("invalid_grant");
                    break;
                case "refresh_token":
                    // The token is taken, not just looked up, and a new one is issued below, so
                    // the game must keep the refresh token from each answer.
                    grant = await grants.TakeAsync(SocialGrants.RefreshKind, form["refresh_token"], cancellation);
                    if (grant is null || grant.Client != form["client_id"])
                        return Refused("invalid_grant");
                    break;
                default:
                    return Refused("unsupported_grant_type");
            }
            // Redirect and challenge are left empty, as only the code exchange compares them. The
            // family is passed on to both tokens, and so through each later refresh.
            var owner = new SocialGrant(grant.Account, grant.Client, "", "", grant.Family);
            var access = await grants.IssueAsync(SocialGrants.AccessKind, owner, SocialGrants.AccessLifetime, cancellation);
            var refresh = await grants.IssueAsync(SocialGrants.RefreshKind, owner, SocialGrants.RefreshLifetime, cancellation);
            // Tells caches on the way not to keep an answer that holds tokens.
            http.HttpContext.Response.Headers.CacheControl = "no-store";
            // The lifetime is given in whole seconds, so an hour is sent as 3600.
            return Results.Json(new TokenAnswer(access, "Bearer", (int)SocialGrants.AccessLifetime.TotalSeconds, refresh, grant.Account));
        }).DisableAntiforgery();
    }

    /// <summary>
    /// The error is a plain string, as in {"error":"invalid_grant"}, unlike the graph's nested
    /// message, and every refusal is a 400.
    /// </summary>
    private static IResult Refused(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status400BadRequest);

    /// <summary>
    /// The attributes set the names that go over the wire, so the C# names can change without
    /// affecting the game.
    /// </summary>
    private sealed record TokenAnswer(
        [property: System.Text.Json.Serialization.JsonPropertyName("access_token")] string AccessToken,
        [property: System.Text.Json.Serialization.JsonPropertyName("token_type")] string TokenType,
        [property: System.Text.Json.Serialization.JsonPropertyName("expires_in")] int ExpiresIn,
        [property: System.Text.Json.Serialization.JsonPropertyName("refresh_token")] string RefreshToken,
        [property: System.Text.Json.Serialization.JsonPropertyName("user_id")] string UserId);
}
