/*
 * Plays the whole game headless with an autopilot and checks what that leaves in the static
 * Modules state and in the driver's tally. Each test starts a game, runs it to the menu, sets the
 * Modules fields it needs and only then attaches the driver, which acts while frames are run.
 * Crash and ColliderObjectSlowSpeed feed contacts straight to the hero, so these tests need no
 * obstacle in a given place. Modules is shared by the whole process, which is why the class
 * belongs to the registry collection: xunit runs the tests of one collection one after another.
 */
using Zorvan.Game.Autopilot;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Autopilot;

/// <summary>The autopilot playing the whole game headless, from the menu through runs and the pages after them.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class AutopilotSessionTests
{
    /// <summary>A stretch of play long enough for lane changes, jumps and coins, short enough for a unit test.</summary>
    private const int playFrames = 40 * 60;

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        // Both games run in the same process, one after the other, so the comparison also fails if
        // static state left by the first changes the second.
        var first = Play(seed: 7);
        var second = Play(seed: 7);

        Assert.Equal(first, second);
        // Two games that never left the menu would be equal too, so the run must also have scored
        // and changed lanes.
        Assert.True(first.Score > 0 && first.LaneChanges > 0, $"the run went somewhere: {first}");
    }

    [Fact]
    public void A_crash_is_paid_for_while_the_keys_last_then_the_pages_lead_back_to_the_menu()
    {
        using var game = new StartedGame(seed: 3);
        game.RunToMenu();
        (Modules.gameGuide, Modules.bonusFirst, Modules.totalKey, Modules.totalScore) = (false, 1, 1, 1f);
        using var driver = AutopilotDriver.Attach(game.Scene, runLimit: 1);
        game.RunUntil(() => Modules.statusGame == StatusGame.play && Modules.scorePlayer > 10f, "a run under way");

        // The single key pays for this crash: totalKey goes from 1 to 0 and SaveMes from 0 to 1.
        // The second crash finds no key left and ends the run.
        Crash();
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the paid save-me");
        Assert.Equal((0, 1), (Modules.totalKey, driver.Tally.SaveMes));
        game.Frames(30);
        Crash();
        // Read before the pages after the run are played through, to compare with the score the
        // driver tallies, which is rounded to a whole number.
        var score = Modules.scorePlayer;
        game.RunUntil(() => driver.Finished, "game over, the pages after it and the menu");

        var tally = driver.Tally;
        Assert.Equal((1, 2, 1), (tally.Runs, tally.Crashes, tally.SaveMes));
        Assert.Equal((long)MathF.Round(score), Assert.Single(tally.Scores));
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        // The run limit of 1 is used up, so the driver must stay at the menu and not start another
        // run.
        game.Frames(120);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void Once_it_stops_dodging_a_track_halted_by_a_slowing_contact_moves_on_at_its_next_move()
    {
        using var game = new StartedGame(seed: 3);
        game.RunToMenu();
        (Modules.gameGuide, Modules.bonusFirst) = (false, 1);
        using var driver = AutopilotDriver.Attach(game.Scene, runLimit: 1, dodgeSeconds: 0.5);
        game.RunUntil(() => Modules.statusGame == StatusGame.play && Modules.scorePlayer > 10f, "a run under way");
        // Running straight on: no move of the runner's is left under way to end the halt by itself.
        game.Frames(120);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // A slowing contact with the chaser far: the track stands still until the runner moves.
        Modules.distanceEnemy = 2;
        Modules.mainCharacter!.GetComponent<HeroController>()!.ColliderObjectSlowSpeed();
        Assert.Equal(0f, Modules.speedAddMoreUse);
        game.RunUntil(() => Modules.speedAddMoreUse > 0f || Modules.statusGame != StatusGame.play, "the track moving again");
    }

    private static void Crash()
    {
        // Outside play the call does nothing, so a contact never reaches a hero whose run is
        // already halted or over.
        if (Modules.statusGame == StatusGame.play)
            Modules.mainCharacter!.GetComponent<HeroController>()!.ColliderWithBarrier(TypeFalling.front);
    }

    private static Outcome Play(int seed)
    {
        using var game = new StartedGame(seed: seed);
        game.RunToMenu();
        Modules.gameGuide = false;
        using var driver = AutopilotDriver.Attach(game.Scene);
        var (lane, laneChanges) = (0, 0);
        for (var frame = 0; frame < playFrames; frame++)
        {
            // One frame at a time, so the target lane is compared after each; a frame without a
            // hero leaves the count as it is.
            game.Frames(1);
            if (Modules.mainCharacter?.GetComponent<HeroController>() is { } hero && hero.numberLaneNew != lane)
                (lane, laneChanges) = (hero.numberLaneNew, laneChanges + 1);
        }
        // The values are copied into the result before the using declarations dispose the driver
        // and the game.
        return new Outcome(Modules.statusGame, Modules.scorePlayer, Modules.coinPlayer, laneChanges, driver.Tally.Crashes);
    }

    private readonly record struct Outcome(StatusGame Status, float Score, int Coins, int LaneChanges, int Crashes);
}
