using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.Autopilot;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Magnet;

namespace Zorvan.Game.Tests.World.Magnet;

/// <summary>
/// The magnets of the shipped game, reached as a player reaches them: on a track of the chunk with a magnet in the
/// right lane and a row of coins in the middle one, the hero steps right onto the magnet, or rides a board and jumps
/// the middle lane's coins; on the normal track the autopilot takes the sneakers and jumps on.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class MagnetInTheGameTests
{
    /// <summary>Train on the left, a coin row in the middle, the magnet (or coins) on the right.</summary>
    private const string magnetChunk = "A04";
    /// <summary>World x of the middle lane.</summary>
    private const float middleLane = 0f;
    private const int runFrames = 60 * 60;

    [Fact]
    public void The_magnet_taken_on_the_right_pulls_the_middle_lanes_coins_to_the_hand_and_counts_them()
    {
        using var game = Started();
        game.Input.Press(Key.Right);
        game.RunUntil(() => Modules.useMagnet, "the magnet taken", runFrames);
        var hero = Modules.mainCharacter!;
        var coinsAtPickUp = Modules.coinPlayer;

        var pulls = WatchPulls(game, () => !Modules.useMagnet, runFrames);

        var fromMiddle = pulls.FindAll(pull => MathF.Abs(pull.X - middleLane) < 1f);
        Assert.True(fromMiddle.Count >= 3, $"only {fromMiddle.Count} of {pulls.Count} pulled coins came from the middle lane");
        Assert.All(pulls, pull => Assert.True(pull.Target.Name == "Magnet" && pull.Worn, $"a coin flew to {pull.Target.Name}"));
        Assert.True(Modules.coinPlayer - coinsAtPickUp >= fromMiddle.Count,
            $"{Modules.coinPlayer - coinsAtPickUp} coins counted for {fromMiddle.Count} pulled from the middle lane");
        Assert.Null(hero.Find("Magnet"));
    }

    [Fact]
    public void A_ridden_board_keeps_the_coins_of_its_lane_that_the_hero_jumps_over()
    {
        using var game = Started();
        Modules.totalSkis = 1;
        game.Input.Press(Key.Space);
        game.RunUntil(() => Modules.useSkis, "the board ridden");
        var hero = Modules.mainCharacter!;

        var pulls = new List<Pull>();
        for (var jump = 0; jump < 6 && pulls.Count == 0; jump++)
        {
            game.Input.Press(Key.Up);
            pulls = WatchPulls(game, () => false, 90);
        }

        Assert.NotEmpty(pulls);
        Assert.All(pulls, pull => Assert.True(pull.Target == hero && MathF.Abs(pull.X - middleLane) < 1f,
            $"the board pulled a coin at x {pull.X} to {pull.Target.Name}"));
    }

    [Fact]
    public void The_sneakers_keep_the_coins_of_the_heros_lane_that_it_jumps_over()
    {
        // A seed whose autopilot comes across the sneakers early on the game's normal track.
        using var game = new StartedGame(seed: 1);
        game.RunToMenu();
        Modules.gameGuide = false;
        using var pilot = AutopilotDriver.Attach(game.Scene);
        game.RunUntil(() => Modules.usePower && !Modules.useMagnet, "the sneakers taken", runFrames);
        var hero = Modules.mainCharacter!;

        var pulls = WatchPulls(game, () => !Modules.usePower || Modules.useMagnet, runFrames);

        Assert.NotEmpty(pulls);
        Assert.All(pulls, pull => Assert.True(pull.Target == hero && MathF.Abs(pull.Side) <= 0.5f,
            $"the sneakers pulled a coin {pull.Side} to the side to {pull.Target.Name}"));
    }

    private static StartedGame Started()
    {
        var game = new StartedGame(seed: 8, onlyChunk: magnetChunk);
        game.RunToMenu();
        // A returning player: the tutorial, which shows its own steps, is done.
        Modules.gameGuide = false;
        game.TapAndRun();
        return game;
    }

    /// <summary>Runs until <paramref name="done"/> or the frame limit, noting each coin as it is caught.</summary>
    private static List<Pull> WatchPulls(StartedGame game, Func<bool> done, int frames)
    {
        var pulls = new List<Pull>();
        // A caught coin leaves its chunk for the scene's roots until it arrives or is let go.
        HashSet<MoveToMagnet> flying = [], before;
        for (var frame = 0; frame < frames && !done() && Modules.statusGame == StatusGame.play; frame++)
        {
            game.Frames(1);
            (before, flying) = (flying, []);
            foreach (var root in game.Scene.Roots)
                if (root.GetComponent<MoveToMagnet>() is { Enabled: true, myMagnet: { } target } pull && flying.Add(pull) && !before.Contains(pull))
                    pulls.Add(new Pull(root.Transform.Position.X, root.Transform.Position.X - HeroX(), target, IsOn(target, Modules.mainCharacter)));
        }
        return pulls;
    }

    private static bool IsOn(SceneObject part, SceneObject? hero)
    {
        for (var at = part; at is not null; at = at.Parent)
            if (at == hero)
                return true;
        return false;
    }

    private static float HeroX() => Modules.mainCharacter?.Transform.Position.X ?? float.NaN;

    /// <summary>A coin caught at <paramref name="X"/>, <paramref name="Side"/> beside the hero, flying to <paramref name="Target"/>, which the hero then carried or not.</summary>
    private readonly record struct Pull(float X, float Side, SceneObject Target, bool Worn);
}
