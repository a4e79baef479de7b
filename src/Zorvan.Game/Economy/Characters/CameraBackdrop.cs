using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Economy.Characters;

/// <summary>Keeps a page's 3D backdrop filling the screen behind its models, however the camera was left.</summary>
public sealed class CameraBackdrop : Component
{
    /// <summary>Distance in front of the camera, world units.</summary>
    public float depth = 16f;

    protected override void LateUpdate()
    {
        if (Camera.Main(Scene) is { } camera)
            CameraSpacePlacement.Place(Transform, camera, new Vector2(240f, 400f), depth);
    }
}
