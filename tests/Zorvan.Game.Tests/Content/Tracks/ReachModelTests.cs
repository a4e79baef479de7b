using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.Tests.Runner.Contacts;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>
/// The passage sweep's hero moves like the real one: a jump rises as high and lands as late, a lane change takes as
/// long, at the opening and the top game speed. A sweep that jumped further than the hero would pass impossible chunks.
/// </summary>
[Collection(RegistryCollection.Name)]
public sealed class ReachModelTests
{
    private static readonly ChunkPieceCatalog catalog = StandardPieceKinds.Create();

    [Theory]
    [InlineData(0.78f)]
    [InlineData(1.5f)]
    public void The_modelled_jump_rises_and_lands_like_the_hero(float speed)
    {
        var model = Flat(speed).Follow(jump: true);

        using var run = new TrackRun(speed);
        run.Hero.MoveUp(true);
        var heights = new List<float>();
        do
        {
            run.Tick();
            heights.Add(run.Position.Y);
        }
        while (heights.Count < 600 && (heights.Count < 5 || run.Position.Y > 0.05f));

        Assert.Equal(heights.Max(), model.Max(), 0.1f);
        // Frames in the air: the distance a jump clears is these frames at the track's speed.
        Assert.InRange(model.Count, heights.Count - 2, heights.Count + 2);
    }

    [Theory]
    [InlineData(0.78f)]
    [InlineData(1.5f)]
    public void The_modelled_lane_change_takes_as_long_as_the_hero_s(float speed)
    {
        var model = Flat(speed).Follow(jump: false);

        using var run = new TrackRun(speed);
        var from = run.Position.X;
        run.Hero.MoveRight(true);
        var frames = 0;
        do
        {
            run.Tick();
            frames++;
        }
        while (frames < 600 && !run.Hero.doneMoveLeftRight);

        Assert.Equal(run.Hero.moveLeftRight, run.Position.X - from, 0.05f);
        Assert.InRange(model.Count, frames - 2, frames + 2);
    }

    private static ReachSweep Flat(float speed)
    {
        var reach = HeroReach.FromTemplate(speed);
        var floor = ChunkLayoutLoader.Read("flat.json", """
            { "theme": "RailYardDay", "chunks": [ { "code": "F0", "length": 60, "variants": [], "pieces": [
              { "kind": "rails", "z": -20, "count": 3, "spacing": 20 } ] } ] }
            """).Scene.Chunks[0];
        var arrangement = Assert.Single(ChunkArrangements.Of(floor, "RailYardDay", new PieceShapes(catalog), catalog, reach.PhysicsStep));
        return new ReachSweep(reach, arrangement.Boxes, floor.Length);
    }
}
