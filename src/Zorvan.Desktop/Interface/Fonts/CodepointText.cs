namespace Zorvan.Desktop.Interface.Fonts;

internal static class CodepointText
{
    /// <summary>The character at <paramref name="i"/>, joining a surrogate pair; a lone surrogate stands for itself.</summary>
    public static int At(ReadOnlySpan<char> text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];
}
