/*
 * Plays one mission across two starts of the game. The first start ticks at the menu until the
 * scripted service's record is accepted, then flushes preferences and takes a store for the next
 * start from its own; the second runs on that store and reads the mission panel. Both starts share
 * the static Modules, which Dispose resets.
 */
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Missions;

/// <summary>An offer accepted in one start of the game and played in the next.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class AcceptedMissionRestartTests : IDisposable
{
    private const string mission = "M03;2026-12-23;3;5;0;1000";
    private readonly FakeWebTransport service = new(static m =>
        WebResponse.Ok(m.Url.AbsolutePath == "/GetMissions.php" ? mission : "null"));

    public void Dispose() => Modules.ResetToInitialValues();

    [Fact]
    public async Task From_the_start_of_a_run_after_a_restart_the_mission_panel_counts_against_the_accepted_mission()
    {
        RecordingPreferenceStore store;
        using (var first = new StartedGame())
        {
            var web = WebClient.Install(first.Scene, service);
            first.RunToMenu();
            // Stops at the first accepted record; after 120 frames without one, the assertion
            // below fails instead of the loop running on.
            for (var frame = 0; frame < 120 && Modules.dataMissionsUse.Length == 0; frame++)
            {
                await web.WhenTransfersEnded();
                first.Frames(1);
            }
            Assert.Equal(mission, Modules.dataMissionsUse);
            first.App.Platform.Preferences.Flush();
            store = first.Store.AfterRestart();
        }

        using var second = new StartedGame(store);
        WebClient.Install(second.Scene, service);
        second.RunToMenu();
        Modules.gameGuide = false;
        second.TapAndRun();

        Assert.True(Modules.panelMissions!.ActiveSelf);
        // The 5 is the total in the record's fourth field, and nothing is collected yet, hence 0.
        Assert.Equal("0/5", Modules.panelMissions.Find("TextMissions")!.GetComponentInChildren<Text>()!.Content);
    }
}
