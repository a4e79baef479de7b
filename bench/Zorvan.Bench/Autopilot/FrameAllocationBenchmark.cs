using System.Globalization;
using Zorvan.Bench.Report;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// Managed bytes allocated per frame over a steady run: the autopilot plays for a minute to warm every path, then
/// for five minutes of game time (runs, crashes, save-mes, pages) while the bytes allocated on the game's thread are
/// counted, split by the frame's phases; when anything was allocated, the runtime's samples name the types, and the
/// same run is played again with the frame loop's calls watched, to name the code that allocated. Then runs that end
/// soon (the autopilot stops dodging) go through the pages between runs, whose frames after each page's first visit
/// are counted apart.
/// </summary>
public sealed class FrameAllocationBenchmark : IBenchmark
{
    private const double WarmUpSeconds = 60;
    private const int SitesShown = 25;
    /// <summary>Game minutes of short runs for the pages, and the seconds into each run the autopilot stops dodging.</summary>
    private const double PageMinutes = 4, PageDodgeSeconds = 12;

    public string Name => "frame-alloc";

    public string Description => "managed bytes per frame over a steady autopilot run, by frame phase and type (args: [game minutes] [seed])";

    public Task RunAsync(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 11;
        using var game = AutopilotGame.Start(seed);
        game.RunSeconds(WarmUpSeconds);

        using var sampler = new AllocationSampler();
        var phases = new PhaseAllocations(game.Scene);
        sampler.Start();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var startFrame = game.Frames;
        game.RunSeconds(minutes * 60);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        sampler.Stop();
        var frames = game.Frames - startFrame;

        Console.WriteLine(game.Summary());
        Console.WriteLine($"{frames:N0} frames measured; bytes by phase of the frame:");
        foreach (var (phase, amount) in phases.Totals())
            Console.WriteLine($"  {phase,-48} {amount,12:N0} bytes  {amount / (double)frames,8:F1} per frame");
        Console.WriteLine($"  frames of play: {phases.PlayFrames:N0}, {phases.PlayBytes / (double)Math.Max(1, phases.PlayFrames):F1} bytes per frame; " +
                          $"other frames (menu, crash, pages): {frames - phases.PlayFrames:N0}, {(bytes - phases.PlayBytes) / (double)Math.Max(1, frames - phases.PlayFrames):F1} bytes per frame");
        if (bytes != 0)
        {
            Console.WriteLine("types the runtime sampled (about one sample per 100 KB, all threads):");
            foreach (var (type, amount) in sampler.Top(10))
                Console.WriteLine($"  {amount,12:N0} bytes  {type}");
        }
        if (bytes != 0)
            ReportSites(seed, minutes);
        var perFrame = bytes / (double)frames;
        Console.WriteLine($"{bytes:N0} managed bytes in all");
        Figures.Record("managed bytes per frame", perFrame, " B", Goal.AtMost(0), format: "0.###");
        MeasurePages(seed);
        return Task.CompletedTask;
    }

    private static void MeasurePages(int seed)
    {
        using var game = AutopilotGame.Start(seed, dodgeSeconds: PageDodgeSeconds);
        var pages = new PageFrameAllocations(game.Scene);
        game.RunSeconds(PageMinutes * 60);
        Console.WriteLine(game.Summary());
        Console.WriteLine("frames on the pages between runs after their first visit (the frames they open and close in left out):");
        foreach (var (page, frames, amount) in pages.Totals())
            Console.WriteLine($"  {page,-10} {frames,7:N0} frames {amount,10:N0} bytes  {amount / (double)Math.Max(1, frames),8:F1} per frame");
        if (pages.Bytes != 0)
            ReportPageSites(seed);
        Figures.Record("managed bytes per page frame", pages.Bytes / (double)Math.Max(1, pages.Frames), " B", Goal.AtMost(0), format: "0.###");
    }

    private static void ReportPageSites(int seed)
    {
        using var game = AutopilotGame.Start(seed, dodgeSeconds: PageDodgeSeconds);
        var pages = new PageFrameAllocations(game.Scene, sites: true);
        game.RunSeconds(PageMinutes * 60);
        game.Scene.CallObserver = null;
        Console.WriteLine("sites of those frames, the same runs played again:");
        foreach (var (site, amount, calls) in pages.Sites.Top(SitesShown))
            Console.WriteLine($"  {amount,12:N0} bytes  {calls,7:N0} calls  {site}");
    }

    // The game is deterministic for a seed: the replay allocates where the measured run did.
    private static void ReportSites(int seed, double minutes)
    {
        using var game = AutopilotGame.Start(seed);
        game.RunSeconds(WarmUpSeconds);
        var sites = new CallSiteAllocations();
        game.Scene.CallObserver = sites;
        game.RunSeconds(minutes * 60);
        game.Scene.CallObserver = null;
        Console.WriteLine("sites, the same run played again (each call's own bytes; the calls that allocated):");
        foreach (var (site, amount, calls) in sites.Top(SitesShown))
            Console.WriteLine($"  {amount,12:N0} bytes  {calls,7:N0} calls  {site}");
    }

    /// <summary>The game thread's allocations between the scene's frame hooks, summed over the frames.</summary>
    private sealed class PhaseAllocations
    {
        // Each probe runs after every system of its phase (the autopilot and web answers in Input, animation, audio).
        private static readonly string[] Names =
        [
            "physics, Update, timers, routines, animation",
            "LateUpdate (the track) and before-draw systems",
            "end of frame, queued work, input, autopilot and web answers",
        ];

        private readonly long[] totals = new long[Names.Length];
        private long last = GC.GetAllocatedBytesForCurrentThread();
        private long frameStart = GC.GetAllocatedBytesForCurrentThread();
        private bool playing;

        public long PlayFrames { get; private set; }

        public long PlayBytes { get; private set; }

        public PhaseAllocations(Scene scene)
        {
            // Each hook closes the phase before it.
            scene.AddProbe(FramePhase.Input, () =>
            {
                Close(2);
                EndFrame();
            });
            scene.AddProbe(FramePhase.Animation, () => Close(0));
            scene.AddProbe(FramePhase.BeforeDraw, () => Close(1));
        }

        // A frame counts as play when play was under way as it began.
        private void EndFrame()
        {
            if (playing)
            {
                PlayFrames++;
                PlayBytes += last - frameStart;
            }
            frameStart = last;
            playing = Modules.statusGame == StatusGame.play;
        }

        private void Close(int phase)
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            totals[phase] += now - last;
            last = now;
        }

        public IEnumerable<(string Phase, long Bytes)> Totals()
        {
            for (var i = 0; i < Names.Length; i++)
                yield return (Names[i], totals[i]);
        }
    }
}
