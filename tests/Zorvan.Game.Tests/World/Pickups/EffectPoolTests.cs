/*
 * Checks how HighItemsController shares small pools of effects for eaten items, eaten coins and
 * drawn coins. The tests fill the controller's lists by hand and ask for more effects than the
 * pool holds, to see which entry is reused and when a request is dropped. Bursts become free when
 * their particles end, while a sparkle also becomes free when the coin it hangs on is hidden.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Pickups;

[Collection(SavedDataCollection.Name)]
public sealed class EffectPoolTests : IDisposable
{
    private readonly WorldScene world = new();
    private readonly SkyLine sky;

    /// <summary>
    /// The sky line is created without coins, because only its controller and its pool object are
    /// needed here. The world field is initialised before the constructor body runs, so it can be
    /// passed on.
    /// </summary>
    public EffectPoolTests() => sky = new SkyLine(world, coins: 0);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ABurstPoolPlaysItsFirstIdleEntryAndSkipsWhenAllAreBusy()
    {
        // The order of creation is the order in the pool, so the first request takes bursts[0] and
        // the second bursts[1]. The third finds both playing and must move neither.
        var bursts = new[] { Burst(sky.Controller.listParEatItems), Burst(sky.Controller.listParEatItems) };

        sky.Controller.PlayEffectEatItems(new Vector3(1, 2, 3));
        sky.Controller.PlayEffectEatItems(new Vector3(4, 5, 6));
        sky.Controller.PlayEffectEatItems(new Vector3(7, 8, 9));

        Assert.Equal(new Vector3(1, 2, 3), bursts[0].Transform.Position);
        Assert.Equal(new Vector3(4, 5, 6), bursts[1].Transform.Position);
        Assert.All(bursts, burst => Assert.True(burst.IsPlaying));

        // Ten steps outlast the 0.15 second bursts, so both are idle again and the search starts
        // over at the first entry.
        world.Step(10);
        Assert.All(bursts, burst => Assert.False(burst.IsPlaying));
        sky.Controller.PlayEffectEatItems(new Vector3(7, 8, 9));
        Assert.Equal(new Vector3(7, 8, 9), bursts[0].Transform.Position);
        Assert.True(bursts[0].IsPlaying);
    }

    [Fact]
    public void ACoinBurstPlaysItsSoundOnTheCoinPitchRamp()
    {
        var burst = Burst(sky.Controller.listParEatCoins);
        burst.audioPlay = AudioClip.Synthesize("ding", 0.3f, t => MathF.Sin(t * 3000f));
        world.Step(10);

        sky.Controller.PlayEffectEatCoins(Vector3.Zero);

        Assert.True(world.Player.IsPlaying);
        // This is the first coin sound of the test, so it plays at the bottom of the ramp.
        Assert.Equal(Modules.minPitchCoin, world.Player.Pitch);
    }

    [Fact]
    public void ASparkleLeftOnAHiddenCoinIsFreeForTheNextCoin()
    {
        var sparkle = new SceneObject("Sparkle", sky.Pool).AddComponent<ParticleSystem>();
        sparkle.PlayOnStart = false;
        sparkle.Looping = false;
        // The duration is long enough for the sparkle to be still running when the first coin is
        // hidden, so it is the hiding that frees it, not the end of the effect.
        sparkle.Duration = 5f;
        sky.Controller.listParCoins.Add(sparkle.SceneObject);
        var first = world.Coin(new Vector3(0, 0, 20));
        var second = world.Coin(new Vector3(0, 0, 25));

        // The only sparkle goes to the first coin, and the second request is dropped because that
        // coin is still shown.
        sky.Controller.PlayEffectCoin(first.SceneObject);
        sky.Controller.PlayEffectCoin(second.SceneObject);
        Assert.Equal(first.SceneObject, sparkle.SceneObject.Parent);

        first.SceneObject.SetActive(false);
        sky.Controller.PlayEffectCoin(second.SceneObject);

        Assert.Equal(second.SceneObject, sparkle.SceneObject.Parent);
        Assert.Equal(Vector3.Zero, sparkle.Transform.LocalPosition);
        Assert.True(sparkle.IsPlaying);
    }

    /// <summary>
    /// The pool holds the root with PlayParticle, while the particles sit on its child. PlayOnStart
    /// is off so that a new entry begins idle and can be picked.
    /// </summary>
    private PlayParticle Burst(List<SceneObject> pool)
    {
        var root = new SceneObject("Burst", sky.Pool);
        var particles = new SceneObject("Sparks", root).AddComponent<ParticleSystem>();
        particles.PlayOnStart = false;
        particles.Looping = false;
        particles.Duration = 0.15f;
        pool.Add(root);
        return root.AddComponent<PlayParticle>();
    }
}
