namespace Zorvan.Engine.Physics;

/// <summary>World axes along which the solver never moves a body (its transform may still be set).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
}
