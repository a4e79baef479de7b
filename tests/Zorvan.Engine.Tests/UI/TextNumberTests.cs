/*
 * Checks that SetNumber makes a Text show the same characters as a formatted string, and that
 * numbers and strings can follow each other on one label. After each change the tests read
 * Content, PlainText, Characters or Runs, which have to agree whichever way the text was set.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class TextNumberTests
{
    [Theory]
    [InlineData(0L, 1, "0")]
    [InlineData(120L, 1, "120")]
    [InlineData(120L, 7, "0000120")]
    [InlineData(12345678L, 7, "12345678")]
    [InlineData(-42L, 1, "-42")]
    [InlineData(-42L, 4, "-0042")]
    [InlineData(long.MaxValue, 1, "9223372036854775807")]
    [InlineData(long.MinValue, 1, "-9223372036854775808")]
    [InlineData(5L, 0, "5")]
    [InlineData(5L, 99, "0000000000000000005")]
    public void A_number_shows_its_digits_padded_like_a_formatted_string(long value, int digits, string expected)
    {
        // Starting from coloured markup shows that the number replaces the old runs as well as the
        // old characters.
        var text = new Text { Content = "<color=#FF0000>old</color>" };

        // The digit count is a minimum that leaves out the sign: -42 with 4 gives "-0042". Zero
        // still shows the digit, longer numbers are not cut, and 99 is capped far lower.
        // long.MinValue has no positive counterpart, so its sign cannot simply be flipped.
        text.SetNumber(value, digits);

        Assert.Equal(expected, text.Characters.ToString());
        Assert.Equal(expected, text.PlainText);
        Assert.Equal(expected, text.Content);
        Assert.Equal([new TextRun(0, expected.Length, false, Color.White)], text.Runs);
    }

    [Fact]
    public void Numbers_and_strings_replace_each_other_and_an_unchanged_number_keeps_the_text_as_it_was()
    {
        var text = new Text();
        text.SetNumber(7, 3);
        var shown = text.Content;

        text.SetNumber(7, 3);
        // Setting the number already shown must keep the very same string instance, not just an
        // equal one.
        Assert.Same(shown, text.Content);

        text.Content = "<color=#00FF00>GO</color>";
        Assert.Equal("GO", text.Characters.ToString());
        Assert.True(text.Runs[0].HasColor);

        text.SetNumber(8);
        // The string equals what the number already shows, yet the label must take it over and
        // still accept the next number.
        text.Content = "8";
        Assert.Equal("8", text.PlainText);
        text.SetNumber(9);
        Assert.Equal("9", text.Content);
        text.RichText = false;
        Assert.Equal("9", text.PlainText);
        Assert.Equal([new TextRun(0, 1, false, Color.White)], text.Runs);
    }
}
