using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>Gives the board mesh it sits under the look of the chosen board each time it shows.</summary>
public sealed class ChangeMeshHoverboard : Component
{
    public List<SetupMeshHoverboard> listHoverboard = [];

    protected override void OnEnable()
    {
        if (SceneObject.Parent?.GetComponent<MeshRenderer>() is not { } board)
            return;
        for (var i = 0; i < listHoverboard.Count; i++)
        {
            var look = listHoverboard[i];
            if (look.id != Modules.codeSkisUse)
                continue;
            board.Mesh = look.mesh;
            board.Material = look.material;
            return;
        }
    }
}
