namespace Zorvan.Engine.Physics;

public sealed class Collision
{
    public required Collider Collider { get; init; }
}
