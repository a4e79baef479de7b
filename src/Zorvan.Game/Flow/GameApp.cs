using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow;

/// <summary>
/// The one game base the window, the headless host and the tests share: it builds the scene at start-up
/// and runs it a frame at a time.
/// </summary>
public sealed class GameApp
{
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
        return new GameApp(scene, options, platform);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real seconds; <paramref name="draw"/> draws it.</summary>
    public void Tick(float seconds, Action? draw = null) => Scene.Tick(seconds, draw);
}
