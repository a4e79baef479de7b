using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The scene's rigid-body physics. Each step moves the awake dynamic bodies along their velocity against
/// everything else (colliders moved by their transforms included, over the whole distance they moved since
/// the last step), pushes them out of what they still overlap, then reports the contacts and triggers that
/// began or ended. Lists are kept in registration or z order, so the same inputs give the same results.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A collider that jumps farther than this in one step was placed, not moved: its path is not tested.</summary>
    private const float TeleportDistance = 30f;

    private readonly Scene.Scene scene;
    // Room for a busy track's colliders up front, so laying a chunk the first time does not grow the lists mid-play.
    internal const int ReservedColliders = 2048;

    private readonly List<Collider> colliders = new(ReservedColliders);
    private readonly List<Collider> attached = new(ReservedColliders);
    private readonly List<Rigidbody> bodies = [];
    private readonly BroadPhase broadPhase = new();
    private readonly List<Collider> candidates = [];
    // The colliders the solver placed during this step: all that changed their swept bounds since the broad phase's pass.
    private readonly List<Collider> placed = new(16);
    private bool attachmentsDirty;
    private int nextId;
    private float stepSeconds = 0.02f;

    internal PhysicsWorld(Scene.Scene scene) => this.scene = scene;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Register(Collider collider)
    {
        if (Holds(collider))
            return;
        collider.Slot = colliders.Count;
        collider.Id = nextId++;
        collider.IsFresh = true;
        // A copy made by Instantiate carries its template's cached shape: computed afresh here.
        collider.ShapeChanged = true;
        RefreshShape(collider);
        collider.PreviousCenter = collider.Shape.Center;
        collider.Delta = Vector3.Zero;
        SetSweptBounds(collider);
        colliders.Add(collider);
        broadPhase.Add(collider);
        collider.RefreshRigidbody();
        if (collider.CachedRigidbody is not null)
            attached.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!Holds(collider))
            return;
        colliders.RemoveAt(collider.Slot);
        for (var i = collider.Slot; i < colliders.Count; i++)
            colliders[i].Slot = i;
        collider.Slot = -1;
        broadPhase.Remove(collider);
        attached.Remove(collider);
        EndPairsOf(collider);
    }

    private bool Holds(Collider collider) =>
        collider.Slot >= 0 && collider.Slot < colliders.Count && colliders[collider.Slot] == collider;

    internal void AddBody(Rigidbody body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
        body.SolvedPosition = body.Transform.Position;
        attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        bodies.Remove(body);
        attachmentsDirty = true;
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f))
            return;
        stepSeconds = seconds;
        if (attachmentsDirty)
            RefreshAttachments();
        RefreshForStep();
        broadPhase.Update();
        placed.Clear();
        WakeDisturbedSleepers();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDynamic && !body.IsSleeping)
                MoveBody(body, seconds);
        }
        SeparateDynamicBodies();
        broadPhase.Resettle(placed);
        placed.Clear();
        FindTouches();
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].PreviousCenter = colliders[i].Shape.Center;
        MergeAndDeliver();
    }

    private void RefreshAttachments()
    {
        attachmentsDirty = false;
        attached.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RefreshRigidbody();
            if (c.CachedRigidbody is not null)
                attached.Add(c);
        }
    }

    /// <summary>Shapes from the transforms; colliders the solver does not move get their motion from the change since the last step.</summary>
    private void RefreshForStep()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            RefreshShape(c);
            var movedBySolver = c.CachedRigidbody is { IsDynamic: true };
            c.Delta = movedBySolver || c.IsFresh ? Vector3.Zero : c.Shape.Center - c.PreviousCenter;
            if (c.Delta.LengthSquared() > TeleportDistance * TeleportDistance)
                c.Delta = Vector3.Zero;
            c.IsFresh = false;
            SetSweptBounds(c);
        }
    }

    private static void RefreshShape(Collider c)
    {
        var transform = c.Transform;
        if (!c.ShapeChanged && transform.Version == c.ShapeVersion)
            return;
        var matrix = transform.WorldMatrix;
        c.ShapeVersion = transform.Version;
        if (!c.ShapeChanged && matrix == c.ShapeMatrix)
            return;
        c.ShapeChanged = false;
        c.ShapeMatrix = matrix;
        c.Shape = c.ComputeShape(matrix);
    }

    private static void SetSweptBounds(Collider c)
    {
        c.SweptMin = Vector3.Min(c.Shape.Min, c.Shape.Min - c.Delta);
        c.SweptMax = Vector3.Max(c.Shape.Max, c.Shape.Max - c.Delta);
    }

    /// <summary>The velocity a collider moves with: its body's, or its transform's motion over the step.</summary>
    private Vector3 VelocityOf(Collider c) =>
        c.CachedRigidbody is { IsDynamic: true } body ? body.Velocity : c.Delta / stepSeconds;
}
