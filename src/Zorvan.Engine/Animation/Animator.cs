using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on an object: the current state's clip plays, triggers and bools move it
/// along transitions, a clip that ends goes to its next state, and events call methods by name on the object's
/// components (a dialog's close animation ends by hiding the dialog). Enabling the object starts again at the default
/// state with no triggers set, so "show, then set TriOpen" always opens. Bools keep their values.
/// </summary>
public sealed class Animator : Component, IAnimationPlayer
{
    private readonly List<string> triggers = [];
    private readonly List<string> boolNames = [];
    private readonly List<bool> boolValues = [];
    /// <summary>Events one frame fires, at most, before the list grows.</summary>
    private const int firedReserved = 4;
    private readonly List<FiredEvent> fired = new(firedReserved);
    private AnimatorController? controller;
    private AnimationState[] states = [];
    private int current;
    private PoseMixer? mixer;
    private EventDispatcher? dispatcher;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.Validate();
            controller = value;
            states = value is null ? [] : CreateStates(value);
            current = 0;
            triggers.Clear();
            if (value is not null)
                Enter(value.IndexOf(value.DefaultState));
        }
    }

    /// <summary>Unscaled for dialogs, which animate while the game is paused.</summary>
    public UpdateMode UpdateMode { get; set; } = UpdateMode.Scaled;

    public string CurrentStateName => controller is null ? "" : controller.States[current].Name;

    /// <summary>How far the current state's clip has played, from 0 to 1 (within the current pass for a loop).</summary>
    public float CurrentStateNormalizedTime => states.Length == 0 ? 0f : states[current].NormalizedTime;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        var index = boolNames.IndexOf(name);
        if (index >= 0)
        {
            boolValues[index] = value;
            return;
        }
        boolNames.Add(name);
        boolValues.Add(value);
    }

    public bool GetBool(string name)
    {
        var index = boolNames.IndexOf(name);
        return index >= 0 && boolValues[index];
    }

    /// <summary>Enters <paramref name="stateName"/> from its start at once.</summary>
    public void Play(string stateName)
    {
        var index = controller?.IndexOf(stateName) ?? -1;
        if (index < 0)
            throw new KeyNotFoundException($"animator on '{Name}' has no state '{stateName}'");
        Enter(index);
    }

    private protected override void OnAttached()
    {
        mixer = new PoseMixer(SceneObject);
        dispatcher = new EventDispatcher(SceneObject);
    }

    protected internal override void Awake()
    {
        // A copy's lists are made anew as it is copied: room for a frame's events, so the first to fire adds none.
        fired.EnsureCapacity(firedReserved);
        // A copy made by Instantiate shares its template's states: give it its own.
        if (controller is not null && states.Length > 0 && states[0].Owner != this)
            states = CreateStates(controller);
        // A copy wakes with its whole tree there: its clips bind and their events are looked up now, as it is made,
        // not as it starts or as each clip first plays.
        ((IAnimationPlayer)this).PrepareAhead();
    }

    void IAnimationPlayer.PrepareAhead()
    {
        for (var i = 0; i < states.Length; i++)
        {
            dispatcher?.Prepare(states[i].Clip);
            mixer?.Prebind(states[i]);
        }
    }

    // Once the object's components are all there: the events of every state are looked up before they first fire.
    protected internal override void Start()
    {
        ((IAnimationPlayer)this).PrepareAhead();
    }

    protected internal override void OnEnable()
    {
        triggers.Clear();
        if (controller is not null)
            Enter(controller.IndexOf(controller.DefaultState));
        AnimationSystem.For(Scene).Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.For(Scene).Remove(this);

    void IAnimationPlayer.AdvanceFrame()
    {
        if (controller is null || mixer is null || dispatcher is null)
            return;
        FollowTransitions(controller);
        var delta = UpdateMode == UpdateMode.Unscaled ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        var state = states[current];
        fired.Clear();
        state.Advance(delta * state.Speed, fired);
        string? bindError = null;
        if (state.Binding is null)
            state.Binding = mixer.Bind(state.Clip, out bindError);
        mixer.Begin();
        mixer.Add(state, state.Binding, 1f);
        mixer.Apply();
        if (controller.States[current] is { Loop: false, Next: { } next } && state.ReachedEnd)
            Enter(controller.IndexOf(next));
        if (bindError is not null)
            throw new InvalidOperationException(bindError);
        dispatcher.Dispatch(fired);
    }

    private void FollowTransitions(AnimatorController c)
    {
        var currentName = c.States[current].Name;
        var transitions = c.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != currentName)
                continue;
            if (t.Trigger is not null)
            {
                if (!triggers.Remove(t.Trigger))
                    continue;
            }
            // A bool transition into the current state would restart it every frame.
            else if (t.BoolParameter is null || GetBool(t.BoolParameter) != t.BoolValue || t.To == currentName)
            {
                continue;
            }
            Enter(c.IndexOf(t.To));
            return;
        }
    }

    private void Enter(int index)
    {
        current = index;
        states[index].Time = 0f;
        states[index].Enabled = true;
    }

    private AnimationState[] CreateStates(AnimatorController c)
    {
        var created = new AnimationState[c.States.Count];
        for (var i = 0; i < created.Length; i++)
        {
            var definition = c.States[i];
            created[i] = new AnimationState(definition.Clip, this)
            {
                WrapMode = definition.Loop ? WrapMode.Loop : WrapMode.ClampForever,
                Speed = definition.Speed,
            };
        }
        return created;
    }
}
