using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// Every glyph of a face, by glyph number, rasterised once with Skia into one Raylib texture at the atlas size of
/// <see cref="FontFace"/>. Shaped runs name glyphs, not characters, so Raylib's own font atlas cannot hold them.
/// </summary>
internal sealed unsafe class ShapedGlyphAtlas : IDisposable
{
    private const int Width = 1024;
    private const int Padding = 2;

    private readonly Rectangle[] sources;
    private readonly Vector2[] origins;
    private readonly Texture2D texture;

    /// <param name="file">The face's font file.</param>
    /// <param name="glyphCount">How many glyphs it has.</param>
    /// <param name="emPixels">The em size that matches <see cref="FontFace.AtlasSize"/> for the lines' metrics.</param>
    public ShapedGlyphAtlas(byte[] file, int glyphCount, float emPixels)
    {
        sources = new Rectangle[glyphCount];
        origins = new Vector2[glyphCount];
        using var data = SKData.CreateCopy(file);
        using var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("Skia cannot read the font");
        using var font = new SKFont(typeface, emPixels) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var paths = new SKPath?[glyphCount];
        var boxes = new (int Left, int Top, int Width, int Height)[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            var path = font.GetGlyphPath((ushort)g);
            if (path is null || path.IsEmpty)
            {
                path?.Dispose();
                continue;
            }
            paths[g] = path;
            var bounds = path.Bounds;
            var left = (int)MathF.Floor(bounds.Left) - Padding;
            var top = (int)MathF.Floor(bounds.Top) - Padding;
            boxes[g] = (left, top, (int)MathF.Ceiling(bounds.Right) + Padding - left, (int)MathF.Ceiling(bounds.Bottom) + Padding - top);
        }
        // Shelves of glyphs of like height waste little of the texture.
        var byHeight = new int[glyphCount];
        for (var g = 0; g < glyphCount; g++)
            byHeight[g] = g;
        Array.Sort(byHeight, (a, b) => boxes[b].Height.CompareTo(boxes[a].Height));
        int x = 0, y = 0, rowHeight = 0;
        foreach (var g in byHeight)
        {
            if (paths[g] is null)
                continue;
            var (left, top, w, h) = boxes[g];
            if (x + w > Width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            sources[g] = new Rectangle(x, y, w, h);
            origins[g] = new Vector2(left, top);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + rowHeight));
        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            for (var g = 0; g < glyphCount; g++)
            {
                if (paths[g] is not { } path)
                    continue;
                canvas.Save();
                canvas.Translate(sources[g].X - origins[g].X, sources[g].Y - origins[g].Y);
                canvas.DrawPath(path, paint);
                canvas.Restore();
                path.Dispose();
            }
        }
        texture = Upload(bitmap);
    }

    /// <summary>Draws a glyph with its origin on the baseline at (<paramref name="x"/>, <paramref name="baseline"/>).</summary>
    public void Draw(int glyph, float x, float baseline, float size, Color color)
    {
        if (glyph < 0 || glyph >= sources.Length || sources[glyph].Width == 0)
            return;
        var scale = size / FontFace.AtlasSize;
        var source = sources[glyph];
        var origin = origins[glyph];
        var target = new Rectangle(x + origin.X * scale, baseline + origin.Y * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, color);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    // White letters whose alpha is the coverage, the way Raylib's own font atlases are, so tints colour them.
    // Compiled optimised at once: it runs once per face, over millions of pixels, at start-up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture2D Upload(SKBitmap bitmap)
    {
        var width = bitmap.Width;
        var height = bitmap.Height;
        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                var at = (row * width + column) * 2;
                pixels[at] = 255;
                pixels[at + 1] = coverage[row * rowBytes + column];
            }
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
