namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The TrueType files the interface draws with, found once in the system's font folders: a bold display face for
/// titles and numbers, a regular face for paragraphs, and faces that cover scripts the first two lack. Nothing is
/// downloaded; with no usable file the faces are null and Raylib's built-in font stands in.
/// </summary>
internal sealed record FontFiles(string? Display, string? Regular, IReadOnlyList<string> Fallbacks)
{
    private static readonly string[] DisplayNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf"];
    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf"];

    // Single-face files only: Raylib reads no font collections (.ttc).
    private static readonly string[] FallbackNames =
    [
        "NotoSansArabic-Regular.ttf", "NotoNaskhArabic-Regular.ttf",
        "NotoSansSC-Regular.otf", "NotoSansJP-Regular.otf", "NotoSansKR-Regular.otf",
        "NotoSansCJKsc-Regular.otf", "NotoSansCJKjp-Regular.otf", "NotoSansCJKkr-Regular.otf",
        "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "NanumGothic.ttf",
    ];

    /// <summary>Where fonts live on Linux, macOS and Windows; folders that do not exist are skipped.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return
        [
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts"),
            "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
    }

    public static FontFiles Find() => Find(SystemFolders());

    public static FontFiles Find(IReadOnlyList<string> folders)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
                continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*", options))
                found.TryAdd(Path.GetFileName(file), file);
        }
        var display = First(found, DisplayNames);
        var regular = First(found, RegularNames);
        var fallbacks = new List<string>();
        foreach (var name in FallbackNames)
            if (found.TryGetValue(name, out var path))
                fallbacks.Add(path);
        // One face serves both roles when only one is installed.
        return new FontFiles(display ?? regular, regular ?? display, fallbacks);
    }

    private static string? First(Dictionary<string, string> found, string[] names)
    {
        foreach (var name in names)
            if (found.TryGetValue(name, out var path))
                return path;
        return null;
    }
}
