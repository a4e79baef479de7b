using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Sounds;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>
/// The sky coin controller with its pools: sky coins, sky power-ups, coin sparkles and collection bursts. Ten coin
/// bursts keep up with a coin line at top speed, so every coin taken sparkles and rings.
/// </summary>
public static class EffectModels
{
    /// <summary>Sky power-ups in the pool, two of each kind a flight may offer.</summary>
    private static readonly TypeItems[] skyKinds =
        [TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.jetpack, TypeItems.hoverbike, TypeItems.headStart];

    /// <summary>
    /// The persistent pool object for <c>Modules.poolOthers</c>, active, with a ready <see cref="HighItemsController"/>;
    /// its sky pickups are built switched off and wait in the pool until the line lays them.
    /// </summary>
    public static HighItemsController SkyItems(Scene scene, int coins = 24, int sparkles = 8, int coinBursts = 10, int itemBursts = 3)
    {
        var pool = new SceneObject("PoolOthers", scene: scene);
        var controller = pool.AddComponent<HighItemsController>();
        for (var i = 0; i < coins; i++)
            controller.listCoins.Add(CoinModels.Coin(scene, pool, sky: true));
        foreach (var kind in skyKinds)
            for (var copy = 0; copy < 2; copy++)
                controller.listItems.Add(PowerUpModels.PowerUp(scene, kind, pool, sky: true));
        for (var i = 0; i < sparkles; i++)
            controller.listParCoins.Add(CoinSparkle(scene, pool).SceneObject);
        var sounds = SoundBank.Build();
        for (var i = 0; i < coinBursts; i++)
            controller.listParEatCoins.Add(Burst("CoinBurst", scene, pool, Color.FromHex("#FFD23A"), sounds.audioEatCoin).SceneObject);
        for (var i = 0; i < itemBursts; i++)
            controller.listParEatItems.Add(Burst("ItemBurst", scene, pool, Color.FromHex("#9AF0FF"), sounds.audioEatItem).SceneObject);
        return controller;
    }

    /// <summary>A short golden glitter played on a coin as it is drawn.</summary>
    public static ParticleSystem CoinSparkle(Scene scene, SceneObject? parent = null)
    {
        var sparkle = new SceneObject("CoinSparkle", parent, scene).AddComponent<ParticleSystem>();
        Shape(sparkle, Color.FromHex("#FFE27A"), burst: 6, speed: 1.5f);
        sparkle.MaxParticles = 8;
        return sparkle;
    }

    /// <summary>A collection burst: sparks that fly every way and fall, with its sound.</summary>
    public static PlayParticle Burst(string name, Scene scene, SceneObject? parent, Color color, AudioClip? sound = null)
    {
        var root = new SceneObject(name, parent, scene);
        var sparks = new SceneObject("Sparks", root).AddComponent<ParticleSystem>();
        Shape(sparks, color, burst: 18, speed: 4.5f);
        // Big enough to read at the hero's hands against the track, coin after coin.
        sparks.StartSize = 0.36f;
        sparks.ConeAngle = 180f;
        sparks.Gravity = new System.Numerics.Vector3(0f, -9.81f, 0f);
        sparks.MaxParticles = 20;
        var burst = root.AddComponent<PlayParticle>();
        burst.audioPlay = sound;
        return burst;
    }

    private static void Shape(ParticleSystem system, Color color, int burst, float speed)
    {
        system.PlayOnStart = false;
        system.Looping = false;
        system.Duration = 0.3f;
        system.Burst = burst;
        system.EmissionRate = 0f;
        system.MinLifetime = 0.25f;
        system.MaxLifetime = 0.5f;
        system.MinSpeed = speed * 0.5f;
        system.MaxSpeed = speed;
        system.StartSize = 0.25f;
        system.EndSize = 0.05f;
        system.StartColor = color;
        system.EndColor = color.WithAlpha(0f);
        system.Additive = true;
    }
}
