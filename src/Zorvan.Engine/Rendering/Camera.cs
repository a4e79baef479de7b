using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis (+z), y up. The main camera fills the
/// window; a camera with a <see cref="Target"/> draws into that small picture instead.
/// </summary>
public sealed class Camera : RenderComponent
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 400f;

    /// <summary>The colour behind everything when the scene has no sky (the sky gradient draws over it).</summary>
    public Color ClearColor { get; set; } = new(0.55f, 0.78f, 0.95f);

    public bool IsMain { get; set; } = true;

    /// <summary>A small picture this camera draws into instead of the window, or null.</summary>
    public RenderPicture? Target { get; set; }

    /// <summary>The active main camera drawing to the window, or null (then only the sky is drawn).</summary>
    public static Camera? Main(Scene.Scene scene)
    {
        var cameras = RenderWorld.Of(scene).Cameras;
        Camera? fallback = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not null)
                continue;
            if (camera.IsMain)
                return camera;
            fallback ??= camera;
        }
        return fallback;
    }

    /// <summary>World to camera space (rotation and position only; the object's scale is ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space for a picture of the given width-to-height ratio (depth 0 at near, 1 at far).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * VectorMath.DegToRad, aspect, Near, Far);

    private protected override void Join(RenderWorld world) => world.Cameras.Add(this);

    private protected override void Leave(RenderWorld world) => world.Cameras.Remove(this);
}
