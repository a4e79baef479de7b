namespace Zorvan.Engine.Physics;

public abstract class Collider : Scene.Component
{
    public bool IsTrigger { get; set; }
}
