using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// Characters drawn from a chain of faces the way Raylib places its own text, at any pixel size: the first face
/// that has a character draws it; one no face has shows as a box.
/// </summary>
internal static unsafe class GlyphDrawing
{
    public static FontFace? FaceFor(FontFace[] chain, int codepoint)
    {
        for (var f = 0; f < chain.Length; f++)
            if (chain[f].Covers(codepoint))
                return chain[f];
        return null;
    }

    public static float Advance(FontFace[] chain, int codepoint, float size)
    {
        if (FaceFor(chain, codepoint) is not { } face || face.GlyphOf(codepoint) is var index && index < 0)
            return MissingAdvance(size);
        return Advance(face, index, size);
    }

    /// <summary>Draws a character with the top of its line at <paramref name="y"/>; returns its advance.</summary>
    public static float Draw(FontFace[] chain, int codepoint, float x, float y, float size, Color color)
    {
        if (FaceFor(chain, codepoint) is not { } face || face.GlyphOf(codepoint) is var index && index < 0)
        {
            if (codepoint != ' ')
                Raylib.DrawRectangleLinesEx(new Rectangle(x + size * 0.08f, y + size * 0.18f, size * 0.42f, size * 0.66f), MathF.Max(1f, size * 0.06f), color);
            return MissingAdvance(size);
        }
        // A space has no ink: skipping its quad spares a texture switch between the words of a shaped label.
        if (codepoint != ' ')
            Draw(face, index, x, y, size, color);
        return Advance(face, index, size);
    }

    private static float MissingAdvance(float size) => size * 0.6f;

    private static float Advance(FontFace face, int index, float size)
    {
        var font = face.Font;
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX;
        return advance * size / font.BaseSize;
    }

    private static void Draw(FontFace face, int index, float x, float y, float size, Color color)
    {
        var font = face.Font;
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var target = new Rectangle(x + (glyph.OffsetX - padding) * scale, y + (glyph.OffsetY - padding) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, System.Numerics.Vector2.Zero, 0f, color);
    }
}
