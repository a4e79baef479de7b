using System.Numerics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Desktop.Rendering;

/// <summary>What one camera sees this frame: its matrices and the tests that skip what lies outside.</summary>
internal struct FrameView
{
    public Vector3 Position;
    public Vector3 Right;
    public Vector3 Up;
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public float Near;
    public float Far;
    private float tanHalfY;
    private float tanHalfX;

    public static FrameView Of(Camera camera, float aspect)
    {
        var rotation = camera.Transform.Rotation;
        var halfY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new FrameView
        {
            Position = camera.Transform.Position,
            Right = Vector3.Transform(Vector3.UnitX, rotation),
            Up = Vector3.Transform(Vector3.UnitY, rotation),
            View = camera.ViewMatrix,
            Projection = camera.ProjectionMatrix(aspect),
            Near = camera.Near,
            Far = camera.Far,
            tanHalfY = halfY,
            tanHalfX = halfY * aspect,
        };
    }

    /// <summary>Whether a sphere (world centre and radius) may be seen; <paramref name="slack"/> widens the sides for the bend.</summary>
    public readonly bool MaySee(Vector3 center, float radius, float slack)
    {
        var v = Vector3.Transform(center, View);
        if (v.Z + radius < Near || v.Z - radius > Far)
            return false;
        var sideRadius = radius + slack;
        // The distance of the sphere centre from each side plane, scaled by the plane normal's length.
        var lengthX = MathF.Sqrt(1f + tanHalfX * tanHalfX);
        var lengthY = MathF.Sqrt(1f + tanHalfY * tanHalfY);
        return MathF.Abs(v.X) - v.Z * tanHalfX <= sideRadius * lengthX
            && MathF.Abs(v.Y) - v.Z * tanHalfY <= sideRadius * lengthY;
    }

    /// <summary>
    /// Whether a box (world centre and half size, before the bend) would only paint the fog colour over the fog
    /// colour: it lies wholly beyond the fog's end and wholly below the camera, where the sky is painted in the fog
    /// colour, so drawing it would change no pixel. Only the distance along z counts, as the bend leaves z alone.
    /// </summary>
    public readonly bool LostInFog(Vector3 center, Vector3 halfSize, RenderSettings settings)
    {
        if (!settings.FogEnabled || settings.FogEnd <= settings.FogStart || !Level)
            return false;
        // A bend upwards could lift the sphere into the sky above the horizon.
        if (settings.BendX < 0f)
            return false;
        return center.Y + halfSize.Y < Position.Y && MathF.Abs(center.Z - Position.Z) - halfSize.Z > settings.FogEnd;
    }

    // The sky's fog band lies below the horizon's row, which is where the camera's height plane meets the screen only
    // while that plane stays level on screen: no roll and a view that is not straight up or down.
    private readonly bool Level => MathF.Abs(Right.Y) < 1e-3f && MathF.Abs(Vector3.Cross(Right, Up).Y) < 0.99f;

    /// <summary>Screen height in the viewport (0 top, 1 bottom) of a world point, or null when it is behind.</summary>
    public readonly float? ScreenY(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), View * Projection);
        if (clip.W <= 1e-4f)
            return null;
        return (1f - clip.Y / clip.W) * 0.5f;
    }
}
