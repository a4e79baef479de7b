using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.World.Look;

/// <summary>A fresh registry and scene, ticked with frames of one physics step each.</summary>
internal sealed class LookScene
{
    public const float frame = 0.02f;

    public LookScene(int seed = 7)
    {
        Modules.ResetToInitialValues();
        Scene = new Scene(seed);
    }

    public Scene Scene { get; }

    public SceneObject Add(string name) => new(name, scene: Scene);

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(frame);
    }

    /// <summary>Ticks for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Tick((int)MathF.Round(seconds / frame));
}
