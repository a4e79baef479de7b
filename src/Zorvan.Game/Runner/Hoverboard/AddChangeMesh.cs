using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>
/// Places a copy of a shared set-up (such as a <see cref="ChangeMeshHoverboard"/>) under its own object when it starts,
/// unless it was placed already: a character template places it as it is built, so that each hero made from it for a
/// run brings the copy along instead of making one on the menu.
/// </summary>
public sealed class AddChangeMesh : Component
{
    public SceneObject? objectCheck;

    private bool placed;

    /// <summary>Places the copy now, once.</summary>
    public void Place()
    {
        if (placed || objectCheck is null)
            return;
        placed = true;
        var copy = Scene.Instantiate(objectCheck, SceneObject);
        copy.SetActive(true);
    }

    protected override void Start() => Place();
}
