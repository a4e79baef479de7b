/*
 * Checks when DestroyParticle removes its object and which sound it plays on the way. Each test
 * builds the effect in a fresh LookScene and lets game time pass in steps of 0.02 seconds. The
 * sound goes through a player registered in Modules.audioSource, which has to be added after the
 * LookScene has reset the registry.
 */
using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class DestroyParticleTests
{
    /// <summary>
    /// The lifetime is the particle duration of 1 plus timeMore, as in 1 + 0.5 = 1.5; with no
    /// particle system timeMore counts alone, as in 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 1.5f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.7f, false, 0.7f)]
    public void The_effect_is_removed_after_its_particles_duration_plus_the_extra_time(float timeMore, bool withParticles, float lifetime)
    {
        var look = new LookScene();
        var effect = look.Add("Burst");
        if (withParticles)
            effect.AddComponent<ParticleSystem>().Duration = 1f;
        effect.AddComponent<DestroyParticle>().timeMore = timeMore;

        // Brackets the moment of removal: for 1.5 the effect must still exist at 1.44 seconds and
        // be gone at 1.54.
        look.Run(lifetime - 0.06f);
        Assert.False(effect.IsDestroyed);
        look.Run(0.1f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_negative_extra_time_keeps_the_effect()
    {
        var look = new LookScene();
        var effect = look.Add("Burst");
        effect.AddComponent<ParticleSystem>().Duration = 0.2f;
        effect.AddComponent<DestroyParticle>().timeMore = -1f;
        look.Run(30f);
        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void The_sound_is_one_of_the_list_and_a_coin_clip_plays_on_the_coin_pitch()
    {
        var look = new LookScene();
        var player = look.Add("Player").AddComponent<AudioSource>();
        Modules.audioSource.Add(player);
        var coin = new AudioClip("EatCoin", 8000, new float[800]);
        // Coin sounds within a tenth of a second of the last one (the clock's start counts) are dropped.
        look.Run(0.2f);
        var effect = look.Add("Burst").AddComponent<DestroyParticle>();
        effect.sound = new AudioClip("Other", 8000, new float[800]);
        // With a single entry in the list the choice is certain, and the result shows that the
        // list wins over the sound field.
        effect.listSound.Add(coin);
        look.Run(0.1f);
        Assert.Same(coin, player.Clip);
        Assert.Equal(Modules.minPitchCoin, player.Pitch);
    }
}
