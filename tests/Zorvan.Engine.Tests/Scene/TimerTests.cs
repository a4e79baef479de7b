/*
 * Checks the delayed and repeating calls of components: when they run, in which order, and how
 * cancelling or destroying removes them. Make supplies a scene with one Caller whose counters
 * record the calls, and Run advances the scene by whole frames. Sequence records names instead,
 * for the test where order matters.
 */
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class TimerTests
{
    private sealed class Caller : Component
    {
        public int Ticks, Fires;
        public void Tick() => Ticks++;
        public void Fire() => Fires++;
    }

    private static (SceneWorld, Caller) Make()
    {
        var scene = new SceneWorld();
        var caller = new SceneObject("caller", scene: scene).AddComponent<Caller>();
        return (scene, caller);
    }

    private static void Run(SceneWorld scene, float seconds, float frame = 0.02f)
    {
        // The small margin keeps rounding in the summed float from adding a frame: 0.2 gives 10
        // frames of 0.02. A part of a frame is rounded up, so 0.25 gives 13 frames, or 0.26.
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
            scene.Tick(frame);
    }

    [Fact]
    public void A_call_added_sooner_than_those_pending_runs_on_time_and_a_cancel_holds_between_frames()
    {
        var (scene, c) = Make();
        c.Invoke(c.Fire, 1f);
        Run(scene, 0.2f);
        // Added at 0.2, so it falls due at 0.3 and 0.4 before the run ends at 0.46; the call due
        // at 0.5 is cancelled first. Fire, pending since the start, still runs at 1.
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        Run(scene, 0.25f);
        Assert.Equal(2, c.Ticks);

        c.CancelInvoke(nameof(Caller.Tick));
        Run(scene, 0.7f);

        Assert.Equal(2, c.Ticks);
        Assert.Equal(1, c.Fires);
    }

    [Fact]
    public void CancellingByNameStopsOnlyThatMethod()
    {
        var (scene, c) = Make();
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        c.Invoke(c.Fire, 0.5f);
        // Runs 18 frames, to 0.36, which covers the calls due at 0.1, 0.2 and 0.3.
        Run(scene, 0.35f);
        Assert.Equal(3, c.Ticks);
        Assert.True(c.IsInvoking(nameof(Caller.Tick)));

        c.CancelInvoke(nameof(Caller.Tick));
        Assert.False(c.IsInvoking(nameof(Caller.Tick)));
        Assert.True(c.IsInvoking(nameof(Caller.Fire)));
        Run(scene, 0.3f);
        Assert.Equal(3, c.Ticks);
        Assert.Equal(1, c.Fires);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void CancelAllStopsEveryCallOfThisComponentOnly()
    {
        var (scene, c) = Make();
        var other = new SceneObject("other", scene: scene).AddComponent<Caller>();
        c.Invoke(c.Fire, 0.1f);
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        other.Invoke(other.Fire, 0.1f);
        c.CancelInvoke();
        Run(scene, 0.2f);
        Assert.Equal((0, 0), (c.Fires, c.Ticks));
        Assert.Equal(1, other.Fires);
    }

    [Fact]
    public void ACallThatReschedulesItselfRunsNextTimeNotNow()
    {
        var (scene, c) = Make();
        // A zero delay set from inside a timer call must wait for the next frame; if it ran in the
        // same one, this function would keep the frame from ending.
        void Again() { c.Ticks++; c.Invoke(Again, 0f); }
        c.Invoke(Again, 0f);
        scene.Tick(0.02f);
        Assert.Equal(1, c.Ticks);
        scene.Tick(0.02f);
        Assert.Equal(2, c.Ticks);
    }

    [Fact]
    public void ADestroyedComponentsCallsAreDropped()
    {
        var (scene, c) = Make();
        // The delay is longer than one frame, so the object is gone at the end of the first tick,
        // before the call is due.
        c.Invoke(c.Fire, 0.05f);
        scene.Destroy(c.SceneObject);
        Run(scene, 0.2f);
        Assert.Equal(0, c.Fires);
        Assert.Equal(0, scene.Timers.Count);
    }

    private sealed class Sequence : Component
    {
        public readonly List<string> Order = [];
        public void Late() => Order.Add(nameof(Late));
        public void Soon() => Order.Add(nameof(Soon));
        public void Dropped() => Order.Add(nameof(Dropped));
        public void Canceller() { Order.Add(nameof(Canceller)); CancelInvoke(nameof(Dropped)); }
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_the_order_they_were_scheduled_and_a_cancel_among_them_holds()
    {
        var scene = new SceneWorld();
        var s = new SceneObject("sequence", scene: scene).AddComponent<Sequence>();
        s.Invoke(s.Late, 0.05f);
        s.Invoke(s.Canceller, 0.03f);
        s.Invoke(s.Dropped, 0.01f);
        s.Invoke(s.Soon, 0.01f);
        // One long frame makes all four calls due together. They run in scheduling order, not by
        // delay, and Canceller removes Dropped although it is already due.
        scene.Tick(0.1f);
        Assert.Equal([nameof(s.Late), nameof(s.Canceller), nameof(s.Soon)], s.Order);
        Assert.Equal(0, scene.Timers.Count);
    }

    [Fact]
    public void Many_cancelled_calls_leave_the_live_ones_on_time()
    {
        var (scene, c) = Make();
        var others = Enumerable.Range(0, 300).Select(i => new SceneObject($"other{i}", scene: scene).AddComponent<Caller>()).ToList();
        foreach (var other in others)
            other.Invoke(other.Fire, 5f);
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        foreach (var other in others.Skip(1))
            other.CancelInvoke();
        // What remains is the repeating Tick and the Fire of the first object; cancelled calls do
        // not count.
        Assert.Equal(2, scene.Timers.Count);
        Run(scene, 5.1f, 0.05f);
        Assert.Equal(1, others[0].Fires);
        Assert.Equal(0, others.Skip(1).Sum(o => o.Fires));
        // Calls fall due from 0.1 to 5.1; the 51st lands on the very end of the run, where
        // rounding decides whether it is included.
        Assert.InRange(c.Ticks, 50, 51);
    }
}
