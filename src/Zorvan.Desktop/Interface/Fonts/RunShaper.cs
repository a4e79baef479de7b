using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// Shapes runs of Arabic script with HarfBuzz: letters take their joined forms, marks sit on their letters and the
/// glyphs come out right to left. Each run is shaped whole, in Arabic, never mixed with another script.
/// </summary>
internal sealed unsafe class RunShaper : IDisposable
{
    private static readonly Language Arabic = new("ar");

    private readonly Blob blob;
    private readonly Face face;
    private readonly HarfBuzzSharp.Font font;
    private readonly Buffer buffer = new();

    public RunShaper(byte[] file)
    {
        Map = CharacterMap.Read(file);
        // HarfBuzz keeps reading the file as it shapes: it gets a copy of its own, which the collector cannot move.
        fixed (byte* bytes = file)
            blob = new Blob((IntPtr)bytes, file.Length, MemoryMode.Duplicate);
        face = new Face(blob, 0);
        font = new HarfBuzzSharp.Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
    }

    public CharacterMap Map { get; }

    public int UnitsPerEm => face.UnitsPerEm;

    public int GlyphCount => face.GlyphCount;

    /// <summary>Shapes <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>; the rest is context.</summary>
    public ShapedRun Shape(string text, int start, int length)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = Arabic;
        font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var glyphs = new ShapedGlyph[infos.Length];
        var width = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var p = positions[i];
            glyphs[i] = new ShapedGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, p.XAdvance, p.XOffset, p.YOffset);
            width += p.XAdvance;
        }
        return new ShapedRun(glyphs, width);
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}

/// <summary>A glyph of a shaped run in font units; <see cref="Cluster"/> is the index in the text of the character it draws.</summary>
internal readonly record struct ShapedGlyph(int Glyph, int Cluster, int Advance, int OffsetX, int OffsetY);

/// <summary>Shaped glyphs in the order they are drawn, left to right; <see cref="Width"/> in font units.</summary>
internal sealed record ShapedRun(ShapedGlyph[] Glyphs, int Width);
