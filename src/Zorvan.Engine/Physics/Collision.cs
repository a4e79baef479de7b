using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

/// <summary>
/// One side's view of a contact between two colliders. The world reuses these objects once a contact has
/// ended, so keep the values you need rather than the object.
/// </summary>
public sealed class Collision
{
    private ContactPoint contact;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>This side's velocity minus the other side's, at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Always one: the contact is reported at the centre of the touching area.</summary>
    public int ContactCount => 1;

    public ContactPoint GetContact(int index)
    {
        if (index != 0)
            throw new ArgumentOutOfRangeException(nameof(index), "a collision reports one contact point");
        return contact;
    }

    internal void Set(Collider self, Collider other, Vector3 point, Vector3 normal, float separation, Vector3 relativeVelocity)
    {
        Collider = other;
        contact = new ContactPoint(point, normal, self, other, separation);
        RelativeVelocity = relativeVelocity;
    }
}
