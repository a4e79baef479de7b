/*
 * Lets the hero run straight ahead into the pick-up in the started game, and waits with RunUntil
 * for each stage to show in the cover, the track, the hero or the Modules flags. One test goes the
 * whole way onto the bonus road and back; the other stops on the road and works the music switch
 * through the pause dialog and its settings. Both look the music player up afresh with
 * MusicPlayers.Single after each change, so a tune started on another player does not pass
 * unnoticed.
 */
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Runner.Balloon;

/// <summary>
/// The bonus road in the shipped game: on a track of the chunk whose middle lane holds the road-bonus pick-up, the hero
/// runs into it, the cover hides the swap to the bonus scene, the road gives way under the hero, and the normal scene
/// and its music come back behind the cover.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class BonusRoadInTheGameTests
{
    /// <summary>Trains on both sides, the road-bonus pick-up (or coins) in the middle lane.</summary>
    private const string bonusChunk = "A25";
    /// <summary>
    /// 5400 frames, given to the waits that need a stretch of running; the others keep RunUntil's
    /// own limit.
    /// </summary>
    private const int frameLimit = 90 * 60;

    [Fact]
    public void The_cover_hides_the_swap_to_the_bonus_road_and_back_while_the_track_waits_and_the_tune_changes_on_one_player()
    {
        using var game = Running();
        var track = Modules.terrainController!;
        var cover = Modules.panelBGEffectBonus!;
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        var normalScene = track.indexScenesNow;
        var camera = Zorvan.Engine.Rendering.Camera.Main(game.Scene)!.SceneObject;
        Assert.Same(camera, MusicPlayers.Single(game.Scene).SceneObject);

        game.RunUntil(() => cover.ActiveSelf, "the road-bonus pick-up taken and the cover opening", frameLimit);
        // The first chunk's position as the cover opens; finding it unchanged at the next two
        // stages shows that the track stands still.
        var firstChunk = track.listShowTerrain[0];
        var waitingAt = firstChunk.Transform.Position;
        game.RunUntil(() => BonusRoadCover.IsCovering(cover), "the screen covered");
        Assert.Equal(waitingAt, firstChunk.Transform.Position);
        game.RunUntil(() => hero.hideMeshBonus, "the hero vanishing behind the cover at the top of its jump");
        Assert.Equal(waitingAt, firstChunk.Transform.Position);
        // The swap is already done by the time the hero vanishes, so the new scene is never laid
        // in plain view.
        Assert.Contains(track.indexScenesNow, track.listIndexScenesBonus);
        var tune = MusicPlayers.Single(game.Scene);
        Assert.Same(camera, tune.SceneObject);
        Assert.Same(Modules.audioRoadBonus, tune.Clip);

        game.RunUntil(() => Modules.statusGame == StatusGame.play && !cover.ActiveSelf, "the hero dropped onto the bonus road", frameLimit);
        Assert.True(Modules.useBonus);
        // Inactive stretches are collected too, so one that is switched on only later is still
        // watched.
        var stretches = new List<BonusRoadDown>();
        foreach (var root in game.Scene.Roots)
            stretches.AddRange(root.GetComponentsInChildren<BonusRoadDown>(includeInactive: true));
        Assert.NotEmpty(stretches);
        // Leaving the bonus road also ends this wait, so a road that never gives way fails at the
        // next check with its own message and not at the frame limit.
        game.RunUntil(() => stretches.Exists(stretch => stretch.statusRun) || !Modules.useBonus, "the bonus road run", frameLimit);
        Assert.True(stretches.Exists(stretch => stretch.statusRun), "no stretch of the bonus road gave way under the hero");

        game.RunUntil(() => !Modules.useBonus, "the bonus road left", frameLimit);
        game.RunUntil(() => !cover.ActiveSelf, "the cover gone", frameLimit);
        Assert.Equal(normalScene, track.indexScenesNow);
        tune = MusicPlayers.Single(game.Scene);
        Assert.Same(camera, tune.SceneObject);
        Assert.Same(Modules.audioBackgrond, tune.Clip);
    }

    [Fact]
    public void The_music_switched_off_and_on_in_the_pause_on_the_bonus_road_brings_back_the_bonus_tune()
    {
        using var game = Running();
        // Both conditions are needed: useBonus is already true during the effect that leads to the
        // road, while the status is still bonusEffect.
        game.RunUntil(() => Modules.useBonus && Modules.statusGame == StatusGame.play, "the hero on the bonus road", frameLimit);
        var page = game.Page!;
        page.ButtonPauseGameClick();
        game.Frames(2);
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonSettingClick();
        game.Frames(2);
        var settings = page.mesSetting!.GetComponent<MessageSetting>()!;

        // The first click switches the music off and the second on again, so the clip and the full
        // volume below are those of the restarted tune.
        settings.ButtonVolumeBGClick();
        settings.ButtonVolumeBGClick();
        game.Frames(2);

        var tune = MusicPlayers.Single(game.Scene);
        Assert.Same(Modules.audioRoadBonus, tune.Clip);
        Assert.Equal(1f, tune.Volume);
    }

    /// <summary>
    /// The tutorial is switched off between reaching the menu and the tap, so the run starts
    /// without it. The caller disposes the game.
    /// </summary>
    private static StartedGame Running()
    {
        var game = new StartedGame(seed: 6, onlyChunk: bonusChunk);
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        return game;
    }
}
