using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// The animation phase of one scene: one frame hook that advances every enabled <see cref="Animation"/> and
/// <see cref="Animator"/>. Players join when enabled and leave when disabled, also from inside an event.
/// </summary>
internal sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<SceneWorld, AnimationSystem> systems = new();

    private readonly SceneWorld scene;
    private readonly List<IAnimationPlayer?> players = [];
    private bool running;
    private bool hasGaps;

    private AnimationSystem(SceneWorld scene)
    {
        this.scene = scene;
        scene.AddHook(FrameSystem.Animation, Run);
    }

    public static AnimationSystem For(SceneWorld scene) => systems.GetValue(scene, static s => new AnimationSystem(s));

    public void Add(IAnimationPlayer player) => players.Add(player);

    public void Remove(IAnimationPlayer player)
    {
        var index = players.IndexOf(player);
        if (index < 0)
            return;
        if (running)
        {
            players[index] = null;
            hasGaps = true;
        }
        else
        {
            players.RemoveAt(index);
        }
    }

    private void Run()
    {
        running = true;
        try
        {
            // Players enabled during this pass start next frame.
            var count = players.Count;
            for (var i = 0; i < count; i++)
            {
                var player = players[i];
                if (player is null)
                    continue;
                scene.CallObserver?.Entering();
                try { player.AdvanceFrame(); }
                catch (Exception e) { scene.ReportException(e); }
                scene.CallObserver?.Left(FrameCall.AnimationPlayer, player);
            }
        }
        finally
        {
            running = false;
            if (hasGaps)
            {
                players.RemoveAll(static p => p is null);
                hasGaps = false;
            }
        }
    }
}
