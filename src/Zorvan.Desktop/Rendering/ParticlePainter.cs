/*
 * Draws a world's particles in two passes over the same systems, first the alpha-blended ones,
 * then the additive ones. Each pass skips particles outside the view, fades the rest by the fog
 * and hands one quad per particle to QuadBatch. The first pass relies on alpha blending being set
 * on entry, and Draw leaves it set at the end; depth settings are left to the caller.
 */
using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Zorvan.Desktop.Rendering;

/// <summary>Every live particle as a soft dot facing the camera; glowing systems add their light.</summary>
internal static class ParticlePainter
{
    public static void Draw(RenderWorld world, in FrameView view, SoftSprites sprites)
    {
        DrawPass(world, view, sprites, additive: false);
        Rlgl.SetBlendMode(BlendMode.Additive);
        DrawPass(world, view, sprites, additive: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static void DrawPass(RenderWorld world, in FrameView view, SoftSprites sprites, bool additive)
    {
        var systems = world.ParticleSystems;
        var settings = world.Settings;
        QuadBatch.Begin(sprites.Dot);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.Additive != additive)
                continue;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var half = p.Size * 0.5f;
                // A streak trails behind its particle by the whole stretch, so the culling sphere
                // has to reach the far end: size 0.2, speed 10 and 0.05 seconds give 0.1 + 0.5 =
                // 0.6.
                var reach = half + p.Velocity.Length() * system.StretchSeconds;
                if (!view.MaySee(p.Position, reach, 0f))
                    continue;
                var c = p.Color;
                // Fog lowers only the alpha, down to zero at the fog's end; that dims additive
                // particles too, as their light is weighted by alpha.
                var fade = QuadBatch.Visibility(settings, view, p.Position);
                var color = new Raylib_cs.Color(Colors.ToByte(c.R), Colors.ToByte(c.G), Colors.ToByte(c.B), Colors.ToByte(c.A * fade));
                if (system.StretchSeconds > 0f)
                    AddStreak(settings, view, p, system.StretchSeconds, half, color);
                else
                    QuadBatch.Add(settings, view, p.Position, view.Right * half, view.Up * half, color);
            }
        }
        QuadBatch.End();
        Rlgl.DrawRenderBatchActive();
    }

    // A streak from the particle back along the way it came, as wide as the particle, turned to face the camera.
    private static void AddStreak(RenderSettings settings, in FrameView view, in Particle p, float seconds, float half, Raylib_cs.Color color)
    {
        var along = p.Velocity * (seconds * 0.5f);
        var side = Vector3.Cross(along, p.Position - view.Position);
        // The cross product vanishes when the particle rests or flies straight along the line of
        // sight; normalizing it would give NaN, so a plain dot is drawn.
        if (side.LengthSquared() < 1e-8f)
        {
            QuadBatch.Add(settings, view, p.Position, view.Right * half, view.Up * half, color);
            return;
        }
        QuadBatch.Add(settings, view, p.Position - along, Vector3.Normalize(side) * half, along, color);
    }
}
