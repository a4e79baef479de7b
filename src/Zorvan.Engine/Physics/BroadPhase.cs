using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The colliders sorted by the near end of their swept bounds along z (ties by registration), so a query
/// scans only the stretch of track it overlaps.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Collider> sorted = new(PhysicsWorld.ReservedColliders);
    private float longest;

    public void Add(Collider collider) => sorted.Add(collider);

    public void Remove(Collider collider) => sorted.Remove(collider);

    /// <summary>Restores the order after the swept bounds changed. The track moves as one, so the order rarely changes.</summary>
    public void Update()
    {
        longest = 0f;
        for (var i = 0; i < sorted.Count; i++)
        {
            var item = sorted[i];
            longest = MathF.Max(longest, item.SweptMax.Z - item.SweptMin.Z);
            var j = i - 1;
            while (j >= 0 && Before(item, sorted[j]))
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
    }

    /// <summary>
    /// Restores the order after only <paramref name="moved"/> changed their swept bounds since <see cref="Update"/>:
    /// they are taken out and put back where they belong. The order is a total one (ties by registration), so this
    /// is the order a full pass would give; the longest extent may stay longer than any now, which only makes a query
    /// start its scan a little earlier.
    /// </summary>
    public void Resettle(List<Collider> moved)
    {
        for (var i = 0; i < moved.Count; i++)
        {
            if (float.IsNaN(moved[i].SweptMin.Z))
            {
                Update();
                return;
            }
        }
        for (var i = 0; i < moved.Count; i++)
            sorted.Remove(moved[i]);
        for (var i = 0; i < moved.Count; i++)
        {
            var item = moved[i];
            longest = MathF.Max(longest, item.SweptMax.Z - item.SweptMin.Z);
            var low = 0;
            var high = sorted.Count;
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if (Before(sorted[middle], item))
                    low = middle + 1;
                else
                    high = middle;
            }
            sorted.Insert(low, item);
        }
    }

    /// <summary>Adds every collider whose swept bounds overlap [min, max] to <paramref name="results"/>, in z order.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        var from = FirstAtOrAfter(min.Z - longest);
        for (var i = from; i < sorted.Count; i++)
        {
            var c = sorted[i];
            if (c.SweptMin.Z > max.Z)
                break;
            if (c.SweptMax.Z >= min.Z && c.SweptMin.X <= max.X && c.SweptMax.X >= min.X && c.SweptMin.Y <= max.Y && c.SweptMax.Y >= min.Y)
                results.Add(c);
        }
    }

    private int FirstAtOrAfter(float z)
    {
        var low = 0;
        var high = sorted.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (sorted[middle].SweptMin.Z < z)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private static bool Before(Collider a, Collider b) =>
        a.SweptMin.Z < b.SweptMin.Z || (a.SweptMin.Z == b.SweptMin.Z && a.Id < b.Id);
}
