using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Storage;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// Plays a recording again with the game's own code: starts a fresh game over the recorded profile and device, with
/// web requests held and answered only from the recording, runs it to the menu, lays the menu out again as the
/// recording's first frame did, then runs the recorded frames one by one (<see cref="Step"/>), giving each frame its
/// recorded time and its recorded events at the same step of the frame.
/// The window draws each frame as it goes; <see cref="RunReplay"/> runs them all headless.
/// The game's state is the static registry <see cref="Modules"/>: one player at a time per process (or load context).
/// </summary>
public sealed class RunPlayer : IDisposable
{
    /// <summary>Frames of 1/60 s the game may take to reach the menu.</summary>
    private const int bootFrameLimit = 3600;
    private const float bootFrameSeconds = 1f / 60f;
    /// <summary>Frames the menu stands before the recorded run starts: long enough for the hero to land.</summary>
    private const int menuSettleFrames = 120;

    private readonly RunRecording recording;
    private readonly ReplayDevice device;
    private readonly WebClient web;
    private readonly InputState input;
    private readonly List<RecordedAnswer> earlier;
    private readonly RunHeroCommands hero = new();
    private InputSnapshot current;
    private int nextEvent;
    private double elapsedSeconds;
    private bool playing;

    private RunPlayer(RunRecording recording, bool headless)
    {
        this.recording = recording;
        device = new ReplayDevice(recording);
        earlier = [.. recording.EarlierAnswers];
        Modules.ResetToInitialValues();
        Modules.SetScoreServiceBase(recording.ServiceBase.Length > 0 ? recording.ServiceBase : Modules.linkServer);
        App = GameApp.Start(new GameOptions { Seed = 0, Headless = headless, Profile = "replay", HeldWebRequests = true },
            new GamePlatform(ProfileStore(recording), device));
        web = WebClient.For(App.Scene);
        input = InputState.For(App.Scene);
        current = input.Capture();
        Boot();
        ADSController.Instance?.ReplayRewards();
        RunRecorder.Instance!.Replaying = recording;
        RunRecorder.Instance.Recorded += finished => Outcome = finished.Claimed;
    }

    /// <summary>Starts a replay of <paramref name="recording"/>: the game is loaded and shows its menu.</summary>
    public static RunPlayer Start(RunRecording recording, bool headless = true) => new(recording, headless);

    public GameApp App { get; }

    /// <summary>The next recorded frame to run.</summary>
    public int Frame { get; private set; }

    public int FrameCount => recording.FrameSeconds.Count;

    public bool Finished => Frame >= FrameCount;

    /// <summary>Seconds of the recording played so far.</summary>
    public double ElapsedSeconds => elapsedSeconds;

    /// <summary>Seconds the whole recording lasts.</summary>
    public double Seconds => recording.Seconds;

    /// <summary>What the replayed run came to when it was given up; null until then.</summary>
    public RunOutcome? Outcome { get; private set; }

    /// <summary>Recorded web answers no request of the replay was waiting for (a sign the runs went apart).</summary>
    public int UnmatchedAnswers { get; private set; }

    /// <summary>Runs the next recorded frame; <paramref name="draw"/> draws it.</summary>
    public void Step(Action? draw = null)
    {
        if (Finished)
            return;
        var events = recording.Events;
        for (var i = nextEvent; i < events.Count && events[i].Frame == Frame; i++)
            if (events[i].Kind == RunEventKind.input)
                current = events[i].Input;
        input.Replay(current);
        DeliverBeforeFrame();
        if (!playing)
        {
            // Frame 0 is the one the recorded menu was laid out in: the replay lays it out again from the same state.
            App.Scene.Post(static () => Modules.containMainGame?.GetComponent<PageMainGame>()?.ResetGame());
            playing = true;
        }
        var seconds = recording.FrameSeconds[Frame];
        elapsedSeconds += seconds;
        device.ElapsedSeconds = elapsedSeconds;
        App.Tick(seconds, draw);
        while (nextEvent < events.Count && events[nextEvent].Frame <= Frame)
            nextEvent++;
        Frame++;
        // What came after the last frame (a click between frames that gave the run up) belongs to no frame of its own.
        if (Finished)
            DeliverBeforeFrame();
    }

    private void DeliverBeforeFrame()
    {
        var events = recording.Events;
        for (var i = nextEvent; i < events.Count && events[i].Frame == Frame; i++)
            if (events[i].Kind == RunEventKind.applicationPause || events[i].Step == FrameStep.Between)
                DeliverBeforeFrame(events[i]);
    }

