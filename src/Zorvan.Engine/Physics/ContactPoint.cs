using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Where two colliders touch: the centre of the touching area on the moving body's surface, and the normal
/// pointing from the other collider towards this one. A negative separation is a penetration depth.
/// </summary>
public readonly record struct ContactPoint(
    Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
