using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Engine;

/// <summary>Moves the track towards the runner after every other update, wrapping it round like an endless row of chunks.</summary>
internal sealed class TrackScroller : Component
{
    public float Speed = 30f;
    public float Period = 1000f;

    protected override void LateUpdate()
    {
        var position = Transform.LocalPosition - new Vector3(0f, 0f, Speed * Time.DeltaTime);
        if (position.Z < -Period * 0.5f)
            position.Z += Period;
        Transform.LocalPosition = position;
    }
}
