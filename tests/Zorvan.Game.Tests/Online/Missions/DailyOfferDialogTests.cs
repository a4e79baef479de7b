/*
 * Drives the mission and challenge dialogs through offering, accepting, dropping and closing. The
 * constructor starts the service harness, scripts the answers, builds both dialogs under one
 * canvas and fills the icon lists in Modules. A test then opens a dialog with StartShowMessage and
 * lets Settle alternate finished transfers with scene ticks. Results are read from the dialog's
 * widgets, the static Modules fields and the saved data, so the harness has to be disposed after
 * each test.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Content.Pages.Missions;
using Zorvan.Game.Online.Missions;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Missions;

/// <summary>The two dialogs as laid out in the game, against a scripted service.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class DailyOfferDialogTests : IDisposable
{
    /// <summary>
    /// Fields are split by ';'. After the date come the item index 3, the item total 5, the bonus
    /// index 0 and the bonus amount 1000, as the first test reads them back.
    /// </summary>
    private const string mission = "M03;2025-01-01;3;5;0;1000";
    /// <summary>
    /// LOOP is the word to collect. The last field bounds the reward: it is drawn from 800 up to,
    /// but not including, 2000.
    /// </summary>
    private const string challenge = "C07;2025-01-01;LOOP;0;800,2000";

    private readonly FakeWebTransport service = new();
    private readonly ScoreServiceHarness game;
    private readonly MissionsController missions;
    private readonly ChallengeController challenges;

    public DailyOfferDialogTests()
    {
        game = new ScoreServiceHarness(service);
        Answer(mission, challenge);
        var owner = new SceneObject("Owner", scene: game.Scene);
        var canvas = new SceneObject("Canvas", owner);
        canvas.AddComponent<Canvas>();
        missions = DailyOfferDialogLayout.BuildMissions(canvas, owner);
        challenges = DailyOfferDialogLayout.BuildChallenge(canvas, owner);
        // Thirteen entries give valid item indexes 0 to 12, so the items 3 and 2 named by the
        // records used here both find an icon.
        Modules.listMissions = [.. Enumerable.Range(0, 13).Select(i => new ListMissionsClass { icon = Sprite.Icon("item" + i) })];
        Modules.listIconBonus = [Sprite.Icon("coin"), Sprite.Icon("key")];
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Picks the answer by the table named in the posted form. Calling it again replaces both
    /// answers for later requests, which is how a test changes the next offer.
    /// </summary>
    private void Answer(string missionText, string challengeText) => service.Responder = request =>
        WebResponse.Ok(request.Form!["table"] == "MissionsMivo" ? missionText : challengeText);

    /// <summary>
    /// Waits for transfers before each tick, so a tick finds the answer ready to be handled. Five
    /// rounds of 0.1 s advance the scene by about 0.5 s and also cover a request that is only sent
    /// during an earlier tick.
    /// </summary>
    private async Task Settle()
    {
        for (var frame = 0; frame < 5; frame++)
        {
            await game.Web.WhenTransfersEnded();
            game.Scene.Tick(0.1f);
        }
    }

    private static string Label(DailyOfferDialog dialog) => dialog.textApplyCancel!.Content;

    [Fact]
    public async Task A_first_offer_is_accepted_without_a_tap_and_saved()
    {
        missions.StartShowMessage(true);
        await Settle();

        Assert.Equal(mission, Modules.dataMissionsUse);
        Assert.Equal(mission, SaveLoadData.LoadData(SaveKeys.dataMissions, true));
        Assert.True(missions.IsDropState);
        Assert.Equal(AllLanguages.GetText(TextKey.menuDropOffer, 0), Label(missions));
        Assert.Equal(missions.colorCancel, missions.imageButApplyCancel!.Color);
        Assert.Equal((3, 5, 0, 1000, 0), (Modules.indexItemMissions, Modules.totalItemMissions, Modules.indexBonusMissions,
            Modules.totalBonusMissions, Modules.runItemMissions));
        Assert.Same(Modules.listMissions[3].icon, missions.iconRequire!.Sprite);
        Assert.Equal(("x5", "x1000"), (missions.numRequire!.Content, missions.numResult!.Content));
        // Off once the first offer was taken; the test on dropping shows the following offer
        // waiting for a tap.
        Assert.False(Modules.autoGetMissions);
    }

    [Fact]
    public async Task A_challenge_is_spelt_into_letters_with_its_reward_drawn_in_range()
    {
        challenges.StartShowMessage(true);
        await Settle();

        Assert.Equal(challenge, Modules.dataChallengeUse);
        Assert.Equal("LOOP", challenges.textValueText!.Content);
        // Letters are kept one by one with repeats, so LOOP needs two separate O entries.
        Assert.Equal(["L", "O", "O", "P"], Modules.listTextRequire);
        Assert.Empty(Modules.listTextColect);
        Assert.InRange(Modules.totalBonusChallenge, 800, 1999);
    }

    [Fact]
    public async Task Dropping_asks_again_and_the_next_offer_waits_for_a_tap()
    {
        missions.StartShowMessage(true);
        await Settle();
        // The new answer must be in place before the drop, because dropping sends the next
        // request.
        Answer("M04;2025-01-02;2;5;2;2", challenge);

        missions.ButtonApplyCancelClick();
        // Checked before Settle: the saved record is cleared by the click itself, without waiting
        // for the service.
        Assert.Equal("", SaveLoadData.LoadData(SaveKeys.dataMissions, true));
        await Settle();

        // The new offer is on show with its amount of 2, yet it counts as accepted only after the
        // second click below.
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.False(missions.IsDropState);
        Assert.Equal(AllLanguages.GetText(TextKey.menuApply, 0), Label(missions));
        Assert.Equal("x2", missions.numResult!.Content);

        missions.ButtonApplyCancelClick();
        Assert.Equal("M04;2025-01-02;2;5;2;2", Modules.dataMissionsUse);
        Assert.True(missions.IsDropState);
    }

    /// <summary>
    /// A usable record has six fields. The last two cases have five and seven, so a missing field
    /// and a surplus one are both turned away whole, not read in part.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("M03;2025-01-01;3;5;0")]
    [InlineData("M03;2025-01-01;3;5;0;1000;extra")]
    public async Task Nothing_usable_shows_the_no_content_text_and_the_button_just_closes(string answer)
    {
        Answer(answer, challenge);
        // Opened by hand, so that the closing asserted at the end is a real change.
        missions.messageBox!.SetActive(true);

        missions.StartShowMessage(true);
        await Settle();

        Assert.False(missions.ShowsContent);
        Assert.True(missions.textNoContent!.SceneObject.ActiveSelf);
        Assert.False(missions.parentContent!.ActiveSelf);
        Assert.Equal("", Modules.dataMissionsUse);
        missions.ButtonApplyCancelClick();
        await Settle();
        Assert.False(missions.messageBox.ActiveSelf);
    }

    /// <summary>
    /// The offer equals the record already completed. With newMissions false it is held back and
    /// nothing is in use; with true the same text is offered and accepted again.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task The_record_completed_today_is_offered_again_only_on_a_new_day(bool newDay, bool offered)
    {
        (Modules.dataMissionsOld, Modules.newMissions) = (mission, newDay);

        missions.StartShowMessage(true);
        await Settle();

        Assert.Equal(offered, missions.ShowsContent);
        Assert.Equal(offered ? mission : "", Modules.dataMissionsUse);
    }

    /// <summary>
    /// Ten ticks of 0.1 s make about 1 s, past the limit of 0.5 s. The scene is ticked directly
    /// because Settle would first wait for the hanging transfer.
    /// </summary>
    [Fact]
    public void A_slow_service_counts_as_nothing_after_the_dialogs_limit()
    {
        service.Hang = true;
        missions.maxTime = 0.5f;

        missions.StartShowMessage(true);
        for (var frame = 0; frame < 10; frame++)
            game.Scene.Tick(0.1f);

        Assert.False(missions.ShowsContent);
        Assert.Equal("", Modules.dataMissionsUse);
    }

    [Fact]
    public async Task An_accepted_record_is_shown_without_asking_the_service()
    {
        // Set before the dialog opens: a record already in use is shown from memory, which the
        // empty list of sent requests proves.
        Modules.dataChallengeUse = challenge;

        challenges.StartShowMessage(true);
        await Settle();

        Assert.Empty(service.Sent);
        Assert.True(challenges.IsDropState);
        Assert.Equal("LOOP", challenges.textValueText!.Content);
        Assert.False(Modules.autoGetChallenge);
    }
}
