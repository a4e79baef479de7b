using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;

namespace Zorvan.Game.Replays;

/// <summary>
/// Where a replay gives the main page's play again when the recorded run started in the Update step (a key on the
/// menu): attached by the main stage beside the keyboard's commands, so it runs at the same point of the frame. Idle
/// unless a replay has asked for a play this frame.
/// </summary>
public sealed class RunPlayback : Component
{
    private long playFrame = -1;
    private bool playAudio;

    public static RunPlayback? Instance { get; private set; }

    /// <summary>Asks for the play in this frame's Update step, unless the run has started by then.</summary>
    public void PlayInUpdate(bool withSound)
    {
        playFrame = Time.FrameCount;
        playAudio = withSound;
    }

    /// <summary>Starts the run at once unless this frame already started one.</summary>
    public static void Play(bool withSound)
    {
        if (RunRecorder.Instance is { Recording: true, RunFrame: 0 })
            return;
        Modules.containMainGame?.GetComponent<PageMainGame>()?.ClickPlayGame(withSound);
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (playFrame != Time.FrameCount)
            return;
        playFrame = -1;
        Play(playAudio);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>For a fresh registry: none until a stage attaches one.</summary>
    internal static void ResetInstance() => Instance = null;
}
