using System.Buffers.Text;
using System.Globalization;
using System.Reflection;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Replays;
using Zorvan.Game.Tests.Replays;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Game.Tests.Online.Verification;

/// <summary>
/// Runs the game really played, posted to the real score server: its workers replay them in load contexts of their
/// own with the game's rules, and a run enters the board only when the replay reaches what was posted. A recording
/// changed in any way that changes the run, or a posted figure the run did not reach, is refused.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RecordedRunVerificationTests : ScoreServiceTests
{
    private static readonly Lazy<List<RunRecording>> runs = new(() => RunReplayTests.RecordAutopilotRuns(seed: 9, dodgeSeconds: 8, runs: 2));

    [Fact]
    public async Task Runs_the_autopilot_played_are_verified_by_the_server_and_enter_the_board()
    {
        var posted = new List<string>();
        for (var i = 0; i < runs.Value.Count; i++)
        {
            var run = runs.Value[i];
            var post = PostOf($"pilot-{i}", run, run.ToBytes());
            Assert.Equal("Done", await Client.PostScoreAsync(post));
            Assert.Equal("verified", await Client.RunStatusAsync(post["idUser"], post["requestId"]));
            posted.Add(post["score"]);
        }

        var board = (await Client.WorldAsync()).Split('\n').Select(row => row.Split(';')[2]).ToList();
        Assert.Equal(posted.OrderByDescending(long.Parse), board);
    }

    public static TheoryData<string> Edits => ["a command moved by one frame", "a frame time changed", "the score posted higher", "the coins posted higher"];

    [Theory]
    [MemberData(nameof(Edits))]
    public async Task A_run_changed_after_it_was_played_is_refused(string edit)
    {
        var run = runs.Value[0];
        var bytes = edit switch
        {
            "a command moved by one frame" => With(run, nameof(RunRecording.Events), MoveOneCommand(run)).ToBytes(),
            "a frame time changed" => With(run, nameof(RunRecording.FrameSeconds), ChangeOneFrame(run.FrameSeconds)).ToBytes(),
            _ => run.ToBytes(),
        };
        var post = PostOf("editor", run, bytes);
        if (edit == "the score posted higher")
            post["score"] = (long.Parse(post["score"], CultureInfo.InvariantCulture) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (edit == "the coins posted higher")
            post["coins"] = (run.Claimed!.Coins + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("failed", await Client.RunStatusAsync("editor", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Fact]
    public async Task A_run_of_rules_this_server_does_not_hold_is_unverifiable_not_failed()
    {
        var run = runs.Value[0];
        var post = PostOf("old-timer", run, With(run, nameof(RunRecording.RulesVersion), RunRules.Version + 1000).ToBytes());

        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("unverifiable", await Client.RunStatusAsync("old-timer", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Fact]
    public async Task A_run_recorded_in_the_first_format_before_a_rules_change_is_unverifiable_not_failed()
    {
        var run = runs.Value[0];
        // The first format held the same body but for what answers, clicks and rewarded videos carry now.
        var old = run with { RulesVersion = 1, Events = [.. run.Events.Where(e => e.Kind is not (RunEventKind.answer or RunEventKind.click or RunEventKind.reward))] };
        var bytes = old.ToBytes();
        bytes[4] = 1;
        Assert.Equal(1, RunRecording.FromBytes(bytes).RulesVersion);
        var post = PostOf("early-bird", run, bytes);

        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("unverifiable", await Client.RunStatusAsync("early-bird", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
    }

    // A post as the game makes it after this run: its whole score, its coins and its recording.
    private static Dictionary<string, string> PostOf(string id, RunRecording run, byte[] recording)
    {
        var post = ScoreServiceClient.Post(id, VectorMath.RoundToInt(run.Claimed!.Score), name: "Pilot", coins: run.Claimed.Coins);
        post["recording"] = Base64Url.EncodeToString(recording);
        return post;
    }

    // The middle command of the run, a frame later (where that keeps the events in frame order).
    private static List<RunEvent> MoveOneCommand(RunRecording run)
    {
        var events = run.Events;
        var commands = Enumerable.Range(0, events.Count - 1)
            .Where(i => events[i].Kind == RunEventKind.command && events[i + 1].Frame > events[i].Frame + 1).ToList();
        Assert.NotEmpty(commands);
        var moved = events.ToList();
        var at = commands[commands.Count / 2];
        moved[at] = moved[at] with { Frame = moved[at].Frame + 1 };
        return moved;
    }

    // One frame in the first third of the run given a quarter more time.
    private static List<float> ChangeOneFrame(IReadOnlyList<float> frames)
    {
        var changed = frames.ToList();
        changed[frames.Count / 3] *= 1.25f;
        return changed;
    }

    // A copy of the recording with one part replaced; every other part is kept as it was, whatever the type holds.
    private static RunRecording With(RunRecording run, string property, object value)
    {
        var copy = (RunRecording)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(run, null)!;
        typeof(RunRecording).GetProperty(property)!.SetValue(copy, value);
        return copy;
    }
}
