using System.Collections;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Time;

namespace Zorvan.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. The scene calls the lifecycle methods in the frame order of <see cref="Scene.Tick"/>.
/// Fields of derived classes are copied by <see cref="Scene.Instantiate"/>; references into the copied tree are remapped.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    // The throw lives in its own method, so that this accessor, read on every hot path, is inlined.
    public SceneObject SceneObject => owner ?? NotAttached();
    public Transform Transform => SceneObject.Transform;
    public Scene Scene => SceneObject.Scene;
    public GameTime Time => SceneObject.Scene.Time;
    public string Name => SceneObject.Name;

    private bool started, destroyed;

    internal bool Awoken { get; private set; }

    internal bool Started
    {
        get => started;
        set
        {
            started = value;
            RefreshRunnable();
        }
    }

    internal bool StartQueued { get; set; }

    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            RefreshRunnable();
        }
    }

    /// <summary>This component's places in the scene's Update, FixedUpdate and LateUpdate lists; -1 where it is in none.</summary>
    internal int UpdatePlace = -1, FixedUpdatePlace = -1, LateUpdatePlace = -1;

    /// <summary>True when a frame list would call this component now.</summary>
    internal bool Runnable => started && IsActiveAndEnabled;

    /// <summary>Tells the scene's frame lists of a change to one of the states <see cref="Runnable"/> reads.</summary>
    internal void RefreshRunnable()
    {
        if (owner is not null && (UpdatePlace >= 0 || FixedUpdatePlace >= 0 || LateUpdatePlace >= 0))
            owner.Scene.RefreshRunnable(this);
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshRunnable();
            if (owner is null || !owner.ActiveInHierarchy || !Awoken || IsDestroyed)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>True when the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is { ActiveInHierarchy: true };

    // Lifecycle, called by the scene.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDestroy() { }

    // Timers by method name.
    public void Invoke(Action method, float delay) => Scene.Timers.Add(this, method, delay, -1f);

    /// <summary>As <see cref="Invoke(Action, float)"/>, to the full precision of the clock (a replay puts a call back where it was).</summary>
    public void Invoke(Action method, double delay) => Scene.Timers.Add(this, method, delay, -1f);

    public void InvokeRepeating(Action method, float delay, float period)
    {
        if (period <= 0f)
            throw new ArgumentOutOfRangeException(nameof(period), "a repeating call needs a period above zero");
        Scene.Timers.Add(this, method, delay, period);
    }

    public void CancelInvoke() => Scene.Timers.Cancel(this, null);
    public void CancelInvoke(string methodName) => Scene.Timers.Cancel(this, methodName);
    public bool IsInvoking() => Scene.Timers.IsPending(this, null);
    public bool IsInvoking(string methodName) => Scene.Timers.IsPending(this, methodName);

    // Routines.
    public Routine StartRoutine(IEnumerator steps) => Scene.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    internal void Attach(SceneObject target)
    {
        owner = target;
        OnAttached();
    }

    /// <summary>
    /// Called as the component is put on its object (added, or copied with its tree), before it wakes: the place to
    /// make what it keeps per object, so that an object first shown in play does not make it then.
    /// </summary>
    private protected virtual void OnAttached()
    {
    }

    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached");

    internal void Activate()
    {
        if (IsDestroyed)
            return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || owner is not { ActiveInHierarchy: true })
                return;
        }
        if (enabled)
            Enable();
    }

    internal void Deactivate()
    {
        if (enabled && Awoken && !IsDestroyed)
            Disable();
        // Routines stop with their object, as timers do not.
        Scene.Routines.StopAll(this);
    }

    private void Enable()
    {
        OnEnable();
        if (!Started && !StartQueued)
            Scene.QueueStart(this);
    }

    private void Disable() => OnDisable();

    /// <summary>A fresh copy with the same field values and none of the run-time engine state.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        (copy.UpdatePlace, copy.FixedUpdatePlace, copy.LateUpdatePlace) = (-1, -1, -1);
        copy.Awoken = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.IsDestroyed = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Called on a fresh copy made by <see cref="CloneDetached"/>, to drop what a copy must not share with its template.</summary>
    private protected virtual void OnCloned()
    {
    }
}
