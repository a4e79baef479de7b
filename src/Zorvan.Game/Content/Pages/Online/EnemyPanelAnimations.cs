using Zorvan.Engine.Animation;
using Zorvan.Game.Online.Race;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// The opponent panel's controller: at rest while the live picture runs; "TriWin" and "TriLose" pop the verdict
/// across it (a quick overshoot), "TriClose" brings the panel back to its waiting look.
/// </summary>
public static class EnemyPanelAnimations
{
    public const string VerdictPath = "TextMessage";
    /// <summary>Seconds of the verdict's pop.</summary>
    public const float PopSeconds = 0.35f;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Build()
    {
        var waiting = new ClipBuilder("EnemyWaiting", 0f).Scale(VerdictPath, (0f, 1f)).Build();
        return new AnimatorController("EnemyPanel")
            .State("Waiting", waiting)
            .State("Win", Pop("EnemyWin"))
            .State("Lose", Pop("EnemyLose"))
            .OnTrigger(RunEffectViewEnemy.TriggerWin, "Win")
            .OnTrigger(RunEffectViewEnemy.TriggerLose, "Lose")
            .OnTrigger(RunEffectViewEnemy.TriggerClose, "Waiting");
    }

    private static AnimationClip Pop(string name) => new ClipBuilder(name, PopSeconds)
        .Eased(Ease.Out)
        .Scale(VerdictPath, (0f, 0.3f), (PopSeconds * 0.6f, 1.2f), (PopSeconds, 1f))
        .Build();
}
