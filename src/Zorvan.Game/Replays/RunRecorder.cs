using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// Records every run the main page starts, from the menu's reset before it: there it notes what the menu is laid out
/// from (the random state, the profile, the device, the web answers held), at the play where the run's random state,
/// physics carry and speed ramp stood; and frame by frame the frame's time, the devices' state when it changed, and
/// each command, click, web answer and application pause that came from outside the simulation. When the run is given up the recording is complete: <see cref="Last"/> holds it and
/// <see cref="Recorded"/> tells it. Nothing is allocated per frame: the buffers keep their room from run to run.
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>Frames and events the buffers have room for from the start: fifteen minutes at 60 frames per second, and
    /// about half an hour of the autopilot's commands. A longer run adds chunks, which later runs use again.</summary>
    private const int framesReserved = 15 * 60 * 60, eventsReserved = 2048;
    /// <summary>Items per chunk, so that a chunk stays off the large object heap.</summary>
    private const int frameChunk = 16 * 1024, eventChunk = 1024;

    private readonly ChunkedBuffer<float> frames = new(frameChunk, framesReserved);
    private readonly ChunkedBuffer<RunEvent> events = new(eventChunk, eventsReserved);
    private Action? capture;
    private InputState? input;
    private InputSnapshot lastInput;
    private long startFrame = -1, playFrame = -1, capturedFrame = -1, requestsBeforeMenu;
    private RunRecording? started;
    private RunTrail trail;

    public static RunRecorder? Instance { get; private set; }

    /// <summary>The recording of the last run that was given up; null before the first.</summary>
    public RunRecording? Last { get; private set; }

    /// <summary>A run's recording is complete.</summary>
    public event Action<RunRecording>? Recorded;

    /// <summary>A menu and the run after it are being recorded.</summary>
    public bool Recording => started is not null;

    /// <summary>Frames recorded so far, from the menu's reset (the one running now included).</summary>
    public int RunFrame => started is null ? -1 : (int)(Time.FrameCount - startFrame);

    /// <summary>
    /// Set by a replay: the next menu and run start from this recording's random states, physics carry and speed
    /// step instead of the ones the game has, so that the replayed run starts where the recorded one did.
    /// </summary>
    public RunRecording? Replaying { get; set; }

    /// <summary>
    /// Web requests the game had made when the recorded menu began its reset: an answer to an older one came to a
    /// request of the game before the recording, which a replay's loading may have made otherwise or not at all.
    /// </summary>
    public long RequestsBeforeMenu => requestsBeforeMenu;

    /// <summary>The frame an event belongs to: one given between two frames comes before the next, and is given again there.</summary>
    private int EventFrame => Scene.Step == FrameStep.Between ? RunFrame + 1 : RunFrame;

    /// <summary>The run has started this frame (the main page's play came).</summary>
    public bool PlayedThisFrame => playFrame == Time.FrameCount;

    protected override void Awake()
    {
        Instance = this;
        input = InputState.For(Scene);
        capture = CaptureFrame;
        Scene.AddHook(GameFrameOrder.RunRecording, capture);
        UiSystem.For(Scene).ButtonClicked += OnCodeClick;
        WebClient.For(Scene).Applied += OnAnswer;
    }

    protected override void OnDestroy()
    {
        if (capture is not null)
            Scene.RemoveHook(GameFrameOrder.RunRecording, capture);
        UiSystem.For(Scene).ButtonClicked -= OnCodeClick;
        WebClient.For(Scene).Applied -= OnAnswer;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>For a fresh registry: no recorder until a stage attaches one.</summary>
    internal static void ResetInstance() => Instance = null;

    /// <summary>The main page begins its reset: requests from here on are the recorded menu's own.</summary>
    public void MenuResetBeginning() => requestsBeforeMenu = WebClient.For(Scene).StartedCount;

    /// <summary>
    /// The main page resets for the next run: the recording begins here, with the saved values, the device and the
    /// web answers as they are now, so that a replay can lay out the same menu and play its frames up to the run.
    /// </summary>
    public void MenuResetting()
    {
        if (Replaying is { } replay)
        {
            Scene.Random.State = replay.MenuRandom;
            Scene.PhysicsCarry = replay.MenuPhysicsCarry;
        }
        var device = Modules.deviceServices;
        var now = device?.Now ?? default;
        var utc = device?.UtcNow ?? default;
        started = new RunRecording
        {
            MenuRandom = Scene.Random.State,
            MenuPhysicsCarry = Scene.PhysicsCarry,
            StartedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc),
            UtcOffset = now - utc,
            DeviceId = device?.DeviceId ?? "",
            SystemLanguage = device?.SystemLanguage ?? "",
            ServiceBase = Modules.linkServer,
            Profile = (Modules.preferenceStore as TrackedPreferenceStore)?.Snapshot() ?? [],
            EarlierAnswers = [.. AnswerLog.For(Scene).Latest],
        };
        startFrame = capturedFrame = Time.FrameCount;
        playFrame = -1;
        frames.Clear();
        events.Clear();
        frames.Add(Time.UnscaledDeltaTime);
        lastInput = input!.Capture();
        events.Add(new RunEvent(0, RunEventKind.input) { Input = lastInput });
    }

    /// <summary>The main page's play: the run starts now, at this step of the frame.</summary>
    public void RunStarting(bool playAudio)
    {
        if (started is not { } recording)
            return;
        var track = Modules.terrainController;
        if (Replaying is { } replay)
        {
            Scene.Random.State = replay.StartRandom;
            Scene.PhysicsCarry = replay.PhysicsCarry;
            track?.RescheduleSpeedStep(replay.SecondsToSpeedStep);
        }
        started = recording with
        {
            StartRandom = Scene.Random.State,
            PhysicsCarry = Scene.PhysicsCarry,
            SecondsToSpeedStep = track?.SecondsToSpeedStep ?? 0,
            OnlineRace = Modules.startViewOnline,
        };
        CaptureFrame();
        playFrame = Time.FrameCount;
        trail = RunTrail.Start();
        events.Add(new RunEvent(EventFrame, RunEventKind.play) { Step = Scene.Step, Code = playAudio ? 1 : 0 });
    }

    /// <summary>A hero command given by code (the autopilot's).</summary>
    public void NoteCommand(HeroCommand command, bool checkMoreMove)
    {
        if (started is not null)
            Add(new RunEvent(RunFrame, RunEventKind.command) { Code = (int)command, Flag = checkMoreMove });
    }

    /// <summary>The run was given up: the recording is complete, with what the run came to.</summary>
    public void RunOver()
    {
        if (started is not { } recording || playFrame < 0)
            return;
        CaptureFrame();
        Last = recording with
        {
            Profile = [.. recording.Profile, .. (Modules.preferenceStore as TrackedPreferenceStore)?.TouchedSinceSnapshot ?? []],
            FrameSeconds = frames.ToArray(),
            Events = events.ToArray(),
            Claimed = RunOutcome.OfCurrentRun((int)(Time.FrameCount - playFrame + 1), Ended()),
        };
        started = null;
        Recorded?.Invoke(Last);
    }

    private ulong Ended()
    {
        trail.Add();
        return trail.Value;
    }

    // An event given by work posted to the frame's start (before the recorder's hook) takes the frame's capture with it, so
    // that it comes after the capture as a replay gives it, and the frame a run ends in is part of the recording.
    private void Add(RunEvent e)
    {
        CaptureFrame();
        events.Add(e);
    }

    // Once a frame, at the recorder's place in the input step or with the frame's first event, whichever comes first.
    private void CaptureFrame()
    {
        if (started is null || capturedFrame == Time.FrameCount)
            return;
        capturedFrame = Time.FrameCount;
        if (playFrame >= 0)
            trail.Add();
        frames.Add(Time.UnscaledDeltaTime);
        var now = input!.Capture();
        if (now == lastInput)
            return;
        lastInput = now;
        events.Add(new RunEvent(RunFrame, RunEventKind.input) { Input = now });
    }

    private void OnCodeClick(Button button)
    {
        if (started is not null)
            Add(new RunEvent(EventFrame, RunEventKind.click) { Step = Scene.Step, Text = ObjectPaths.Of(button.SceneObject) });
    }

    private void OnAnswer(WebRequest request)
    {
        if (started is not null && request.Kind != WebRequestKind.Picture)
            Add(new RunEvent(RunFrame, RunEventKind.answer) { Answer = RecordedAnswer.Of(request), Flag = request.Number < requestsBeforeMenu });
    }

    /// <summary>A rewarded video's outcome: what it pays (keys, hoverboards) decides what the run can spend.</summary>
    public void NoteReward(bool watched)
    {
        if (started is not null)
            Add(new RunEvent(EventFrame, RunEventKind.reward) { Flag = watched, Step = Scene.Step });
    }

    // Sent between frames (as the window does).
    protected override void OnApplicationPause(bool paused)
    {
        if (started is not null)
            events.Add(new RunEvent(EventFrame, RunEventKind.applicationPause) { Flag = paused });
    }
}
