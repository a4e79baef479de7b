using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Readies every animation of a built stage, shown or not yet: its clips bind and its events are looked up now, so
/// that a panel first shown in play, and each clip's first play, make nothing then.
/// </summary>
public static class AnimationPreparation
{
    public static void PrepareAll(SceneWorld scene)
    {
        var components = scene.AllComponents;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAnimationPlayer player && !components[i].IsDestroyed)
                player.PrepareAhead();
    }
}
