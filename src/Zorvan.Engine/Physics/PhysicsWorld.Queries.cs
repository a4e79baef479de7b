using System.Numerics;
using Zorvan.Engine.Physics.Geometry;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; a ray starting inside a collider ignores it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        hit = default;
        if (!TryNormalize(direction, out var unit))
            return false;
        RefreshForQuery();
        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers) || !RayMayReach(c, origin, unit, maxDistance)
                || !RayCasting.Cast(c.Shape, origin, unit, maxDistance, out var distance, out var normal))
                continue;
            if (distance < bestDistance || (distance == bestDistance && c.Id < best!.Id))
            {
                best = c;
                bestDistance = distance;
                bestNormal = normal;
            }
        }
        if (best is null)
            return false;
        hit = new RaycastHit(origin + unit * bestDistance, bestNormal, bestDistance, best);
        return true;
    }

    /// <summary>Every collider the ray enters, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        results.Clear();
        if (!TryNormalize(direction, out var unit))
            return 0;
        RefreshForQuery();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers) || !RayMayReach(c, origin, unit, maxDistance)
                || !RayCasting.Cast(c.Shape, origin, unit, maxDistance, out var distance, out var normal))
                continue;
            var hit = new RaycastHit(origin + unit * distance, normal, distance, c);
            var at = results.Count;
            while (at > 0 && IsNearer(hit, results[at - 1]))
                at--;
            results.Insert(at, hit);
        }
        return results.Count;
    }

    /// <summary>The colliders that overlap or touch the sphere, in registration order, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.Everything, bool hitTriggers = true)
    {
        results.Clear();
        RefreshForQuery();
        var probe = WorldShape.Sphere(center, radius);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && SphereMayTouch(c, center, radius) && ShapeGap.Of(probe, c.Shape, out _) <= 0f)
                results.Add(c);
        }
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = true)
    {
        RefreshForQuery();
        var probe = WorldShape.Sphere(center, radius);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && SphereMayTouch(c, center, radius) && ShapeGap.Of(probe, c.Shape, out _) <= 0f)
                return true;
        }
        return false;
    }

    /// <summary>Queries see the transforms as they are now, not as of the last step.</summary>
    private void RefreshForQuery()
    {
        for (var i = 0; i < colliders.Count; i++)
            RefreshShape(colliders[i]);
    }

    /// <summary>Margin of the box tests below, so that they never turn away a shape the exact test would find touching.</summary>
    private const float QueryMargin = 1e-3f;

    /// <summary>
    /// False when the ray's stretch up to <paramref name="maxDistance"/> misses the box around the shape, so the
    /// exact test can be skipped; a shape lies inside its box, so nothing it would hit is turned away.
    /// </summary>
    private static bool RayMayReach(Collider c, Vector3 origin, Vector3 unit, float maxDistance)
    {
        var min = c.Shape.Min - new Vector3(QueryMargin);
        var max = c.Shape.Max + new Vector3(QueryMargin);
        var enter = 0f;
        var exit = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = origin[axis];
            var speed = unit[axis];
            if (speed == 0f)
            {
                if (from < min[axis] || from > max[axis])
                    return false;
                continue;
            }
            var near = (min[axis] - from) / speed;
            var far = (max[axis] - from) / speed;
            if (near > far)
                (near, far) = (far, near);
            enter = MathF.Max(enter, near);
            exit = MathF.Min(exit, far);
            if (enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>False when the sphere is clear of the box around the shape, so the exact test can be skipped.</summary>
    private static bool SphereMayTouch(Collider c, Vector3 center, float radius)
    {
        var nearest = Vector3.Clamp(center, c.Shape.Min, c.Shape.Max);
        var reach = radius + QueryMargin;
        return Vector3.DistanceSquared(nearest, center) <= reach * reach;
    }

    /// <summary>
    /// Layer n is bit n of the mask: layer 3 gives 8, which mask 10 accepts and mask 5 refuses. The
    /// shift uses only the low five bits, so layers must stay within 0 to 31.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.SceneObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger);

    private static bool IsNearer(in RaycastHit a, in RaycastHit b) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.Id < b.Collider.Id);

    /// <summary>
    /// Turns (3, 0, 4), of length 5, into (0.6, 0, 0.8). A NaN length fails the first comparison,
    /// and components large enough to overflow the length fail the finite check.
    /// </summary>
    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 0f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return length > 0f && float.IsFinite(length);
    }
}
