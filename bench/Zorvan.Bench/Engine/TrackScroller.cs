using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Engine;

/// <summary>
/// Moves the track towards the runner after every other update. A chunk that passes behind the runner is
/// deactivated, moved to the far end and activated again, as the track generator lays its pooled chunks.
/// </summary>
internal sealed class TrackScroller : Component
{
    public float Speed = 30f;
    public float ChunkLength = 20f;
    public float BehindRunner = -60f;
    public List<SceneObject> Chunks = [];

    protected override void LateUpdate()
    {
        var position = Transform.LocalPosition - new Vector3(0f, 0f, Speed * Time.DeltaTime);
        Transform.LocalPosition = position;
        var period = Chunks.Count * ChunkLength;
        for (var i = 0; i < Chunks.Count; i++)
        {
            var chunk = Chunks[i];
            if (chunk.Transform.LocalPosition.Z + position.Z >= BehindRunner)
                continue;
            chunk.SetActive(false);
            chunk.Transform.LocalPosition += new Vector3(0f, 0f, period);
            chunk.SetActive(true);
        }
    }
}
