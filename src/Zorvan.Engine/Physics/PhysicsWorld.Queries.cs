/*
 * Answers ray and sphere queries by testing the world's colliders one by one, without the broad
 * phase. Each query brings the shapes up to date, then filters by layer and trigger flag before
 * running the geometry test. Ray directions are scaled to unit length first, so distances are in
 * world units however long the given vector is. Raycast and RaycastAll rank hits by the same rule,
 * distance and then collider Id.
 */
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
        // A zero or non-finite direction counts as a miss, with hit left at its default.
        if (!TryNormalize(direction, out var unit))
            return false;
        RefreshForQuery();
        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)
                || !RayCasting.Cast(c.Shape, origin, unit, maxDistance, out var distance, out var normal))
                continue;
            // On equal distances the lower Id wins, so the answer does not hang on list order.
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
            if (!Accepts(c, layerMask, hitTriggers)
                || !RayCasting.Cast(c.Shape, origin, unit, maxDistance, out var distance, out var normal))
                continue;
            var hit = new RaycastHit(origin + unit * distance, normal, distance, c);
            var at = results.Count;
            // Walks back from the end to keep the list sorted: with hits at 2 and 5, a new one at
            // 3 passes the 5, stops at the 2 and goes in at index 1.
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
            // A gap of exactly zero is bare contact and counts; overlap gives a negative gap.
            if (Accepts(c, layerMask, hitTriggers) && ShapeGap.Of(probe, c.Shape, out _) <= 0f)
                results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Applies the same test as OverlapSphere but stops at the first match, so the caller needs no
    /// list.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = true)
    {
        RefreshForQuery();
        var probe = WorldShape.Sphere(center, radius);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && ShapeGap.Of(probe, c.Shape, out _) <= 0f)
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
