/*
 * Checks when routines started by a component resume and when they stop. Make builds a scene with
 * one Host, a test starts an iterator on it, and the iterator logs as scene.Tick moves it from
 * yield to yield. StartRoutine itself runs the iterator to its first yield, so the first entry
 * appears before any tick.
 */
using System.Collections;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = [];
    }

    private sealed class Flag : IWaitable
    {
        public bool IsDone { get; set; }
    }

    private static (SceneWorld, Host) Make()
    {
        var scene = new SceneWorld();
        return (scene, new SceneObject("host", scene: scene).AddComponent<Host>());
    }

    [Fact]
    public void WaitsForSecondsInScaledTimeAndRealSecondsWhilePaused()
    {
        var (scene, h) = Make();
        IEnumerator Steps()
        {
            // Started at time 0, the wait ends on frame 5, since 5 × 0.02 = 0.1. With the time
            // scale then at 0, the real-time wait takes five more frames and ends on frame 10.
            yield return Wait.Seconds(0.1f);
            h.Log.Add($"scaled {scene.Time.FrameCount}");
            scene.Time.TimeScale = 0f;
            yield return Wait.RealSeconds(0.1f);
            h.Log.Add($"real {scene.Time.FrameCount}");
        }
        h.StartRoutine(Steps());
        for (var i = 0; i < 20; i++)
            scene.Tick(0.02f);
        Assert.Equal(["scaled 5", "real 10"], h.Log);
    }

    [Fact]
    public void NestedIteratorsUntilAndWaitablesResumeInOrder()
    {
        var (scene, h) = Make();
        var flag = new Flag();
        var go = false;
        IEnumerator Inner()
        {
            h.Log.Add("inner");
            yield return null;
            h.Log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            yield return Wait.Until(() => go);
            h.Log.Add("until");
            yield return flag;
            h.Log.Add("waitable");
        }
        var routine = h.StartRoutine(Outer());
        scene.Tick(0.02f);
        scene.Tick(0.02f);
        // The predicate reads the captured variable, so the change is seen on the next tick; the
        // routine then stops at flag, which is why "waitable" is not logged yet.
        go = true;
        scene.Tick(0.02f);
        Assert.Equal(["inner", "inner done", "until"], h.Log);
        flag.IsDone = true;
        scene.Tick(0.02f);
        Assert.Equal("waitable", h.Log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutines()
    {
        var (scene, h) = Make();
        IEnumerator Forever()
        {
            // The loop has no end of its own, so a routine count of 0 can come only from the
            // deactivation. The two entries are the one logged at the start and the one from the
            // first tick.
            while (true)
            {
                h.Log.Add("step");
                yield return null;
            }
        }
        h.StartRoutine(Forever());
        scene.Tick(0.02f);
        h.SceneObject.SetActive(false);
        scene.Tick(0.02f);
        Assert.Equal(2, h.Log.Count);
        Assert.Equal(0, scene.Routines.Count);
    }
}
