/*
 * Pauses a run of the shipped game and checks that the world freezes at once and regains speed
 * gradually. Running gives a game already under way, and World takes a snapshot to compare before
 * and after. Escape both pauses and resumes.
 */
using Zorvan.Engine.Input;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.Pause;

/// <summary>Pausing a run of the shipped game: the world stands still from the press on, and resumes gently.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class PauseInRunTests
{
    private static StartedGame Running()
    {
        var game = StartedGame.Running();
        game.Frames(90);
        return game;
    }

    /// <summary>
    /// Gathers track, hero, score and game time into a tuple, so one comparison demands that none
    /// of them moved.
    /// </summary>
    private static (System.Numerics.Vector3 Chunk, System.Numerics.Vector3 Hero, float Score, double Time) World(StartedGame game) =>
        (Modules.terrainController!.listShowTerrain[0].Transform.Position, Modules.mainCharacter!.Transform.Position, Modules.scorePlayer,
            game.Scene.Time.Now);

    [Fact]
    public void The_world_stands_still_from_the_frame_pause_is_pressed()
    {
        using var game = Running();

        // Held rather than pressed, so the snapshot is taken while the key is still down, before
        // the sixty frames pass.
        game.Input.Hold(Key.Escape);
        var pressed = World(game);
        game.Input.Release(Key.Escape).Frames(60);

        Assert.Equal(0f, game.Scene.Time.TimeScale);
        Assert.Equal(pressed, World(game));
    }

    [Fact]
    public void After_the_countdown_the_track_picks_up_from_a_crawl()
    {
        using var game = Running();
        game.Input.Press(Key.Escape).Frames(30);
        game.Input.Press(Key.Escape);
        game.RunUntil(() => game.Scene.Time.TimeScale == 1f, "the end of the countdown");

        var first = Modules.speedAddMoreUse;
        game.Frames(45);
        var middle = Modules.speedAddMoreUse;
        game.Frames(60);

        Assert.InRange(first, 0.2f, 0.25f);
        // With a first value of 0.22 the middle one must lie between 0.42 and 0.9: clearly rising,
        // but not yet at full speed.
        Assert.InRange(middle, first + 0.2f, 0.9f);
        Assert.Equal(1f, Modules.speedAddMoreUse);
    }
}
