using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

/// <summary>
/// A body the solver moves: gravity, velocity and forces, pushed out of what it touches. Rotation is never
/// simulated. Setting the transform's position teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;
    private float mass = 1f;
    private bool isKinematic;

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Axes the solver leaves alone: a runner held at z = 0 is neither pushed nor drifts along z.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>A kinematic body is moved only by its transform; it still makes contacts and triggers.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            WakeUp();
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "a mass must be a finite number above zero");
            mass = value;
        }
    }

    public bool IsSleeping { get; private set; }

    /// <summary>Stops the body until something wakes it (a force, a velocity, a teleport, or its support moving away).</summary>
    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        PendingAcceleration = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillTime = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode));
        }
        WakeUp();
    }

    /// <summary>True when the solver moves this body (enabled, active, not kinematic).</summary>
    internal bool IsDynamic => !isKinematic && IsActiveAndEnabled;

    /// <summary>Acceleration from forces added since the last step; applied and cleared by the next step.</summary>
    internal Vector3 PendingAcceleration { get; set; }

    /// <summary>Seconds the body has been nearly still, for falling asleep.</summary>
    internal float StillTime { get; set; }

    /// <summary>Where the solver left the body, to tell a teleport from rest.</summary>
    internal Vector3 SolvedPosition { get; set; }

    internal void SetVelocityQuietly(Vector3 value) => velocity = value;

    /// <summary>One where the solver may move the body, zero on frozen axes.</summary>
    internal Vector3 FreeAxes => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    protected internal override void OnEnable() => Scene.Physics.AddBody(this);

    protected internal override void OnDisable() => Scene.Physics.RemoveBody(this);
}
