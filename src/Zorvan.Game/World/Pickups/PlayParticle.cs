using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Pickups;

/// <summary>A collection burst of an effect pool: one sound and the particle systems of its direct children.</summary>
public sealed class PlayParticle : Component
{
    public AudioClip? audioPlay;

    /// <summary>The burst is busy while its first child's particles play on an active object.</summary>
    public bool IsPlaying
    {
        get
        {
            var children = SceneObject.Children;
            return children.Count > 0 && children[0].GetComponent<ParticleSystem>() is { IsActiveAndEnabled: true, IsPlaying: true };
        }
    }

    /// <summary>Plays the sound (on the coin path for coin bursts) and starts every child's particles.</summary>
    public void Play(bool typeCoin)
    {
        Modules.PlayAudioClipFree(audioPlay, typeCoin);
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GetComponent<ParticleSystem>()?.Play();
    }
}
