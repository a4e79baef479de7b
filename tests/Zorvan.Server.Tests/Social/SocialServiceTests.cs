/*
 * Runs the social service in a loopback server and drives it through SocialPerson, on SQLite and
 * PostgreSQL alike. A test usually calls StartAsync, which builds the settings for the store and
 * keeps the server in a field for DisposeAsync; the restart and seed tests manage their own
 * servers, because they need a say in the data folder. The servers started through LoopbackServer
 * get the fixed clock as their TimeProvider, so lifetimes are passed by moving the clock instead
 * of waiting. Teardown stops the server first and then drops the schemas that TestStores created.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server.Social;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Social;

/// <summary>
/// The social service over real HTTP, on each store: the PKCE login, the graph's access rules, invites and the feed.
/// Every test has its own data: a new data folder for SQLite, a new schema for PostgreSQL.
/// </summary>
public sealed class SocialServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Stands still unless a test moves it, so a token cannot expire by chance during a slow run.
    /// </summary>
    private readonly FixedClock clock = new(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly TestStores stores = new();
    /// <summary>
    /// Null in tests that start their own server; those dispose it themselves.
    /// </summary>
    private LoopbackServer? started;

    private async Task<LoopbackServer> StartAsync(string store) => started = await LoopbackServer.StartAsync(await SettingsAsync(store), configure: Clock);

    /// <summary>
    /// SQLite needs no setting, as its file lies in the data folder. For PostgreSQL each call makes
    /// another new schema, so a test that restarts the server must reuse one result to find its
    /// data again.
    /// </summary>
    private async Task<Dictionary<string, string?>> SettingsAsync(string store)
    {
        var settings = new Dictionary<string, string?>();
        if (store == TestStores.Postgres)
            settings[$"{SocialOptions.Section}:{nameof(SocialOptions.ConnectionString)}"] =
                await stores.CreateSchemaAsync(Zorvan.Tests.Shared.NeededService.Require(TestStores.PostgresVariable));
        return settings;
    }

    private void Clock(Microsoft.AspNetCore.Builder.WebApplicationBuilder builder) => builder.Services.AddSingleton<TimeProvider>(clock);

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The server lets go of its connections before its schema is dropped.
        if (started is not null)
            await started.DisposeAsync();
        await stores.DisposeAsync();
    }

    /// <summary>
    /// Walks through the ways a code or token stops being valid. Each refusal uses a fresh code
    /// with one thing wrong, so the status can be put down to that one thing.
    /// </summary>
    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task A_code_works_once_with_its_own_verifier_and_redirect_and_tokens_expire_and_rotate(string store)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann Lee");
        var verifier = SocialPerson.NewVerifier();

        var wrongVerifierCode = await ann.AuthorizeAsync(verifier);
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RedeemAsync(wrongVerifierCode, SocialPerson.NewVerifier())).StatusCode);
        // The right verifier comes too late: the failed attempt has already used up the code, so
        // verifiers cannot be tried one after another.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RedeemAsync(wrongVerifierCode, verifier)).StatusCode);

        var otherRedirectCode = await ann.AuthorizeAsync(verifier);
        // Only the port differs from the address used at authorization, and that is enough for a
        // refusal.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RedeemAsync(otherRedirectCode, verifier, "http://127.0.0.1:1/callback")).StatusCode);

        var lateCode = await ann.AuthorizeAsync(verifier);
        // One second past the lifetime; the verifier and redirect are right, so age alone causes
        // the refusal.
        clock.Now += SocialGrants.CodeLifetime + TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RedeemAsync(lateCode, verifier)).StatusCode);

        var code = await ann.AuthorizeAsync(verifier);
        Assert.Equal(HttpStatusCode.OK, (await ann.RedeemAsync(code, verifier)).StatusCode);
        // The account name is "Ann Lee", and first_name gives the part before the space.
        Assert.Equal("Ann", (await ann.GraphJson("/me?fields=first_name")).GetProperty("first_name").GetString());

        clock.Now += SocialGrants.AccessLifetime + TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.Unauthorized, (await ann.Graph(HttpMethod.Get, "/me")).StatusCode);
        // Kept aside because RefreshAsync overwrites the held token. It still works after the
        // access token has expired, but only once: the same value is refused at the end.
        var spent = ann.RefreshToken;
        Assert.Equal(HttpStatusCode.OK, (await ann.RefreshAsync(spent)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await ann.Graph(HttpMethod.Get, "/me")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RefreshAsync(spent)).StatusCode);
    }

    /// <summary>
    /// Builds two separate logins for one account, then replays the code of the first. The first
    /// login's tokens, including those gained by a refresh, must die, while the second login's must
    /// live. The flag shows that the replay counts with the right verifier and with a wrong one.
    /// </summary>
    [Theory]
    [InlineData(TestStores.Sqlite, true)]
    [InlineData(TestStores.Sqlite, false)]
    [PostgresCase(true)]
    [PostgresCase(false)]
    public async Task A_code_presented_again_is_refused_and_revokes_every_token_issued_from_it_and_no_other(string store, bool replayKnowsTheVerifier)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann Lee");
        var verifier = SocialPerson.NewVerifier();
        var code = await ann.AuthorizeAsync(verifier);
        Assert.Equal(HttpStatusCode.OK, (await ann.RedeemAsync(code, verifier)).StatusCode);
        var (firstAccess, firstRefresh) = (ann.AccessToken, ann.RefreshToken);
        Assert.Equal(HttpStatusCode.OK, (await ann.RefreshAsync(firstRefresh)).StatusCode);
        var (rotatedAccess, rotatedRefresh) = (ann.AccessToken, ann.RefreshToken);
        // A second login with its own code, as the control: same person and same client, so
        // revoking by account would show up here.
        await ann.LogInAsync();
        var (otherAccess, otherRefresh) = (ann.AccessToken, ann.RefreshToken);
        // The first access token still works after the refresh, which proves that its later
        // refusal comes from the replay and not from rotation.
        Assert.Equal(HttpStatusCode.OK, await MeAsync(ann, firstAccess));

        var replay = await ann.RedeemAsync(code, replayKnowsTheVerifier ? verifier : SocialPerson.NewVerifier());

        Assert.Equal(HttpStatusCode.BadRequest, replay.StatusCode);
        Assert.Equal("invalid_grant", (await replay.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString());
        // In order: the token from the code, the token from its refresh, and the token of the
        // other login.
        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.OK],
            [await MeAsync(ann, firstAccess), await MeAsync(ann, rotatedAccess), await MeAsync(ann, otherAccess)]);
        // The refresh token must be dead too, or the revoked login could get itself a new access
        // token.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RefreshAsync(rotatedRefresh)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await ann.RefreshAsync(otherRefresh)).StatusCode);
        // The code stays refused after the replay, even with the right verifier.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.RedeemAsync(code, verifier)).StatusCode);
    }

    /// <summary>
    /// Takes the token as an argument, unlike Graph, which sends the one held last; the replay test
    /// has to check older tokens.
    /// </summary>
    private static async Task<HttpStatusCode> MeAsync(SocialPerson person, string accessToken)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, GraphApi.BasePath + "/me");
        request.Headers.Authorization = new("Bearer", accessToken);
        return (await person.Http.SendAsync(request)).StatusCode;
    }

    /// <summary>
    /// Each case swaps one parameter of an otherwise valid request and names a piece of the
    /// expected error page. The values are already URL-encoded, so the only equals sign is the one
    /// between key and value. The localhost case shows that the name is refused although the
    /// numeric loopback address is accepted.
    /// </summary>
    [Theory]
    [InlineData(TestStores.Sqlite, "client_id=someone-else", "not known")]
    [InlineData(TestStores.Sqlite, "redirect_uri=http%3A%2F%2Fevil.example%2Fcb", "not on this computer")]
    [InlineData(TestStores.Sqlite, "redirect_uri=http%3A%2F%2Flocalhost%3A5000%2Fcb", "not on this computer")]
    [InlineData(TestStores.Sqlite, "code_challenge_method=plain", "S256")]
    [PostgresCase("client_id=someone-else", "not known")]
    [PostgresCase("redirect_uri=http%3A%2F%2Fevil.example%2Fcb", "not on this computer")]
    [PostgresCase("redirect_uri=http%3A%2F%2Flocalhost%3A5000%2Fcb", "not on this computer")]
    [PostgresCase("code_challenge_method=plain", "S256")]
    public async Task An_authorization_request_for_another_client_address_or_challenge_is_refused_without_a_redirect(string store, string change, string fault)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        // A complete, valid request as the base. The challenge is 43 characters because that is
        // the length of a SHA-256 hash in base64url without padding; no code is redeemed, so it
        // need not match a verifier.
        var fields = new Dictionary<string, string>
        {
            ["response_type"] = "code", ["client_id"] = SocialPerson.Client, ["redirect_uri"] = Uri.EscapeDataString(SocialPerson.Redirect),
            ["code_challenge"] = new string('A', 43), ["code_challenge_method"] = "S256",
        };
        var (key, value) = (change.Split('=')[0], change.Split('=')[1]);
        fields[key] = value;

        var answer = await ann.Http.GetAsync(OAuthApi.AuthorizePath + "?" + string.Join('&', fields.Select(f => f.Key + "=" + f.Value)));

        // The client does not follow redirects, so a redirect to the refused address would appear
        // here as its own status instead of 400.
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(fault, await answer.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Friends_see_each_others_scores_in_order_a_stranger_sees_none_and_nobody_stores_anothers(string store)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        using var bob = await SocialPerson.SignUpAsync(server.BaseAddress, "Bob Stone");
        using var eve = await SocialPerson.SignUpAsync(server.BaseAddress, "Eve");
        // Logging in comes before befriending, because BefriendAsync uses the ids that the token
        // answers bring.
        foreach (var person in new[] { ann, bob, eve })
            await person.LogInAsync();
        await ann.BefriendAsync(bob);
        Assert.Equal(HttpStatusCode.OK, (await ann.Graph(HttpMethod.Post, "/me/scores", ("score", "1200"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await bob.Graph(HttpMethod.Post, "/me/scores", ("score", "3400"))).StatusCode);
        // Higher than both friends' scores, so Eve would head Ann's board if strangers were let
        // in.
        Assert.Equal(HttpStatusCode.OK, (await eve.Graph(HttpMethod.Post, "/me/scores", ("score", "9999"))).StatusCode);

        var board = (await ann.GraphJson("/app/scores?fields=score,user.limit(30)")).GetProperty("data").EnumerateArray()
            .Select(e => (e.GetProperty("user").GetProperty("name").GetString(), e.GetProperty("score").GetInt64())).ToList();
        // Highest first, and Ann is on her own board.
        Assert.Equal([("Bob Stone", 3400L), ("Ann", 1200L)], board);
        Assert.Equal(3400, (await ann.GraphJson($"/{bob.Id}/scores")).GetProperty("data")[0].GetProperty("score").GetInt64());

        Assert.Equal(HttpStatusCode.Forbidden, (await eve.Graph(HttpMethod.Get, $"/{ann.Id}/scores")).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await eve.Graph(HttpMethod.Post, $"/{ann.Id}/scores", ("score", "1"))).StatusCode);
        // The path is Eve's own, so this is refused for the fraction and not for access.
        Assert.Equal(HttpStatusCode.BadRequest, (await eve.Graph(HttpMethod.Post, "/me/scores", ("score", "12.5"))).StatusCode);
        // Still 1200, so Eve's attempt to store 1 on Ann's account changed nothing.
        Assert.Equal(1200, (await ann.GraphJson("/me/scores")).GetProperty("data")[0].GetProperty("score").GetInt64());
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task A_login_links_the_game_player_only_with_both_its_credential_and_the_accounts_token(string store)
    {
        var server = await StartAsync(store);
        using var scores = new ScoreServiceClient(server.CreateClient());
        // Only dev-1 is registered with the score service; dev-2 stays unknown, which the second
        // refusal below depends on.
        await scores.RegisterAsync("dev-1");
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        using var eve = await SocialPerson.SignUpAsync(server.BaseAddress, "Eve");
        await ann.LogInAsync();
        await eve.LogInAsync();
        // The links are read from the server's own services, so the test sees what was stored and
        // not just what was answered.
        var links = server.Services.GetRequiredService<SocialAccounts>();

        // First a registered player with a wrong credential, then an unregistered player with the
        // credential that would belong to it. Both are refused.
        Assert.Equal(HttpStatusCode.Forbidden, (await eve.Graph(HttpMethod.Post, "/me/player", ("idUser", "dev-1"), ("credential", new string('f', 64)))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await eve.Graph(HttpMethod.Post, "/me/player", ("idUser", "dev-2"), ("credential", ScoreServiceClient.CredentialOf("dev-2")))).StatusCode);
        // The credential is right but there is no bearer token. It is sent through Ann's client,
        // whose session cookie does not stand in for the token.
        var tokenless = new HttpRequestMessage(HttpMethod.Post, GraphApi.BasePath + "/me/player")
        { Content = SocialPerson.Form(("idUser", "dev-1"), ("credential", ScoreServiceClient.CredentialOf("dev-1"))) };
        Assert.Equal(HttpStatusCode.Unauthorized, (await ann.Http.SendAsync(tokenless)).StatusCode);
        Assert.Null(await links.LinkedAccountAsync("dev-1", default));

        Assert.Equal(HttpStatusCode.OK, (await ann.Graph(HttpMethod.Post, "/me/player", ("idUser", "dev-1"), ("credential", ScoreServiceClient.CredentialOf("dev-1")))).StatusCode);
        Assert.Equal(ann.Id, await links.LinkedAccountAsync("dev-1", default));
        // A later login with the right credential moves the link: dev-1 belongs to Eve afterwards
        // and no longer to Ann.
        Assert.Equal(HttpStatusCode.OK, (await eve.Graph(HttpMethod.Post, "/me/player", ("idUser", "dev-1"), ("credential", ScoreServiceClient.CredentialOf("dev-1")))).StatusCode);
        Assert.Equal(eve.Id, await links.LinkedAccountAsync("dev-1", default));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task An_invite_reaches_only_friends_and_says_whom_and_a_shared_link_shows_in_friends_feeds(string store)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        using var bob = await SocialPerson.SignUpAsync(server.BaseAddress, "Bob");
        using var eve = await SocialPerson.SignUpAsync(server.BaseAddress, "Eve");
        foreach (var person in new[] { ann, bob, eve })
            await person.LogInAsync();
        await ann.BefriendAsync(bob);

        // Bob is named twice and Eve is not a friend, so the three ids shrink to a single one in
        // the answer.
        var invite = await ann.Graph(HttpMethod.Post, "/me/apprequests", ("to", $"{bob.Id},{eve.Id},{bob.Id}"), ("message", "Race me!"));
        Assert.Equal(bob.Id, (await JsonDocument.ParseAsync(await invite.Content.ReadAsStreamAsync())).RootElement.GetProperty("to").GetString());
        // When no friend is left among the receivers, the request is refused instead of answered
        // with an empty list.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.Graph(HttpMethod.Post, "/me/apprequests", ("to", eve.Id))).StatusCode);
        Assert.Contains("Race me!", await bob.Http.GetStringAsync("/social/feed"));
        Assert.DoesNotContain("Race me!", await eve.Http.GetStringAsync("/social/feed"));

        // Only the scheme is at issue here; the https link that follows is accepted.
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.Graph(HttpMethod.Post, "/me/feed", ("link", "javascript:alert(1)"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await ann.Graph(HttpMethod.Post, "/me/feed", ("link", "https://zorvan.example/get"), ("name", "<b>Zorvan</b>"),
            ("description", "My best: 4210"))).StatusCode);
        var feed = await bob.Http.GetStringAsync("/social/feed");
        // The name was posted with tags in it and has to come out encoded, so the feed shows it as
        // text instead of markup.
        Assert.Contains("&lt;b&gt;Zorvan&lt;/b&gt;", feed);
        Assert.Contains("My best: 4210", feed);
        Assert.DoesNotContain("My best", await eve.Http.GetStringAsync("/social/feed"));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Every_account_has_a_public_picture_of_128_pixels(string store)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann Lee");
        await ann.LogInAsync();
        // A client without a login, which is what makes the picture public.
        using var anybody = server.CreateClient();

        var png = await anybody.GetByteArrayAsync($"{GraphApi.BasePath}/{ann.Id}/picture?g&width=128&height=128");

        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((128, 128), (bitmap.Width, bitmap.Height));
        // No account has the id 123, so there is no picture to make up for it.
        Assert.Equal(HttpStatusCode.NotFound, (await anybody.GetAsync($"{GraphApi.BasePath}/123/picture")).StatusCode);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task An_uploaded_picture_is_checked_cut_square_and_kept_at_128_pixels_and_anything_else_is_refused(string store)
    {
        var server = await StartAsync(store);
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        await ann.LogInAsync();
        using var anybody = server.CreateClient();
        // The picture before any upload, kept to show that the refused uploads leave it byte for
        // byte the same.
        var generated = await anybody.GetByteArrayAsync($"{GraphApi.BasePath}/{ann.Id}/picture");

        Assert.Equal(HttpStatusCode.BadRequest, (await ann.UploadPictureAsync(System.Text.Encoding.UTF8.GetBytes("<svg></svg>"), "a.svg")).StatusCode);
        // Checked loosely, because the server may answer or close the connection midway;
        // UploadPictureAsync turns the latter into a 413. The array is one byte over the limit.
        Assert.False((await ann.UploadPictureAsync(new byte[AvatarPictures.MaxUploadBytes + 1], "big.png")).IsSuccessStatusCode);
        Assert.Equal(generated, await anybody.GetByteArrayAsync($"{GraphApi.BasePath}/{ann.Id}/picture"));

        // Wider than high, so a picture that comes back as 128 by 128 has lost its 3:2 shape.
        using var wide = new SkiaSharp.SKBitmap(300, 200);
        wide.Erase(SkiaSharp.SKColors.Red);
        using var png = SkiaSharp.SKImage.FromBitmap(wide).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        Assert.Equal(HttpStatusCode.Redirect, (await ann.UploadPictureAsync(png.ToArray(), "me.png")).StatusCode);

        using var kept = SkiaSharp.SKBitmap.Decode(await anybody.GetByteArrayAsync($"{GraphApi.BasePath}/{ann.Id}/picture"));
        Assert.Equal((128, 128), (kept.Width, kept.Height));
        // The middle pixel is compared with a margin instead of 255, which leaves room for small
        // changes from scaling and encoding.
        Assert.True(kept.GetPixel(64, 64).Red > 200);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Accounts_tokens_and_scores_outlive_the_server_in_its_store(string store)
    {
        // Fetched once and given to both servers, so on PostgreSQL the second one finds the schema
        // of the first.
        var settings = await SettingsAsync(store);
        // SQLite keeps its file in the data folder, so the next server gets the same one; a PostgreSQL server gets a
        // new, empty folder, so what it finds can only have come from the database.
        var folder = Directory.CreateTempSubdirectory("zorvan-social-").FullName;
        try
        {
            string refreshToken;
            // The block disposes the first server before the second starts, so only the refresh
            // token and the store carry over.
            await using (var first = await LoopbackServer.StartAsync(settings, folder, Clock))
            {
                using var ann = await SocialPerson.SignUpAsync(first.BaseAddress, "Ann Lee");
                await ann.LogInAsync();
                Assert.Equal(HttpStatusCode.OK, (await ann.Graph(HttpMethod.Post, "/me/scores", ("score", "4210"))).StatusCode);
                refreshToken = ann.RefreshToken;
            }

            await using var second = await LoopbackServer.StartAsync(settings, store == TestStores.Sqlite ? folder : null, Clock);
            // True only for SQLite: with PostgreSQL no social.db may appear, which shows that the
            // server did not fall back to a file.
            Assert.Equal(store == TestStores.Sqlite, File.Exists(Path.Combine(second.DataFolder, "social.db")));
            using var http = second.CreateClient();
            // The token issued by the first server is accepted by the second, and the score is
            // then read with the access token it brings.
            var refreshed = await http.PostAsync(OAuthApi.TokenPath, SocialPerson.Form(("grant_type", "refresh_token"),
                ("client_id", SocialPerson.Client), ("refresh_token", refreshToken)));
            Assert.Equal(HttpStatusCode.OK, refreshed.StatusCode);
            var access = (await JsonDocument.ParseAsync(await refreshed.Content.ReadAsStreamAsync())).RootElement.GetProperty("access_token").GetString();
            var scores = new HttpRequestMessage(HttpMethod.Get, GraphApi.BasePath + "/me/scores");
            scores.Headers.Authorization = new("Bearer", access);
            var data = (await JsonDocument.ParseAsync(await (await http.SendAsync(scores)).Content.ReadAsStreamAsync())).RootElement.GetProperty("data");
            Assert.Equal(4210, data[0].GetProperty("score").GetInt64());
            // Differs from the stored "Ann Lee" only in case, so the refusal shows both that the
            // account survived and that names are compared without regard to case.
            var again = await http.PostAsync("/social/signup", SocialPerson.Form(("name", "ANN LEE"), ("password", "correct horse")));
            Assert.Contains("That name is taken", await again.Content.ReadAsStringAsync());
        }
        finally
        {
            // The second server was disposed on leaving the try block, so its files are closed
            // before the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task The_demo_seed_fills_a_new_store_before_the_server_starts_and_leaves_it_as_it_is_the_second_time(string store)
    {
        var settings = await SettingsAsync(store);
        var folder = Directory.CreateTempSubdirectory("zorvan-social-").FullName;
        try
        {
            // Built but never started: the seed works on the services alone and has to prepare the
            // store without the running host.
            var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--DataFolder", folder], b =>
                b.Configuration.AddInMemoryCollection(settings));
            await using (app)
            {
                await DemoSeed.RunAsync(app.Services);
                // The second run must add nothing; the checks below would show doubled friends.
                await DemoSeed.RunAsync(app.Services);
                var accounts = app.Services.GetRequiredService<SocialAccounts>();
                // Signs in with a lower-case name, which works because case does not matter, and a
                // null result would mean a wrong name or password.
                var mia = await accounts.SignInAsync("mia park", DemoSeed.Password, CancellationToken.None);
                Assert.NotNull(mia);
                // The list is compared as a sequence, so the order by name counts as well as the
                // three entries.
                Assert.Equal(["Ava Rossi", "Leo Martin", "Noah Kim"], (await accounts.FriendsAsync(mia.Id, CancellationToken.None)).Select(f => f.Name));
                // Mia Park herself matches "PARK" but is left out of her own search. An empty
                // result also means that the second seeding made no other Park.
                Assert.Empty(await accounts.SearchAsync("PARK", mia.Id, CancellationToken.None));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
