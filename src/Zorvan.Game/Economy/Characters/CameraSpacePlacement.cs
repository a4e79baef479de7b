using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Economy.Characters;

/// <summary>
/// Puts a 3D model where a point of the 480 × 800 canvas lies on screen, at a given distance in front of the main
/// camera and turned with it, so models stand inside page layouts drawn over the 3D picture.
/// </summary>
public static class CameraSpacePlacement
{
    /// <summary>World units across one canvas unit, at <paramref name="depth"/> in front of <paramref name="camera"/>.</summary>
    public static float UnitsPerCanvasUnit(Camera camera, float depth) =>
        2f * depth * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) / CanvasScaling.ReferenceHeight;

    /// <summary>Places <paramref name="holder"/> at canvas point <paramref name="canvasPoint"/> (y up), <paramref name="depth"/> world units away.</summary>
    public static void Place(Transform holder, Camera camera, Vector2 canvasPoint, float depth)
    {
        var unit = UnitsPerCanvasUnit(camera, depth);
        var offset = new Vector3((canvasPoint.X - CanvasScaling.ReferenceWidth * 0.5f) * unit,
            (canvasPoint.Y - CanvasScaling.ReferenceHeight * 0.5f) * unit, depth);
        var view = camera.Transform;
        holder.Position = view.Position + Vector3.Transform(offset, view.Rotation);
        holder.Rotation = view.Rotation;
    }
}
