using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Two colliders that touch, from the step they met to the step they part. <see cref="First"/> is the moving
/// side (the one whose surface carries the point); each side has its own reusable <see cref="Collision"/>.
/// </summary>
internal sealed class ContactPair
{
    public Collider First = null!;
    public Collider Second = null!;
    public long Key;
    public bool IsTrigger;
    public bool IsAlive;
    public bool EnterDelivered;
    public readonly Collision ForFirst = new();
    public readonly Collision ForSecond = new();

    public bool Involves(Collider collider) => First == collider || Second == collider;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <param name="normal">Points from the second collider towards the first.</param>
    public void SetContact(Vector3 point, Vector3 normal, float separation, Vector3 relativeVelocity)
    {
        ForFirst.Set(First, Second, point, normal, separation, relativeVelocity);
        ForSecond.Set(Second, First, point, -normal, separation, -relativeVelocity);
    }
}
