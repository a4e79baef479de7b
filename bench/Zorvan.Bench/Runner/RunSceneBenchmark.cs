/*
 * Measures the time and managed allocation of whole game ticks. RunAsync ticks the game through
 * loading, presses play, waits for the run to start, then passes unmeasured and measured frames
 * through Frame, which sets the keys and ticks once. Progress is read from the static state in
 * Modules, which the ticks themselves change, so each waiting loop must keep ticking.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvan.Bench.Report;
using Zorvan.Engine.Input;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Bench.Runner;

/// <summary>
/// Frames of the first playable scene, headless: the hero running on the scrolling street, changing lane every
/// 40 frames from the keyboard, with the camera following.
/// </summary>
public sealed class RunSceneBenchmark : IBenchmark
{
    private const double MedianGoalMs = 1.0;
    private const int FramesPerSwipe = 40;

    public string Name => "run-scene";

    public string Description => "time and managed bytes per frame of the hero running and changing lane (args: [frames])";

    public Task RunAsync(string[] args)
    {
        // The count must be at least 1, because the median and p99 are read by index from an array
        // of this length.
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 6_000;
        var app = GameApp.Start(new GameOptions { Seed = 3, Headless = true }, BenchPlatform.Create());
        var input = InputState.For(app.Scene);
        // Through the loading screen to the menu, then the tap into the run.
        while (Modules.containMainGame?.GetComponent<PageMainGame>() is null || Modules.mainCharacter is null)
            app.Tick(1f / 60f);
        Modules.gameGuide = false;
        Modules.containMainGame.GetComponent<PageMainGame>()!.ButtonPlayClick();
        while (Modules.statusGame != StatusGame.play)
            app.Tick(1f / 60f);
        var hero = Modules.mainCharacter!.Transform;

        // Left out of the figures, so that one-time costs such as JIT compilation fall before the
        // counters are read.
        for (var i = 0; i < 600; i++)
            Frame(app, input, i);
        // Allocated before the byte counter is read, so the array itself is not charged to the
        // frames.
        var times = new double[frames];
        var collections = GC.CollectionCount(0);
        // Counts this thread's allocations alone; work the game did on another thread would not
        // show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(app, input, i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;

        Array.Sort(times);
        var median = times[frames / 2];
        // The nearest rank, zero-based: 6,000 frames give 5,940 - 1 = 5939, with 60 frames after
        // it in the sorted array.
        var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        Console.WriteLine($"{frames:N0} frames, {app.Scene.AllComponents.Count:N0} components, {collections} gen-0 collections, hero ended at {hero.Position}, run state {Modules.statusGame}");
        Figures.Record("frame time median", median, " ms", Goal.Below(MedianGoalMs), format: "F3");
        Figures.Record("frame time p99", p99, " ms", null, format: "F3");
        Figures.Record("managed bytes per frame", (double)bytes / frames, " B", Goal.AtMost(0), format: "0.###");
        return Task.CompletedTask;
    }

    // Left, right, right, left: the hero visits every lane and never leaves the street.
    private static void Frame(GameApp app, InputState input, int frame)
    {
        // Input is set before the tick, so that the tick runs with this frame's keys.
        input.BeginFrame(CanvasScaling.ReferenceSize);
        // Frames 0-39 give 0, 40-79 give 1, and frame 160 starts again at 0.
        var swipe = frame / FramesPerSwipe % 4;
        // True on one frame in 40, so a key is held for a single frame: frame 40 presses Right and
        // frame 41 releases it.
        var down = frame % FramesPerSwipe == 0;
        input.SetKey(Key.Left, down && swipe is 0 or 3);
        input.SetKey(Key.Right, down && swipe is 1 or 2);
        app.Tick(1f / 60f);
    }
}
