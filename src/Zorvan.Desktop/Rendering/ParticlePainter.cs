/*
 * Draws the scene's particles in two passes over the same systems, first the alpha-blended ones,
 * then the additive ones, so glow is added on top of what the first pass drew. DrawPass picks the
 * systems of its kind, culls and fades each particle and batches the quads. Draw sets the blend
 * mode around the second pass and leaves it at Alpha for later drawing.
 */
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
                if (!view.MaySee(p.Position, half, 0f))
                    continue;
                var c = p.Color;
                var fade = QuadBatch.Visibility(settings, view, p.Position);
                // Fading lowers only the alpha: 0.8 at visibility 0.5 is sent as 102.
                var color = new Raylib_cs.Color(Colors.ToByte(c.R), Colors.ToByte(c.G), Colors.ToByte(c.B), Colors.ToByte(c.A * fade));
                QuadBatch.Add(settings, view, p.Position, view.Right * half, view.Up * half, color);
            }
        }
        QuadBatch.End();
        // Sends the quads now, while the blend mode of this pass is still set.
        Rlgl.DrawRenderBatchActive();
    }
}
