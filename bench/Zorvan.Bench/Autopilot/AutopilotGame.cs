using Zorvan.Bench.Runner;
using Zorvan.Engine.Scene;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Flow;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The whole game headless, as the desktop program runs it with --headless --autopilot: fixed frames of 1/60 s, the
/// autopilot playing run after run, saved data in memory and no online services. Exceptions the game reports are
/// counted and the first few printed.
/// </summary>
internal sealed class AutopilotGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int FramesPerSecond = 60;
    private const int PrintedExceptions = 3;

    private AutopilotGame(int seed, int? runLimit, double? dodgeSeconds)
    {
        App = GameApp.Start(new GameOptions { Seed = seed, Headless = true }, BenchPlatform.Create());
        App.Scene.ExceptionThrown += exception =>
        {
            if (App.Scene.ExceptionCount <= PrintedExceptions)
                Console.Error.WriteLine($"the game threw: {exception}");
        };
        Driver = AutopilotDriver.Attach(App.Scene, runLimit, dodgeSeconds);
    }

    public GameApp App { get; }

    public AutopilotDriver Driver { get; }

    public Scene Scene => App.Scene;

    public long Frames { get; private set; }

    public double GameSeconds => Frames * (double)FrameSeconds;

    /// <summary>With <paramref name="dodgeSeconds"/> the autopilot stops dodging that long into each run, so runs end soon after.</summary>
    public static AutopilotGame Start(int seed, int? runLimit = null, double? dodgeSeconds = null) => new(seed, runLimit, dodgeSeconds);

    public void RunFrames(long frames)
    {
        for (var i = 0L; i < frames; i++)
            App.Tick(FrameSeconds);
        Frames += frames;
    }

    public void RunSeconds(double seconds) => RunFrames((long)Math.Round(seconds * FramesPerSecond));

    public string Summary()
    {
        var tally = Driver.Tally;
        return $"{GameSeconds:0} s of game, {tally.Runs} runs finished, {tally.Crashes} crashes, {tally.SaveMes} save-mes, " +
               $"{tally.PowerUps} power-ups, {tally.Coins:N0} coins, best score {(tally.Runs > 0 ? tally.Scores.Max() : 0):N0}, " +
               $"{Scene.ExceptionCount} exceptions";
    }

    public void Dispose() => Driver.Dispose();
}
