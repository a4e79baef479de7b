using Zorvan.Engine.Ads;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Replays;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Replays;

/// <summary>Runs recorded by the shipped stage, played again headless from their recordings alone.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RunReplayTests
{
    [Fact]
    public void Each_run_of_a_session_replays_from_its_recording_alone_to_the_outcome_it_claims()
    {
        var recordings = RecordAutopilotRuns(seed: 5, dodgeSeconds: 6, runs: 2);

        foreach (var recording in recordings)
        {
            var replayed = RunReplay.Simulate(RunRecording.FromBytes(recording.ToBytes()));

            Assert.Equal(recording.Claimed, replayed);
            Assert.True(replayed.Score > 0 && replayed.EndState == "over", $"the run went somewhere and ended: {replayed}");
        }
    }

    [Theory]
    [InlineData("at the start of a frame")]
    [InlineData("between two frames")]
    public void A_run_started_and_given_up_by_clicks_from_code_replays_to_the_frame_it_ended_in(string when)
    {
        using var game = ReturningPlayer(seed: 5);
        RunRecording? recorded = null;
        RunRecorder.Instance!.Recorded += finished => recorded = finished;
        var posted = when == "at the start of a frame";
        Click(game, game.Page!.containUIMenu!.FindDeep("TapToPlayArea"), posted);
        game.RunUntil(() => Modules.statusGame == StatusGame.over, "the crash of a runner that never turns");
        // The offer runs out by itself; the first-run bonus that follows is closed by the click, which gives the run up.
        game.RunUntil(() => recorded is not null || Click(game, Modules.containMainGame!.FindDeep("BonusFirstBox")?.FindDeep("ButClose"), posted),
            "the bonus box");
        game.RunUntil(() => recorded is not null, "the run given up");

        Assert.Equal(recorded!.Claimed, RunReplay.Simulate(RunRecording.FromBytes(recorded.ToBytes())));
    }

    // A click posted to the next frame's start (before the recorder's capture), or given at once between frames.
    private static bool Click(StartedGame game, SceneObject? target, bool posted)
    {
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<Button>() is not { } button)
            return false;
        if (posted)
            game.Scene.Post(button.Click);
        else
            button.Click();
        return true;
    }

    [Fact]
    public void A_recording_that_is_not_one_or_is_cut_or_damaged_is_refused_as_such()
    {
        var bytes = RecordAutopilotRuns(seed: 5, dodgeSeconds: 6, runs: 1)[0].ToBytes();
        byte[][] broken =
        [
            [],
            "ZVRX\u0001"u8.ToArray(),
            [.. bytes[..5], 2],
            bytes[..(bytes.Length / 2)],
            [.. bytes[..5], .. Enumerable.Repeat((byte)0xFF, 64)],
        ];

        foreach (var damaged in broken)
            Assert.Throws<InvalidDataException>(() => RunRecording.FromBytes(damaged));
        Assert.Equal(bytes, RunRecording.FromBytes(bytes).ToBytes());
    }

    /// <summary>
    /// A player past the tutorial, its game started afresh and at the menu; <paramref name="firstSession"/> may set
    /// more in the session before.
    /// </summary>
    internal static StartedGame ReturningPlayer(int seed, Action<FakeDevice>? firstSession = null, IAdsKit? ads = null)
    {
        var (store, device) = (new RecordingPreferenceStore(), new FakeDevice());
        using (var first = new StartedGame(store, device, seed))
        {
            first.RunToMenu();
            Modules.gameGuide = false;
            Modules.SaveGameGuide();
            firstSession?.Invoke(device);
        }
        var game = new StartedGame(store, device, seed, ads: ads);
        game.RunToMenu();
        return game;
    }

    /// <summary>The autopilot's runs of one session, each as the shipped stage recorded it.</summary>
    internal static List<RunRecording> RecordAutopilotRuns(int seed, double dodgeSeconds, int runs)
    {
        using var game = ReturningPlayer(seed);
        var recordings = new List<RunRecording>();
        RunRecorder.Instance!.Recorded += recordings.Add;
        using var driver = AutopilotDriver.Attach(game.Scene, runLimit: runs, dodgeSeconds: dodgeSeconds);
        game.RunUntil(() => recordings.Count == runs, "the recorded runs", limit: runs * 60 * 60 * 10);
        return recordings;
    }
}
