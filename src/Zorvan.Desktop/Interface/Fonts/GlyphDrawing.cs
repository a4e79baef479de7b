using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>One atlas glyph placed and drawn the way Raylib places its own text, at any pixel size.</summary>
internal static unsafe class GlyphDrawing
{
    public static float Advance(FontFace face, int index, float size)
    {
        var font = face.Font;
        var scale = size / font.BaseSize;
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX;
        // The built-in font is drawn with a gap of a tenth of the size between letters.
        return advance * scale + (face.IsBuiltIn ? size / 10f : 0f);
    }

    public static void Draw(FontFace face, int index, float x, float y, float size, Color color)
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
