namespace Zorvan.Game.State.Localization;

/// <summary>Which language a short code selects, given the language codes and which of them are supported.</summary>
internal static class LanguageChoice
{
    /// <summary>The automatic first-start choice: only a listed, supported code selects a language.</summary>
    public static int? FromSystemCode(string code, IReadOnlyList<string> codes, IReadOnlyList<bool> support)
    {
        var position = IndexOf(codes, code);
        return position >= 0 && IsSupported(position, support) ? position : null;
    }

    /// <summary>The stored choice: an unlisted code means the first language; an unsupported one selects nothing.</summary>
    public static int? FromSavedCode(string code, IReadOnlyList<string> codes, IReadOnlyList<bool> support)
    {
        var position = Math.Max(IndexOf(codes, code), 0);
        return IsSupported(position, support) ? position : null;
    }

    /// <summary>The languages the language list shows, in table order.</summary>
    public static IReadOnlyList<int> Listed(IReadOnlyList<bool> support) =>
        Enumerable.Range(0, support.Count).Where(language => support[language]).ToArray();

    private static int IndexOf(IReadOnlyList<string> codes, string code)
    {
        for (var i = 0; i < codes.Count; i++)
            if (string.Equals(codes[i], code, StringComparison.Ordinal))
                return i;
        return -1;
    }

    private static bool IsSupported(int position, IReadOnlyList<bool> support) =>
        position < support.Count && support[position];
}
