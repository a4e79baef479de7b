using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Shots.Shots;

/// <summary>
/// Each track scene a moment into a run: the rail yard by day, the city at dusk, the industrial zone and the bonus
/// road's own scene. The scene is chosen as a saved run point would choose it, before the menu is built, so the sky
/// and light are the scene's own; the stretch starts where trains, barriers and coins come into view.
/// </summary>
public sealed class TrackShots : IShotGroup
{
    public string Name => "tracks";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("yard", window => RunIn(window, "yard.json", stretch: 16)),
        new("city", window => RunIn(window, "city.json", stretch: 16)),
        new("zone", window => RunIn(window, "zone.json", stretch: 15)),
        new("bonus", window => RunIn(window, "bonus.json", stretch: 0)),
    ];

    private static void RunIn(ShotWindow window, string file, int stretch)
    {
        var scenes = ChunkLayoutLoader.ReadFolder(ChunkLayoutLoader.DefaultFolder);
        var scene = scenes.ToList().FindIndex(source => source.File == file);
        if (scene < 0)
            throw new ShotFailed($"there is no track scene {file}");
        Modules.indexTypeTerrain = scene;
        Modules.indexRunTerrain = stretch;
        Modules.pointRunTerrain = 0f;
        Modules.listCodeTerrain = "";
        // The tutorial would lay the scene's first chunks over and over, and none of their obstacles.
        Modules.gameGuide = false;

        window.RunUntil(() => Modules.mainCharacter?.GetComponent<HeroController>() is not null && Modules.terrainController is not null,
            "the menu", maxSeconds: 60f);
        window.RunSeconds(0.5f);
        window.Tap();
        window.RunUntil(() => Modules.statusGame == StatusGame.play, "the run's start");
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        window.RunUntil(() => hero.statusHero == StatusHero.run && hero.doneJumpHero, "the hero running");
        window.RunSeconds(0.9f);
        if (Modules.statusGame != StatusGame.play)
            throw new ShotFailed("the run ended before the picture");
    }
}
