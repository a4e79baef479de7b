namespace Zorvan.Engine.Physics;

/// <summary>The scene's rigid-body physics.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene.Scene scene;

    internal PhysicsWorld(Scene.Scene scene) => this.scene = scene;

    internal void Step(float seconds)
    {
        _ = scene;
        _ = seconds;
    }
}
