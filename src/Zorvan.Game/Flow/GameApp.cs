using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Flow;

/// <summary>
/// The one game base the window, the headless host and the tests share. The game's two scenes are two stages of the
/// one engine scene: the loading stage, built at start, which loads the saved data, hands the resources over and
/// builds the chunk pool behind its progress bar, and the main stage "MainGame", built once when loading completes.
/// </summary>
public sealed class GameApp
{
    private GameApp(Scene scene, GameOptions options, GamePlatform platform, SceneStages stages)
    {
        Scene = scene;
        Options = options;
        Platform = platform;
        Stages = stages;
    }

    public Scene Scene { get; }
    public GameOptions Options { get; }
    public GamePlatform Platform { get; }
    public SceneStages Stages { get; }

    public static GameApp Start(GameOptions options, GamePlatform platform)
    {
        var scene = new Scene(options.Seed, GameFrameOrder.Table) { ErrorPolicy = ErrorPolicy.Report };
        RenderWorld.Of(scene).Drawn = !options.Headless;
        if (options.HeldWebRequests)
            WebClient.For(scene).Hold();
        // What a run's recording must know from before the run: the saved values read, the answers held.
        platform = platform with { Preferences = new TrackedPreferenceStore(platform.Preferences) };
        AnswerLog.For(scene);
        Modules.preferenceStore = platform.Preferences;
        Modules.deviceServices = platform.Device;
        Modules.roomsKit = platform.Rooms;
        Modules.pictureCodec = platform.Pictures;
        Modules.locationKit = platform.Location;
        Modules.socialKit = platform.Social;
        if (platform.Social is { } social)
            scene.AddHook(GameFrameOrder.SocialEvents, social.DispatchEvents);
        // Room events reach the game once per frame, before anything updates.
        if (platform.Rooms is { } rooms)
            scene.AddHook(GameFrameOrder.RoomEvents, rooms.DispatchEvents);
        var track = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), scene);
        if (options.OnlyChunk is { } code)
            LayOnly(track, code);
        var stages = new SceneStages(scene);
        stages.Register(MainStage.Name, built => MainStage.Build(built, track, platform));
        LoadingStage.Build(scene, stages, track, platform, options.DebugOverlay).CallStart();
        return new GameApp(scene, options, platform, stages);
    }

    // A normal chunk fills the normal scenes and leaves the bonus road its own chunks, which run in reverse and sink;
    // a bonus chunk fills every scene, so that it can be looked at.
    private static void LayOnly(TrackContent track, string code)
    {
        if (!track.Templates.Exists(template => template.codeTerrain == code))
            throw new ArgumentException($"there is no chunk '{code}' in the track content", nameof(code));
        var bonusChunk = track.BonusScenes.Exists(scene => track.Scenes[scene].listTerrain.Contains(code));
        for (var i = 0; i < track.Scenes.Count; i++)
            if (bonusChunk || !track.BonusScenes.Contains(i))
                track.Scenes[i] = new ListCodeTerrain([.. Enumerable.Repeat(code, track.Scenes[i].listTerrain.Count)]);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real seconds; <paramref name="draw"/> draws it.</summary>
    public void Tick(float seconds, Action? draw = null) => Scene.Tick(seconds, draw);
}
