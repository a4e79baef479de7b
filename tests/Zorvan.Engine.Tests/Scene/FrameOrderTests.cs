/*
 * Checks the order in which one Scene.Tick runs component callbacks, timers, routines, hooks and
 * the draw callback, and how frame time drives the physics steps. Recorder logs a name from its
 * callbacks, its timer and its routine, and the tests compare that list with an expected sequence.
 * Clearing the log between ticks narrows an assertion to a single frame. The hook test needs no
 * component and logs from the hooks themselves.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log = [];
        public bool SpawnOnUpdate;

        protected override void Awake() => Log.Add("Awake");
        protected override void OnEnable() => Log.Add("OnEnable");
        protected override void Start()
        {
            Log.Add("Start");
            // A zero delay falls due in the same frame, after Update, while StartRoutine runs
            // Steps up to its first yield at once, so Routine0 is logged well before Timer.
            Invoke(Timer, 0f);
            StartRoutine(Steps());
        }
        protected override void FixedUpdate() => Log.Add("FixedUpdate");
        protected override void Update()
        {
            Log.Add("Update");
            if (SpawnOnUpdate)
            {
                // Cleared first so that one request spawns one object; the new recorder shares
                // this Log, which puts the entries of both in one sequence.
                SpawnOnUpdate = false;
                new SceneObject("late").AddComponent(new Recorder { Log = Log });
            }
        }
        protected override void LateUpdate() => Log.Add("LateUpdate");
        protected override void OnDisable() => Log.Add("OnDisable");
        protected override void OnDestroy() => Log.Add("OnDestroy");

        private void Timer() => Log.Add("Timer");

        private System.Collections.IEnumerator Steps()
        {
            Log.Add("Routine0");
            yield return null;
            Log.Add("Routine1");
            yield return Wait.EndOfFrame;
            Log.Add("EndOfFrame");
        }
    }

    [Fact]
    public void OneFrameRunsTheStagesInOrder()
    {
        var scene = new SceneWorld();
        var recorder = new SceneObject("hero", scene: scene).AddComponent<Recorder>();
        var log = recorder.Log;
        scene.Tick(0.02f, () => log.Add("Draw"));
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Routine0", "FixedUpdate", "Update", "Timer", "LateUpdate", "Draw"],
            log);

        log.Clear();
        // The yield return null of the first frame resumes after this Update, and Wait.EndOfFrame
        // resumes after the draw callback of the same frame.
        scene.Tick(0.02f, () => log.Add("Draw"));
        Assert.Equal(["FixedUpdate", "Update", "Routine1", "LateUpdate", "Draw", "EndOfFrame"], log);

        log.Clear();
        // Destruction is deferred to the end of the next tick, so the component still gets a full
        // frame before OnDisable and OnDestroy.
        scene.Destroy(recorder.SceneObject);
        Assert.False(recorder.IsDestroyed);
        scene.Tick(0.02f);
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], log);
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void AComponentCreatedInUpdateStartsBeforeLateUpdateAndUpdatesNextFrame()
    {
        var scene = new SceneWorld();
        var first = new SceneObject("first", scene: scene).AddComponent<Recorder>();
        scene.Tick(0.02f);
        first.Log.Clear();
        first.SpawnOnUpdate = true;
        scene.Tick(0.02f);
        // Routine1 and EndOfFrame come from the first recorder; Awake, OnEnable, Start and
        // Routine0 from the new one. Its zero-delay Timer is absent because its Start comes after
        // this frame's timers have run.
        Assert.Equal(
            ["FixedUpdate", "Update", "Awake", "OnEnable", "Routine1", "Start", "Routine0", "LateUpdate", "LateUpdate", "EndOfFrame"],
            first.Log);
    }

    /// <summary>
    /// The rows fit a fixed step of 0.02: a frame of 0.05 holds two steps with 0.01 left over, and
    /// two frames of 0.01 add up to one.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.01f, 2, 1)]
    public void PhysicsStepsFollowScaledTime(float frame, int frames, int expectedSteps)
    {
        var scene = new SceneWorld();
        for (var i = 0; i < frames; i++)
            scene.Tick(frame);
        Assert.Equal(expectedSteps, scene.Time.FixedStepCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesPhysicsTimersAndScaledWaits()
    {
        var scene = new SceneWorld();
        var recorder = new SceneObject("r", scene: scene).AddComponent<Recorder>();
        scene.Time.TimeScale = 0f;
        recorder.Log.Clear();
        // Falls due after 0.1 of scaled time, which stands still here while the 20 frames add 0.4
        // of unscaled time.
        recorder.Invoke(() => recorder.Log.Add("late timer"), 0.1f);
        for (var i = 0; i < 20; i++)
            scene.Tick(0.02f);
        Assert.DoesNotContain("FixedUpdate", recorder.Log);
        Assert.DoesNotContain("late timer", recorder.Log);
        Assert.Contains("Update", recorder.Log);
        Assert.Equal(0.4, scene.Time.UnscaledNow, 3);
    }

    [Fact]
    public void HooksRunInTheDeclaredOrderOfTheirSystemsWhateverTheOrderTheyCameIn()
    {
        FrameSystem first = new("first"), second = new("second"), third = new("third"), unknown = new("unknown");
        var scene = new SceneWorld(order: new FrameOrder(
            (FramePhase.Input, [first, second]),
            (FramePhase.BeforeDraw, [third])));
        var log = new List<string>();
        // Kept in a variable because RemoveHook has to be given an equal delegate; a second lambda
        // with the same text would not match.
        Action secondAgain = () => log.Add("second again");
        scene.AddProbe(FramePhase.Input, () => log.Add("probe"));
        scene.AddHook(third, () => log.Add("third"));
        scene.AddHook(second, () => log.Add("second"));
        scene.AddHook(second, secondAgain);
        scene.AddHook(first, () => log.Add("first"));

        scene.Tick(0.02f);
        // The declared system order decides, then the order of adding within one system; the probe
        // runs after its phase's hooks although it was added first.
        Assert.Equal(["first", "second", "second again", "probe", "third"], log);

        log.Clear();
        scene.RemoveHook(second, secondAgain);
        scene.Tick(0.02f);
        Assert.Equal(["first", "second", "probe", "third"], log);
        Assert.Equal([first, second, null, third],
            ((FramePhase[])[FramePhase.Input, FramePhase.BeforeDraw]).SelectMany(phase => scene.HooksOf(phase)).Select(hook => hook.System));

        var refused = Assert.Throws<InvalidOperationException>(() => scene.AddHook(unknown, () => { }));
        Assert.Contains("'unknown' has no place", refused.Message);
        Assert.Throws<ArgumentException>(() => new FrameOrder((FramePhase.Input, [first]), (FramePhase.Animation, [first])));
    }
}
