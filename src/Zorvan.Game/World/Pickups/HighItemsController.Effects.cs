using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Pickups;

// Effect pools: each plays its first idle entry and shows nothing when all are busy.
public sealed partial class HighItemsController
{
    /// <summary>Plays a coin sparkle on <paramref name="target"/>, attached at its origin.</summary>
    public void PlayEffectCoin(SceneObject target)
    {
        for (var i = 0; i < listParCoins.Count; i++)
        {
            var entry = listParCoins[i];
            if (entry.GetComponent<ParticleSystem>() is not { } sparkle || IsBusy(sparkle))
                continue;
            entry.SetParent(target);
            entry.Transform.LocalPosition = Vector3.Zero;
            entry.SetActive(true);
            sparkle.Play();
            return;
        }
    }

    /// <summary>Plays a coin collection burst at <paramref name="point"/>.</summary>
    public void PlayEffectEatCoins(Vector3 point) => PlayBurst(listParEatCoins, point, true);

    /// <summary>Plays an item collection burst at <paramref name="point"/>.</summary>
    public void PlayEffectEatItems(Vector3 point) => PlayBurst(listParEatItems, point, false);

    private static void PlayBurst(List<SceneObject> pool, Vector3 point, bool typeCoin)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            var entry = pool[i];
            if (entry.GetComponent<PlayParticle>() is not { } burst || burst.IsPlaying)
                continue;
            entry.SetActive(true);
            entry.Transform.Position = point;
            burst.Play(typeCoin);
            return;
        }
    }

    // A sparkle left on a coin that was hidden no longer plays, even if it was cut off mid-way.
    private static bool IsBusy(ParticleSystem sparkle) => sparkle.IsActiveAndEnabled && sparkle.IsPlaying;
}