    /// <summary>Runs every frame left, headless, and returns what the run came to.</summary>
    public RunOutcome RunToEnd(CancellationToken stop = default)
    {
        while (!Finished)
        {
            stop.ThrowIfCancellationRequested();
            Step();
        }
        return Outcome ?? RunOutcome.OfCurrentRun(Frame, 0);
    }

    private static MemoryPreferenceStore ProfileStore(RunRecording recording)
    {
        var store = new MemoryPreferenceStore();
        foreach (var value in recording.Profile)
        {
            if (value.IsNumber)
                store.SetInt(value.Key, value.Number);
            else
                store.SetString(value.Key, value.Text!);
        }
        return store;
    }

    // To the menu, with each earlier answer given to the request the loading game makes for it, and on until the menu
    // has settled (the hero has landed where it waits), as it has when a player taps play.
    private void Boot()
    {
        var settled = 0;
        for (var frame = 0; settled < menuSettleFrames; frame++)
        {
            if (frame == bootFrameLimit)
                throw new InvalidDataException($"the replayed game did not reach its menu within {bootFrameLimit} frames");
            App.Tick(bootFrameSeconds);
            settled = AtMenuWithPlayback() && !AnswerWaiting() ? settled + 1 : 0;
        }
    }

    private static bool AtMenu() =>
        Modules.containMainGame?.GetComponent<PageMainGame>() is { containUIMenu.ActiveInHierarchy: true } && Modules.mainCharacter is not null
        && RunRecorder.Instance is not null;

    private bool AtMenuWithPlayback()
    {
        if (!AtMenu() || RunPlayback.Instance is not { } playback)
            return false;
        playback.InputStep ??= DeliverInputStepEvents;
        return true;
    }

    private bool AnswerWaiting()
    {
        foreach (var answer in earlier)
            if (web.FirstWaiting(answer.Kind, answer.Path) is not null)
                return true;
        return false;
    }

    private void DeliverInputStepEvents()
    {
        if (!playing)
        {
            AnswerEarlier();
            return;
        }
        var events = recording.Events;
        for (var i = nextEvent; i < events.Count && events[i].Frame == Frame; i++)
            Deliver(events[i]);
    }

    private void AnswerEarlier()
    {
        for (var i = 0; i < earlier.Count;)
        {
            if (web.FirstWaiting(earlier[i].Kind, earlier[i].Path) is { } request)
            {
                earlier[i].AnswerTo(web, request);
                earlier.RemoveAt(i);
            }
            else
                i++;
        }
    }

    // What came between two frames: given before the frame it was recorded with.
    private void DeliverBeforeFrame(RunEvent e)
    {
        switch (e.Kind)
        {
            case RunEventKind.applicationPause:
                App.Scene.SendApplicationPause(e.Flag);
                break;
            case RunEventKind.play:
                RunPlayback.Play(e.Code != 0);
                break;
            case RunEventKind.click:
                Click(e);
                break;
            case RunEventKind.reward:
                ADSController.Instance?.AnswerReplayedReward(e.Flag);
                break;
        }
    }

    private void Click(RunEvent e) => ObjectPaths.Find(App.Scene, e.Text)?.GetComponent<Button>()?.Click();

    private void Deliver(RunEvent e)
    {
        if (e.Step == FrameStep.Between)
            return;
        switch (e.Kind)
        {
            case RunEventKind.play when e.Step == FrameStep.Input:
                RunPlayback.Play(e.Code != 0);
                break;
            case RunEventKind.play:
                RunPlayback.Instance?.PlayInUpdate(e.Code != 0);
                break;
            case RunEventKind.command:
                RecordedHeroCommands.Give(hero, (HeroCommand)e.Code, e.Flag);
                break;
            case RunEventKind.reward when e.Step == FrameStep.Input:
                ADSController.Instance?.AnswerReplayedReward(e.Flag);
                break;
            case RunEventKind.reward:
                RunPlayback.Instance?.RewardInUpdate(e.Flag);
                break;
            case RunEventKind.click:
                Click(e);
                break;
            case RunEventKind.answer:
                if (AnsweredRequest(e) is { } request)
                    e.Answer!.AnswerTo(web, request);
                else
                    UnmatchedAnswers++;
                break;
        }
    }

    // An answer goes to a request of the same age: one the menu's reset or the run made, or one older than the menu,
    // so a request the replay's own loading left waiting never takes the answer of the run's.
    private WebRequest? AnsweredRequest(RunEvent e)
    {
        var menuRequests = RunRecorder.Instance!.RequestsBeforeMenu;
        return e.Flag
            ? web.FirstWaiting(e.Answer!.Kind, e.Answer.Path, until: menuRequests)
            : web.FirstWaiting(e.Answer!.Kind, e.Answer.Path, from: menuRequests);
    }

    public void Dispose() => Modules.ResetToInitialValues();
}
