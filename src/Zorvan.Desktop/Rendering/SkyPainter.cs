using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Zorvan.Desktop.Rendering;

/// <summary>The sky behind the scene: a gradient from the top colour down to the horizon colour at the horizon line.</summary>
internal static class SkyPainter
{
    public static void Draw(RenderSettings settings, Letterbox box, in FrameView? view)
    {
        var top = Colors.ToRaylib(settings.SkyTop);
        var horizon = Colors.ToRaylib(settings.SkyHorizon);
        var horizonY = box.Height;
        if (view is { } v)
        {
            var forward = Vector3.Cross(v.Right, v.Up);
            var level = new Vector3(forward.X, 0f, forward.Z);
            level = level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.UnitZ;
            var at = v.ScreenY(v.Position + level * v.Far * 0.95f);
            horizonY = at is { } y ? (int)Math.Clamp(y * box.Height, 0f, box.Height) : box.Height;
        }
        var fog = Colors.ToRaylib(settings.FogColor);
        // An opaque sky covers what lay there: blending it would read every pixel for nothing.
        var opaque = top.A == byte.MaxValue && horizon.A == byte.MaxValue && fog.A == byte.MaxValue;
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawRectangleGradientV(box.X, box.Y, box.Width, horizonY, top, horizon);
        if (horizonY < box.Height)
            Raylib.DrawRectangle(box.X, box.Y + horizonY, box.Width, box.Height - horizonY, fog);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }
}
