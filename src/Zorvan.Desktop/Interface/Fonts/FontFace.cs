using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// One typeface as a Raylib glyph atlas. The shipped faces hold only the characters the game's texts use, so the
/// atlas is built once with all of them; a face never grows afterwards.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Atlas glyph height in pixels; larger texts are scaled up from it, smaller ones sampled down.</summary>
    public const int AtlasSize = 64;

    private readonly Dictionary<int, int> glyphIndex = [];

    private FontFace(CharacterMap map) => Map = map;

    public Font Font { get; private set; }

    public CharacterMap Map { get; }

    /// <summary>Builds the atlas of every character of a font file; needs a window (the atlas is a texture).</summary>
    public static FontFace Load(byte[] file)
    {
        var face = new FontFace(CharacterMap.Read(file));
        var codepoints = face.Map.Codepoints.ToArray();
        // Raylib warns of every glyph taller than the atlas size (accents stacked high); they are drawn all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontFromMemory(".ttf", file, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        face.Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
            face.glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        return face;
    }

    public bool Covers(int codepoint) => Map.Has(codepoint);

    /// <summary>The atlas entry of a character, or -1 when the face lacks it.</summary>
    public int GlyphOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;

    public void Dispose() => Raylib.UnloadFont(Font);
}
