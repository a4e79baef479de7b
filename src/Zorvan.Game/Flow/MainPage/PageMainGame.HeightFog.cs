using Zorvan.Engine.Rendering;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Flow.MainPage;

// A run that ended during a balloon ride must not leave the next one in the thick fog of the sky.
public sealed partial class PageMainGame
{
    partial void ResetHeightFog()
    {
        if (Camera.Main(Scene)?.SceneObject.GetComponent<ChangeHeightFog>() is not { } fog)
            return;
        fog.ResetValue();
        fog.Enabled = false;
    }
}
