using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface;

/// <summary>
/// Soft drop shadows of rounded boxes drawn as one pre-blurred nine-slice texture each: a software rasterizer pays
/// for every blended pixel, so one layer costs a quarter of a stack of widening boxes. A texture is made for each
/// corner radius and spread in whole pixels the first time they are needed.
/// </summary>
internal sealed unsafe class ShadowSlices : IDisposable
{
    // Shapes animated in scale make a new radius every frame; past this many the cache starts afresh.
    private const int MaxKept = 128;

    private readonly Dictionary<(int Radius, int Spread), Texture2D> made = [];

    /// <summary>The shadow of <paramref name="box"/> (offset already applied), fading out over <paramref name="spread"/> pixels.</summary>
    public void Draw(Rectangle box, float cornerRadius, float spread, Color color)
    {
        var radius = (int)MathF.Round(Math.Clamp(cornerRadius, 0f, 0.5f * MathF.Min(box.Width, box.Height)));
        var fade = Math.Max(1, (int)MathF.Round(spread));
        var texture = Get(radius, fade);
        var corner = radius + fade;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0f, 0f, texture.Width, texture.Height),
            Left = corner,
            Top = corner,
            Right = corner,
            Bottom = corner,
            Layout = NPatchLayout.NinePatch,
        };
        var target = new Rectangle(box.X - fade, box.Y - fade, box.Width + 2f * fade, box.Height + 2f * fade);
        Raylib.DrawTextureNPatch(texture, patch, target, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// How dark the shadow is at <paramref name="distance"/> pixels outside the box: full inside and at the edge,
    /// easing out to nothing at <paramref name="spread"/>.
    /// </summary>
    internal static float Darkness(float distance, float spread)
    {
        // Full a little way past the edge, where the panel's rim sits on it; nothing at the texture's own rim.
        var t = Math.Clamp((spread - distance) / (0.875f * spread), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private Texture2D Get(int radius, int spread)
    {
        if (made.TryGetValue((radius, spread), out var texture))
            return texture;
        if (made.Count >= MaxKept)
        {
            // Shadows already in the batch still need their textures.
            Rlgl.DrawRenderBatchActive();
            Dispose();
        }
        texture = Make(radius, spread);
        made.Add((radius, spread), texture);
        return texture;
    }

    private static Texture2D Make(int radius, int spread)
    {
        // Corners around a middle two pixels wide, which the nine-slice stretches.
        var corner = radius + spread;
        var size = 2 * corner + 2;
        var pixels = new Color[size * size];
        var half = 0.5f * size;
        var inner = half - spread;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = RoundedBoxDistance(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half), inner, radius);
                pixels[y * size + x] = new Color((byte)255, (byte)255, (byte)255, Rendering.Colors.ToByte(Darkness(distance, spread)));
            }
        }
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Signed distance from a point (relative to the centre, first quadrant) to a square box of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBoxDistance(float x, float y, float half, float radius)
    {
        var qx = x - (half - radius);
        var qy = y - (half - radius);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public void Dispose()
    {
        foreach (var texture in made.Values)
            Raylib.UnloadTexture(texture);
        made.Clear();
    }
}
