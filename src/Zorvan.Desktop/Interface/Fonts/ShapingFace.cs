using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The Arabic face: its shaper and its atlas of shaped glyphs, sized to sit on the same lines as the Latin face
/// (the same pixels per em, the same baseline).
/// </summary>
internal sealed class ShapingFace : IDisposable
{
    private readonly ShapedGlyphAtlas atlas;
    private readonly FontMetrics lines;

    public ShapingFace(byte[] file, FontMetrics lines)
    {
        this.lines = lines;
        Shaper = new RunShaper(file);
        var emPixels = lines.PixelsPerUnit(FontFace.AtlasSize) * lines.UnitsPerEm;
        atlas = new ShapedGlyphAtlas(file, Shaper.GlyphCount, emPixels);
    }

    public RunShaper Shaper { get; }

    /// <summary>Pixels per unit of this face for a text of <paramref name="size"/> pixels.</summary>
    public float PixelsPerUnit(float size) => lines.PixelsPerUnit(size) * lines.UnitsPerEm / Shaper.UnitsPerEm;

    public void Draw(int glyph, float x, float baseline, float size, Color color) => atlas.Draw(glyph, x, baseline, size, color);

    public void Dispose()
    {
        atlas.Dispose();
        Shaper.Dispose();
    }
}
