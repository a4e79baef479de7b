/*
 * Serves the HTML pages where a person signs in, creates an account, manages friends and a
 * picture, and reads the feed. Sign-in and sign-up hand the form to SocialAccounts, start a
 * session through SocialSession and redirect to the target carried in the form's return field. The
 * other handlers resolve the session first and redirect to sign-in when there is none. Forms on
 * the friends page carry a token derived from the session secret, which the two handlers behind
 * them compare before changing anything. Successful posts end in a redirect, so reloading the
 * resulting page does not repeat the write.
 */
namespace Zorvan.Server.Social;

/// <summary>The person's pages: sign in, create an account, friends (search, add, accept), and the feed with received invites.</summary>
public static class AccountPagesApi
{
    public static void MapAccountPages(this IEndpointRouteBuilder app)
    {
        // The parameter binds to the query key "return"; the @ only escapes the C# keyword.
        // Without the key it is null and the form is still shown.
        app.MapGet("/social/signin", (string? @return) => SignInPage(@return, null));
        app.MapPost("/social/signin", async (HttpContext context, SocialAccounts accounts, SocialGrants grants, CancellationToken cancellation) =>
        {
            var form = await context.Request.ReadFormAsync(cancellation);
            // Null from SignInAsync shows the form again, keeping the return target; the message
            // does not say which of the two fields was wrong.
            if (await accounts.SignInAsync(form["name"].ToString(), form["password"].ToString(), cancellation) is not { } account)
                return SignInPage(form["return"], "That name and password do not match an account.");
            await SocialSession.StartAsync(context, grants, account, cancellation);
            // The return field comes from the client, so it passes through SafeReturn and is not
            // used as a redirect target directly.
            return Results.Redirect(SocialSession.SafeReturn(form["return"]));
        }).DisableAntiforgery();

        app.MapGet("/social/signup", (string? @return) => SignUpPage(@return, null));
        app.MapPost("/social/signup", async (HttpContext context, SocialAccounts accounts, SocialGrants grants, CancellationToken cancellation) =>
        {
            var form = await context.Request.ReadFormAsync(cancellation);
            var name = form["name"].ToString();
            var password = form["password"].ToString();
            // CheckName gives the text of the problem, or null for an acceptable name. It and the
            // length check run before CreateAsync, so a bad form never reaches account creation.
            if (SocialAccounts.CheckName(name) is { } fault)
                return SignUpPage(form["return"], fault);
            if (password.Length < SocialAccounts.MinPasswordLength)
                return SignUpPage(form["return"], $"A password has at least {SocialAccounts.MinPasswordLength} characters.");
            // Null from CreateAsync is reported as a taken name. There is no separate lookup
            // beforehand, so the answer comes from the creation itself.
            if (await accounts.CreateAsync(name, password, cancellation) is not { } account)
                return SignUpPage(form["return"], "That name is taken; try another.");
            await SocialSession.StartAsync(context, grants, account, cancellation);
            return Results.Redirect(SocialSession.SafeReturn(form["return"]));
        }).DisableAntiforgery();

        app.MapGet("/social/friends", async (HttpContext context, string? q, SocialAccounts accounts, SocialGrants grants, CancellationToken cancellation) =>
        {
            // The return value is percent-encoded to stay one query value: it decodes to
            // /social/friends, where the person lands after signing in.
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session)
                return Results.Redirect("/social/signin?return=%2Fsocial%2Ffriends");
            var me = session.Account.Id;
            // The add and picture handlers recompute this token from their own request's session,
            // so the page need not store it anywhere.
            var token = SocialGrants.FormToken(session.Secret);
            var friends = await accounts.FriendsAsync(me, cancellation);
            var asking = await accounts.AskingAsync(me, cancellation);
            // A blank query skips the search and leaves an empty list. The page later tests q
            // again to tell "no search made", which shows nothing, from "no match", which shows a
            // note.
            var found = string.IsNullOrWhiteSpace(q) ? [] : await accounts.SearchAsync(q, me, cancellation);
            // "Add friend" and "Accept" are the same post: both reach AskFriendAsync with the
            // signed-in person and the other's id. The label goes into the markup unencoded, so
            // pass only fixed text.
            string Add(SocialAccount person, string label) =>
                $"<form method=\"post\" action=\"/social/friends/add\">{SocialPage.Hidden("id", person.Id)}{SocialPage.Hidden("form_token", token)}<button>{label}</button></form>";
            // Names and the query are encoded before they enter the markup. A search result who is
            // already a friend is listed without a button, which is why friends is loaded before
            // the page is built.
            var body = $"<h1>Friends of {SocialPage.Encode(session.Account.Name)}</h1>"
                + $"<form method=\"post\" action=\"/social/picture\" enctype=\"multipart/form-data\"><ul>{SocialPage.Person(session.Account)}</ul>"
                + $"<label for=\"picture\">Your picture (JPEG, PNG or WebP)</label><input type=\"file\" id=\"picture\" name=\"picture\" accept=\"image/jpeg,image/png,image/webp\">"
                + $"{SocialPage.Hidden("form_token", token)}<button>Upload</button></form>"
                + $"<form method=\"get\" action=\"/social/friends\"><label for=\"q\">Find people by name</label><input type=\"search\" id=\"q\" name=\"q\" value=\"{SocialPage.Encode(q)}\"><button>Search</button></form>"
                + (found.Count == 0 ? (string.IsNullOrWhiteSpace(q) ? "" : "<p class=\"note\">Nobody by that name.</p>")
                    : "<ul>" + string.Concat(found.Select(p => SocialPage.Person(p, friends.Exists(f => f.Id == p.Id) ? "" : Add(p, "Add friend")))) + "</ul>")
                + (asking.Count == 0 ? "" : "<h2>Asking to be your friend</h2><ul>" + string.Concat(asking.Select(p => SocialPage.Person(p, Add(p, "Accept")))) + "</ul>")
                + "<h2>Your friends</h2>" + (friends.Count == 0 ? "<p class=\"note\">No friends yet: search for them above.</p>"
                    : "<ul>" + string.Concat(friends.Select(p => SocialPage.Person(p))) + "</ul>");
            return SocialPage.Render("Friends", body, true);
        });

