/*
 * Plays runs of the shipped game on a chosen chunk and checks the visible and audible effects of
 * crashes, a save-me, a hoverboard, a head start, the menu scene and the bonus road. Running
 * builds the game, sets the player's stocks and starts the run; PlayUntil then steps it frame by
 * frame until a condition holds; TrainBeside tells when a side press will meet a train. Other
 * tests borrow these helpers through a static using. State is read from the static Modules, so the
 * tests share the registry collection and dispose their game.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Look;
using static Zorvan.Game.Tests.Flow.EndOfRun.ScriptedSessionTests;

namespace Zorvan.Game.Tests.Flow.MainPage;

/// <summary>The effects of a run, in the shipped game, reached by playing: crashes, a save-me, a board, a flight.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RunEffectsInGameTests
{
    /// <summary>Trains fill both side lanes for half of every chunk; the middle lane is clear.</summary>
    internal const string trainsBeside = "A25";
    /// <summary>A train stands in the middle lane.</summary>
    internal const string trainAhead = "A16";
    /// <summary>
    /// Default limit of PlayUntil, twenty seconds at sixty frames a second. Waits for events far
    /// along the track pass a larger one.
    /// </summary>
    private const int frameLimit = 1200;
    /// <summary>
    /// Limits the ray in TrainBeside to the barrier layer, so that colliders on other layers do not
    /// count as a train.
    /// </summary>
    private static readonly int barrierMask = Layers.Mask(ModelKit.BarrierLayer);

    /// <summary>
    /// Starts a run on one repeated chunk and hands the game to the caller, who must dispose it.
    /// The stocks are written after the menu is reached and before the tap, so the run begins with
    /// them; those not asked for are set to zero. The tutorial is switched off so that it does not
    /// take over the run.
    /// </summary>
    internal static StartedGame Running(string chunk, int keys = 0, int boards = 0, int headStarts = 0)
    {
        var game = new StartedGame(onlyChunk: chunk);
        game.RunToMenu();
        (Modules.gameGuide, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart) = (false, keys, boards, headStarts);
        game.TapAndRun();
        return game;
    }

    private static HeroController Hero => Modules.mainCharacter!.GetComponent<HeroController>()!;

    [Fact]
    public void Running_into_a_train_throws_the_hero_back_at_the_screen_which_cracks_with_the_sound_of_breaking_glass()
    {
        using var game = Running(trainAhead);
        var crack = Modules.panelCrackGlass!;
        Assert.False(crack.ActiveSelf);

        // The glass was seen hidden before the run, and the fall is checked before the glass is
        // awaited, so the crack is tied to this crash.
        PlayUntil(game, () => Modules.statusGame == StatusGame.over, "the crash into the train");
        Assert.Equal(StatusHero.fallB, Hero.statusHero);
        game.RunUntil(() => crack.ActiveSelf, "the cracked glass");

        Assert.Contains(Modules.audioSource, player => player.IsPlaying && player.Clip == Modules.audioBrokenGlass);
        Assert.Equal("crackedGlass", crack.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_paid_save_me_bursts_its_particles_at_the_hero_and_hides_the_cracked_glass()
    {
        using var game = Running(trainAhead, keys: 5);
        PlayUntil(game, () => Modules.statusGame == StatusGame.over, "the crash into the train");
        // The run must already be over here: the helper waits for the save-me offer that follows a
        // crash. The five keys given at the start pay for it.
        var offer = CrashAndWaitForOffer(game);

        Click(offer, "ButSaveMe");

        var burst = Modules.parReborn!;
        var particles = burst.GetComponent<ParticleSystem>()!;
        Assert.True(burst.ActiveInHierarchy && particles.AliveCount > 0, "the save-me burst plays");
        // Playing is not enough: a burst left at an earlier spot on the track would have live
        // particles too, so its distance to the hero is checked.
        Assert.True(Vector3.Distance(burst.Transform.Position, Modules.mainCharacter!.Transform.Position) < 2f, "it bursts at the hero");
        Assert.False(Modules.panelCrackGlass!.ActiveSelf);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_board_ridden_into_a_train_breaks_in_a_blast_at_the_hero_and_the_run_goes_on()
    {
        using var game = Running(trainAhead, boards: 2);
        game.Input.Press(Key.Space);
        game.Frames(2);
        // Makes sure the hero is on the board before the train comes; otherwise the crash would
        // end the run and the wait below would only time out.
        Assert.True(Modules.useSkis, "the double tap started the board");
        var blast = Modules.parSkisCollider!;

        // The blast object becoming active is the sign that the board took the hit; the status
        // must still be play afterwards.
        PlayUntil(game, () => blast.ActiveSelf, "the board taking the crash");

        Assert.True(blast.GetComponent<ParticleSystem>()!.AliveCount > 0);
        Assert.True(Vector3.Distance(blast.Transform.Position, Modules.mainCharacter!.Transform.Position) < 2f);
        Assert.Contains(Modules.audioSource, player => player.IsPlaying && player.Clip == Modules.audioParColSkis);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Riding_a_board_along_a_train_throws_sparks_from_the_side_of_the_board_that_scrapes_it()
    {
        using var game = Running(trainsBeside, boards: 2);
        game.Input.Press(Key.Space);
        // The trains fill only half of a chunk, so the press waits until one is alongside. In the
        // clear half the hero would simply change lanes.
        PlayUntil(game, () => TrainBeside(game.Scene, 1f) && Hero.statusHero == StatusHero.run, "a train on the right");
        game.Input.Press(Key.Right);

        var board = Hero.skisNow!;
        var sparks = board.GetComponent<PlaySparksSkis>()!;
        PlayUntil(game, () => sparks.parRight!.GetComponent<ParticleSystem>()!.AliveCount > 0, "the sparks on the right");

        // The empty left side shows that the sparks follow the side of contact and are not thrown
        // on both.
        Assert.Equal(0, sparks.parLeft!.GetComponent<ParticleSystem>()!.AliveCount);
        Assert.Equal(2, Hero.handleJumpSkisWall);
    }

    [Fact]
    public void A_head_start_flight_shows_speed_lines_rushing_at_the_camera_until_it_ends()
    {
        using var game = Running(trainsBeside, headStarts: 1);
        var button = Modules.containButtonBuy!.Find(PageMainGame.codeHeadStart)!;
        // The button is there from the start of the run, but the click is held back until the head
        // start is unlocked.
        PlayUntil(game, () => Modules.allowUseHoverbike, "the head start unlocking");

        button.GetComponent<Button>()!.Click();
        game.Frames(10);

        var lines = Modules.parSpeedFly!;
        var particles = lines.GetComponent<ParticleSystem>()!;
        Assert.True(Modules.useCable, "the head start began");
        Assert.True(lines.ActiveInHierarchy && particles.IsPlaying, "the flight shows speed lines");
        var camera = Camera.Main(game.Scene)!.Transform;
        // Direction from the lines to the camera, the yardstick for the particles' travel.
        var towardsCamera = Vector3.Normalize(camera.Position - lines.Transform.Position);
        // Each velocity is normalised before it is added, so fast particles weigh no more than
        // slow ones. A dot product above 0.9 keeps the mean direction within about 26 degrees of
        // the camera. With no particles the zero sum normalises to NaN, and the comparison fails.
        var flying = Vector3.Zero;
        foreach (var p in particles.Particles)
            flying += Vector3.Normalize(p.Velocity);
        Assert.True(Vector3.Dot(Vector3.Normalize(flying), towardsCamera) > 0.9f, "the lines rush at the camera");

        PlayUntil(game, () => !Modules.useCable, "the end of the flight", frames: 3000);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void The_menu_parks_the_police_car_on_the_track_and_the_hero_stands_on_its_board_with_a_shadow_below()
    {
        using var game = new StartedGame();
        // Set before the menu is built, so that the hero is already standing on a board when it
        // appears.
        Modules.totalSkis = 3;
        game.RunToMenu();
        game.Frames(3);
        var page = game.Page!;
        var car = page.carPolice!;
        var carried = Modules.mainCharacter!.FindDeep(CarriedBoard.carriedName)!;
        var shadow = Modules.mainCharacter.GetComponent<ShadowFixed>()!.shadowShow;

        Assert.True(car.ActiveInHierarchy);
        Assert.Same(Modules.terrainController!.listShowTerrain[0].SceneObject, car.Parent);
        // The car hangs under the first terrain piece, yet its world position must equal the
        // page's point raised by the hero's terrain height.
        Assert.Equal(page.pointPoliceCar + new Vector3(0f, Modules.pointHeroTerrain, 0f), car.Transform.Position);
        Assert.NotNull(Modules.mainCharacter.FindDeep(WornModels.boardMount)!.Find(WornModelNames.skis));
        Assert.False(carried.ActiveSelf, "the board ridden on the menu is not carried as well");
        Assert.NotNull(shadow);
        // The shadow is a child of the main page and not of the hero, so it does not follow by
        // itself; hence the check that their X positions agree.
        Assert.Same(Modules.containMainGame, shadow!.Parent);
        Assert.True(MathF.Abs(shadow.Transform.Position.X - Modules.mainCharacter.Transform.Position.X) < 0.01f);
        // The hero has a shadow object of its own, so a blob cast by one of its renderers would
        // make a second one.
        Assert.DoesNotContain(Modules.mainCharacter.GetComponentsInChildren<MeshRenderer>(), renderer => renderer.CastsBlobShadow);

        Modules.gameGuide = false;
        game.TapAndRun();
        game.Frames(2);
        Assert.True(carried.ActiveInHierarchy, "running, the hero carries its board on its back");
        // The stock is emptied in mid-run to show that the carried board follows the count while
        // playing, not just at the start.
        Modules.totalSkis = 0;
        game.Frames(2);
        Assert.False(carried.ActiveSelf, "with no boards left there is none to carry");
        // 360 frames, well under the default, because the car must leave early in the run.
        PlayUntil(game, () => !car.ActiveSelf, "the police car going", frames: 6 * 60);
    }

    [Fact]
    public void The_heros_shadow_hides_while_the_bonus_road_cover_plays_and_comes_back_on_the_road()
    {
        using var game = Running(trainsBeside);
        var shadows = Modules.mainCharacter!.GetComponent<ShadowFixed>()!;
        // The pattern also copes with a shadow that has not been created yet: null does not match
        // and the wait goes on.
        PlayUntil(game, () => shadows.shadowShow is { ActiveSelf: true }, "the shadow");

        // The pickup has to be reached by running, so the limit is five times the default.
        PlayUntil(game, () => Modules.statusGame == StatusGame.bonusEffect, "the bonus road pickup", frames: 6000);
        var cover = 0;
        // PlayUntil tests the end condition before it calls the hook, so the hook only sees frames
        // on which the cover is still playing.
        PlayUntil(game, () => Modules.statusGame != StatusGame.bonusEffect, "the bonus road", () =>
        {
            Assert.False(shadows.shadowShow!.ActiveSelf, "no shadow under the cover");
            cover++;
        });
        // Guards against an empty pass: had the cover lasted no frames, the assertion inside the
        // hook would never have run.
        Assert.True(cover > 10);
        PlayUntil(game, () => shadows.shadowShow!.ActiveSelf, "the shadow on the bonus road");
        Assert.True(Modules.useBonus);
    }

    /// <summary>
    /// Steps the game one frame at a time until the condition holds. The condition is tested first,
    /// so one that is already true costs no frame; then the hook runs, and only then does the game
    /// advance. When the limit is passed it throws with the awaited event in the message, so a
    /// stuck run names what was missing.
    /// </summary>
    internal static void PlayUntil(StartedGame game, Func<bool> done, string what, Action? eachFrame = null, int frames = frameLimit)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > frames)
                throw new TimeoutException($"{what} did not happen within {frames} frames");
            eachFrame?.Invoke();
            game.Frames(1);
        }
    }

    /// <summary>Whether a train runs beside the hero on the side <paramref name="side"/> (−1 left, 1 right).</summary>
    internal static bool TrainBeside(Scene scene, float side) =>
        scene.Physics.Raycast(Modules.mainCharacter!.Transform.Position + new Vector3(0f, 1f, 0f), new Vector3(side, 0f, 0f), out _, 6f, barrierMask);
}
