using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Look;

/// <summary>Lets an animation event hide the object it plays on.</summary>
public sealed class DisableMe : Component
{
    public void DisableObjects() => SceneObject.SetActive(false);
}
