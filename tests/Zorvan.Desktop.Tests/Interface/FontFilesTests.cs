/*
 * Checks which installed font files FontFiles.Find picks for display text, paragraphs and
 * fallbacks, and how FontSet tells paragraph fonts by name. Each file test installs dummy files
 * under a temporary folder and compares the returned paths with the installed ones. xUnit makes a
 * new instance for each test case, so no case sees another's files.
 */
using Zorvan.Desktop.Interface.Fonts;

namespace Zorvan.Desktop.Tests.Interface;

public sealed class FontFilesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zorvan-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Install(string relativePath)
    {
        var path = Path.Combine(root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Each dummy file has the same four bytes, so a pick can only rest on its path and name.
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        return path;
    }

    [Fact]
    public void Without_any_font_file_no_face_is_named_and_the_built_in_font_stands_in()
    {
        Install("misc/readme.txt");
        // The second folder does not exist, and Find has to pass over it without throwing.
        var files = FontFiles.Find([root, Path.Combine(root, "absent")]);
        // Fallbacks is replaced on the compared copy because record equality does not compare
        // collections item by item; the next line checks the real list.
        Assert.Equal(new FontFiles(null, null, []), files with { Fallbacks = [] });
        Assert.Empty(files.Fallbacks);
    }

    [Fact]
    public void Preferred_faces_win_wherever_they_lie_and_collections_are_never_picked()
    {
        var liberationBold = Install("truetype/liberation/LiberationSans-Bold.ttf");
        var dejavuBold = Install("truetype/dejavu/DejaVuSans-Bold.ttf");
        var notoRegular = Install("truetype/noto/NotoSans-Regular.ttf");
        Install("opentype/noto/NotoSansCJK-Regular.ttc");
        var droid = Install("truetype/droid/DroidSansFallbackFull.ttf");

        var files = FontFiles.Find([root]);

        // Both bold faces are installed and DejaVu is preferred. The .ttc collection must appear
        // in none of the three results.
        Assert.Equal(dejavuBold, files.Display);
        Assert.Equal(notoRegular, files.Regular);
        Assert.Equal([droid], files.Fallbacks);
        Assert.NotEqual(liberationBold, files.Display);
    }

    /// <summary>
    /// A lone face fills both roles, whether it is a regular or a bold one.
    /// </summary>
    [Theory]
    [InlineData("truetype/liberation/LiberationSans-Regular.ttf")]
    [InlineData("truetype/dejavu/DejaVuSans-Bold.ttf")]
    public void One_installed_face_serves_titles_and_paragraphs(string only)
    {
        var path = Install(only);
        var files = FontFiles.Find([root]);
        Assert.Equal(path, files.Display);
        Assert.Equal(path, files.Regular);
    }

    [Theory]
    [InlineData("Default", false)]
    [InlineData("Title", false)]
    [InlineData("Regular", true)]
    [InlineData("ParagraphRU", true)]
    [InlineData("EN-FontB", true)]
    public void Paragraph_fonts_are_told_from_display_fonts_by_name(string name, bool paragraph) =>
        Assert.Equal(paragraph, FontSet.IsParagraphFont(name));
}
