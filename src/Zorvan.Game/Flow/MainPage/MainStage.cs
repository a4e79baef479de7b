using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Hud;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Pages.Characters;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.EndOfRun;
using Zorvan.Game.Content.Pages.Loading;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Content.Pages.Missions;
using Zorvan.Game.Content.Pages.MysteryBox;
using Zorvan.Game.Content.Pages.Online;
using Zorvan.Game.Content.Pages.Results;
using Zorvan.Game.Content.Pages.Shop;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Replays;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Ghost;
using Zorvan.Game.Services;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Flow.MainPage;

/// <summary>
/// The main stage ("MainGame"): the themed world with the real track, the camera rig, the main page with its menu,
/// HUD and dialogs, and the transition opening over it. The page wakes last, when every reference is in place.
/// </summary>
public static class MainStage
{
    public const string Name = "MainGame";

    /// <summary>The running pose of the camera: behind and above the hero, looking down the track.</summary>
    private static readonly Vector3 cameraOffset = new(0f, 5.8f, -9.5f);
    private static readonly Vector3 cameraAngles = new(15f, 0f, 0f);
    /// <summary>Where the chaser waits on the menu, beside and behind the hero (world units above the track height).</summary>
    private static readonly Vector3 chaserMenuPoint = new(3f, 0f, 1.2f);
    /// <summary>Canvas order of the bonus road's cover: above the HUD (0), below the dialogs (5).</summary>
    private const int bonusCoverOrder = 4;
    /// <summary>Where the chaser's patrol car is parked at the start, beyond the chaser (world units above the track height), and its turn towards the track (degrees).</summary>
    private static readonly Vector3 policeCarPoint = new(5.4f, 0f, 8f);
    private const float policeCarTurn = -25f;

    public static PageMainGame Build(Scene scene, TrackContent track, GamePlatform platform)
    {
        var palette = ScenePalettes.ByName(track.Themes[Math.Clamp(Modules.indexTypeTerrain, 0, track.Themes.Count - 1)]);
        var (key, fill) = StandardLights.Create(scene);
        SceneTheme.Apply(scene, palette, key, fill);
        var curvedHorizon = CurvedHorizonBuilder.Build(scene);
        var (_, clouds) = SkyBuilder.Build(scene, palette);
        var (backdrop, backdropMaterial) = CityBackdropBuilder.Build(scene, palette);
        WornModels.Register(scene);

        var rig = new SceneObject("ParentCam", scene: scene);
        var camera = new SceneObject("MainCamera", rig);
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<CameraController>();
        follow.originPoint = cameraOffset;
        follow.originAngle = cameraAngles;
        var terrain = camera.AddComponent<TerrainController>();
        track.ApplyTo(terrain);
        // Off until a balloon ride; the hero switches it on and off.
        var heightFog = camera.AddComponent<ChangeHeightFog>();
        SceneTheme.ConfigureHeightFog(heightFog, palette, backdropMaterial);
        heightFog.Enabled = false;
        var speedLines = RunEffects.SpeedLines(camera);

        var main = new SceneObject(Name, scene: scene);
        main.SetActive(false);
        // Before the page, whose first reset it seeds.
        main.AddComponent<RunRecorder>();
        var page = main.AddComponent<PageMainGame>();
        main.AddComponent<CheckActiveMain>();
        page.containMainGame = main;
        page.parentCam = rig;
        page.panelFakeCity = backdrop;
        page.enemyLeft = ChaserTemplate.Build(scene);
        page.enemyLeft.SetParent(main);
        page.pointStartEnemyLeft = chaserMenuPoint;
        page.policeCar = PoliceCarModel.Build(scene, main);
        page.policeCar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, policeCarTurn * MathF.PI / 180f);
        page.pointPoliceCar = policeCarPoint;
        page.parSpeedFly = speedLines;
        page.parReborn = RunEffects.SaveMeBurst(main);
        page.parSkisCollider = RunEffects.BoardBlast(main);
        page.itemShoeLeft = Modules.itemShoeLeft;
        page.itemShoeRight = Modules.itemShoeRight;
        page.itemMagnet = Modules.itemMagnet;
        page.itemRocket = Modules.itemRocket;
        page.itemCable = Modules.itemCable;
        page.itemBalloon = Modules.itemBalloon;
        page.animator = main.AddComponent<Animator>();
        page.animator.Controller = MainPageAnimations.Controller;

