using System.Collections.Concurrent;
using System.Reflection;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Time;

namespace Zorvan.Engine.Scene;

/// <summary>
/// A world of scene objects and the loop that runs their components, one frame per <see cref="Tick"/>:
/// input and UI events, physics steps (FixedUpdate, then the solver), Update, due timers and routines,
/// animation, LateUpdate, drawing, end-of-frame routines and the removal of destroyed objects.
/// Everything runs on the thread that calls <see cref="Tick"/>; other threads hand work over with <see cref="Post"/>.
/// </summary>
public sealed partial class Scene
{
    [ThreadStatic] private static Scene? current;

    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly RunnableSet runnableUpdaters = new(), runnableFixedUpdaters = new(), runnableLateUpdaters = new();
    private readonly List<Component> startQueue = [];
    // Swapped with the lists being drained at the end of a frame, so that destroying allocates nothing.
    private List<SceneObject> destroyQueue = [], destroyingObjects = [];
    private List<Component> destroyComponentQueue = [], destroyingComponents = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly FrameHooks hooks;
    private float physicsDebt;

    /// <param name="order">the order of the systems within each phase; by default the engine's own</param>
    public Scene(int seed = 0, FrameOrder? order = null)
    {
        hooks = new FrameHooks(order ?? FrameOrder.Engine);
        Time = new GameTime();
        Timers = new TimerQueue(Time);
        Routines = new RoutineRunner(this);
        Random = new GameRandom(seed);
        EffectsRandom = new GameRandom(~seed);
        Physics = new PhysicsWorld(this);
        current = this;
    }

    /// <summary>The scene that new root objects join when none is named (the last one created or made current on this thread).</summary>
    public static Scene? Current => current;

    public void MakeCurrent() => current = this;

    public GameTime Time { get; }
    public TimerQueue Timers { get; }
    public RoutineRunner Routines { get; }
    public GameRandom Random { get; }

