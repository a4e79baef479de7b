/*
 * Checks who may write for a player id. The tests post with missing, foreign or guessed
 * credentials, register an id a second time, and flood a player's id with bad posts, then read the
 * board to see that only the owner's writes took effect. Forms sent through SendAsync go out as
 * built, which lets a test forge them; PostScoreAsync is used where the post should succeed and
 * needs no RegisterAsync before it.
 */
using System.Net;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

/// <summary>Writes speak for a player only with its credential; a retried write counts once.</summary>
public sealed class IdentityTests : ScoreServiceTests
{
    /// <summary>
    /// A description for the failure message and the credential to send; null removes the field
    /// from the form.
    /// </summary>
    public static TheoryData<string, string?> Forgeries => new()
    {
        { "without a credential", null },
        { "with another player's credential", ScoreServiceClient.CredentialOf("mallory") },
        { "with a short guess", "0123456789abcdef" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_post_for_another_players_id_is_refused_with_403_and_stores_nothing(string what, string? credential)
    {
        await Client.PostScoreAsync(ScoreServiceClient.Post("alice", 50, name: "Alice", win: 1));
        // Registering mallory makes its credential a valid one, only for another player, so the
        // test covers more than unknown credentials.
        await Client.RegisterAsync("mallory");
        // The score beats Alice's 50 and the name differs, so the world board would show a forged
        // post if it were stored.
        var forged = ScoreServiceClient.Post("alice", int.MaxValue, name: "Owned", lose: 1000);
        if (credential is null)
            forged.Remove("credential");
        else
            forged["credential"] = credential;

        var (status, body) = await Client.SendAsync(ScoreServiceClient.PostPath, forged);

        Assert.True(status == HttpStatusCode.Forbidden, $"a post {what} was answered {status} {body}");
        Assert.Equal("Alice;Null;50", await Client.WorldAsync());
    }

    [Fact]
    public async Task An_id_nobody_registered_cannot_post_and_a_claimed_id_cannot_be_registered_again()
    {
        var (unregistered, _) = await Client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("ghost", 10));
        await Client.RegisterAsync("old-profile");
        // Repeating a registration with the same credential is answered "Done" again, so a client
        // may retry it; a different credential for the same id gets 403.
        var (again, againBody) = await Client.SendAsync(ScoreServiceClient.RegisterPath, ScoreServiceClient.Registration("old-profile"));
        var (stolen, _) = await Client.SendAsync(ScoreServiceClient.RegisterPath,
            ScoreServiceClient.Registration("old-profile", ScoreServiceClient.CredentialOf("thief")));

        Assert.Equal(HttpStatusCode.Forbidden, unregistered);
        Assert.Equal((HttpStatusCode.OK, "Done"), (again, againBody));
        Assert.Equal(HttpStatusCode.Forbidden, stolen);
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("old-profile", 10)));
    }

    [Fact]
    public async Task Sixty_bad_posts_with_a_players_id_do_not_lock_that_player_out()
    {
        await Client.RegisterAsync("alice");
        for (var i = 0; i < 60; i++)
        {
            // What someone who knows the id but not the credential can send: forged or garbage posts.
            var bad = ScoreServiceClient.Post("alice", 1);
            bad["credential"] = ScoreServiceClient.CredentialOf("mallory");
            // Even rounds send a well-formed post with the wrong credential, odd rounds also break
            // the score, so both kinds of refusal are covered. Neither may use up the player's own
            // allowance, which would show as 429.
            if (i % 2 == 1)
                bad["score"] = "garbage";
            var (status, _) = await Client.SendAsync(ScoreServiceClient.PostPath, bad);
            Assert.NotEqual(HttpStatusCode.TooManyRequests, status);
        }

        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("alice", 77, name: "Alice")));
        Assert.Equal("Alice;Null;77", await Client.WorldAsync());
    }

    [Fact]
    public async Task A_retried_post_is_answered_again_and_counts_no_races()
    {
        var post = ScoreServiceClient.Post("racer", 10, name: "Racer", win: 2, lose: 1);

        Assert.Equal("Done", await Client.PostScoreAsync(post));
        // The same form object is sent again, so both sends carry the same request id; the third
        // post is built anew.
        Assert.Equal("Done", await Client.PostScoreAsync(post));
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("racer", 20, name: "Racer", win: 1)));

        Assert.Equal("Racer;Null;20", await Client.WorldAsync());
        // Still "null" although the posts claim wins: tallies in a post do not put a player on the
        // multiplayer board.
        Assert.Equal("null", await Client.MultiplayerAsync());
    }
}
