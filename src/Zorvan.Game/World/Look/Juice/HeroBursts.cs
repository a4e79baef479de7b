using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look.Juice;

/// <summary>
/// A few particle systems made with the stage and played in turn at the hero: a burst never waits for one still
/// flying, and none is made during play.
/// </summary>
public sealed class HeroBursts : Component
{
    /// <summary>The pool; the stage fills it.</summary>
    public List<ParticleSystem> systems = [];
    /// <summary>Where a burst starts, from the hero's feet (world units).</summary>
    public Vector3 offset;
    public AudioClip? sound;

    private int next;

    /// <summary>Plays the next system of the pool at the hero in <paramref name="color"/> (its own colour when none), with the sound.</summary>
    public void Play(Color? color = null)
    {
        if (systems.Count == 0 || Modules.mainCharacter is not { } hero)
            return;
        var system = systems[next];
        next = (next + 1) % systems.Count;
        system.Transform.Position = hero.Transform.Position + offset;
        if (color is { } tint)
        {
            system.StartColor = tint;
            system.EndColor = tint.WithAlpha(0f);
        }
        system.Clear();
        system.Play();
        Modules.PlayAudioClipFree(sound, false);
    }
}
