using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Balloon;

/// <summary>
/// The balloon a landing hero leaves behind on the track: it goes after a few seconds, or as soon as the chunk that
/// carries it is taken off, so a pooled chunk never brings it back. Its own timer, unlike the hero's, survives a crash.
/// </summary>
public sealed class LandedBalloon : Component
{
    /// <summary>Seconds the balloon stays on the landing spot.</summary>
    public float secondsLeft = 3f;

    protected override void Start() => Invoke(DestroyBalloon, secondsLeft);

    protected override void OnDisable() => DestroyBalloon();

    private void DestroyBalloon()
    {
        if (!SceneObject.IsDestroyed)
            Scene.Destroy(SceneObject);
    }
}
