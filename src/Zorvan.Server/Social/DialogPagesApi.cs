/*
 * Serves two browser dialogs, each as a GET that shows a form and a POST that carries out the
 * player's decision. WhenOpenedAsync and WhenPostedAsync are the gates in front of them: they
 * check the application and answer address, then the session, and only then call the dialog's own
 * callback. This class keeps nothing between the two requests. The client, redirect address and
 * state travel in hidden fields and are checked again on posting. Back then ends the dialog by
 * redirecting the browser to the game's address.
 */
using Microsoft.Extensions.Options;

namespace Zorvan.Server.Social;

/// <summary>
/// The dialogs the game opens in the browser: choose friends to invite, and confirm a link to share. Each answers
/// the game's loopback address with what was done (the request's or the post's id, which the game then reads back
/// with its token) or with "error=cancelled".
/// </summary>
public static class DialogPagesApi
{
    /// <summary>
    /// Each path is used for the GET, the POST and the form's action alike, so the three must stay
    /// on one constant.
    /// </summary>
    public const string InvitePath = "/social/dialog/apprequests", SharePath = "/social/dialog/share";

    public static void MapDialogPages(this IEndpointRouteBuilder app)
    {
        app.MapGet(InvitePath, (HttpContext context, SocialGrants grants, SocialAccounts accounts, IOptions<SocialOptions> options, CancellationToken cancellation) =>
            WhenOpenedAsync(context, grants, accounts, options.Value, async (query, session) =>
        {
            // The list comes from the signed-in account, never from the query, so the game cannot
            // choose whose friends are shown.
            var friends = await accounts.FriendsAsync(session.Account.Id, cancellation);
            // Each ticked box posts its own "to" field with a friend's id, and all start ticked.
            // With no friends there are no boxes, so even "Send invites" posts no recipient and
            // ends as cancelled.
            var choices = friends.Count == 0 ? "<p class=\"note\">You have no friends here yet. <a href=\"/social/friends\">Find them</a>, then invite them.</p>"
                : "<ul>" + string.Concat(friends.Select(f => SocialPage.Person(f,
                    $"<input type=\"checkbox\" name=\"to\" value=\"{SocialPage.Encode(f.Id)}\" aria-label=\"{SocialPage.Encode(f.Name)}\" checked>"))) + "</ul>";
            // Title and message come from the query, so both are encoded before they enter the
            // HTML. The message is also posted back as a hidden field, because the POST has no
            // other source for it; the title is only shown.
            return SocialPage.Render("Invite friends", $"""
                <h1>{SocialPage.Encode(query["title"])}</h1><p>{SocialPage.Encode(query["message"])}</p>
                <form method="post" action="{InvitePath}">{Fields(query)}{SocialPage.Hidden("message", query["message"])}{SocialPage.Hidden("form_token", SocialGrants.FormToken(session.Secret))}
                {choices}<button name="decision" value="send" id="send">Send invites</button> <button class="second" name="decision" value="cancel">Cancel</button></form>
                """, true);
        }, cancellation));

        app.MapPost(InvitePath, (HttpContext context, SocialGrants grants, SocialAccounts accounts, SocialActivity activity, IOptions<SocialOptions> options,
            CancellationToken cancellation) => WhenPostedAsync(context, grants, accounts, options.Value, async (form, account) =>
        {
            var friends = (await accounts.FriendsAsync(account.Id, cancellation)).Select(f => f.Id).ToHashSet();
            // Posted ids are matched against the current friends, as the form's values can be
            // changed in the browser. With friends 1 and 2, posted ids 1, 1 and 9 leave only 1. At
            // most 100 are kept.
            var chosen = form["to"].Where(id => id is not null && friends.Contains(id)).Select(id => id!).Distinct().Take(100).ToList();
            // Sending with nobody left after the filter gets the same answer as pressing Cancel,
            // so no request is stored without recipients.
            if (form["decision"] != "send" || chosen.Count == 0)
                return Back(form["redirect_uri"], form["state"], "error=cancelled");
            var request = await activity.SendRequestAsync(options.Value.ClientId, account.Id, form["message"].ToString(), chosen, cancellation);
            return Back(form["redirect_uri"], form["state"], "request=" + request);
        }, cancellation)).DisableAntiforgery();

        // Nothing is awaited to build this page, hence Task.FromResult to fit the callback's type.
        // The link is shown as plain text, and its scheme is checked when the form is posted.
        app.MapGet(SharePath, (HttpContext context, SocialGrants grants, SocialAccounts accounts, IOptions<SocialOptions> options, CancellationToken cancellation) =>
            WhenOpenedAsync(context, grants, accounts, options.Value, (query, session) => Task.FromResult(SocialPage.Render("Share", $"""
                <h1>Share with your friends</h1><p><b>{SocialPage.Encode(query["name"])}</b></p><p>{SocialPage.Encode(query["description"])}</p>
                <p class="note">{SocialPage.Encode(query["link"])}</p>
                <form method="post" action="{SharePath}">{Fields(query)}{SocialPage.Hidden("form_token", SocialGrants.FormToken(session.Secret))}
                {SocialPage.Hidden("link", query["link"])}{SocialPage.Hidden("name", query["name"])}{SocialPage.Hidden("description", query["description"])}{SocialPage.Hidden("picture", query["picture"])}
                <button name="decision" value="share" id="share">Share</button> <button class="second" name="decision" value="cancel">Cancel</button></form>
                """, true)), cancellation));

        app.MapPost(SharePath, (HttpContext context, SocialGrants grants, SocialAccounts accounts, SocialActivity activity, IOptions<SocialOptions> options,
            CancellationToken cancellation) => WhenPostedAsync(context, grants, accounts, options.Value, async (form, account) =>
        {
            if (form["decision"] != "share" || !Uri.TryCreate(form["link"], UriKind.Absolute, out var link) || (link.Scheme != Uri.UriSchemeHttp && link.Scheme != Uri.UriSchemeHttps))
                return Back(form["redirect_uri"], form["state"], "error=cancelled");
            var post = await activity.PostAsync(options.Value.ClientId, account.Id, link.AbsoluteUri, form["name"].ToString(), form["description"].ToString(),
                form["picture"].ToString(), cancellation);
            return Back(form["redirect_uri"], form["state"], "post_id=" + post);
        }, cancellation)).DisableAntiforgery();
    }

