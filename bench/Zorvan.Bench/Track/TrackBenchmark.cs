/*
 * Measures the track's ticks without the rest of the game. Build makes a scene list that repeats
 * the busiest chunk, fills the chunk pool and lays the track; RunAsync then warms up, times each
 * tick and counts recycled chunks, and runs again with a score text to measure allocation alone.
 * The pieces share the static state in Modules, which Build resets first, so the play state and
 * speed are set after it returns.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvan.Bench.Report;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Bench.Track;

/// <summary>
/// The track alone in a headless scene, at top speed through a scene made of the busiest starter chunk, so a chunk is
/// recycled and reset every few frames: frame cost (mean, p99) and bytes allocated per frame.
/// </summary>
public sealed class TrackBenchmark : IBenchmark
{
    private const double MeanGoalMs = 0.5;
    private const float Frame = 1f / 60f;

    public string Name => "track";

    public string Description => "track frame cost with the busiest chunks laid, and allocations while laying and recycling (args: [frames])";

    public Task RunAsync(string[] args)
    {
        // Must be at least 1, as the mean and the maximum need an entry.
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        var (scene, track, busiest) = Build();
        Console.WriteLine($"busiest chunk: {busiest.codeTerrain}, {busiest.listDisplays.Count} displays, {busiest.listInsteads.Count} alternates");

        Modules.statusGame = StatusGame.play;
        Modules.speedGame = Modules.maxSpeedGame;
        Run(scene, 2_000);   // warm-up: every code path and every pooled timer entry has run once

        var times = new double[frames];
        var recycled = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var first = track.listShowTerrain[0];
            var start = Stopwatch.GetTimestamp();
            scene.Tick(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // A new chunk at the head of the list is taken as one recycling, so a frame adds at
            // most one.
            if (track.listShowTerrain[0] != first)
                recycled++;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        var mean = times.Average();
        Console.WriteLine($"frames {frames:N0}, chunks recycled {recycled:N0}, distance score {Modules.scorePlayer:N0}");
        // With 20,000 frames this reads index 19,800, which leaves 199 entries above it.
        Console.WriteLine($"frame cost p99 {times[(int)(frames * 0.99)]:F4} ms, max {times[^1]:F4} ms");
        Figures.Record("frame cost mean", mean, " ms", Goal.Below(MeanGoalMs), format: "F4");
        Figures.Record("bytes per frame laying and recycling", allocated / (double)frames, " B", Goal.AtMost(0), format: "0.###");

        // Set only now, so the figures above cover the track with no text from here to update.
        Modules.textScorePlay = new Text();
        Run(scene, 60);   // the text's digit buffer is made the first time a number is shown
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        // Untimed, so this pass yields only the byte count.
        Run(scene, frames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Figures.Record("bytes per frame with the score shown", allocated / (double)frames, " B", Goal.AtMost(0), format: "0.###");
        return Task.CompletedTask;
    }

    private static void Run(Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
            scene.Tick(Frame);
    }

    private static (Scene Scene, TerrainController Track, TerrainInformation Busiest) Build()
    {
        Modules.ResetToInitialValues();
        Modules.gameGuide = false;
        var scene = new Scene(7) { ErrorPolicy = ErrorPolicy.Rethrow };
        var content = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), scene);
        var busiest = BusiestChunk.In(content);
        // The count before the Add is the index the new scene will get: with 5 scenes already
        // there, it becomes scene 5.
        var benchScene = content.Scenes.Count;
        // Eight entries of the same code, so whichever entry is picked from this scene is the
        // busiest chunk.
        content.Scenes.Add(new ListCodeTerrain(Enumerable.Repeat(busiest.codeTerrain, 8).ToList()));
        content.NormalScenes.Add(benchScene);

        var poolObject = new SceneObject("PoolTerrains", scene: scene);
        var pool = poolObject.AddComponent<CreatePoolTerrains>();
        content.ApplyTo(pool);
        Modules.poolTerrains = poolObject;
        pool.CallStart();
        // The pool fills over several ticks, so the scene is ticked until it is complete, before
        // the controller that lays its chunks exists.
        while (!pool.IsComplete)
            scene.Tick(scene.Time.FixedDeltaTime);

        var track = new SceneObject("MainCamera", scene: scene).AddComponent<TerrainController>();
        content.ApplyTo(track);
        // Selects the bench scene before ResetTerrain lays the track.
        Modules.indexTypeTerrain = benchScene;
        track.ResetTerrain();
        // Returns a pooled copy and not the template, whose display and alternate lists are not
        // built and would give RunAsync no counts to print.
        var built = pool.listUseTerrain[benchScene].listTerrain[0];
        return (scene, track, built);
    }
}
