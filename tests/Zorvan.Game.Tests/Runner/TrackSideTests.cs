using Zorvan.Engine.Input;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Runner;

/// <summary>The track's sides stop a lane change out of an outer lane with a stumble, whatever the speed.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class TrackSideTests
{
    /// <summary>The inner faces of the sides lie beyond this distance from the centre line, world units.</summary>
    private const float trackHalfWidth = 8f;

    // One lane outwards, and again 0.6 s later, past the outer lane. In the first seconds of a run the chaser is
    // close behind, so the stumble against the side lets it catch the hero; later the hero bounces back and runs on.
    [Theory]
    [InlineData(Key.Right, 0.78f, 2.7f)]
    [InlineData(Key.Right, 1.1f, 2.7f)]
    [InlineData(Key.Right, 1.5f, 2.7f)]
    [InlineData(Key.Left, 0.78f, 2.7f)]
    [InlineData(Key.Left, 1.5f, 2.7f)]
    [InlineData(Key.Right, 0.78f, 6f)]
    [InlineData(Key.Right, 1.5f, 6f)]
    [InlineData(Key.Left, 1.1f, 6f)]
    [InlineData(Key.Left, 1.5f, 6f)]
    public void Moves_out_of_an_outer_lane_meet_the_side_of_the_track(Key outwards, float speed, float secondsIntoRun)
    {
        // A chunk of coins only, so nothing but the side can stop the hero.
        using var game = StartedGame.Running(onlyChunk: "A00");
        var hero = Modules.mainCharacter!.Transform;
        var side = outwards == Key.Right ? 1f : -1f;
        Modules.speedGame = speed;
        game.Frames((int)(secondsIntoRun * 60f));
        Modules.speedGame = speed;
        var chaserClose = Modules.distanceEnemy == 1;

        game.Input.Press(outwards);
        game.Frames(34);
        game.Input.Press(outwards);
        var farthest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Frames(1);
            farthest = MathF.Max(farthest, hero.Position.X * side);
        }

        Assert.True(farthest < trackHalfWidth, $"the hero reached x {farthest * side:0.00}, past the side of the track");
        Assert.Equal(secondsIntoRun < Modules.timeFarEnemy, chaserClose);
        Assert.Equal(chaserClose ? StatusGame.over : StatusGame.play, Modules.statusGame);
        Assert.Equal(chaserClose ? 0 : 1, Modules.distanceEnemy);
        Assert.Equal(5f * side, hero.Position.X, 0.01f);
    }
}
