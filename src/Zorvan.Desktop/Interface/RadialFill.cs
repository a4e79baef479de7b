using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface;

/// <summary>The part of a box swept clockwise from the top by a fill amount, as a fan of triangles (timer rings).</summary>
internal static class RadialFill
{
    private const int Triangles = 0x0004;

    /// <param name="source">the texture area mapped onto the box, in texels; ignored for untextured boxes</param>
    public static void Draw(Rectangle box, float amount, Texture2D? texture, Rectangle source, Color color)
    {
        if (amount <= 0f)
            return;
        var center = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var corner = MathF.Atan2(box.Width, box.Height);
        var end = amount * MathF.Tau;
        // The sweep's edge is straight between corners, so the corners crossed are the only points needed between the ends.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = 0f;
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var a in corners)
            if (a < end)
                angles[count++] = a;
        angles[count++] = end;

        var textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        var width = texture?.Width ?? 1;
        var height = texture?.Height ?? 1;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < count; i++)
        {
            Vertex(center, box, source, width, height, texture is null);
            Vertex(EdgePoint(center, box, angles[i + 1]), box, source, width, height, texture is null);
            Vertex(EdgePoint(center, box, angles[i]), box, source, width, height, texture is null);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where a ray from the centre at the angle (clockwise from up, screen y down) leaves the box.
    private static Vector2 EdgePoint(Vector2 center, Rectangle box, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var halfWidth = box.Width * 0.5f;
        var halfHeight = box.Height * 0.5f;
        var tx = MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 point, Rectangle box, Rectangle source, int width, int height, bool plain)
    {
        if (plain)
            Rlgl.TexCoord2f(0f, 0f);
        else
        {
            var u = (source.X + (point.X - box.X) / box.Width * source.Width) / width;
            var v = (source.Y + (point.Y - box.Y) / box.Height * source.Height) / height;
            Rlgl.TexCoord2f(u, v);
        }
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
