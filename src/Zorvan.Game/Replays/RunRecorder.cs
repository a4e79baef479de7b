using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// Records every run the main page starts: at the play it notes what the run starts from (the random states of the
/// menu and of the run, the physics carry, the speed ramp's next step, profile, device, the web answers held); then,
/// frame by frame, the frame's time, the devices' state when it changed, and each command, click, web answer and
/// application pause that came from outside the simulation. When the run is given up the recording is complete: <see cref="Last"/> holds it and
/// <see cref="Recorded"/> tells it. Nothing is allocated per frame but a frame's time (in a list sized for a long run).
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>Frames the lists hold before they grow: fifteen minutes at 60 per second.</summary>
    private const int framesReserved = 15 * 60 * 60;

    private readonly List<float> frames = new(framesReserved);
    private readonly List<RunEvent> events = new(256);
    private Action? capture;
    private InputState? input;
    private InputSnapshot lastInput;
    private long startFrame = -1;
    private RunRecording? started;

    public static RunRecorder? Instance { get; private set; }

    /// <summary>The recording of the last run that was given up; null before the first.</summary>
    public RunRecording? Last { get; private set; }

    /// <summary>A run's recording is complete.</summary>
    public event Action<RunRecording>? Recorded;

    /// <summary>A run is being recorded.</summary>
    public bool Recording => started is not null;

    /// <summary>Frames of the run being recorded so far (the one running now included).</summary>
    public int RunFrame => started is null ? -1 : (int)(Time.FrameCount - startFrame);

    /// <summary>
    /// Set by a replay: the next menu and run start from this recording's random states, physics carry and speed
    /// step instead of the ones the game has, so that the replayed run starts where the recorded one did.
    /// </summary>
    public RunRecording? Replaying { get; set; }

    /// <summary>Where the random sequence stood when the menu standing now was laid out.</summary>
    public RandomState MenuRandom { get; private set; }

    // The answers the game had when the menu standing now was laid out.
    private int answersAtMenu;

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

    /// <summary>The main page resets for the next run: the track it lays behind the menu comes from the random state now.</summary>
    public void MenuResetting()
    {
        if (Replaying is { } replay)
            Scene.Random.State = replay.MenuRandom;
        MenuRandom = Scene.Random.State;
        answersAtMenu = AnswerLog.For(Scene).Count;
    }

    /// <summary>The main page's play: a run starts now, at this step of the frame.</summary>
    public void RunStarting(bool playAudio)
    {
        var track = Modules.terrainController;
        if (Replaying is { } replay)
        {
            Scene.Random.State = replay.StartRandom;
            Scene.PhysicsCarry = replay.PhysicsCarry;
            track?.RescheduleSpeedStep(replay.SecondsToSpeedStep);
        }
        var device = Modules.deviceServices;
        var now = device?.Now ?? default;
        var utc = device?.UtcNow ?? default;
        started = new RunRecording
        {
            StartRandom = Scene.Random.State,
            MenuRandom = MenuRandom,
            PhysicsCarry = Scene.PhysicsCarry,
            SecondsToSpeedStep = track?.SecondsToSpeedStep ?? 0,
            StartedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc),
            UtcOffset = now - utc,
            DeviceId = device?.DeviceId ?? "",
            SystemLanguage = device?.SystemLanguage ?? "",
            ServiceBase = Modules.linkServer,
            OnlineRace = Modules.startViewOnline,
            Profile = (Modules.preferenceStore as TrackedPreferenceStore)?.Snapshot() ?? [],
            EarlierAnswers = AnswerLog.For(Scene).Before(answersAtMenu),
            MenuAnswers = AnswerLog.For(Scene).From(answersAtMenu),
        };
        startFrame = Time.FrameCount;
        frames.Clear();
        events.Clear();
        frames.Add(Time.UnscaledDeltaTime);
        lastInput = input!.Capture();
        events.Add(new RunEvent(0, RunEventKind.input) { Input = lastInput });
        events.Add(new RunEvent(0, RunEventKind.play) { Step = Scene.Step, Code = playAudio ? 1 : 0 });
    }

    /// <summary>A hero command given by code (the autopilot's).</summary>
    public void NoteCommand(HeroCommand command, bool checkMoreMove)
    {
        if (started is not null)
            events.Add(new RunEvent(RunFrame, RunEventKind.command) { Code = (int)command, Flag = checkMoreMove });
    }

    /// <summary>The run was given up: the recording is complete, with what the run came to.</summary>
    public void RunOver()
    {
        if (started is not { } recording)
            return;
        var outcome = RunOutcome.OfCurrentRun(RunFrame + 1);
        Last = new RunRecording
        {
            StartRandom = recording.StartRandom, MenuRandom = recording.MenuRandom, PhysicsCarry = recording.PhysicsCarry,
            SecondsToSpeedStep = recording.SecondsToSpeedStep, StartedUtc = recording.StartedUtc, UtcOffset = recording.UtcOffset,
            DeviceId = recording.DeviceId, SystemLanguage = recording.SystemLanguage, ServiceBase = recording.ServiceBase,
            OnlineRace = recording.OnlineRace, Profile = recording.Profile, EarlierAnswers = recording.EarlierAnswers,
            MenuAnswers = recording.MenuAnswers,
            FrameSeconds = [.. frames], Events = [.. events], Claimed = outcome,
        };
        started = null;
        Recorded?.Invoke(Last);
    }

    private void CaptureFrame()
    {
        if (started is null || Time.FrameCount == startFrame)
            return;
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
            events.Add(new RunEvent(RunFrame, RunEventKind.click) { Text = ObjectPaths.Of(button.SceneObject) });
    }

    private void OnAnswer(WebRequest request)
    {
        if (started is not null && request.Kind != WebRequestKind.Picture)
            events.Add(new RunEvent(RunFrame, RunEventKind.answer) { Answer = RecordedAnswer.Of(request) });
    }

    // Sent between frames (as the window does): it comes before the next frame runs, and is given again before it.
    protected override void OnApplicationPause(bool paused)
    {
        if (started is not null)
            events.Add(new RunEvent(Scene.Step == FrameStep.Between ? RunFrame + 1 : RunFrame, RunEventKind.applicationPause) { Flag = paused });
    }
}
