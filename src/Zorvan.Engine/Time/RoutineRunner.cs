/*
 * Holds a scene's unfinished routines in one list and resumes them from there. Start takes a
 * routine's first step itself and lists it only if it yielded. The two frame passes share Run,
 * which steps the listed routines that are ready and then drops the finished ones.
 */
using System.Collections;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Time;

/// <summary>Steps every running routine once per frame, and the end-of-frame ones after drawing.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly SceneWorld scene;

    internal RoutineRunner(SceneWorld scene) => this.scene = scene;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"a routine cannot start on '{owner.Name}': the object is inactive or the component disabled");
        var routine = new Routine(owner, steps);
        // The first step runs at once, up to the routine's first yield.
        try { routine.Step(scene.Time); }
        catch (Exception e) { routine.Stop(); scene.ReportException(e); }
        if (!routine.IsDone)
            running.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Stopping only marks the routine, so a step may call this while Run walks the list; Run
        // removes it later.
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
    }

    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines started by a step land beyond this count and wait for a later pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            // A routine stepped in frame 7 resumes in frame 8 at the earliest, but one that
            // yielded end-of-frame in 7 still resumes in 7.
            if (r.IsDone || r.AtEndOfFrame != endOfFrame
                || (!endOfFrame && (r.SteppedInFrame == scene.Time.FrameCount || r.IsWaiting(scene.Time))))
                continue;
            scene.CallObserver?.Entering();
            try { r.Step(scene.Time); }
            catch (Exception e) { r.Stop(); scene.ReportException(e); }
            scene.CallObserver?.Left(FrameCall.Routine, r.Owner);
        }
        running.RemoveAll(static r => r.IsDone);
    }
}
