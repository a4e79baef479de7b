using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look;

/// <summary>A one-off effect: plays its sound when it starts and removes its object once its particles are done.</summary>
public sealed class DestroyParticle : Component
{
    /// <summary>Name of the coin clip, whose sound follows the rising coin pitch.</summary>
    private const string coinClipName = "EatCoin";

    public AudioClip? sound;
    /// <summary>Clips to choose from at random; replaces <see cref="sound"/> when not empty.</summary>
    public List<AudioClip> listSound = [];
    /// <summary>Seconds added to the particle system's duration before removal; below zero the effect stays.</summary>
    public float timeMore;

    private Action? removeSelf;

    protected override void Awake() => removeSelf = RemoveSelf;

    protected override void Start()
    {
        if (listSound.Count > 0)
            sound = listSound[Scene.EffectsRandom.Range(0, listSound.Count)];
        Modules.PlayAudioClipFree(sound, sound?.Name == coinClipName);
        if (timeMore < 0f)
            return;
        var particles = SceneObject.GetComponent<ParticleSystem>();
        Invoke(removeSelf!, timeMore + (particles?.Duration ?? 0f));
    }

    private void RemoveSelf() => Scene.Destroy(SceneObject);
}
