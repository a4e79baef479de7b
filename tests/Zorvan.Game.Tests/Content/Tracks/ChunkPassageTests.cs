using Zorvan.Game.Content.Tracks;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>No impossible track: every way every authored chunk can come out is passable at the opening and the top game speed.</summary>
[Collection(RegistryCollection.Name)]
public sealed class ChunkPassageTests
{
    private static readonly ChunkPieceCatalog catalog = StandardPieceKinds.Create();

    [Fact]
    public void Every_chunk_can_be_passed_from_every_lane_by_running_jumping_rolling_or_changing_lane()
    {
        var shapes = new PieceShapes(catalog);
        var sweeps = new List<(string At, ReachSweep Sweep)>();
        foreach (var speed in OpeningAndTopSpeed())
        {
            var reach = HeroReach.FromTemplate(speed);
            foreach (var (source, chunk) in AuthoredTracks.Chunks())
                foreach (var arrangement in ChunkArrangements.DistinctBoxes(ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep)))
                    sweeps.Add(($"{source.File}: chunk '{chunk.Code}' ({arrangement.Shown}; game speed {speed}",
                        new ReachSweep(reach, arrangement.Boxes, chunk.Length)));
        }
        var stuck = new float?[sweeps.Count][];
        // Each sweep only reads its own boxes, so they run side by side.
        Parallel.For(0, sweeps.Count, i => stuck[i] = sweeps[i].Sweep.Pass());

