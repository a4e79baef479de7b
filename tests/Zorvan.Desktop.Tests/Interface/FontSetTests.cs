/*
 * Checks how FontSet turns a font's name into drawing choices: paragraph or display role, the
 * ordered chain of font files, the Arabic shaping file, the language code and the reading
 * direction.
 */
using Zorvan.Desktop.Interface.Fonts;

namespace Zorvan.Desktop.Tests.Interface;

public class FontSetTests
{
    [Theory]
    [InlineData("Default", false)]
    [InlineData("Title", false)]
    [InlineData("Regular", true)]
    [InlineData("ParagraphRU", true)]
    [InlineData("EN-FontB", true)]
    public void Paragraph_fonts_are_told_from_display_fonts_by_name(string name, bool paragraph) =>
        Assert.Equal(paragraph, FontSet.IsParagraphFont(name));

    [Theory]
    [InlineData("JP-FontA", "NotoSansCJKjp-Bold.otf|NotoSans-Bold.ttf|NotoSansCJKsc-Bold.otf|NotoSansCJKkr-Bold.otf", ShippedFonts.ArabicBold)]
    [InlineData("CN-FontB", "NotoSansCJKsc-Regular.otf|NotoSans-Regular.ttf|NotoSansCJKjp-Regular.otf|NotoSansCJKkr-Regular.otf", ShippedFonts.ArabicRegular)]
    [InlineData("SA-FontB", "NotoSans-Regular.ttf|NotoSansCJKjp-Regular.otf|NotoSansCJKsc-Regular.otf|NotoSansCJKkr-Regular.otf", ShippedFonts.ArabicRegular)]
    [InlineData("Default", "NotoSans-Bold.ttf|NotoSansCJKjp-Bold.otf|NotoSansCJKsc-Bold.otf|NotoSansCJKkr-Bold.otf", ShippedFonts.ArabicBold)]
    public void A_language_draws_with_its_own_script_first_and_its_weight_throughout(string font, string chain, string shaping)
    {
        // The order counts: JP-FontA starts with the jp file, CN-FontB with the sc one. The name
        // also sets the weight of the chain, Bold for FontA and Default, Regular for FontB.
        Assert.Equal(chain, string.Join('|', FontSet.ChainFiles(font)));
        Assert.Equal(shaping, FontSet.ShapingFile(font));
    }

    [Theory]
    [InlineData("SA-FontA", "SA", true)]
    [InlineData("EN-FontB", "EN", false)]
    [InlineData("Default", "", false)]
    [InlineData("SA-Title", "", false)]
    public void The_language_of_a_font_is_the_code_before_its_role(string font, string language, bool rightToLeft)
    {
        // A code in front is not enough: SA-Title yields an empty language and reads left to
        // right.
        Assert.Equal(language, FontSet.LanguageOf(font));
        Assert.Equal(rightToLeft, FontSet.IsRightToLeft(new Zorvan.Engine.UI.Font(font)));
    }
}
