using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Zorvan.Desktop.Rendering;

/// <summary>Textured quads through Raylib's batch, bent and fogged on the CPU like the scene shader does on the GPU.</summary>
internal static class QuadBatch
{
    private const int Quads = 0x0007;

    public static void Begin(Texture2D texture)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad around <paramref name="center"/> spanned by the half-axes <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static void Add(RenderSettings settings, in FrameView view, Vector3 center, Vector3 a, Vector3 b, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(settings, view, center - a - b, 0f, 0f);
        Corner(settings, view, center - a + b, 0f, 1f);
        Corner(settings, view, center + a + b, 1f, 1f);
        Corner(settings, view, center + a - b, 1f, 0f);
    }

    /// <summary>How much of a thing at <paramref name="point"/> shows through the fog, from 0 to 1.</summary>
    public static float Visibility(RenderSettings settings, in FrameView view, Vector3 point)
    {
        if (!settings.FogEnabled || settings.FogEnd <= settings.FogStart)
            return 1f;
        var distance = Vector3.Distance(point, view.Position);
        return 1f - Math.Clamp((distance - settings.FogStart) / (settings.FogEnd - settings.FogStart), 0f, 1f);
    }

    private static void Corner(RenderSettings settings, in FrameView view, Vector3 point, float u, float v)
    {
        var bent = settings.Bend(point, view.Position);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(bent.X, bent.Y, bent.Z);
    }
}
