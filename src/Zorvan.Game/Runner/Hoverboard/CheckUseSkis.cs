using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>On a character: a board carried on the body while boards are owned and none is being ridden.</summary>
public sealed class CheckUseSkis : Component
{
    /// <summary>The bone that receives the ridden board.</summary>
    public SceneObject? boneControllSkis;
    /// <summary>The board carried on the body.</summary>
    public SceneObject? meshShowSkis;

    protected override void FixedUpdate()
    {
        if (meshShowSkis is null)
            return;
        var riding = boneControllSkis is { Children.Count: > 0 };
        var shown = !riding && Modules.totalSkis > 0;
        if (meshShowSkis.ActiveSelf != shown)
            meshShowSkis.SetActive(shown);
    }
}
