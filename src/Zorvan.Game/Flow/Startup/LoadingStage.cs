using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Pages.Loading;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Online.Opponent;
using Zorvan.Game.Services.Reminders;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// The stage shown first: the saved data is loaded as it wakes, the resources and templates are handed over on its
/// first frame, and its controller builds the chunk pool behind the progress bar before switching to the main stage.
/// </summary>
public static class LoadingStage
{
    public static LoadController Build(Scene scene, SceneStages stages, TrackContent track, GamePlatform platform, bool debugOverlay = false)
    {
        DebugOverlay(scene, debugOverlay);
        // The opponent loader lives as long as the game; the start-up loader hands it over as it wakes.
        var opponents = new SceneObject("ListResources", scene: scene);
        SceneStages.KeepAcrossSwitch(opponents);
        opponents.AddComponent<LoadListEnemy>();
        var startup = new SceneObject("LoadDataGame", scene: scene);
        startup.SetActive(false);
        startup.AddComponent<LoadDataGame>().listResources = opponents;
        startup.SetActive(true);
        // After the saved data, so the reminder is written in the player's language.
        var reminder = new SceneObject("CallNotifications", scene: scene).AddComponent<CallNotifications>();
        reminder.kit = platform.Notifications;
        ReminderWeek.Apply(reminder);

        var resources = new SceneObject("ListResourcesGame", scene: scene);
        SceneStages.KeepAcrossSwitch(resources);
        var list = resources.AddComponent<ListResourcesGame>();
        StartupResources.Fill(list);

        var characters = new SceneObject("ListCharacterUse", scene: scene).AddComponent<ListCharacterUse>();
        var catalogue = CatalogueLoader.Load(CatalogueLoader.DefaultFile, scene, Modules.codeHeroReward, Modules.codeSkisReward);
        foreach (var board in catalogue.Hoverboards)
            board.SetParent(characters.SceneObject);
        catalogue.BoardLooks.SetParent(characters.SceneObject);
        foreach (var hero in catalogue.Characters)
            hero.SetParent(characters.SceneObject);
        characters.listHeroUse.AddRange(catalogue.Characters);
        characters.listSkisUse.AddRange(catalogue.Hoverboards);

        var page = LoadingPageBuilder.Build(scene);
        list.textWaitAMoment = page.WaitLabel;
        var loader = page.Canvas.SceneObject.AddComponent<LoadController>();
        loader.poolTerrains = PoolTerrains(scene, track);
        loader.poolOthers = PoolOthers(scene);
        loader.imgProgress = page.ProgressBar;
        loader.effectPanel = page.Transition.SceneObject;
        loader.stages = stages;
        loader.imgProgress.Color = loader.colorStart;
        page.LoadingLabel.CallStart();
        return loader;
    }

    // Over every page and kept for the whole game, so that later code can still append to it. Built hidden unless
    // asked for: a hidden overlay never wakes, so a player's game has no debug label at all.
    private static void DebugOverlay(Scene scene, bool shown)
    {
        var root = new SceneObject("DebugCanvas", scene: scene);
        root.SetActive(false);
        SceneStages.KeepAcrossSwitch(root);
        root.AddComponent<Canvas>().SortOrder = 100;
        var label = PageStyle.Label(root, "TextDebug", "", Vector2.Zero, Vector2.Zero, 16, Color.White, alignment: TextAlignment.UpperLeft);
        label.RectTransform.Stretch(8f, 8f, 8f, 8f);
        label.OutlineWidth = 2f;
        root.AddComponent<DebugController>().textDebug = label;
        root.SetActive(shown);
    }

    private static SceneObject PoolTerrains(Scene scene, TrackContent track)
    {
        var pool = new SceneObject("PoolTerrains", scene: scene);
        SceneStages.KeepAcrossSwitch(pool);
        track.ApplyTo(pool.AddComponent<CreatePoolTerrains>());
        return pool;
    }

    private static SceneObject PoolOthers(Scene scene)
    {
        var pool = EffectModels.SkyItems(scene).SceneObject;
        SceneStages.KeepAcrossSwitch(pool);
        return pool;
    }
}
