using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// The run's one-shot particle effects (a save-me, a board taking a crash) burst where the hero is.
public static partial class Modules
{
    /// <summary>World units above the hero's feet where its effects burst: the middle of the body.</summary>
    private static readonly Vector3 heroEffectLift = new(0f, 1f, 0f);

    /// <summary>Shows <paramref name="effect"/> at the hero and plays its particles from the start.</summary>
    public static void PlayEffectOnHero(SceneObject? effect)
    {
        if (effect is null)
            return;
        if (mainCharacter is { } hero)
            effect.Transform.Position = hero.Transform.Position + heroEffectLift;
        effect.SetActive(true);
        effect.GetComponent<ParticleSystem>()?.Play();
    }
}
