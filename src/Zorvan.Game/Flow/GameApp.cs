using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Hud;
using Zorvan.Game.Content.Road;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;

namespace Zorvan.Game.Flow;

/// <summary>
/// The one game base the window, the headless host and the tests share: it builds the scene at start-up
/// and runs it a frame at a time.
/// </summary>
public sealed class GameApp
{
    /// <summary>The running pose of the camera: behind and above the hero, looking down the track.</summary>
    private static readonly Vector3 cameraOffset = new(0f, 5.8f, -9.5f);
    private static readonly Vector3 cameraAngles = new(15f, 0f, 0f);

    private GameApp(Scene scene, GameOptions options, GamePlatform platform)
    {
        Scene = scene;
        Options = options;
        Platform = platform;
    }

    public Scene Scene { get; }
    public GameOptions Options { get; }
    public GamePlatform Platform { get; }

    public static GameApp Start(GameOptions options, GamePlatform platform)
    {
        var scene = new Scene(options.Seed) { ErrorPolicy = ErrorPolicy.Report };
        Modules.preferenceStore = platform.Preferences;
        Modules.deviceServices = platform.Device;
        Modules.LoadDataSave();
        BuildRunScene(scene);
        return new GameApp(scene, options, platform);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real seconds; <paramref name="draw"/> draws it.</summary>
    public void Tick(float seconds, Action? draw = null) => Scene.Tick(seconds, draw);

    // The first playable scene: the hero running in place on the endless three-lane railway street.
    private static void BuildRunScene(Scene scene)
    {
        var palette = ScenePalettes.RailYardDay;
        var (key, fill) = StandardLights.Create(scene);
        SceneTheme.Apply(scene, palette, key, fill);
        BendHorizon(RenderSettings.Of(scene));
        SkyBuilder.Build(scene, palette);
        CityBackdropBuilder.Build(scene, palette);
        RoadBuilder.Build(scene, palette);
        new SceneObject("KeyControl", scene: scene).AddComponent<HeroKeyControl>();

        var template = HeroTemplate.Build(scene);
        Modules.listHeroUse.Add(template);
        var character = scene.Instantiate(template);
        character.Name = "MainCharacter";
        character.SetActive(true);
        Modules.mainCharacter = character;

        var camera = new SceneObject("MainCamera", scene: scene);
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<CameraController>();
        follow.originPoint = cameraOffset;
        follow.originAngle = cameraAngles;
        follow.CallStart();

        RunHud.Build(scene);
        Modules.ResetGame();
        var hero = character.GetComponent<HeroController>()!;
        hero.SetupShowMenu(0);
        hero.ReStart();
        Modules.statusGame = StatusGame.play;
    }

    // The track ahead bends down towards the horizon unless the player switched the curve off.
    private static void BendHorizon(RenderSettings look)
    {
        if (Modules.curvedHorizon != 1)
            return;
        look.BendX = 2.5f;
        look.BiasX = 15f;
    }
}
