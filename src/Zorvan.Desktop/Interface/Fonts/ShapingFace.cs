using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The Arabic face: its shaper and its atlas of shaped glyphs, sized to sit on the same lines as the Latin face
/// (the same pixels per em, the same baseline). The atlas is drawn the first time a glyph is, as only Arabic labels need it.
/// </summary>
internal sealed class ShapingFace : IDisposable
{
    private readonly byte[] file;
    private readonly FontMetrics lines;
    private ShapedGlyphAtlas? atlas;

    public ShapingFace(byte[] file, FontMetrics lines)
    {
        this.file = file;
        this.lines = lines;
        Shaper = new RunShaper(file);
    }

    public RunShaper Shaper { get; }

    /// <summary>Pixels per unit of this face for a text of <paramref name="size"/> pixels.</summary>
    public float PixelsPerUnit(float size) => lines.PixelsPerUnit(size) * lines.UnitsPerEm / Shaper.UnitsPerEm;

    public void Draw(int glyph, float x, float baseline, float size, Color color) =>
        (atlas ??= new ShapedGlyphAtlas(file, Shaper.GlyphCount, lines.PixelsPerUnit(FontFace.AtlasSize) * lines.UnitsPerEm))
            .Draw(glyph, x, baseline, size, color);

    public void Dispose()
    {
        atlas?.Dispose();
        Shaper.Dispose();
    }
}