        var failures = new List<string>();
        for (var i = 0; i < sweeps.Count; i++)
            for (var lane = -1; lane <= 1; lane++)
                if (stuck[i][lane + 1] is { } depth)
                    failures.Add($"{sweeps[i].At}; entering in lane {lane}): no way on past depth {depth:0.0}");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    // Each chunk is swept on its own, so nothing may reach into the chunk before it while the hero is still there:
    // an oncoming train drives out of its chunk's near end only behind a hero that has entered the chunk.
    [Fact]
    public void Every_obstacle_stays_inside_its_chunk_until_the_hero_has_entered_it()
    {
        var reach = HeroReach.FromTemplate();
        var shapes = new PieceShapes(catalog);
        var failures = new List<string>();
        foreach (var (source, chunk) in AuthoredTracks.Chunks())
        {
            var half = chunk.Length / 2f;
            var entry = -half - reach.Depth / 2f;
            foreach (var arrangement in ChunkArrangements.DistinctBoxes(ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep)))
                foreach (var box in arrangement.Boxes)
                    if (box.Min.Z + box.OffsetAt(entry) < -half - 0.01f || box.Max.Z > half + 0.01f)
                        failures.Add($"{source.File}: chunk '{chunk.Code}' ({arrangement.Shown}): a part reaches z {box.Min.Z + box.OffsetAt(entry):0.0}..{box.Max.Z:0.0}, outside -{half}..{half}");
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Distinct()));
    }

    [Fact]
    public void Every_chunk_opens_with_a_lead_in_clear_of_obstacles()
    {
        var reach = HeroReach.FromTemplate();
        var leadIn = ReachSweep.LeadIn(reach);
        var shapes = new PieceShapes(catalog);
        var failures = new List<string>();
        foreach (var (source, chunk) in AuthoredTracks.Chunks())
        {
            var end = -chunk.Length / 2f + leadIn;
            // A train driving towards the hero must still be beyond the lead-in when the hero reaches its end.
            var heroAtEnd = end - reach.Depth / 2f;
            foreach (var arrangement in ChunkArrangements.DistinctBoxes(ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep)))
                foreach (var box in arrangement.Boxes)
                {
                    var near = box.Min.Z + box.OffsetAt(heroAtEnd);
                    if (box.Max.Y > 0.01f && box.Min.Y < ReachSweep.TrainRoof + reach.Height && box.Min.X < lanes && box.Max.X > -lanes && near < end)
                        failures.Add($"{source.File}: chunk '{chunk.Code}' ({arrangement.Shown}): a part starts at z {near:0.0}, within the lead-in of {leadIn:0.0}");
                }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Distinct()));
    }

    [Fact]
    public void Every_chunk_has_a_floor_under_every_lane_from_end_to_end()
    {
        var reach = HeroReach.FromTemplate();
        var shapes = new PieceShapes(catalog);
        var failures = new List<string>();
        foreach (var (source, chunk) in AuthoredTracks.Chunks())
        {
            // Scenery is the same in every arrangement, and the floor is scenery.
            var boxes = ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep)[0].Boxes;
            for (var lane = -1; lane <= 1; lane++)
                for (var z = -chunk.Length / 2f; z <= chunk.Length / 2f; z += 0.5f)
                    if (!boxes.Any(box => box.Walkable && box.FaceHeight(lane * reach.LaneWidth, z, top: true, out var top) && MathF.Abs(top) < 0.05f))
                    {
                        failures.Add($"{source.File}: chunk '{chunk.Code}': no floor under lane {lane} at z {z}");
                        break;
                    }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    // A move out of an outer lane must meet a wall of the track's side, never run off the world: on the floor, on
    // the highest roof the chunk has and in a jump from there, in every way the chunk comes out.
    [Fact]
    public void Every_chunk_has_a_solid_side_on_both_sides_from_end_to_end()
    {
        var reach = HeroReach.FromTemplate();
        var shapes = new PieceShapes(catalog);
        var outerLane = reach.LaneWidth + reach.Width / 2f;
        var failures = new List<string>();
        foreach (var (source, chunk) in AuthoredTracks.Chunks())
            foreach (var arrangement in ChunkArrangements.DistinctBoxes(ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep)))
            {
                var highestTop = arrangement.Boxes.Where(box => box.Walkable && box.Min.X < lanes && box.Max.X > -lanes).Max(box => box.Max.Y);
                var reachUp = highestTop + reach.JumpHeight + reach.Height;
                foreach (var side in new[] { -1, 1 })
                    for (var z = -chunk.Length / 2f; z <= chunk.Length / 2f; z += 0.5f)
                        if (!arrangement.Boxes.Any(box => box.WallSide == side && box.Drift == 0f && box.Min.Z <= z && box.Max.Z >= z
                                && box.Min.Y <= 0.05f && box.Max.Y >= reachUp
                                && (side < 0 ? -box.Max.X : box.Min.X) is var face && face >= outerLane && face <= worldEdge - reach.Width / 2f))
                        {
                            failures.Add($"{source.File}: chunk '{chunk.Code}' ({arrangement.Shown}): no {(side < 0 ? "left" : "right")} side up to {reachUp:0.0} at z {z}");
                            break;
                        }
            }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>Distance from the centre line beyond which the hero is out of the world, world units.</summary>
    private const float worldEdge = 10f;

    /// <summary>Half the width the lanes and the hero in them take, world units.</summary>
    private const float lanes = 7.5f;

    // Fixtures that show the sweep tells a way through from a wall: they use the real models and the real hero.
    [Theory]
    [InlineData("", true)]
    [InlineData("""{ "kind": "lowBarrier", "lane": -1, "z": 0 }, { "kind": "lowBarrier", "lane": 0, "z": 0 }, { "kind": "lowBarrier", "lane": 1, "z": 0 }""", true)]
    [InlineData("""{ "kind": "highBarrier", "lane": -1, "z": 0 }, { "kind": "highBarrier", "lane": 0, "z": 0 }, { "kind": "highBarrier", "lane": 1, "z": 0 }""", true)]
    [InlineData("""{ "kind": "fullBarrier", "lane": -1, "z": 0 }, { "kind": "fullBarrier", "lane": 0, "z": 0 }, { "kind": "fullBarrier", "lane": 1, "z": 0 }""", false)]
    [InlineData("""{ "kind": "fullBarrier", "lane": -1, "z": 10 }, { "kind": "fullBarrier", "lane": 0, "z": 10 }""", true)]
    [InlineData("""{ "kind": "fullBarrier", "lane": -1, "z": -24 }, { "kind": "fullBarrier", "lane": 0, "z": -24 }""", false)]
    [InlineData("""{ "kind": "rampTrain", "lane": -1, "z": 0 }, { "kind": "fullBarrier", "lane": 0, "z": 5 }, { "kind": "fullBarrier", "lane": 1, "z": 5 }""", true)]
    [InlineData("""{ "kind": "cones", "lane": -1, "z": 0 }, { "kind": "cones", "lane": 0, "z": 0 }, { "kind": "cones", "lane": 1, "z": 0 }""", true)]
    [InlineData("""{ "kind": "oncomingTrain", "lane": -1, "z": 12 }, { "kind": "oncomingTrain", "lane": 0, "z": 12 }, { "kind": "oncomingTrain", "lane": 1, "z": 12 }""", false)]
    public void The_sweep_finds_a_way_exactly_when_there_is_one(string pieces, bool passable)
    {
        var chunk = Probe(pieces.Length == 0 ? $"[ {floor} ]" : $"[ {floor}, {pieces} ]");

        foreach (var speed in OpeningAndTopSpeed())
            Assert.Equal(passable, Sweep(chunk, speed).Pass()[1] is null);
    }

    [Fact]
    public void A_chunk_without_a_floor_is_no_way_through()
    {
        var chunk = Probe("[]");

        foreach (var speed in OpeningAndTopSpeed())
            Assert.All(Sweep(chunk, speed).Pass(), depth => Assert.NotNull(depth));
    }

    /// <summary>Rails under the whole of a 60-unit probe chunk.</summary>
    private const string floor = """{ "kind": "rails", "z": -20, "count": 3, "spacing": 20 }""";

    // A faster track leaves less room to change lanes, a slower one lands a jump sooner.
    private static float[] OpeningAndTopSpeed()
    {
        Modules.ResetToInitialValues();
        return [Modules.speedGame, Modules.maxSpeedGame];
    }

    private static ChunkLayout Probe(string pieces) => ChunkLayoutLoader.Read("probe.json", $$"""
        { "theme": "RailYardDay", "chunks": [ { "code": "P0", "length": 60, "variants": [], "pieces": {{pieces}} } ] }
        """).Scene.Chunks[0];

    private static ReachSweep Sweep(ChunkLayout chunk, float speed)
    {
        var reach = HeroReach.FromTemplate(speed);
        var arrangement = Assert.Single(ChunkArrangements.Of(chunk, "RailYardDay", new PieceShapes(catalog), catalog, reach.PhysicsStep));
        return new ReachSweep(reach, arrangement.Boxes, chunk.Length);
    }
}
