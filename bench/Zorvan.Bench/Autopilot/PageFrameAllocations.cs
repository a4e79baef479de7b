using Zorvan.Engine.Scene;
using Zorvan.Game.Autopilot;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The game thread's bytes in the frames spent on the pages between runs (menu, high score, results) after each
/// page's first visit: a frame counts when it begins and ends on the same page, so the frame a page opens or
/// closes in (its layout, the run's post) is left out. With <see cref="Sites"/> the frame loop's calls of the frames
/// that count are watched too (each frame's calls are kept until it is known to count).
/// </summary>
internal sealed class PageFrameAllocations
{
    private static readonly PilotPage[] Watched = [PilotPage.menu, PilotPage.highScore, PilotPage.results];

    private readonly Dictionary<PilotPage, (long Frames, long Bytes)> totals = [];
    private readonly HashSet<PilotPage> visited = [];
    private PilotPage page = PilotPage.other;
    private long frameStart = GC.GetAllocatedBytesForCurrentThread();
    private bool firstVisit = true;

    private readonly CallSiteAllocations frameSites = new(), discarded = new();

    public PageFrameAllocations(Scene scene, bool sites = false)
    {
        scene.AddProbe(FramePhase.Input, EndFrame);
        if (sites)
            scene.CallObserver = frameSites;
    }

    /// <summary>The calls of the frames that counted, when asked for.</summary>
    public CallSiteAllocations Sites { get; } = new();

    /// <summary>Whether the frame now running is one that counts.</summary>
    public bool Counting { get; private set; }

    public long Frames => totals.Values.Sum(total => total.Frames);

    public long Bytes => totals.Values.Sum(total => total.Bytes);

    public IEnumerable<(PilotPage Page, long Frames, long Bytes)> Totals() =>
        Watched.Select(shown => totals.TryGetValue(shown, out var total) ? (shown, total.Frames, total.Bytes) : (shown, 0L, 0L));

    // Runs at each frame's start: the frame before ends here.
    private void EndFrame()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var shown = PilotPages.Current();
        if (Counting && shown == page)
        {
            var (frames, bytes) = totals.GetValueOrDefault(page);
            totals[page] = (frames + 1, bytes + now - frameStart);
            frameSites.MoveTo(Sites);
        }
        else
            frameSites.MoveTo(discarded);
        if (shown != page)
        {
            // A page seen before is on a later visit; the page left is now visited.
            visited.Add(page);
            firstVisit = !visited.Contains(shown);
            page = shown;
        }
        Counting = !firstVisit && Array.IndexOf(Watched, page) >= 0;
        frameStart = GC.GetAllocatedBytesForCurrentThread();
    }
}
