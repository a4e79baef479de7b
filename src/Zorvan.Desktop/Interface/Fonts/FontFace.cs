using Raylib_cs;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// One typeface as a Raylib glyph atlas. The atlas starts with the scripts the game's languages use (those the face
/// has) and grows when a text shows a character it lacks: the character is queued and the atlas rebuilt once
/// before that text is drawn. Without a file the face is Raylib's built-in font, which never grows.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Atlas glyph height in pixels; larger texts are scaled up from it, smaller ones sampled down.</summary>
    public const int AtlasSize = 64;

    private static readonly (int First, int Last)[] PreloadedRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2190, 0x21FF), (0x25A0, 0x25FF), // Latin, punctuation, arrows, shapes
        (0x400, 0x45F), // Cyrillic
        (0x600, 0x6FF), (0xFE70, 0xFEFF), // Arabic and its presentation forms
        (0x3000, 0x303F), (0x3040, 0x30FF), (0xFF00, 0xFFEF), // CJK punctuation, kana, full-width forms
    ];

    private readonly byte[]? file;
    private readonly HashSet<int> loaded = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private int[] codepoints = [];
    private bool dirty;

    private FontFace(byte[]? file, CharacterMap map)
    {
        this.file = file;
        Map = map;
    }

    public Font Font { get; private set; }

    public CharacterMap Map { get; }

    public bool IsBuiltIn => file is null;

    public static FontFace Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var face = new FontFace(bytes, CharacterMap.Read(bytes));
        foreach (var (first, last) in PreloadedRanges)
            for (var c = first; c <= last; c++)
                if (face.Map.Has(c))
                    face.loaded.Add(c);
        face.Rebuild();
        return face;
    }

    public static FontFace BuiltIn()
    {
        var face = new FontFace(null, CharacterMap.Empty) { Font = Raylib.GetFontDefault() };
        face.IndexGlyphs();
        return face;
    }

    /// <summary>Whether this face can draw <paramref name="codepoint"/> (the built-in font: whether it holds it).</summary>
    public bool Covers(int codepoint) => IsBuiltIn ? glyphIndex.ContainsKey(codepoint) : Map.Has(codepoint);

    /// <summary>Queues a character the face has but the atlas lacks.</summary>
    public void Request(int codepoint)
    {
        if (!IsBuiltIn && loaded.Add(codepoint))
            dirty = true;
    }

    /// <summary>Rebuilds the atlas when characters were queued; call before drawing with it.</summary>
    public void Refresh()
    {
        if (!dirty)
            return;
        // The batch may still hold quads of the old atlas.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadFont(Font);
        Rebuild();
    }

    /// <summary>The atlas entry of a character, or -1 while it is not loaded.</summary>
    public int GlyphOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;

    public void Dispose()
    {
        if (!IsBuiltIn)
            Raylib.UnloadFont(Font);
    }

    private void Rebuild()
    {
        dirty = false;
        if (codepoints.Length < loaded.Count)
            codepoints = new int[loaded.Count * 2];
        var count = 0;
        foreach (var c in loaded)
            codepoints[count++] = c;
        // Raylib warns of every glyph taller than the atlas size (accents stacked high); they are drawn all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontFromMemory(".ttf", file!, AtlasSize, codepoints, count);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
        IndexGlyphs();
    }

    private void IndexGlyphs()
    {
        glyphIndex.Clear();
        for (var i = 0; i < Font.GlyphCount; i++)
            glyphIndex.TryAdd(Font.Glyphs[i].Value, i);
    }
}
