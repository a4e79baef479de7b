/*
 * Plays the started game with its real social kit against a loopback server, while a SocialPerson
 * answers the pages the kit opens. Each test gets its own server and profile folder, signs people
 * up, builds a SocialGame, presses page buttons and waits with Until, which runs frames until a
 * condition holds. Results are read from the static Modules registry, the game's pages and the
 * server's services. Each game is disposed at the end of its scope, before DisposeAsync stops the
 * server and resets the registry.
 */
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.Opponent;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.Social;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Online.Results;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Social;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Social;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Game.Tests.Online.Social;

/// <summary>The game's social side against the real social service: login, friends board, scores to beat, invites and shares.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class SocialLoopbackTests : IAsyncLifetime
{
    private LoopbackServer server = null!;
    /// <summary>
    /// Holds the login token and outlives a single SocialGame, which lets a second game resume the
    /// first one's login.
    /// </summary>
    private string profile = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        profile = Directory.CreateTempSubdirectory("zorvan-social-profile-").FullName;
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Modules.ResetToInitialValues();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public async Task The_login_bonus_is_paid_once_and_a_restart_resumes_the_login_from_the_profile()
    {
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann Lee");
        // Store, device and profile folder are handed to both games, which is what makes the
        // second one a restart: the paid-bonus mark is in the store, the token in the folder.
        var store = new RecordingPreferenceStore();
        var device = new FakeDevice();
        // The device registered with the score service, as the host does at start: the login links it to the account.
        device.PlayerCredential = ScoreServiceClient.CredentialOf(device.DeviceId);
        using (var scores = new ScoreServiceClient(server.CreateClient()))
            await scores.RegisterAsync(device.DeviceId);
        // The block disposes the first game before the second is built, as both work on the same
        // static registry.
        using (var game = new SocialGame(server.BaseAddress, profile, store, device) { Browser = ann })
        {
            var coins = Modules.totalCoin;
            OpenFriendsTab(game);
            Assert.True(game.Results.panelFBLogin!.ActiveSelf);

            game.Results.ButtonLoginFacebook();
            await game.Until(() => Modules.fbName == "Ann" && Modules.fbMyAvatar is not null, "the profile after the login");

            Assert.Equal(coins + FacebookController.loginBonus, Modules.totalCoin);
            Assert.Single(game.Opened);
            Assert.StartsWith(new Uri(server.BaseAddress, "social/oauth/authorize").AbsoluteUri, game.Opened[0]);
            Assert.Contains("code_challenge_method=S256", game.Opened[0]);
            Assert.Equal(FacebookController.AvatarAddress(game.Kit.UserId), Modules.fbLinkAvatar);
            await game.Until(() => !game.Results.panelFBLogin.ActiveSelf, "the friends tab after the login");
            var links = server.Services.GetRequiredService<SocialAccounts>();
            // The link is made after the login, so it is polled for. The ??= keeps the first
            // answer found for the check below, and the call blocks because Until takes a
            // synchronous condition.
            string? linked = null;
            await game.Until(() => (linked ??= links.LinkedAccountAsync(device.DeviceId, default).GetAwaiter().GetResult()) is not null, "the player linked to the account");
            Assert.Equal(game.Kit.UserId, linked);
        }
        var token = File.ReadAllText(Path.Combine(profile, "social-token"));
        // The token belongs in the profile folder only. It is trimmed so that a line end in the
        // file cannot hide a match.
        Assert.DoesNotContain(token.Trim(), string.Concat(store.Flushed.Values));

        using var again = new SocialGame(server.BaseAddress, profile, store, device) { Browser = ann };
        await again.Until(() => again.Kit.IsLoggedIn && Modules.fbName == "Ann", "the login resumed at start");
        var afterRestart = Modules.totalCoin;
        // Logs in again although the resumed login holds, to show that a repeated login pays
        // nothing.
        Modules.facebookController!.GetComponent<FacebookController>()!.FBlogin();
        await again.Until(() => again.Opened.Count == 1 && again.Kit.IsLoggedIn, "the second login");
        // Gives a wrongly paid second bonus time to arrive before the coins are compared.
        again.Game.Frames(30);
        Assert.Equal(afterRestart, Modules.totalCoin);
        Assert.Equal("Yes", SaveLoadData.LoadData(SaveKeys.bonusFacebook, true));
    }

    [Fact]
    public async Task The_friends_board_lists_friends_best_scores_in_order_with_their_pictures_and_a_friend_above_the_best_is_the_score_to_beat()
    {
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        var friends = new[] { ("Mia Park", "9100"), ("Leo Martin", "3050"), ("Ava Rossi", "12000") };
        foreach (var (name, score) in friends)
        {
            using var friend = await SocialPerson.SignUpAsync(server.BaseAddress, name);
            await friend.LogInAsync();
            await ann.LogInAsync();
            await ann.BefriendAsync(friend);
            await friend.Graph(HttpMethod.Post, "/me/scores", ("score", score));
        }
        // Never befriended and given the highest score, so she would head the board if it listed
        // more than friends.
        using var stranger = await SocialPerson.SignUpAsync(server.BaseAddress, "Eve");
        await stranger.LogInAsync();
        await stranger.Graph(HttpMethod.Post, "/me/scores", ("score", "50000"));

        using var game = new SocialGame(server.BaseAddress, profile) { Browser = ann };
        // Ann posts no score to the service, so her row takes this one. It puts her between 9100
        // and 3050, and decides later which friends are left to beat.
        Modules.totalScore = 5000f;
        OpenFriendsTab(game);
        game.Results.ButtonLoginFacebook();
        await game.Until(() => game.Results.parentListFriend!.Find("PanelFriends") is not null, "the friends board");

        var board = game.Results.parentListFriend!.Find("PanelFriends")!;
        // Rows reads a WebBoard, so the friends panel is wrapped in one.
        Assert.Equal([("1", "Ava", "12000"), ("2", "Mia", "9100"), ("3", "Ann", "5000"), ("4", "Leo", "3050")], ResultsGame.Rows(new WebBoard { panelTop = board }));
        await game.Until(() => board.Find("Content")!.Children.All(row => row.Find("Avatar")!.GetComponent<Image>()!.Sprite?.Picture is not null), "the friends' pictures");

        // Zero selects friends instead of country players as rivals, and must be set before the
        // list is loaded again. Leo's 3050 is below 5000, so he is left out.
        Modules.countryEnemy = 0;
        var loader = Modules.listResources!.GetComponent<LoadListEnemy>()!;
        loader.CallStart();
        await game.Until(() => Modules.fbNameEnemy.Count > 0, "the friends to beat");
        Assert.Equal(["Ava", "Mia"], Modules.fbNameEnemy);
        Assert.Equal([12000f, 9100f], Modules.fbHighScore);
    }

    [Fact]
    public async Task An_invite_pays_per_friend_the_service_names_up_to_the_days_allowance_and_a_share_unlocks_the_character_once_when_done()
    {
        using var ann = await SocialPerson.SignUpAsync(server.BaseAddress, "Ann");
        await ann.LogInAsync();
        for (var i = 0; i < 3; i++)
        {
            using var friend = await SocialPerson.SignUpAsync(server.BaseAddress, "Friend " + i);
            await friend.LogInAsync();
            await ann.BefriendAsync(friend);
        }
        using var game = new SocialGame(server.BaseAddress, profile) { Browser = ann };
        game.Results.ButtonLoginFacebook();
        await game.Until(() => game.Kit.IsLoggedIn, "the login");
        // The kit is logged in a frame before the game pays the login's bonus; the invite's coins come after it.
        await game.Until(() => Modules.bonusFacebook, "the login's bonus");
        var page = game.Game.Page!;
        var coins = Modules.totalCoin;
        Modules.coinMaxInvite = 1000;
        // The decision is read when a page opens, so it has to be set before the click.
        game.Decision = "send";

        page.ButtonInviteFacebook();
        page.inviteFBBox!.GetComponent<MessageInviteFB>()!.ButtonInviteClick();
        await game.Until(() => Modules.totalCoin > coins, "the invite's reward");
        // Three friends bring 900 coins, 300 each, and leave 100 of the allowance of 1000. The
        // second invite is therefore paid 100 instead of 900.
        Assert.Equal((coins + 900, 100), (Modules.totalCoin, Modules.coinMaxInvite));
        page.inviteFBBox.GetComponent<MessageInviteFB>()!.ButtonInviteClick();
        await game.Until(() => Modules.coinMaxInvite == 0, "the second invite's capped reward");
        Assert.Equal(coins + 1000, Modules.totalCoin);

        // Taken out so that the reward's unlock can be seen.
        Modules.listHeroUnlock.Remove(Modules.codeHeroReward);
        game.Decision = "cancel";
        var opened = game.Opened.Count;
        page.ButtonShareFacebook();
        page.shareFBBox!.GetComponent<MessageShareFB>()!.ButtonShareClick();
        await game.Until(() => game.Opened.Count > opened, "the share dialog");
        // A reward that must not come cannot be waited for, so frames and a short delay give the
        // cancelled share time to take effect.
        game.Game.Frames(60);
        await Task.Delay(300);
        game.Game.Frames(10);
        Assert.False(Modules.CheckReceivedFB());

        game.Decision = "share";
        page.shareFBBox.GetComponent<MessageShareFB>()!.ButtonShareClick();
        await game.Until(Modules.CheckReceivedFB, "the share's reward");
        game.Decision = "share";
        page.ButtonShareFacebook();
        // Counts the cancelled share, the completed one and this one, which opens straight from
        // the page button once the reward was received.
        await game.Until(() => game.Opened.Count == opened + 3, "the share without a dialog");
        game.Game.Frames(30);
        // Two completed shares must leave the character in the list once; the next check shows
        // that the unlock was also saved.
        Assert.Single(Modules.listHeroUnlock, code => code == Modules.codeHeroReward);
        Assert.Contains(Modules.codeHeroReward, SaveLoadData.LoadData(SaveKeys.heroUnlock, true).Split(';'));
    }

    private static void OpenFriendsTab(SocialGame game)
    {
        game.Game.Page!.ButtonRankingClick();
        game.Results.ButtonTopFacebookClick();
    }
}
