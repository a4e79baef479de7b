using EngineFont = Zorvan.Engine.UI.Font;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The faces behind the engine's font names: the bold display face for titles, buttons and numbers (the default),
/// the regular face for paragraphs, each followed by the faces that cover other scripts.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly List<FontFace> owned = [];
    private readonly FontFace[] displayChain;
    private readonly FontFace[] regularChain;

    public FontSet(FontFiles files, Action<string> report)
    {
        var fallbacks = new List<FontFace>();
        foreach (var path in files.Fallbacks)
            if (TryLoad(path, report) is { } face)
                fallbacks.Add(face);
        var display = files.Display is { } d ? TryLoad(d, report) : null;
        var regular = files.Regular == files.Display ? display : files.Regular is { } r ? TryLoad(r, report) : null;
        display ??= regular;
        regular ??= display;
        var builtIn = display is null ? Own(FontFace.BuiltIn()) : null;
        displayChain = [display ?? builtIn!, .. fallbacks];
        regularChain = [regular ?? builtIn!, .. fallbacks];
    }

    /// <summary>Whether the faces are Raylib's built-in font (no TrueType file was found).</summary>
    public bool UsesBuiltIn => displayChain[0].IsBuiltIn;

    /// <summary>The faces to try, in order, for a font name; names with "Regular", "Paragraph" or "Body", or ending in "FontB", are paragraph fonts.</summary>
    public FontFace[] ChainFor(EngineFont font) => IsParagraphFont(font.Name) ? regularChain : displayChain;

    public static bool IsParagraphFont(string name) =>
        name.Contains("Regular", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Paragraph", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Body", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("FontB", StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        foreach (var face in owned)
            face.Dispose();
    }

    private FontFace? TryLoad(string path, Action<string> report)
    {
        try
        {
            return Own(FontFace.Load(path));
        }
        catch (IOException error)
        {
            report($"fonts: skipping {path} ({error.Message})");
            return null;
        }
    }

    private FontFace Own(FontFace face)
    {
        owned.Add(face);
        return face;
    }
}
