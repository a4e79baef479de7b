/*
 * Starts the whole game with and without the debug overlay option and looks, once the menu is up,
 * for the root object that carries a DebugController. The object exists in both cases. Without the
 * option it is inactive and Modules holds no debug text; with it, the text ends in a frame rate.
 */
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Flow.Startup;

[Collection(Registry.RegistryCollection.Name)]
public sealed class DebugOverlayTests
{
    [Fact]
    public void A_player_s_game_keeps_the_overlay_hidden_and_asleep()
    {
        using var game = new StartedGame();
        game.RunToMenu();

        var overlay = Assert.Single(game.App.Scene.Roots, root => root.GetComponent<DebugController>() is not null);
        Assert.False(overlay.ActiveInHierarchy);
        Assert.Null(Modules.textDebug);
    }

    [Fact]
    public void Asked_for_the_overlay_survives_loading_and_shows_the_frame_rate()
    {
        using var game = new StartedGame(debugOverlay: true);
        game.RunToMenu();
        // Another 1.5 seconds of game time after the menu, so that the smoothed rate is read from
        // steady frames.
        game.Frames(90);

        var overlay = Assert.Single(game.App.Scene.Roots, root => root.GetComponent<DebugController>() is not null);
        Assert.True(overlay.ActiveInHierarchy);
        // Frames of 1/60 s: the whole part of the rate, which rounding of the smoothed frame time may put just under 60.
        Assert.Matches(@"\nFPS:(59|60)$", Modules.textDebug!.Content);
    }
}