    /// <summary>
    /// The source for draws that only change what is seen and heard (a bend of the horizon, a horn, a light): they
    /// come in an order that depends on how objects were reused, so they must never take draws from <see cref="Random"/>,
    /// which decides the run.
    /// </summary>
    public GameRandom EffectsRandom { get; }
    public PhysicsWorld Physics { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>The most physics steps one frame may run; the rest of a long hitch is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public ErrorPolicy ErrorPolicy { get; set; } = ErrorPolicy.Rethrow;

    /// <summary>The step of the frame running now; <see cref="FrameStep.Between"/> outside <see cref="Tick"/>.</summary>
    public FrameStep Step { get; private set; }

    /// <summary>Told of every call into game code while set (tools and benchmarks only).</summary>
    public IFrameCallObserver? CallObserver { get; set; }
    public event Action<Exception>? ExceptionThrown;
    public int ExceptionCount { get; private set; }

    /// <summary>Runs <paramref name="action"/> on the scene's thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public FrameOrder FrameOrder => hooks.Order;

    /// <summary>Runs <paramref name="hook"/> every frame at the place the <see cref="FrameOrder"/> gives <paramref name="system"/>.</summary>
    public void AddHook(FrameSystem system, Action hook) => hooks.Add(system, hook);

    public void RemoveHook(FrameSystem system, Action hook) => hooks.Remove(system, hook);

    /// <summary>
    /// Runs <paramref name="probe"/> every frame after all systems of <paramref name="phase"/>: for tests and
    /// benchmarks that watch or measure a phase. The game's own work takes a declared place with <see cref="AddHook"/>.
    /// </summary>
    public void AddProbe(FramePhase phase, Action probe) => hooks.AddProbe(phase, probe);

    /// <summary>The hooks of <paramref name="phase"/> in the order they run.</summary>
    public IReadOnlyList<FrameHook> HooksOf(FramePhase phase) => hooks.In(phase);

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds; <paramref name="draw"/> runs where the frame is drawn.</summary>
    public void Tick(float frameSeconds, Action? draw = null)
    {
        current = this;
        var real = Math.Clamp(frameSeconds, 0f, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = real;
        Time.FrameDeltaTime = real * Time.TimeScale;
        Time.UnscaledNow += real;

        // 1. Input and main-thread work.
        Step = FrameStep.Input;
        while (posted.TryDequeue(out var work))
        {
            CallObserver?.Entering();
            Guard(work);
            CallObserver?.Left(FrameCall.Posted, work);
        }
        RunHooks(FramePhase.Input);
        RunStarts();

        // 2. Physics steps, as many as scaled time allows.
        Step = FrameStep.Physics;
        physicsDebt += Time.FrameDeltaTime;
        var steps = 0;
        while (physicsDebt >= Time.FixedDeltaTime * 0.9999f && steps < MaxFixedStepsPerFrame)
        {
            physicsDebt -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.FixedStepCount++;
            RunEach(fixedUpdaters, runnableFixedUpdaters, static c => c.FixedUpdate(), FrameCall.FixedUpdate);
            Physics.Step(Time.FixedDeltaTime);
            Time.InFixedStep = false;
            RunStarts();
        }
        if (steps == MaxFixedStepsPerFrame)
            physicsDebt = Math.Min(physicsDebt, Time.FixedDeltaTime);
        Time.Now += Time.FrameDeltaTime;

        // 3. Update, in creation order.
        Step = FrameStep.Update;
        RunEach(updaters, runnableUpdaters, static c => c.Update(), FrameCall.Update);

        // 4. Timers and routines.
        Step = FrameStep.Timers;
        Timers.RunDue(this);
        Routines.RunFrame();

        // 5. Animation.
        RunHooks(FramePhase.Animation);

        // 6. LateUpdate (the track scrolls here).
        Step = FrameStep.LateUpdate;
        RunStarts();
        RunEach(lateUpdaters, runnableLateUpdaters, static c => c.LateUpdate(), FrameCall.LateUpdate);
        RunHooks(FramePhase.BeforeDraw);

        // 7. Draw, end-of-frame routines, removal of destroyed objects.
        Step = FrameStep.Draw;
        draw?.Invoke();
        Routines.RunEndOfFrame();
        FlushDestroyed();
        Step = FrameStep.Between;
    }

    /// <summary>
    /// Scaled seconds carried over to the next frame's physics steps (less than one step): with the frame times it
    /// decides which frames run a step, so a replay starts from the carry the recorded run had.
    /// </summary>
    public float PhysicsCarry
    {
        get => physicsDebt;
        set => physicsDebt = value;
    }

    /// <summary>Delivers the application's pause or resume to every active component.</summary>
    public void SendApplicationPause(bool paused)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled)
            {
                try { c.OnApplicationPause(paused); }
                catch (Exception e) { ReportException(e); }
            }
        }
    }

    public void ReportException(Exception exception)
    {
        ExceptionCount++;
        if (ErrorPolicy == ErrorPolicy.Rethrow)
            throw new ComponentException(exception);
        ExceptionThrown?.Invoke(exception);
    }

    internal void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { ReportException(e); }
    }

    private void RunHooks(FramePhase phase)
    {
        var list = hooks.In(phase);
        for (var i = 0; i < list.Count; i++)
        {
            var run = list[i].Run;
            CallObserver?.Entering();
            Guard(run);
            CallObserver?.Left(FrameCall.Hook, run);
        }
    }

    // In list order, each component that is runnable when its turn comes (the set follows changes made meanwhile).
    private void RunEach(List<Component> list, RunnableSet runnable, Action<Component> call, FrameCall kind)
    {
        var observer = CallObserver;
        var count = list.Count;
        for (var i = runnable.NextFrom(0, count); i >= 0; i = runnable.NextFrom(i + 1, count))
        {
            var c = list[i];
            observer?.Entering();
            try { call(c); }
            catch (Exception e) { ReportException(e); }
            observer?.Left(kind, c);
        }
    }

    internal void QueueStart(Component component)
    {
        component.StartQueued = true;
        startQueue.Add(component);
    }

    private void RunStarts()
    {
        // Start may create components that queue their own Start: those run in the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            CallObserver?.Entering();
            try { c.Start(); }
            catch (Exception e) { ReportException(e); }
            CallObserver?.Left(FrameCall.Start, c);
        }
        startQueue.Clear();
    }

    internal void Register(Component component)
    {
        components.Add(component);
        var methods = FrameMethodsOf(component.GetType());
        if ((methods & FrameMethods.Update) != 0) component.UpdatePlace = Join(updaters, runnableUpdaters, component);
        if ((methods & FrameMethods.FixedUpdate) != 0) component.FixedUpdatePlace = Join(fixedUpdaters, runnableFixedUpdaters, component);
        if ((methods & FrameMethods.LateUpdate) != 0) component.LateUpdatePlace = Join(lateUpdaters, runnableLateUpdaters, component);
    }

    private static int Join(List<Component> list, RunnableSet runnable, Component component)
    {
        list.Add(component);
        runnable.Set(list.Count - 1, component.Runnable);
        return list.Count - 1;
    }

    internal void RefreshRunnable(Component component)
    {
        var runnable = component.Runnable;
        if (component.UpdatePlace >= 0) runnableUpdaters.Set(component.UpdatePlace, runnable);
        if (component.FixedUpdatePlace >= 0) runnableFixedUpdaters.Set(component.FixedUpdatePlace, runnable);
        if (component.LateUpdatePlace >= 0) runnableLateUpdaters.Set(component.LateUpdatePlace, runnable);
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    [Flags]
    private enum FrameMethods { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static readonly ConcurrentDictionary<Type, FrameMethods> frameMethodCache = new();

    /// <summary>Which per-frame methods a component type overrides, so the loops skip the rest (most renderers and colliders).</summary>
    private static FrameMethods FrameMethodsOf(Type type) => frameMethodCache.GetOrAdd(type, static t =>
    {
        var result = FrameMethods.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        if (t.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component)) result |= FrameMethods.Update;
        if (t.GetMethod("FixedUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component)) result |= FrameMethods.FixedUpdate;
        if (t.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component)) result |= FrameMethods.LateUpdate;
        return result;
    });
}
