using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>
/// Fires an animation trigger at random intervals while it and the main page are shown (a board's idle flourish).
/// Its waits come from a source of their own, so the game's seeded draws stay as they were.
/// </summary>
public sealed class CallAniRandom : Component
{
    public Animator? myAnimator;
    public string nameTrigger = "TriPlay";
    /// <summary>Shortest and longest seconds between two triggers.</summary>
    public Vector2 timeRandom = new(1f, 5f);

    private Action? playAnimation;

    protected override void Awake() => playAnimation = PlayAnimation;

    protected override void Start() => ScheduleNext();

    private void PlayAnimation()
    {
        if (SceneObject.ActiveSelf && SceneObject.Parent is { ActiveSelf: true } && Modules.containMainGame is { ActiveSelf: true })
            myAnimator?.SetTrigger(nameTrigger);
        ScheduleNext();
    }

    private void ScheduleNext() => Invoke(playAnimation!, FlourishRandom.Of(Scene).Range(timeRandom.X, timeRandom.Y));
}
