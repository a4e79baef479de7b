/*
 * Checks TextPainter.IsBreakBefore one character at a time: Han, katakana and Hangul characters
 * allow a break before them, while closing punctuation, the long-vowel mark and a Latin letter
 * don't.
 */
using Zorvan.Desktop.Interface;

namespace Zorvan.Desktop.Tests.Interface;

public class LineBreakTests
{
    [Theory]
    [InlineData('道', true)]
    [InlineData('ア', true)]
    [InlineData('한', true)]
    [InlineData('。', false)]
    [InlineData('、', false)]
    [InlineData('」', false)]
    [InlineData('ー', false)]
    [InlineData('！', false)]
    [InlineData('a', false)]
    public void Lines_without_spaces_break_before_a_character_unless_it_closes_a_sentence_or_a_sound(char c, bool breaks) =>
        Assert.Equal(breaks, TextPainter.IsBreakBefore(c));
}
