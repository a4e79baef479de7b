using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// One typeface as a Raylib glyph atlas. The shipped faces hold only the characters the game's texts use, so the
/// atlas holds all of them and never grows; it is built the first time a glyph is asked for, so faces of scripts
/// the current language never shows (the CJK ones are large) cost nothing at start-up.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Atlas glyph height in pixels; larger texts are scaled up from it, smaller ones sampled down.</summary>
    public const int AtlasSize = 64;

    private readonly Dictionary<int, int> glyphIndex = [];
    private byte[]? file;
    private Font font;

    private FontFace(byte[] file, CharacterMap map)
    {
        this.file = file;
        Map = map;
    }

    /// <summary>The atlas, built on first use; needs a window (the atlas is a texture).</summary>
    public Font Font
    {
        get
        {
            if (file is not null)
                Build(file);
            return font;
        }
    }

    public CharacterMap Map { get; }

    /// <summary>Reads which characters a font file has; its atlas waits for the first glyph drawn or measured.</summary>
    public static FontFace Load(byte[] file) => new(file, CharacterMap.Read(file));

    public bool Covers(int codepoint) => Map.Has(codepoint);

    /// <summary>The atlas entry of a character, or -1 when the face lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        if (file is not null)
            Build(file);
        return glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;
    }

    private void Build(byte[] source)
    {
        var codepoints = Map.Codepoints.ToArray();
        // Raylib warns of every glyph taller than the atlas size (accents stacked high); they are drawn all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        font = Raylib.LoadFontFromMemory(".ttf", source, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < font.GlyphCount; i++)
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        file = null;
    }

    public void Dispose()
    {
        // A face never drawn has no atlas to free.
        if (file is null)
            Raylib.UnloadFont(font);
    }
}
