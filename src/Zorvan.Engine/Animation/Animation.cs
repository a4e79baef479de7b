using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Plays clips by name on an object and its bones (a character model). One layer: playing a clip stops the others,
/// a cross-fade blends the outgoing and incoming poses. Time advances in the animation phase of the frame by the
/// frame time (scaled unless <see cref="UpdateMode"/> says otherwise) times each state's speed.
/// </summary>
public sealed class Animation : Component, IAnimationPlayer
{
    private List<AnimationState> states = [];
    /// <summary>Events one frame fires, at most, before the list grows.</summary>
    private const int firedReserved = 4;
    private readonly List<FiredEvent> fired = new(firedReserved);
    private PoseMixer? mixer;
    private EventDispatcher? dispatcher;

    /// <summary>A clip added and played when the component starts.</summary>
    public AnimationClip? PlayAutomatically { get; set; }

    public UpdateMode UpdateMode { get; set; } = UpdateMode.Scaled;

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>True while any state plays: a Once clip stops when its time passes its length.</summary>
    public bool IsPlaying()
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Enabled)
                return true;
        return false;
    }

    public bool IsPlaying(string name) => Find(name) is { Enabled: true };

    /// <summary>The state of the clip called <paramref name="name"/>; an unknown name is an error that names the object.</summary>
    public AnimationState this[string name] => Find(name)
        ?? throw new KeyNotFoundException($"'{Name}' has no animation clip '{name}'");

    /// <summary>Adds a clip (replacing one of the same name) and returns its state.</summary>
    public AnimationState AddClip(AnimationClip clip)
    {
        var state = new AnimationState(clip, this);
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == clip.Name)
            {
                states[i] = state;
                return state;
            }
        }
        states.Add(state);
        return state;
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    /// <summary>Plays the clip from its current time (0 unless it was set or paused) and stops every other state.</summary>
    public void Play(string name)
    {
        var target = this[name];
        for (var i = 0; i < states.Count; i++)
            if (states[i] != target && states[i].Enabled)
                states[i].StopAndRewind();
        target.Weight = 1f;
        target.Enabled = true;
    }

    /// <summary>Fades <paramref name="name"/> in and every other playing state out over <paramref name="fadeSeconds"/>.</summary>
    public void CrossFade(string name, float fadeSeconds)
    {
        if (!(fadeSeconds > 0f))
        {
            Play(name);
            return;
        }
        var target = this[name];
        var anyOther = false;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] != target && states[i].Enabled)
            {
                states[i].FadeTo(0f, fadeSeconds);
                anyOther = true;
            }
        }
        if (!target.Enabled)
        {
            target.Enabled = true;
            target.Weight = anyOther ? 0f : 1f;
        }
        if (anyOther)
            target.FadeTo(1f, fadeSeconds);
    }

    public void Stop()
    {
        for (var i = 0; i < states.Count; i++)
            states[i].StopAndRewind();
    }

    public void Stop(string name) => this[name].StopAndRewind();

    private protected override void OnAttached()
    {
        mixer = new PoseMixer(SceneObject);
        dispatcher = new EventDispatcher(SceneObject);
    }

    protected internal override void Awake()
    {
        // A copy's lists are made anew as it is copied: room for a frame's events, so the first to fire adds none.
        fired.EnsureCapacity(firedReserved);
        // A copy made by Instantiate shares its template's states: give it its own, with the same settings.
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Owner != this)
            {
                states = CopyStates();
                break;
            }
        }
        // A copy wakes with its whole tree there: its clips bind and their events are looked up now, as it is made,
        // not as it starts or as each clip first plays.
        ((IAnimationPlayer)this).PrepareAhead();
    }

    void IAnimationPlayer.PrepareAhead()
    {
        for (var i = 0; i < states.Count; i++)
        {
            dispatcher?.Prepare(states[i].Clip);
            mixer?.Prebind(states[i]);
        }
    }

    protected internal override void OnEnable() => AnimationSystem.For(Scene).Add(this);

    protected internal override void OnDisable() => AnimationSystem.For(Scene).Remove(this);

    protected internal override void Start()
    {
        // Once the object's components are all there: the events of every clip are looked up before they first fire.
        ((IAnimationPlayer)this).PrepareAhead();
        if (PlayAutomatically is { } clip)
        {
            if (Find(clip.Name)?.Clip != clip)
                AddClip(clip);
            Play(clip.Name);
        }
    }

    void IAnimationPlayer.AdvanceFrame()
    {
        if (mixer is null || dispatcher is null)
            return;
        var delta = UpdateMode == UpdateMode.Unscaled ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        mixer.Begin();
        fired.Clear();
        string? bindError = null;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.Enabled)
                continue;
            if (!state.StepFade(delta))
            {
                state.StopAndRewind();
                continue;
            }
            var playing = state.Advance(delta * state.Speed, fired);
            if (state.Binding is null)
            {
                state.Binding = mixer.Bind(state.Clip, out var error);
                bindError ??= error;
            }
            mixer.Add(state, state.Binding, state.Weight);
            if (!playing)
                state.StopAndRewind();
        }
        mixer.Apply();
        if (bindError is not null)
            throw new InvalidOperationException(bindError);
        dispatcher.Dispatch(fired);
    }

    private AnimationState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name)
                return states[i];
        return null;
    }

    private List<AnimationState> CopyStates()
    {
        var copies = new List<AnimationState>(states.Count);
        for (var i = 0; i < states.Count; i++)
            copies.Add(states[i].CopyFor(this));
        return copies;
    }
}