        app.MapPost("/social/friends/add", async (HttpContext context, SocialAccounts accounts, SocialGrants grants, CancellationToken cancellation) =>
        {
            var form = await context.Request.ReadFormAsync(cancellation);
            // A missing, repeated or different form_token is treated like a missing session: the
            // request goes to sign-in and nothing is written.
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session || form["form_token"] != SocialGrants.FormToken(session.Secret))
                return Results.Redirect("/social/signin?return=%2Fsocial%2Ffriends");
            // The asking side comes from the session, not the form, so a form can choose only whom
            // to ask.
            await accounts.AskFriendAsync(session.Account.Id, form["id"].ToString(), cancellation);
            return Results.Redirect("/social/friends");
        }).DisableAntiforgery();

        // The size limit has to be set before the first read of the body. It allows 2,097,152
        // bytes of picture plus 65,536 for the multipart boundaries and other fields.
        app.MapPost("/social/picture", async (HttpContext context, SocialAccounts accounts, SocialGrants grants, CancellationToken cancellation) =>
        {
            // The body limit keeps a huge upload from being read at all; the picture itself is checked when decoded.
            context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize = AvatarPictures.MaxUploadBytes + 64 * 1024;
            // ReadFormAsync throws on a content type that is not a form, so such a request is
            // answered with 400 here.
            if (!context.Request.HasFormContentType)
                return Results.BadRequest();
            var form = await context.Request.ReadFormAsync(cancellation);
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session || form["form_token"] != SocialGrants.FormToken(session.Secret))
                return Results.Redirect("/social/signin?return=%2Fsocial%2Ffriends");
            // A missing, empty or oversized file leaves this stream empty. Reencoded returns null
            // for zero bytes, so these cases share the error page of an undecodable picture.
            using var upload = new MemoryStream();
            if (form.Files.GetFile("picture") is { Length: > 0 and <= AvatarPictures.MaxUploadBytes } file)
                await file.CopyToAsync(upload, cancellation);
            if (AvatarPictures.Reencoded(upload.ToArray()) is not { } picture)
                return SocialPage.Render("Picture", SocialPage.Error($"That is not a JPEG, PNG or WebP picture of at most {AvatarPictures.MaxUploadBytes / (1024 * 1024)} MB.")
                    + "<p><a href=\"/social/friends\">Back</a></p>", true, StatusCodes.Status400BadRequest);
            // Only the re-encoded JPEG is stored, not the bytes that were uploaded.
            await accounts.SetAvatarAsync(session.Account.Id, picture, cancellation);
            return Results.Redirect("/social/friends");
        }).DisableAntiforgery();

        app.MapGet("/social/feed", async (HttpContext context, SocialAccounts accounts, SocialGrants grants, SocialActivity activity, CancellationToken cancellation) =>
        {
            if (await SocialSession.CurrentAsync(context, grants, accounts, cancellation) is not { } session)
                return Results.Redirect("/social/signin?return=%2Fsocial%2Ffeed");
            var me = session.Account.Id;
            // The person's own id joins the friends' ids so that their own posts appear in the
            // feed too: two friends give a set of three ids.
            var circle = (await accounts.FriendsAsync(me, cancellation)).Select(f => f.Id).Append(me).ToHashSet();
            var posts = await activity.FeedAsync(circle, cancellation);
            var invites = await activity.ReceivedRequestsAsync(me, cancellation);
            // The second argument of Person carries markup, so messages, titles and descriptions
            // are encoded before being placed inside the span.
            var body = "<h1>Invites for you</h1>" + (invites.Count == 0 ? "<p class=\"note\">No invites.</p>"
                    : "<ul>" + string.Concat(invites.Select(i => SocialPage.Person(i.Sender, $"<span class=\"note\">{SocialPage.Encode(i.Message)}</span>"))) + "</ul>")
                + "<h1>Feed</h1>" + (posts.Count == 0 ? "<p class=\"note\">Nothing shared yet.</p>"
                    : "<ul>" + string.Concat(posts.Select(p => SocialPage.Person(p.Author,
                        $"<span><b>{SocialPage.Encode(p.Title)}</b><br><span class=\"note\">{SocialPage.Encode(p.Description)}</span></span>"))) + "</ul>");
            return SocialPage.Render("Feed", body, true);
        });
    }

    /// <summary>
    /// A null fault means a first visit and gives status 200; a fault gives the same form with its
    /// text and status 400. The target travels both in the hidden field and, escaped for a query,
    /// in the sign-up link, so switching pages keeps the destination.
    /// </summary>
    private static IResult SignInPage(string? target, string? fault) => SocialPage.Render("Sign in", $"""
        <h1>Sign in</h1>{SocialPage.Error(fault)}
        <form method="post" action="/social/signin">{SocialPage.Hidden("return", target)}
        <label for="name">Name</label><input type="text" id="name" name="name" autocomplete="username" required>
        <label for="password">Password</label><input type="password" id="password" name="password" autocomplete="current-password" required>
        <button id="signin">Sign in</button></form>
        <p class="note">New here? <a id="signup" href="/social/signup?return={Uri.EscapeDataString(target ?? "")}">Create an account</a></p>
        """, false, fault is null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest);

    /// <summary>
    /// The maxlength and required attributes act only in the browser; the post handler checks name
    /// and password again. Status follows the fault as on the sign-in page.
    /// </summary>
    private static IResult SignUpPage(string? target, string? fault) => SocialPage.Render("Create an account", $"""
        <h1>Create an account</h1>{SocialPage.Error(fault)}
        <form method="post" action="/social/signup">{SocialPage.Hidden("return", target)}
        <label for="name">Name others see</label><input type="text" id="name" name="name" maxlength="{SocialAccounts.MaxNameLength}" required>
        <label for="password">Password (at least {SocialAccounts.MinPasswordLength} characters)</label><input type="password" id="password" name="password" autocomplete="new-password" required>
        <button id="create">Create account</button></form>
        """, false, fault is null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest);
}
