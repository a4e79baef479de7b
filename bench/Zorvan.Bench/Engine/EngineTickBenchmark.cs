/*
 * Measures how long one engine frame takes and how many managed bytes it allocates, over a scene
 * built afresh for each run. Build lays the objects and returns their count, then RunAsync ticks
 * the scene through a warm-up and a timed stretch. Inside those ticks TrackScroller brings the
 * chunks round, LaneHopper moves the hero and ContactCounter counts what the hero meets. RunAsync
 * finds that counter by its root's position, so the order in which Build creates its parentless
 * objects matters.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zorvan.Bench.Report;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Engine;

/// <summary>
/// Whole engine frames over a track-like scene of 2,000 active objects: chunks of static boxes and coin
/// triggers under one parent that scrolls along z every frame (chunks behind the runner are deactivated and
/// laid again ahead), a runner body with a magnet trigger whose x is set by script, and a few more bodies.
/// </summary>
public sealed class EngineTickBenchmark : IBenchmark
{
    private const double MedianGoalMs = 1.0;
    private const int TargetObjects = 2_000;
    /// <summary>
    /// At 39 objects a chunk, 50 chunks make 1,950. A 51st would carry Build past TargetObjects, to
    /// 2,002.
    /// </summary>
    private const int Chunks = 50;
    private const float ChunkLength = 20f;

    public string Name => "engine-tick";

    public string Description => "time and managed bytes per engine frame over 2,000 objects with physics (args: [frames] [speed] [frame seconds])";

    public Task RunAsync(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5_000;
        var speed = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 30f;
        var frameSeconds = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 1f / 60f;

        var scene = new Scene(seed: 7);
        var objects = Build(scene, speed);
        // The track is the first parentless object Build makes and the hero the second, hence
        // index 1.
        var counter = scene.Roots[1].GetComponent<ContactCounter>()!;
        Console.WriteLine($"{objects:N0} active objects, {scene.AllComponents.Count:N0} components, track at {speed} units/s, {frameSeconds * 1000f:F2} ms frames");

        // Warm up over one whole turn of the track, so that every list has met its largest load.
        var warmUp = (int)MathF.Ceiling(Chunks * ChunkLength / (speed * frameSeconds)) + 60;
        // With the defaults, 1,000 units at about 0.5 a frame take 2,000 frames, so with the 60
        // extra about 2,060 ticks pass before timing starts.
        for (var i = 0; i < warmUp; i++)
            scene.Tick(frameSeconds);

        // Allocated ahead of the byte baseline below, so the array is not charged to the frames.
        var times = new double[frames];
        var steps = scene.Time.FixedStepCount;
        var collections = GC.CollectionCount(0);
        // This counter covers the current thread alone. The method never awaits, so both readings
        // come from the same thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Tick(frameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Read before the sort and the printing, so that nothing they allocate is counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        steps = scene.Time.FixedStepCount - steps;
        collections = GC.CollectionCount(0) - collections;

        Array.Sort(times);
        var median = times[frames / 2];
        // Nearest rank: 5,000 frames give index 4,949, with 50 frames after it; a single frame
        // gives index 0.
        var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        var perFrame = (double)bytes / frames;
        Console.WriteLine($"{frames:N0} frames, {steps:N0} physics steps, {collections} gen-0 collections; the runner met {counter.Contacts:N0} contacts and {counter.Triggers:N0} triggers in all and ended at {counter.Transform.Position}");
        Figures.Record("frame time median", median, " ms", Goal.Below(MedianGoalMs), format: "F3");
        Figures.Record("frame time p99", p99, " ms", null, format: "F3");
        Figures.Record("managed bytes per frame", perFrame, " B", Goal.AtMost(0), format: "0.###");
        return Task.CompletedTask;
    }


    /// <summary>Builds the scene and returns how many objects are active in it.</summary>
    private static int Build(Scene scene, float speed)
    {
        // Raised only in Make, which creates every object here, so it stays equal to the number of
        // objects.
        var count = 0;
        SceneObject Make(string name, SceneObject? parent, Vector3 position)
        {
            count++;
            var o = new SceneObject(name, parent, scene);
            o.Transform.LocalPosition = position;
            return o;
        }
        SceneObject Box(string name, SceneObject parent, Vector3 position, Vector3 size, bool trigger = false)
        {
            var o = Make(name, parent, position);
            var box = o.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = trigger;
            o.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
            return o;
        }

        var track = Make("track", null, Vector3.Zero);
        var scroller = track.AddComponent<TrackScroller>();
        scroller.Speed = speed;
        scroller.ChunkLength = ChunkLength;
        // The scene's fixed seed gives each run the same layout. Adding, removing or reordering
        // draws changes the obstacles and sleepers that follow, and with them the load being
        // timed.
        var random = scene.Random;
        for (var c = 0; c < Chunks; c++)
        {
            // Centres run from -50 to 930. The scroller moves a chunk on by 1,000 once its centre
            // is below -60, so the first goes round after about 10 units.
            var chunk = Make("chunk" + c, track, new Vector3(0f, 0f, c * ChunkLength - 50f));
            scroller.Chunks.Add(chunk);
            Box("ground", chunk, new Vector3(0f, -0.5f, 0f), new Vector3(8f, 1f, ChunkLength));
            Box("wallLeft", chunk, new Vector3(-4.5f, 1f, 0f), new Vector3(1f, 2f, ChunkLength));
            Box("wallRight", chunk, new Vector3(4.5f, 1f, 0f), new Vector3(1f, 2f, ChunkLength));
            for (var i = 0; i < 8; i++)
            {
                // Barriers and trains keep to the side lanes; the runner's lane stays clear.
                var lane = random.Range(0, 2) == 0 ? -2.5f : 2.5f;
                var length = random.Range(0, 2) == 0 ? 0.5f : 6f;
                // Centres are 2.5 apart, so a box 6 long overlaps its neighbours when they share a
                // lane.
                Box("obstacle", chunk, new Vector3(lane, 1f, -ChunkLength * 0.5f + i * 2.5f), new Vector3(2f, 2f, length));
            }
            var ramp = Box("ramp", chunk, new Vector3(2.5f, 0.5f, 6f), new Vector3(2f, 0.2f, 4f));
            ramp.Transform.LocalRotation = VectorMath.Euler(-15f, 0f, 0f);
            for (var i = 0; i < 12; i++)
            {
                // Coins lie 20 / 12, about 1.67, apart. The last is at 8.33 and the next chunk's
                // first at 10, so the spacing carries on over the seam.
                var coin = Make("coin", chunk, new Vector3(0f, 0.6f, -ChunkLength * 0.5f + i * (ChunkLength / 12f)));
                var sphere = coin.AddComponent<SphereCollider>();
                sphere.Radius = 0.35f;
                sphere.IsTrigger = true;
                coin.AddComponent<MeshRenderer>().Mesh = Mesh.Sphere;
            }
            for (var i = 0; i < 14; i++)
                Box("sleeper", chunk, new Vector3(random.Range(-3f, 3f), -0.05f, random.Range(-9f, 9f)), new Vector3(1.5f, 0.1f, 0.3f));
        }

        // A height of 0.55 is half the collider's 1.1, so the box starts with its bottom at 0,
        // level with the top of the ground.
        var hero = Make("hero", null, new Vector3(0f, 0.55f, 0f));
        hero.AddComponent<Rigidbody>();
        hero.AddComponent<LaneHopper>();
        hero.AddComponent<ContactCounter>();
        var heroBox = Make("myCollider", hero, Vector3.Zero).AddComponent<BoxCollider>();
        heroBox.Size = new Vector3(0.8f, 1.1f, 0.6f);
        var magnet = Make("magnet", hero, Vector3.Zero).AddComponent<SphereCollider>();
        // A radius of 2 reaches past the obstacles' inner edge at 1.5, while the hero's own box
        // gets to 0.8 at most.
        magnet.Radius = 2f;
        magnet.IsTrigger = true;
        for (var i = 0; i < 4; i++)
        {
            var crate = Make("crate" + i, null, new Vector3(i % 2 == 0 ? -0.2f : 0.2f, 1f + i, -3f - i * 1.5f));
            crate.AddComponent<Rigidbody>();
            Make("box", crate, Vector3.Zero).AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        var scenery = Make("scenery", null, Vector3.Zero);
        // The parts above come to 1,963 objects, so 37 props fill the scene up to 2,000. They
        // carry a mesh but no collider.
        while (count < TargetObjects)
            Make("prop", scenery, new Vector3(count % 7, 10f, count % 11)).AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
        return count;
    }
}
