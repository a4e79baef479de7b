/*
 * Checks the ghost of a score to beat twice: in the started game and as a bare path. Both tests
 * begin from the bytes of an autopilot run recorded with seed 5. The first hands those bytes to
 * the game through a fake web transport, starts a run and steps frames in real time until the
 * ghost shows, then inspects its figure. The second samples the bytes straight into a track and
 * checks its start, travel, end and length.
 */
using Zorvan.Desktop.Replay;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Web;
using Zorvan.Game.Replays;
using Zorvan.Game.Runner.Ghost;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Replays;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Runner.Ghost;

/// <summary>The ghost of a verified score to beat in the shipped stage, its path made by the window host's own means.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class RunGhostTests
{
    /// <summary>
    /// Ends both the score row and the recording's URL in the fake service, so the bytes are served
    /// only when the game asks for the recording which that row names.
    /// </summary>
    private const string verified = "00112233445566778899aabbccddeeff";
    /// <summary>
    /// Counts real time, because the wait depends on a worker and not only on the frames stepped.
    /// </summary>
    private static readonly TimeSpan wallLimit = TimeSpan.FromSeconds(60);
    private const int frameMilliseconds = 16;

    [Fact]
    public async Task The_verified_run_to_beat_runs_beside_the_player_as_a_see_through_figure_that_touches_nothing()
    {
        var recording = RunReplayTests.RecordAutopilotRuns(seed: 5, dodgeSeconds: 8, runs: 1)[0];
        var bytes = recording.ToBytes();
        // The row's fields are split by semicolons and its last one names the recording; paths
        // without an answer of their own get the text "null".
        var service = new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/PostScoreZV.php" or "/RegisterPlayerZV.php" => WebResponse.Ok("Done"),
            "/GetScoreCountryZV.php" => WebResponse.Ok($"Ann;Null;999999;{verified}"),
            "/recordings/" + verified => new WebResponse(200, bytes),
            _ => WebResponse.Ok("null"),
        });
        using var game = new StartedGame(onlyChunk: "A00", replays: new WindowReplays(_ => { }));
        var web = WebClient.Install(game.Scene, service);
        game.RunToMenu();
        // Cleared before the tap that starts the run, so that it does not begin in the tutorial.
        Modules.gameGuide = false;
        game.TapAndRun();
        var ghost = Modules.containMainGame!.Find("RunGhost")!.GetComponent<RunGhost>()!;

        using var deadline = new CancellationTokenSource(wallLimit);
        while (!ghost.Shown)
        {
            // Turns an endless wait into a failure that reports how far the ghost came: the
            // recording chosen, the samples made, the game's status and the requests sent.
            if (deadline.IsCancellationRequested)
                Assert.Fail($"no ghost: to beat {Modules.recordingToBeat}, track {ghost.Track?.Count}, status {Modules.statusGame}, sent {string.Join(' ', service.Sent.Select(r => r.Url.AbsolutePath))}");
            // Lets pending answers arrive first, so the next frame can act on them.
            await web.WhenTransfersEnded();
            game.Frames(1);
            // The path is made on a worker while the run goes on at the window's pace, so it comes early in the run.
            await Task.Delay(frameMilliseconds);
        }

        Assert.Equal(verified, Modules.recordingToBeat);
        Assert.True(ghost.Track!.Count > 10, $"{ghost.Track.Count} samples");
        var figure = ghost.Figure!;
        Assert.Equal(GhostFigure.ObjectName, figure.Name);
        Assert.Empty(figure.GetComponentsInChildren<Collider>(includeInactive: true));
        var renderers = figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        // A renderer without a material passes too; only an opaque material fails.
        Assert.All(renderers, renderer => Assert.True(renderer.Material is null or { IsTransparent: true }, renderer.Name));
        var hero = Modules.mainCharacter!.Transform.Position;
        // On one of the three lanes or between two, and near the player along the track.
        var lane = Modules.mainCharacter.GetComponent<Zorvan.Game.Runner.Hero.HeroController>()!.moveLeftRight;
        Assert.InRange(figure.Transform.Position.X, -lane - 0.01f, lane + 0.01f);
        Assert.InRange(figure.Transform.Position.Z - hero.Z, -40f, 40f);
    }

    [Fact]
    public void A_path_starts_where_the_run_began_and_follows_its_travel_forward()
    {
        var recording = RunReplayTests.RecordAutopilotRuns(seed: 5, dodgeSeconds: 8, runs: 1)[0];

        var track = new HeroTrack(HeroTrack.Sample(recording.ToBytes()));

        Assert.True(track.At(0f, out var start));
        Assert.Equal(0f, start.Z);
        Assert.True(track.At(track.Seconds, out var end));
        Assert.True(end.Z > start.Z + 50f, $"the run came {end.Z} units");
        // Past its last sample the track reports no position instead of holding the final one.
        Assert.False(track.At(track.Seconds + 1f, out _));
        // The path may not outlast the recording it was sampled from, and must cover at least 5 s
        // of it.
        Assert.InRange(track.Seconds, 5f, recording.Seconds);
    }
}
