/*
 * Checks that faults in the catalogue are reported as InvalidDataException with enough detail to
 * find them. Most cases take the shipped JSON, change one value through Changed, read it and pass
 * the result to CatalogueValidator. The others go through CatalogueLoader, to show that malformed
 * JSON and a missing file end in the same exception type and that nothing is built from a faulty
 * catalogue.
 */
using System.Text.Json.Nodes;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;

namespace Zorvan.Game.Tests.Content.Catalogue;

/// <summary>A faulty catalogue stops the start-up with the file and the entry named.</summary>
public class CatalogueValidationTests
{
    /// <summary>
    /// Serves as the name expected in the messages; the content itself comes from
    /// ShippedCatalogue.Json or from the test's own text.
    /// </summary>
    private const string file = "catalogue.json";

    /// <summary>
    /// Each row holds the change, the entry as the message names it, and a part of the message.
    /// Positions count from 0 and codes from 001, so characters/1 is character 002. A changed code
    /// is also the one reported: the first row turns the third character into 002, and the message
    /// says 002 'Tadita'.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { "characters/2/code=\"002\"", "character 002 'Tadita'", "duplicate code" },
        { "hoverboards/3/code=\"005\"", "hoverboard 005 'Speedster'", "code should be \"004\"" },
        { "characters/1/description=7", "character 002 'Stella'", "description 7 is missing" },
        { "hoverboards/0/description=-1", "hoverboard 001 'Tourister 2000'", "description -1 is missing" },
        { "characters/3/description=2", "character 004 'Akio'", "description 2 is already 003's" },
        { "hoverboards/2/description=3", "hoverboard 003 'Splitex G Force'", "does not name 'Splitex G Force'" },
        { "characters/0/look/hair=afro", "character 001 'Max'", "unknown hair 'afro'" },
        { "characters/4/look/top=skirt", "character 005 'Runubis'", "unknown top 'skirt'" },
        { "characters/5/look/extras/0=cape", "character 006 'Rock Star'", "unknown extra 'cape'" },
        { "characters/5/look/extras/1=necklace", "character 006 'Rock Star'", "extra 'necklace' is listed twice" },
        { "hoverboards/6/shape=banjo", "hoverboard 007 'Rock Guitar'", "unknown shape 'banjo'" },
        { "hoverboards/8/decoration=spots", "hoverboard 009 'Kareta'", "unknown decoration 'spots'" },
        { "characters/1/colours/skin=pink", "character 002 'Stella'", "colour 'skin' is 'pink'" },
        { "characters/1/colours/cape=#FF0000", "character 002 'Stella'", "unknown colour 'cape'" },
        { "hoverboards/1/colours/glow=", "hoverboard 002 'Outspace SL'", "colour 'glow' is missing" },
        { "characters/2/proportions/head=2", "character 003 'Tadita'", "proportion head 2 is outside" },
        { "characters/0/body=N02", "character 001 'Max'", "body 'N02'" },
        { "hoverboards/9/width=90", "hoverboard 010 'Turbo GX Sport'", "at most the length" },
        { "characters/3/price=-5", "character 004 'Akio'", "price -5 is below 0" },
        { "characters/1/code=\"009\"", "the reward character 002", "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_the_file_and_the_entry(string change, string entry, string message)
    {
        // The changed text must still read without error, because the fault is expected from
        // Validate. A change that breaks the JSON's structure belongs in the test for files that
        // are not a catalogue.
        var catalogue = CatalogueLoader.Read(file, Changed(change));
        var error = Assert.Throws<InvalidDataException>(() => CatalogueValidator.Validate(file, catalogue, "002", "002"));
        Assert.Contains($"{file}: {entry}", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_listed_at_once_and_nothing_is_built()
    {
        // JsonNode.Parse rejects comments by default, so they are skipped explicitly.
        var json = JsonNode.Parse(ShippedCatalogue.Json, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        json["characters"]![0]!["look"]!["hair"] = "afro";
        json["hoverboards"]![4]!["shape"] = "cube";
        var scene = new Scene(1);
        var error = Assert.Throws<InvalidDataException>(() =>
            CatalogueLoader.Build(file, CatalogueLoader.Read(file, json.ToJsonString()), scene, "002", "002"));
        // Each fault takes one line of the message, so two faults give two parts.
        Assert.Equal(2, error.Message.Split(Environment.NewLine).Length);
        // An empty scene shows that validation finishes before the first object is created.
        Assert.Empty(scene.Roots);
    }

    /// <summary>
    /// Covers an unknown property, an entry without its required properties, and text that breaks
    /// off. Read has to turn each into an InvalidDataException that starts with the file name.
    /// </summary>
    [Theory]
    [InlineData("{ \"characters\": [], \"hoverboards\": [], \"extra\": 1 }", "extra")]
    [InlineData("{ \"characters\": [ { \"code\": \"001\" } ], \"hoverboards\": [] }", "missing required properties")]
    [InlineData("{ \"characters\": ", "")]
    public void A_file_that_is_not_a_catalogue_is_reported_with_its_name(string json, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => CatalogueLoader.Read(file, json));
        Assert.StartsWith(file + ":", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        // The new GUID names a folder that does not exist, so the path cannot lead to a file.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), file);
        var error = Assert.Throws<InvalidDataException>(() => CatalogueLoader.Load(path, new Scene(1), "002", "002"));
        Assert.Contains(path, error.Message);
    }

    // "list/index/…/property=value" sets the value: a text in quotes, else a number when it reads as one, else a text;
    // an empty value removes the property.
    private static string Changed(string change)
    {
        var json = JsonNode.Parse(ShippedCatalogue.Json, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        // Splits at the first equals sign: "characters/3/price=-5" gives the path
        // characters/3/price and the value -5.
        var (path, value) = (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        var steps = path.Split('/');
        var node = json;
        // Walks to the parent of the last step, because a value is replaced through its container.
        // A step that reads as a whole number is an array index, any other a property name.
        foreach (var step in steps[..^1])
            node = int.TryParse(step, out var index) ? node[index]! : node[step]!;
        var last = steps[^1];
        // Quotes are what keep a code a text: "002" in quotes stays 002, while bare 002 would
        // become the number 2. An unquoted word such as afro fails the number test and becomes a
        // text.
        JsonNode? replacement = value.Length == 0 ? null
            : value.StartsWith('"') ? JsonValue.Create(value.Trim('"'))
            : double.TryParse(value, out var number) ? JsonValue.Create(number) : JsonValue.Create(value);
        // A numeric last step replaces an array element, as in look/extras/0=cape. Removal applies
        // to named properties only.
        if (int.TryParse(last, out var at))
            node[at] = replacement;
        else if (replacement is null)
            node.AsObject().Remove(last);
        else
            node[last] = replacement;
        return json.ToJsonString();
    }
}
