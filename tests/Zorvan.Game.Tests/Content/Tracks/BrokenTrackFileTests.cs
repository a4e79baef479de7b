/*
 * Checks that one mistake in one layout file stops the whole load with a message that leads to it.
 * The constructor copies the shipped files into a temporary folder of its own, so the tests can
 * rewrite them freely, and Dispose deletes it. The main test takes the files in turn: Break edits
 * the parsed JSON, the folder is loaded, the message is checked and the file is restored. A second
 * test covers a code shared by two files.
 */
using System.Text.Json.Nodes;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Tracks;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>A copy of the shipped layouts with one mistake in one file stops the load, naming the file and the entry.</summary>
public sealed class BrokenTrackFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each test case, and the GUID gives each its own folder, so cases
    /// cannot disturb one another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvan-tracks-" + Guid.NewGuid().ToString("N"));

    public BrokenTrackFileTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(ChunkLayoutLoader.DefaultFolder, "*.json"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    /// <summary>
    /// The first value selects the case in Break, the second is a part of the expected message. A
    /// key without a case there leaves the layout unchanged, and the test then fails because
    /// nothing is thrown.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { "unknownKind", "piece 1: unknown model kind 'platfrom'" },
        { "strayVariant", "variant 'Q99' is not in this scene's sequence" },
        { "undefinedInSequence", "sequence: chunk 'Q98' is not defined in this file" },
        { "pieceOutside", "lies outside its chunk" },
        { "unknownTheme", "theme 'RailYardNight' does not exist" },
        { "scenerySettings", "scenery 'rails' takes no percentShow" },
        { "leftOutOfSequence", "not in the scene's sequence, so it is never laid" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_in_one_file_stops_the_start_naming_it(string mistake, string message)
    {
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var name = Path.GetFileName(file);
            var original = File.ReadAllText(file);
            var scene = JsonNode.Parse(original, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
            var chunk = scene["chunks"]![0]!;
            // Read before the edit, so the expected message uses the code the chunk has in the
            // shipped file.
            var code = (string)chunk["code"]!;
            Break(mistake, scene, chunk);
            File.WriteAllText(file, scene.ToJsonString());

            var error = Assert.Throws<InvalidDataException>(() => ChunkLayoutLoader.LoadFolder(folder, StandardPieceKinds.Create(), new Scene()));

            Assert.Contains($"{name}: ", error.Message);
            Assert.Contains(message, error.Message);
            // These two mistakes belong to the scene as a whole, so their messages are not
            // expected to name the edited chunk.
            if (mistake is not ("undefinedInSequence" or "unknownTheme"))
                Assert.Contains($"chunk '{code}'", error.Message);
            // The next round loads the whole folder again, so this file must be intact or its
            // mistake would be reported along with the next one.
            File.WriteAllText(file, original);
        }
    }

    [Fact]
    public void A_code_used_in_two_files_names_both()
    {
        // In scene order, so the second file is the one that reuses the code.
        var files = ChunkLayoutLoader.ReadFolder(folder).Select(source => Path.Combine(folder, source.File)).ToArray();
        var first = JsonNode.Parse(File.ReadAllText(files[0]))!;
        var second = JsonNode.Parse(File.ReadAllText(files[1]))!;
        var code = (string)first["chunks"]![0]!["code"]!;
        // The added chunk reuses the first file's code and is otherwise minimal, with no variants.
        second["chunks"]!.AsArray().Add(JsonNode.Parse($$"""{ "code": "{{code}}", "length": 40, "variants": [] }"""));
        File.WriteAllText(files[1], second.ToJsonString());

        var error = Assert.Throws<InvalidDataException>(() => ChunkLayoutLoader.LoadFolder(folder, StandardPieceKinds.Create(), new Scene()));

        // The file read second is the one blamed, and the message also points back to the one that
        // had the code first.
        Assert.Contains($"{Path.GetFileName(files[1])}: chunk '{code}': the code is already used in {Path.GetFileName(files[0])}", error.Message);
    }

    private static void Break(string mistake, JsonNode scene, JsonNode chunk)
    {
        var pieces = chunk["pieces"]!.AsArray();
        switch (mistake)
        {
            case "unknownKind":
                // Inserted at the front so that its position is known: the message counts pieces
                // from 1 and must say piece 1.
                pieces.Insert(0, JsonNode.Parse("""{ "kind": "platfrom", "lane": 0, "z": 0 }"""));
                break;
            case "strayVariant":
                chunk["variants"]!.AsArray().Add("Q99");
                break;
            case "undefinedInSequence":
                scene["sequence"]!.AsArray().Add("Q98");
                break;
            case "pieceOutside":
                // Positions are measured from the chunk's centre, so half the length plus 1 lies
                // one unit past the edge: a length of 40 gives z 21.
                pieces.Add(JsonNode.Parse($$"""{ "kind": "coin", "lane": 0, "z": {{(float)chunk["length"]! / 2f + 1f}} }"""));
                break;
            case "unknownTheme":
                scene["theme"] = "RailYardNight";
                break;
            case "leftOutOfSequence":
                // Builds a new array without this chunk's code, dropping each occurrence. The
                // values are created anew because a JsonNode can have only one parent.
                scene["sequence"] = new JsonArray([.. SequenceOf(scene).Where(code => code != (string)chunk["code"]!).Select(code => JsonValue.Create(code))]);
                break;
            case "scenerySettings":
                pieces.Add(JsonNode.Parse("""{ "kind": "rails", "z": 0, "percentShow": 50 }"""));
                break;
        }
    }

    /// <summary>
    /// A scene without a sequence of its own is taken to lay its chunks in the order they are
    /// defined.
    /// </summary>
    private static IEnumerable<string> SequenceOf(JsonNode scene) =>
        scene["sequence"] is JsonArray sequence
            ? sequence.Select(code => (string)code!)
            : scene["chunks"]!.AsArray().Select(chunk => (string)chunk!["code"]!);

    /// <summary>
    /// The folder still holds the copied files, and a delete that is not recursive would throw on
    /// it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
