/*
 * Tests how JSON chunk layouts become track content, and how bad ones are refused. Most tests pass
 * a normal scene built from text fragments, together with a fixed valid bonus scene, through Load,
 * while one loads the starter folder and lays it on a rig. Valid input is checked on the resulting
 * chunk template, and bad input on the message of the InvalidDataException.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class ChunkLayoutTests
{
    /// <summary>
    /// Lists the same chunk five times because a scene must lay at least five, which also shows
    /// that a sequence may repeat a code.
    /// </summary>
    private const string bonusScene = """
        { "theme": "IndustrialZone", "kind": "bonus",
          "chunks": [ { "code": "Z0", "length": 10, "variants": [] } ], "sequence": ["Z0", "Z0", "Z0", "Z0", "Z0"] }
        """;

    /// <summary>
    /// With two dollar signs only double braces interpolate, so the single braces stay literal
    /// JSON. A null sequence leaves the property out altogether, which is different from an empty
    /// list.
    /// </summary>
    private static string NormalScene(string chunks, string? sequence = null) =>
        $$"""{ "theme": "RailYardDay", "chunks": [ {{chunks}} ] {{(sequence is null ? "" : $", \"sequence\": [{sequence}]")}} }""";

    /// <summary>
    /// The names given here are the ones that error messages must quote, so the asserts on
    /// normal.json depend on them.
    /// </summary>
    private static TrackContent Load(string normalJson) =>
        ChunkLayoutLoader.Build(
            [ChunkLayoutLoader.Read("normal.json", normalJson), ChunkLayoutLoader.Read("bonus.json", bonusScene)],
            TestPieceKinds.Catalog(), new Scene());

    /// <summary>
    /// One chunk short of the minimum of five, so tests append a fifth chunk or supply their own
    /// sequence.
    /// </summary>
    private const string fourChunks = """
        { "code": "A0", "length": 10, "variants": [] }, { "code": "A1", "length": 10, "variants": [] },
        { "code": "A2", "length": 10, "variants": [] }, { "code": "A3", "length": 10, "variants": [] }
        """;

    [Fact]
    public void The_starter_layouts_load_and_build_a_pool_that_lays_them()
    {
        using var rig = new TrackRig();
        // The content goes to both the pool and the track, and this must happen before the pool is
        // built from it.
        var content = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), rig.Scene);
        content.ApplyTo(rig.Pool);
        content.ApplyTo(rig.Track);

        rig.BuildPool();
        rig.Track.ResetTerrain();

        Assert.NotEmpty(content.NormalScenes);
        Assert.NotEmpty(content.BonusScenes);
        Assert.Equal(4, rig.Track.listShowTerrain.Count);
    }

    /// <summary>
    /// The chunk is 40 long, so its pieces may lie from -20 to 20. The alternate coins start at -10
    /// with spacing 3 and stand at -10, -7, -4 and -1.
    /// </summary>
    [Fact]
    public void Pieces_become_displays_rows_and_alternates_wired_to_the_piece_they_stand_in_for()
    {
        var content = Load(NormalScene(fourChunks + """
            , { "code": "A4", "length": 40, "variants": ["A0"], "percentVariant": 30, "supportMenu": false, "pieces": [
                { "kind": "rails", "x": 0, "z": 0 },
                { "kind": "lamp", "x": 9, "z": 5, "twoSide": true },
                { "kind": "barrier", "lane": -1, "z": -5, "percentShow": 70,
                  "alternative": { "kind": "coin", "lane": -1, "z": -10, "count": 4, "spacing": 3 } },
                { "kind": "train", "lane": 1, "z": 0, "speedMove": -0.3 },
                { "kind": "coin", "lane": 0, "z": 2, "count": 5, "spacing": 2 } ] }
            """));
        var chunk = content.Templates.Single(t => t.codeTerrain == "A4");

        // The display and alternate lists and the origin points are read only after this call.
        chunk.GetStart();

        Assert.Equal((40f, 30, false), (chunk.lengthTerrain, chunk.percentRan, chunk.supportMenu));
        Assert.Equal(["A0"], chunk.listTerrainRan);
        // The barrier and the train make 2 and the coin row adds 5. Rails and lamp are scenery and
        // are not counted.
        Assert.Equal(2 + 5, chunk.listDisplays.Count);
        Assert.Equal(4, chunk.listInsteads.Count);
        Assert.NotNull(chunk.objectTwoSide);
        var barrier = chunk.listDisplays[0].GetComponent<BarrierController>()!;
        Assert.Equal(70, barrier.percentShow);
        // The barrier points to the parent that holds its alternate coins, not to a single coin,
        // so the row can be switched as one.
        Assert.Same(chunk.listInsteads[0].Parent, barrier.objectOther);
        Assert.Equal(-0.3f, chunk.listDisplays[1].GetComponent<BarrierController>()!.speedMove);
        // Lane 1 becomes X 5 for the train, which is display 1.
        Assert.Equal(new System.Numerics.Vector3(5f, 0f, 0f), chunk.listOriginPointDisplays[1]);
        // Display 6 is the last of the five coins, at Z 2 + 4 * 2 = 10.
        Assert.Equal(10f, chunk.listOriginPointDisplays[6].Z);
        Assert.All(chunk.listDisplays.Skip(2), d => Assert.NotNull(d.GetComponent<ItemInformation>()));
    }

    /// <summary>
    /// Each row adds one faulty chunk to four good ones. In the row case, coins from z 4 with count
    /// 3 and spacing 1 reach 4 + 2 * 1 = 6, outside the -5 to 5 of a chunk 10 long. Piece numbers
    /// in messages count from 1. The rows for the missing and the unknown property look only for
    /// that property's name.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "pieces": [ { "kind": "barier", "z": 0 } ] }""", "chunk 'A4', piece 1: unknown model kind 'barier'")]
    [InlineData("""{ "code": "A0", "length": 10, "variants": [] }""", "chunk 'A0': the code is already used in normal.json")]
    [InlineData("""{ "code": "A4", "length": 10 }""", "variants")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "percentVariant": 20 }""", "chunk 'A4': percentVariant 20 but no variants")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": ["Q1"] }""", "chunk 'A4': variant 'Q1' is not in this scene's sequence")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "pieces": [ { "kind": "coin", "z": 4, "count": 3, "spacing": 1 } ] }""", "chunk 'A4', piece 1: z 4..6 lies outside its chunk (-5..5)")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "pieces": [ { "kind": "barrier", "z": 0, "alternative": { "kind": "coin", "z": -7 } } ] }""", "chunk 'A4', piece 1, alternative: z -7..-7 lies outside")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "pieces": [ { "kind": "lamp", "z": 0, "percentShow": 50 } ] }""", "scenery 'lamp' takes no percentShow")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "pieces": [ { "kind": "coin", "lane": 2, "z": 0 } ] }""", "lane 2 is not -1, 0 or 1")]
    [InlineData("""{ "code": "A4", "length": 0, "variants": [] }""", "chunk 'A4': length 0 is not above zero")]
    [InlineData("""{ "code": "A4", "length": 10, "variants": [], "speed": 3 }""", "speed")]
    public void A_bad_layout_stops_the_load_naming_the_file_and_the_entry(string chunk, string message)
    {
        // The fault must surface while loading, before any pool or track is involved.
        var error = Assert.Throws<InvalidDataException>(() => Load(NormalScene(fourChunks + ", " + chunk)));

        Assert.Contains("normal.json", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The first sequence has five entries, so only the unknown code can fail it. The second uses
    /// known codes but lays just 3 chunks.
    /// </summary>
    [Theory]
    [InlineData("\"A0\", \"A1\", \"A2\", \"Q7\", \"A3\"", "sequence: chunk 'Q7' is not defined in this file")]
    [InlineData("\"A0\", \"A1\", \"A2\"", "the scene lays 3 chunks; a scene needs at least 5")]
    public void A_bad_sequence_stops_the_load(string sequence, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load(NormalScene(fourChunks, sequence)));

        // Here the file name must stand directly before the message, a stricter check than for
        // faulty chunks.
        Assert.Contains("normal.json: " + message, error.Message);
    }
}
