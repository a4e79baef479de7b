using Zorvan.Game.Runner.Camera;
using EngineCamera = Zorvan.Engine.Rendering.Camera;

namespace Zorvan.Game.Runner.Hero;

// The run camera follows the hero; motions that end hand it back its usual smoothing.
public sealed partial class HeroController
{
    private void ResetCameraFollow() =>
        EngineCamera.Main(Scene)?.SceneObject.GetComponent<CameraController>()?.ResetTimeFollow();
}
