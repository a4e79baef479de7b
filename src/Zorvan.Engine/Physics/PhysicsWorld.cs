using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

/// <summary>The scene's rigid-body physics.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Scene.Scene scene;
    private readonly List<Collider> colliders = [];

    internal PhysicsWorld(Scene.Scene scene) => this.scene = scene;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        hit = default;
        return false;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        results.Clear();
        return 0;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.Everything, bool hitTriggers = true)
    {
        results.Clear();
        return 0;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = true) => false;

    internal void Register(Collider collider)
    {
        collider.ShapeMatrix = collider.Transform.WorldMatrix;
        collider.Shape = collider.ComputeShape(collider.ShapeMatrix);
        collider.PreviousCenter = collider.Shape.Center;
        collider.Delta = Vector3.Zero;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void OnBodyChanged() { }

    internal void Step(float seconds)
    {
        _ = scene;
        _ = seconds;
    }
}
