/*
 * Checks the parser of "key = text" files by handing it strings under the name XX.txt. Good
 * content comes back as pairs in file order, trimmed and with its escapes decoded. Malformed
 * content must throw InvalidDataException with a message that leads to the faulty line or key.
 */
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Tests.Localization;

public class LanguageFileTests
{
    private static IReadOnlyList<KeyValuePair<string, string>> Parse(string content) =>
        LanguageFile.Parse("XX.txt", new StringReader(content));

    [Fact]
    public void ReadsKeysInOrderSkippingCommentsAndTrimming()
    {
        // The last text contains an equals sign of its own, so only the first one in a line may
        // end the key.
        var entries = Parse("# comment\n\n  b =  Two words  \na=<color=green>x</color>\n");

        Assert.Equal(
            [new("b", "Two words"), new("a", "<color=green>x</color>")],
            entries);
    }

    /// <summary>
    /// The third case rules out replacing \n before \\: the doubled backslash is consumed first and
    /// the n stays a letter.
    /// </summary>
    [Theory]
    [InlineData(@"Line one\nline two", "Line one\nline two")]
    [InlineData(@"back\\slash", @"back\slash")]
    [InlineData(@"\\n stays two characters", @"\n stays two characters")]
    public void UnescapesLineBreaksAndBackslashes(string raw, string expected)
    {
        Assert.Equal(expected, Parse("k = " + raw)[0].Value);
    }

    [Theory]
    [InlineData("just text", "XX.txt, line 1: expected 'key = text'")]
    [InlineData("= text", "XX.txt, line 1: expected 'key = text'")]
    [InlineData("a = ok\ntwo words = text", "XX.txt, line 2: expected 'key = text'")]
    [InlineData("empty =   ", "XX.txt: the text of key 'empty' is empty")]
    [InlineData("a = one\na = two", "XX.txt: key 'a' appears twice")]
    [InlineData(@"bad = tab\there", @"XX.txt: key 'bad' has an unknown escape '\t'")]
    [InlineData(@"end = trailing\", @"XX.txt: key 'end' has an unknown escape")]
    public void MalformedFileNamesTheFileAndTheKeyOrLine(string content, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => Parse(content));

        Assert.StartsWith(message, error.Message);
    }
}