        var canvasRoot = new SceneObject("MainCanvas", main);
        canvasRoot.AddComponent<Canvas>();
        MenuLayout.Build(canvasRoot, page);
        HudLayout.Build(canvasRoot, page);
        (terrain.containEffectAvatar, terrain.effectAvatar) = RivalPassedEffect.Build(page.containUIPlay!);
        page.panelCrackGlass = CrackGlassPanel.Build(canvasRoot);
        Controls(main, page);
        JuiceModels.Attach(main, camera, page);
        WorldLights.Attach(main, terrain, track, key, fill, backdropMaterial, clouds);
        var dialogCanvas = Dialogs(main, page, curvedHorizon);
        PlatformServices.Attach(main, platform);
        OnlineStage.Build(main, dialogCanvas, camera, page);
        MissionPages.Build(main, page);
        ResultsPageLayout.Build(scene, page, platform.Replays);
        new SceneObject("RunGhost", main).AddComponent<RunGhost>().viewer = platform.Replays;
        PageBackdropBuilder.Build(scene, track, terrain);
        // Built after the main page and the results, the shop before the box page that returns to it: the page a
        // back key opens has already had its frame, so one press never goes on to the next page.
        page.containShopItem = ShopPageLayout.Build(scene).SceneObject;
        page.containOpenBox = MysteryBoxPageLayout.Build(scene).SceneObject;
        CharacterPageLayout.Build(scene, page);

        // Over the world and the HUD, under the dialogs: the bonus road is laid and left behind it.
        var bonusCover = new SceneObject("BonusCoverCanvas", main);
        bonusCover.AddComponent<Canvas>().SortOrder = bonusCoverOrder;
        page.panelBGEffectBonus = BonusRoadCover.Build(bonusCover);

        var cover = new SceneObject("TransitionCanvas", main);
        cover.AddComponent<Canvas>().SortOrder = 20;
        TransitionPanel.Build(cover, "EffectPanel", startOpen: true);

        main.SetActive(true);
        AnimationPreparation.PrepareAll(scene);
        return page;
    }

    // Touch swipes on the HUD's area and the keyboard's keys both drive the hero of the run.
    private static void Controls(SceneObject main, PageMainGame page)
    {
        var commands = new RunHeroCommands();
        var gestures = main.AddComponent<TouchGestures>();
        gestures.Commands = commands;
        if (page.touchArea is { } area)
            gestures.BindTo(area);
        page.touchGestures = gestures;
        main.AddComponent<KeyCommands>().Commands = commands;
        // Beside the keys, so that a replay's play given in the Update step comes at the point a key's would.
        main.AddComponent<RunPlayback>();
    }

    private static SceneObject Dialogs(SceneObject main, PageMainGame page, SceneObject curvedHorizon)
    {
        var root = new SceneObject("DialogCanvas", main);
        root.AddComponent<Canvas>().SortOrder = 5;
        var dialogs = MenuDialogs.Build(root, page, curvedHorizon);
        page.mesSetting = dialogs.Settings.SceneObject;
        page.listLanguageBox = dialogs.Languages.SceneObject;
        page.mesPauseGame = dialogs.Pause.SceneObject;
        page.mesCountTime = dialogs.Countdown.SceneObject;
        page.rateBox = dialogs.Rate.SceneObject;
        page.inviteFBBox = SocialDialogLayout.BuildInvite(root).SceneObject;
        page.shareFBBox = SocialDialogLayout.BuildShare(root).SceneObject;
        page.getKeysBox = CooldownDialogLayout.Build<CooldownKey>(root, "GetKeysBox", "key").SceneObject;
        page.getSkisBox = CooldownDialogLayout.Build<CooldownSkis>(root, "GetSkisBox", "hoverboard").SceneObject;
        EndOfRunLayout.Build(main, root, page);
        return root;
    }
}
