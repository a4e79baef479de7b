/*
 * Puts the chaser behind a RunningHero and exposes what tests ask of it: position, visibility and
 * the animation being played. The constructor builds the chaser from its template, registers it in
 * Modules and restarts it; Tick then advances the hero's scene, which holds both.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.Chaser;

/// <summary>The running hero with the inspector behind it, restarted for the run; frames are one physics step long.</summary>
internal sealed class ChasingHero
{
    public const float step = 0.02f;

    public ChasingHero(int startDistance = 1)
    {
        Run = new RunningHero();
        // Set before ReStart, which places the chaser by it: the tests find it near at 1 and out
        // of sight at 2.
        Modules.distanceEnemy = startDistance;
        Object = Run.Scene.Instantiate(ChaserTemplate.Build(Run.Scene));
        Object.SetActive(true);
        Modules.createEnemyLeft = Object;
        Enemy = Object.GetComponent<EnemyController>()!;
        Enemy.ReStart(false);
    }

    public RunningHero Run { get; }
    public SceneObject Object { get; }
    public EnemyController Enemy { get; }
    public float Z => Enemy.Transform.Position.Z;
    public float X => Enemy.Transform.Position.X;

    /// <summary>Whether the inspector and his dog are shown.</summary>
    public bool Visible
    {
        get
        {
            // An object without children counts as hidden, and one inactive child is enough to
            // make the result false.
            var shown = Object.Children.Count > 0;
            foreach (var child in Object.Children)
                shown &= child.ActiveSelf;
            return shown;
        }
    }

    public string? Playing
    {
        get
        {
            // Gives the first enabled state in list order, or null when none is enabled, as after
            // a finished attack.
            foreach (var state in Enemy.aniEnemy!.States)
                if (state.Enabled)
                    return state.Name;
            return null;
        }
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Run.Tick(step);
    }
}
