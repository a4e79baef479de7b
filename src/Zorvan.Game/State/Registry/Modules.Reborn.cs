using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.State.Registry;

// A paid save-me: the price doubles with each use in a run, and the road around the hero is cleared.
public static partial class Modules
{
    // Reused by every save-me and board break, with room for the colliders of a cleared stretch of track from the
    // start, so that clearing the way allocates nothing.
    private static readonly List<Collider> rebornHits = new(512);

    /// <summary>Keys the next save-me of this run costs: 1, 2, 4, 8 …</summary>
    public static int SaveMePrice() => timeSaveMe >= 30 ? int.MaxValue : 1 << timeSaveMe;

    /// <summary>Pays the save-me and continues the run; false (and nothing changes) when the keys do not reach.</summary>
    public static bool HandleReborn()
    {
        var cost = SaveMePrice();
        if (totalKey < cost)
            return false;
        totalKey -= cost;
        SaveKey();

        var hero = mainCharacter?.GetComponent<HeroController>();
        hero?.ResetItemUse();
        RebornGame();
        hero?.ReStart();
        PlayRebornEffect();
        if (mainCharacter is { } runner)
            ClearWayAround(runner);
        createEnemyLeft?.GetComponent<EnemyController>()?.ReStart(false);
        hero?.statusHero = StatusHero.run;
        return true;
    }

    private static void PlayRebornEffect()
    {
        PlayEffectOnHero(parReborn);
        PlayAudioClipFree(audioParReborn, false);
    }

    // Obstacles (unless they must stay) and pickups (but not the zones that steer the track) near the hero go.
    private static void ClearWayAround(SceneObject hero)
    {
        hero.Scene.Physics.OverlapSphere(hero.Transform.Position, rangeReborn * speedGame, rebornHits);
        for (var i = 0; i < rebornHits.Count; i++)
        {
            var hit = rebornHits[i].SceneObject;
            if (hit.GetComponent<BarrierInformation>() is { parentBarrier: { } obstacle, neverDestroy: false })
            {
                obstacle.GetComponent<BarrierController>()?.ResetBarrier();
                obstacle.SetActive(false);
            }
            if (hit.GetComponent<ItemInformation>() is { } item && !SteersTrack(item.typeItem))
            {
                item.ResetItem();
                hit.SetActive(false);
            }
        }
        rebornHits.Clear();
    }

    private static bool SteersTrack(TypeItems kind) => kind is TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner;
}
