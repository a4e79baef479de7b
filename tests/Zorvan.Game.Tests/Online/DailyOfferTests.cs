/*
 * Fetches the daily mission and challenge through a fake transport and checks the request, the
 * parsed record and the waiting limit. The two constants serve both as the transport's answers and
 * as the valid cases of the parsing tests, so a change to either reaches all of them.
 */
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

[Collection(SavedDataCollection.Name)]
public sealed class DailyOfferTests : IDisposable
{
    private const string mission = "m07;2025-01-01;3;12;0;500";
    /// <summary>
    /// The last field is a range: "2,5" is read as a lowest reward of 2 and a highest of 5.
    /// </summary>
    private const string challenge = "c02;2025-01-01;ZORV;1;2,5";

    /// <summary>
    /// Only the mission path is told apart; a request to any other path gets the challenge.
    /// </summary>
    private readonly FakeWebTransport transport = new(static m =>
        WebResponse.Ok(m.Url.AbsolutePath == "/GetMissions.php" ? mission : challenge));
    private readonly ScoreServiceHarness game;

    public DailyOfferTests() => game = new ScoreServiceHarness(transport);

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task MissionAndChallengeAreAskedByTableAndRead()
    {
        MissionRecord? gotMission = null;
        ChallengeRecord? gotChallenge = null;

        await game.RunAsync(ScoreServiceClient.GetValueMissions(game.Web, 0.1f, 10f, r => gotMission = r));
        await game.RunAsync(ScoreServiceClient.GetValueChallenge(game.Web, 0.1f, 10f, r => gotChallenge = r));

        Assert.Equal([(Modules.linkGetMissions, "table=MissionsMivo"), (Modules.linkGetChallenge, "table=ChallengeMivo")],
            transport.Sent.Select(m => (m.Url.ToString(), string.Join(' ', FormFields.Of(m)))));
        // A record keeps the whole answer as its first member, next to the numbers read from it.
        Assert.Equal(new MissionRecord(mission, 3, 12, 0, 500), gotMission);
        Assert.Equal(new ChallengeRecord(challenge, "ZORV", 1, 2, 5), gotChallenge);
    }

    [Fact]
    public async Task AnUnansweredOfferWaitsByTheDialogsOwnLimit()
    {
        transport.Hang = true;
        var answered = false;
        // Starts as a record, so that the null checked below must have come from the callback.
        MissionRecord? got = new("", 0, 0, 0, 0);

        // The hung transfer does not finish by itself, so the harness must not wait for it after
        // the routine ends.
        await game.RunAsync(ScoreServiceClient.GetValueMissions(game.Web, 0.5f, 2f, r => (answered, got) = (true, r)),
            waitForTransfers: false);

        Assert.True(answered);
        Assert.Null(got);
        // Measured on the scene's clock: the limit of 2 seconds, with a margin of 0.05 either way.
        Assert.InRange(game.Scene.Time.Now, 1.95, 2.05);
    }

    [Theory]
    [InlineData(mission, true)]
    [InlineData("m07;2025-01-01;3;12;0", false)]
    [InlineData("m07;2025-01-01;3;12;0;500;extra", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void AMissionNeedsExactlySixFields(string answer, bool offered) =>
        Assert.Equal(offered, MissionRecord.Parse(answer) is not null);

    /// <summary>
    /// "25" makes five fields but has no comma and so no range, which is enough to refuse the
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(challenge, true)]
    [InlineData("c02;2025-01-01;ZORV;1", false)]
    [InlineData("c02;2025-01-01;ZORV;1;2,5;extra", false)]
    [InlineData("c02;2025-01-01;ZORV;1;25", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void AChallengeNeedsExactlyFiveFieldsAndARange(string answer, bool offered) =>
        Assert.Equal(offered, ChallengeRecord.Parse(answer) is not null);
}
