using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>Places a copy of a shared set-up (such as a <see cref="ChangeMeshHoverboard"/>) under its own object when it starts.</summary>
public sealed class AddChangeMesh : Component
{
    public SceneObject? objectCheck;

    protected override void Start()
    {
        if (objectCheck is null)
            return;
        var copy = Scene.Instantiate(objectCheck, SceneObject);
        copy.SetActive(true);
    }
}
