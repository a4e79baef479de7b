using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>Two colliders found touching (or meeting along the way) in the current step.</summary>
internal readonly record struct Touch(
    Collider First, Collider Second, long Key, bool IsTrigger, Vector3 Point, Vector3 Normal, float Separation, Vector3 RelativeVelocity)
    : IComparable<Touch>
{
    public int CompareTo(Touch other) => Key.CompareTo(other.Key);
}
