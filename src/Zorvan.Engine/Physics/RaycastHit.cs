/*
 * Carries one ray hit as plain values; the scene object, transform and layer are read through the
 * collider on every access, so they need a non-null collider and show its current state.
 */
using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

/// <summary>The first point where a ray enters a collider.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
    public Collider Collider { get; } = collider;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public int Layer => Collider.SceneObject.Layer;
}
