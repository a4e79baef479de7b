/*
 * Records what a scene reports to its CallObserver during one tick and compares it with the
 * expected calls in order. Posted work, a component's methods, its timer and a probe each give one
 * entry, and after the observer is removed a further tick must add none.
 */
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class CallObserverTests
{
    private sealed class Recorder : IFrameCallObserver
    {
        public readonly List<(FrameCall Call, object Site, int Depth)> Calls = [];
        private int depth;

        public void Entering() => depth++;

        /// <summary>
        /// Lowers the depth before storing it, so an outermost call is stored with 0 and a call
        /// made inside another with more.
        /// </summary>
        public void Left(FrameCall call, object site) => Calls.Add((call, site, --depth));
    }

    private sealed class Busy : Component
    {
        /// <summary>
        /// The zero delay lets the timer fire within the same tick, between Update and LateUpdate.
        /// </summary>
        protected override void Start() => Invoke(Ring, 0f);
        protected override void Update() { }
        protected override void LateUpdate() { }
        public void Ring() { }
    }

    [Fact]
    public void Each_call_into_game_code_is_reported_once_with_its_kind_and_site_and_none_after_the_observer_is_removed()
    {
        var scene = new SceneWorld();
        var busy = new SceneObject("Busy", scene: scene).AddComponent<Busy>();
        Action hook = () => { };
        Action work = () => { };
        scene.AddProbe(FramePhase.BeforeDraw, hook);
        var recorder = new Recorder();
        scene.CallObserver = recorder;
        scene.Post(work);

        scene.Tick(1f / 60f);

        // A timer's site is its delegate, equal to any delegate of the same method on the same component.
        Assert.Equal(
            [(FrameCall.Posted, work), (FrameCall.Start, busy), (FrameCall.Update, busy), (FrameCall.Timer, (Action)busy.Ring),
             (FrameCall.LateUpdate, busy), (FrameCall.Hook, hook)],
            recorder.Calls.Select(c => (c.Call, c.Site)));
        Assert.All(recorder.Calls, c => Assert.Equal(0, c.Depth));
        scene.CallObserver = null;
        // Update, LateUpdate and the hook are due again here, so a leftover observer would push
        // the count past 6.
        scene.Tick(1f / 60f);
        Assert.Equal(6, recorder.Calls.Count);
    }
}
