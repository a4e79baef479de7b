using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>On a board model: the sparks that fly from the side of the board scraping along a wall.</summary>
public sealed class PlaySparksSkis : Component
{
    public SceneObject? parLeft, parRight;

    /// <summary>Restarts the sparks of the wall's side.</summary>
    public void PlayParticle(bool leftSide)
    {
        if ((leftSide ? parLeft : parRight) is not { } sparks)
            return;
        sparks.SetActive(true);
        if (sparks.GetComponent<ParticleSystem>() is not { } particles)
            return;
        particles.Stop();
        particles.Clear();
        particles.Play();
    }
}
