/*
 * Checks the idle flourish of the ridden hoverboard at two levels. The first test rides a board in
 * the started game and measures how far its deck rolls. The second builds a bare scene with a
 * small counting animator, ticks it for a simulated minute and looks at the waits between
 * flourishes, then hides the page and checks that they stop.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

[Collection(Registry.RegistryCollection.Name)]
public sealed class BoardFlourishTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test, so the static state set here does not leak into the next
    /// one.
    /// </summary>
    public void Dispose() => Modules.ResetToInitialValues();

    [Fact]
    public void The_ridden_board_of_the_shipped_game_shimmies_now_and_then()
    {
        using var game = StartedGame.Running();
        Modules.totalSkis = 2;
        game.Input.Press(Key.Space);
        game.RunUntil(() => Modules.useSkis, "the ride");
        var board = Modules.GetChildObject(Modules.mainCharacter!, Game.Runner.PowerUps.WornModelNames.skis)!;
        var animator = board.GetComponent<Animator>()!;
        var deck = board.Find(BoardFlourish.ModelPath)!;

        // The longest wait between two flourishes is 5 s.
        game.RunUntil(() => animator.IsInState(BoardFlourish.FlourishState), "a flourish", limit: 6 * 60);
        var tilt = 0f;
        // The condition runs once per frame, so it also collects the largest roll seen while the
        // flourish plays.
        game.RunUntil(() =>
        {
            tilt = MathF.Max(tilt, MathF.Abs(deck.Transform.LocalRotation.Z));
            return !animator.IsInState(BoardFlourish.FlourishState);
        }, "the flourish's end", limit: 60);

        // For a pure roll, the quaternion's Z is the sine of half the angle, so 0.03 is about 3.4
        // degrees.
        Assert.True(tilt > 0.03f, $"the deck rolled only {tilt}");
        // The flourish must end exactly in the rest pose, or the deck would stay tilted.
        Assert.Equal(System.Numerics.Quaternion.Identity, deck.Transform.LocalRotation);
    }

    [Fact]
    public void Flourishes_come_at_random_waits_only_while_the_main_page_shows_and_never_draw_on_the_games_random_source()
    {
        const int seed = 11;
        var scene = new Scene(seed);
        var page = new SceneObject("MainGame", scene: scene);
        Modules.containMainGame = page;
        var board = new SceneObject("Board", page);
        var animator = board.AddComponent<Animator>();
        // Rest has no clip; the trigger starts a 0.1 s clip that falls back to Rest, so each
        // flourish is a short visit to Play.
        animator.Controller = new AnimatorController("Counting")
            .State("Rest", null)
            .State("Play", new ClipBuilder("Blink", 0.1f).Build(), next: "Rest")
            .OnTrigger("TriPlay", "Play");
        board.AddComponent<CallAniRandom>().myAnimator = animator;
        var plays = new List<double>();
        void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                var before = animator.CurrentStateName;
                scene.Tick(1f / 60f);
                // Counts only the tick that enters Play, so a clip lasting several ticks counts
                // once.
                if (before != "Play" && animator.IsInState("Play"))
                    plays.Add(scene.Time.Now);
            }
        }

        Run(60f);
        var shown = plays.Count;
        // The board is a child of the page, so hiding the page makes it inactive too.
        page.SetActive(false);
        Run(20f);

        // Waits of 1 to 5 s allow between 12 and 60 flourishes in a minute.
        Assert.InRange(shown, 60 / 5, 60 / 1);
        // Pairs each start with the next one: starts at 2, 5 and 9 s give waits of 3 and 4 s.
        var waits = plays.Zip(plays.Skip(1), (a, b) => b - a).ToList();
        Assert.All(waits, wait => Assert.InRange(wait, 0.95, 5.1));
        Assert.True(waits.Distinct().Count() > 3, "the waits vary");
        Assert.Equal(shown, plays.Count);
        // A fresh source with the same seed gives the same next number only if nothing has drawn
        // from the scene's source.
        Assert.Equal(new GameRandom(seed).NextUInt(), scene.Random.NextUInt());
    }
}
