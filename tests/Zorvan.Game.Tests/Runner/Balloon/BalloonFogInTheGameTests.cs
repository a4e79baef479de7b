using Zorvan.Engine.Rendering;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.Runner.Balloon;

/// <summary>
/// The balloon's height fog in the shipped game: the autopilot runs a track of the chunk with the balloon in the
/// middle lane until it rides one; the fog closes in and the city fades as it climbs, and both come back on landing
/// or when the run is left for the menu in mid-air.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class BalloonFogInTheGameTests
{
    /// <summary>Cones, barriers and, now and then, a balloon in the middle lane.</summary>
    private const string balloonChunk = "A21";
    private const int frameLimit = 120 * 60;

    [Fact]
    public void The_fog_thickens_on_the_climb_hides_the_new_scene_coming_and_clears_on_landing()
    {
        using var game = Riding(out var fog, out var look);
        var track = Modules.terrainController!;
        var sceneBefore = track.indexScenesNow;
        var (start, end) = (look.FogStart, look.FogEnd);
        Assert.Equal((fog.fogOrigin.X, fog.fogOrigin.Y), (start, end));

        game.RunUntil(() => Modules.mainCharacter!.Transform.Position.Y > fog.maxHeight, "the climb above the fog's height", frameLimit);
        // The fog follows the height once per physics step.
        game.Frames(3);
        Assert.True(fog.Enabled);
        Assert.Equal((fog.fogMinValue.X, fog.fogMinValue.Y), (look.FogStart, look.FogEnd));
        Assert.Equal(0f, fog.matBGFakeCity!.Color.A);
        game.RunUntil(() => track.indexScenesNow != sceneBefore, "the new scene laid at the top", frameLimit);
        Assert.Equal(fog.fogMinValue.Y, look.FogEnd);

        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the landing", frameLimit);
        Assert.False(fog.Enabled);
        Assert.Equal((start, end), (look.FogStart, look.FogEnd));
        Assert.Equal(fog.colorOrigin, fog.matBGFakeCity.Color);
    }

    [Fact]
    public void Leaving_the_run_from_the_pause_dialog_in_mid_air_puts_the_fog_back_for_the_menu()
    {
        using var game = Riding(out var fog, out var look);
        game.RunUntil(() => look.FogEnd < fog.fogOrigin.Y / 2f, "the fog closing in", frameLimit);

        game.Page!.ButtonPauseGameClick();
        game.Frames(2);
        game.Page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();
        game.Frames(2);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(fog.Enabled);
        Assert.Equal((fog.fogOrigin.X, fog.fogOrigin.Y), (look.FogStart, look.FogEnd));
        Assert.Equal(fog.colorOrigin, fog.matBGFakeCity!.Color);
    }

    /// <summary>A started game whose autopilot has just taken a balloon.</summary>
    private static StartedGame Riding(out ChangeHeightFog fog, out RenderSettings look)
    {
        var game = new StartedGame(seed: 6, onlyChunk: balloonChunk);
        game.RunToMenu();
        Modules.gameGuide = false;
        fog = Zorvan.Engine.Rendering.Camera.Main(game.Scene)!.SceneObject.GetComponent<ChangeHeightFog>()!;
        look = RenderSettings.Of(game.Scene);
        Assert.False(fog.Enabled);
        var pilot = AutopilotDriver.Attach(game.Scene, runLimit: 1);
        game.RunUntil(() => Modules.statusGame == StatusGame.flyScene, "a balloon taken", frameLimit);
        pilot.Dispose();
        return game;
    }
}
