using Zorvan.Engine.Scene;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// Where a replay gives the recorded run its events: in the input step at the autopilot's place (see
/// <see cref="InputStep"/>), and the main page's play (when the recorded run started there: a key on the menu) and
/// rewarded videos' outcomes in the Update step: attached by the main stage beside the keyboard's commands, so it runs at the same point of the frame.
/// Idle unless a replay plays.
/// </summary>
public sealed class RunPlayback : Component
{
    private readonly List<bool> rewardsInUpdate = [];
    private long playFrame = -1;
    private bool playAudio;
    private Action? inputStep;

    /// <summary>What a replay gives in the input step of each frame; none outside a replay.</summary>
    public Action? InputStep { get; set; }

    public static RunPlayback? Instance { get; private set; }

    /// <summary>Asks for the play in this frame's Update step, unless the run has started by then.</summary>
    public void PlayInUpdate(bool withSound)
    {
        playFrame = Time.FrameCount;
        playAudio = withSound;
    }

    /// <summary>
    /// Gives a rewarded video's recorded outcome in this frame's Update step, where a video's end reached the game
    /// (the outcome of one that came in a later step of its frame is given here too).
    /// </summary>
    public void RewardInUpdate(bool watched) => rewardsInUpdate.Add(watched);

    /// <summary>Starts the run at once unless this frame already started one.</summary>
    public static void Play(bool withSound)
    {
        if (RunRecorder.Instance is { PlayedThisFrame: true })
            return;
        Modules.containMainGame?.GetComponent<PageMainGame>()?.ClickPlayGame(withSound);
    }

    protected override void Awake()
    {
        Instance = this;
        inputStep = () => InputStep?.Invoke();
        Scene.AddHook(GameFrameOrder.RunReplay, inputStep);
    }

    protected override void Update()
    {
        if (playFrame == Time.FrameCount)
        {
            playFrame = -1;
            Play(playAudio);
        }
        foreach (var watched in rewardsInUpdate)
            ADSController.Instance?.AnswerReplayedReward(watched);
        rewardsInUpdate.Clear();
    }

    protected override void OnDestroy()
    {
        if (inputStep is not null)
            Scene.RemoveHook(GameFrameOrder.RunReplay, inputStep);
        if (Instance == this)
            Instance = null;
    }

    /// <summary>For a fresh registry: none until a stage attaches one.</summary>
    internal static void ResetInstance() => Instance = null;
}
