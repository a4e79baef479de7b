using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Loading;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// The loading screen's controller: hands the pools to the registry, builds the chunk pool over a few physics steps
/// while its bar fills and shifts colour, plays the transition, then switches once to the main stage.
/// </summary>
public sealed class LoadController : Component
{
    /// <summary>Seconds between bar updates.</summary>
    public const float checkPeriod = 0.02f;

    public string nameSceneLoad = "MainGame";
    public SceneObject? poolTerrains, poolOthers;
    public Image? imgProgress;
    public Color colorStart = Color.FromHex("#FF7A3D"), colorEnd = Color.FromHex("#4CD964");
    public SceneObject? effectPanel;
    public SceneStages? stages;
    /// <summary>Seconds the screen shows before the pool starts building: a few frames, so the empty bar is seen.</summary>
    public float timeBeforeBuild = 0.05f;
    /// <summary>
    /// Physics steps the whole pool is built over. Building costs well under a millisecond per instance, so the bar
    /// fills in a blink yet is seen filling.
    /// </summary>
    public int buildSteps = 8;
    /// <summary>Seconds the transition plays before the switch: its fade and one frame fully covered.</summary>
    public float timeTransition = TransitionPanel.FadeSeconds + 0.02f;

    public void CallStart()
    {
        Modules.poolTerrains = poolTerrains;
        Modules.poolOthers = poolOthers;
        Invoke(CallRun, timeBeforeBuild);
    }

    private CreatePoolTerrains Pool => poolTerrains?.GetComponent<CreatePoolTerrains>()
        ?? throw new InvalidOperationException("the loading screen needs the chunk pool");

    private void CallRun()
    {
        Pool.CallStart();
        Pool.instancesPerStep = Math.Max(1, (Pool.totalObject + buildSteps - 1) / buildSteps);
        Invoke(CheckProgress, checkPeriod);
    }

    private void CheckProgress()
    {
        var fill = Math.Clamp(Pool.GetPercent(), 0f, 1f);
        if (imgProgress is { } bar)
        {
            bar.FillAmount = fill;
            bar.Color = Color.Lerp(colorStart, colorEnd, fill);
        }
        if (fill < 1f)
        {
            Invoke(CheckProgress, checkPeriod);
            return;
        }
        if (effectPanel is { } panel)
        {
            panel.SetActive(true);
            panel.GetComponent<RunEffectPanel>()?.CallClose();
        }
        Invoke(NextScene, timeTransition);
    }

    private void NextScene()
    {
        CancelInvoke();
        stages?.LoadAsync(nameSceneLoad);
    }
}
