using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Startup;

/// <summary>The full-screen transition panel: opens by itself when first shown (and then goes), or closes over the screen on request.</summary>
public sealed class RunEffectPanel : Component
{
    public bool startOpen = true;
    /// <summary>Seconds after which a self-opening panel removes itself.</summary>
    public float timeRun = 1.1f;
    public Animator? animator;

    protected override void Start()
    {
        if (!startOpen)
            return;
        animator?.SetTrigger("TriOpen");
        Invoke(RemovePanel, timeRun);
    }

    public void CallClose() => animator?.SetTrigger("TriClose");

    private void RemovePanel() => Scene.Destroy(SceneObject);
}