    // A dialog opens only for the application and loopback address it names, and only to a visitor signed in.
    private static async Task<IResult> WhenOpenedAsync(HttpContext context, SocialGrants grants, SocialAccounts accounts, SocialOptions options,
        Func<IQueryCollection, (SocialAccount Account, string Secret), Task<IResult>> show, CancellationToken cancellation)
    {
        var query = context.Request.Query;
        // This comes before the session check, so an unknown application gets the 400 page and is
        // never sent on to sign in.
        if (Fault(query["client_id"], query["redirect_uri"], options) is { } fault)
            return fault;
        if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session)
            return SignIn(context);
        return await show(query, session);
    }

    // A dialog's form is taken only for the application and loopback address it was opened for, and only with the
    // token of the session that showed it, so no other page can post it in the player's name.
    private static async Task<IResult> WhenPostedAsync(HttpContext context, SocialGrants grants, SocialAccounts accounts, SocialOptions options,
        Func<IFormCollection, SocialAccount, Task<IResult>> act, CancellationToken cancellation)
    {
        var form = await context.Request.ReadFormAsync(cancellation);
        // The hidden fields come back from the browser and may differ from what the GET checked,
        // so the same test runs again before anything is done.
        if (Fault(form["client_id"], form["redirect_uri"], options) is { } fault)
            return fault;
        if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session || form["form_token"] != SocialGrants.FormToken(session.Secret))
            return SignIn(context);
        return await act(form, session.Account);
    }

    /// <summary>
    /// Null means the request may go on. A parameter given twice arrives as one string joined by a
    /// comma, so a doubled client_id does not match.
    /// </summary>
    private static IResult? Fault(string? client, string? redirect, SocialOptions options) =>
        client == options.ClientId && OAuthRequest.IsLoopback(redirect) ? null
            : SocialPage.Render("Cannot open", SocialPage.Error("This dialog was opened for an unknown application or address."), false, StatusCodes.Status400BadRequest);

    /// <summary>
    /// The whole path and query are escaped into one value, so the dialog's own "&amp;" and "=" do
    /// not split the return parameter and its parameters survive the sign-in.
    /// </summary>
    private static IResult SignIn(HttpContext context) =>
        Results.Redirect("/social/signin?return=" + Uri.EscapeDataString(context.Request.Path + context.Request.QueryString));

    /// <summary>
    /// The form posts to the bare path, so these values must be in its body: Fault needs the first
    /// two again, and Back needs the last two.
    /// </summary>
    private static string Fields(IQueryCollection query) =>
        SocialPage.Hidden("client_id", query["client_id"]) + SocialPage.Hidden("redirect_uri", query["redirect_uri"]) + SocialPage.Hidden("state", query["state"]);

    private static IResult Back(string? redirect, string? state, string answer) =>
        Results.Redirect(redirect + "?" + answer + (string.IsNullOrEmpty(state) ? "" : "&state=" + Uri.EscapeDataString(state)));
}
