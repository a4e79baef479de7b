/*
 * Builds small text tables from strings in memory and checks key order, field replacement and the
 * error messages. Load turns each string into one language file, so the first string sets the keys
 * that the later ones must match. The messages are compared whole, since they must name the file
 * and key at fault.
 */
using System.Globalization;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Tests.Localization;

public class TextTableTests
{
    private static readonly Dictionary<string, string> NoFields = [];

    /// <summary>
    /// Files are named by position, L0.txt, L1.txt and so on. The reader callback cuts off the "L"
    /// and ".txt" to get the position back, so "L1.txt" opens files[1].
    /// </summary>
    private static TextTable Load(IReadOnlyDictionary<string, string> fields, params string[] files) =>
        TextTable.Load(
            files.Select((_, i) => $"L{i}.txt").ToArray(),
            name => new StringReader(files[int.Parse(name[1..^4], CultureInfo.InvariantCulture)]),
            fields);

    [Fact]
    public void HoldsOneTextPerLanguageInTheFirstFilesKeyOrder()
    {
        var table = Load(NoFields, "b = Bee\na = Ay", "a = A2\nb = B2");

        // The second file lists a first, yet the order b, a of the first file stands.
        Assert.Equal(["b", "a"], table.Keys);
        Assert.True(table.TryGetTexts("a", out var texts));
        Assert.Equal(["Ay", "A2"], texts);
    }

    [Theory]
    [InlineData("a = A2", "L1.txt: key 'b' is missing.")]
    [InlineData("a = A2\nb = B2\nc = C2", "L1.txt: key 'c' is not in L0.txt.")]
    public void ALanguageWithADifferentKeySetNamesTheFileAndTheKey(string secondFile, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load(NoFields, "a = A\nb = B", secondFile));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void FieldsAreWrittenIntoTheTextsWhenTheTableIsBuilt()
    {
        var fields = new Dictionary<string, string> { ["bonus"] = "450", ["name"] = "Game" };

        var table = Load(fields, "k = {name}: ({bonus} coins)", "k = {bonus} pièces ({name})");
        // Changed after loading: the texts must still say 450, since fields are read only while
        // the table is built.
        fields["bonus"] = "1";

        table.TryGetTexts("k", out var texts);
        Assert.Equal(["Game: (450 coins)", "450 pièces (Game)"], texts);
    }

    [Fact]
    public void AnUnknownFieldNamesTheFileAndTheKey()
    {
        var error = Assert.Throws<InvalidDataException>(() => Load(NoFields, "k = {nmae} text"));

        Assert.Equal("L0.txt: key 'k' names an unknown field in braces.", error.Message);
    }
}
