using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;

namespace Zorvan.Game.World.Road;

/// <summary>
/// Moves the road's segments towards the hero while the run plays, and moves each one that has passed behind the
/// camera to the far end, so the road never ends. Runs after every other frame update.
/// </summary>
public sealed class RoadScroller : Component
{
    /// <summary>World units per second at game speed 1.</summary>
    public float unitsPerSecond = 30f;
    /// <summary>Length of one segment along z, in world units.</summary>
    public float segmentLength = 20f;
    /// <summary>A segment whose far end is behind this z (world units) moves to the front.</summary>
    public float recycleBehindZ = -30f;
    public List<SceneObject> segments = [];

    protected override void LateUpdate()
    {
        if (Modules.statusGame != StatusGame.play || segments.Count == 0)
            return;
        var step = unitsPerSecond * Modules.speedGame * Modules.speedAddMoreUse * Time.DeltaTime;
        var loop = segments.Count * segmentLength;
        for (var i = 0; i < segments.Count; i++)
        {
            var transform = segments[i].Transform;
            var z = transform.LocalPosition.Z - step;
            if (z + segmentLength < recycleBehindZ)
                z += loop;
            transform.LocalPosition = new Vector3(0f, 0f, z);
        }
    }
}
