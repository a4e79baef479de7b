using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

/// <summary>A shape that takes part in contacts, triggers and queries while it is enabled on an active object.</summary>
public abstract class Collider : Component
{
    private Rigidbody? attachedRigidbody;
    private Vector3 center;
    private bool shapeChanged;
    // The shape with its centre left out depends only on the world matrix's rotation and scale rows (and the size):
    // a collider that only moved, as the whole track does every frame, keeps it and places it anew.
    private WorldShape oriented;
    private Vector3 orientedReach;
    private MatrixRows orientedRows;

    /// <summary>A trigger reports overlaps and is never pushed against.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged = true; }
    }

    /// <summary>The world-space box that encloses the shape now.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = ComputeShape(Transform.WorldMatrix);
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>The enabled rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => FindRigidbody();

    /// <summary>The size or offset changed since the shape was computed.</summary>
    internal bool ShapeChanged
    {
        get => shapeChanged;
        set
        {
            shapeChanged = value;
            if (value)
                orientedRows = default;
        }
    }

    /// <summary>Where the shape is in the world as of the last step or query.</summary>
    internal WorldShape Shape;

    /// <summary>How far the shape's centre moved during the current step.</summary>
    internal Vector3 Delta;

    /// <summary>The shape's centre at the end of the previous step, to derive motion of transform-driven colliders.</summary>
    internal Vector3 PreviousCenter;

    /// <summary>The box covering the shape over the whole current step, for the broad phase.</summary>
    internal Vector3 SweptMin;
    internal Vector3 SweptMax;

    /// <summary>The world matrix the shape was computed from, to skip unchanged colliders.</summary>
    internal Matrix4x4 ShapeMatrix;

    /// <summary>The transform's version when the shape was last checked: while it holds, the matrix is unchanged too.</summary>
    internal int ShapeVersion = -1;

    /// <summary>Registration order in the world; breaks every tie deterministically.</summary>
    internal int Id { get; set; } = -1;

    /// <summary>
    /// Position in the world's collider list, or -1. A copy made by Instantiate carries its template's number,
    /// so the world checks the list itself before trusting it.
    /// </summary>
    internal int Slot { get; set; } = -1;

    /// <summary>True between registration and the first step, so no motion is derived from the spawn point.</summary>
    internal bool IsFresh { get; set; }

    /// <summary>The attached body as of the last registration or change of bodies; what the solver uses.</summary>
    internal Rigidbody? CachedRigidbody => attachedRigidbody;

    internal WorldShape ComputeShape(in Matrix4x4 world)
    {
        if (!orientedRows.Match(world))
        {
            oriented = Orient(world, out orientedReach);
            orientedRows = MatrixRows.Of(world);
        }
        return oriented.At(Vector3.Transform(center, world), orientedReach);
    }

    /// <summary>The shape's axes and extents under <paramref name="world"/>, placed nowhere yet, and its reach along the world axes.</summary>
    private protected abstract WorldShape Orient(in Matrix4x4 world, out Vector3 reach);

    internal void RefreshRigidbody() => attachedRigidbody = FindRigidbody();

    private Rigidbody? FindRigidbody()
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            var body = o.GetComponent<Rigidbody>();
            if (body is not null && body.IsActiveAndEnabled)
                return body;
        }
        return null;
    }

    protected internal override void OnEnable() => Scene.Physics.Register(this);

    protected internal override void OnDisable() => Scene.Physics.Unregister(this);
}
