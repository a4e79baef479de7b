namespace Zorvan.Engine.Animation;

/// <summary>
/// The states and transitions of an interface dialog or simple object, shared by every <see cref="Animator"/> that
/// uses it. The first state added is the default unless <see cref="DefaultState"/> is set.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorStateDefinition> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private string? defaultState;

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorStateDefinition> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public string DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : throw new InvalidOperationException($"controller '{Name}' has no states"));
        set => defaultState = value;
    }

    /// <summary>Adds a state; a null clip makes a state that shows nothing (an idle or hidden state).</summary>
    public AnimatorController State(string stateName, AnimationClip? clip, bool loop = false, float speed = 1f, string? next = null)
    {
        if (IndexOf(stateName) >= 0)
            throw new ArgumentException($"controller '{Name}' already has a state '{stateName}'", nameof(stateName));
        if (!(speed >= 0f))
            throw new ArgumentOutOfRangeException(nameof(speed), $"state '{stateName}' of controller '{Name}' needs a speed of 0 or more");
        states.Add(new AnimatorStateDefinition(stateName, clip ?? AnimationClip.Empty(stateName), loop, speed, next));
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> when <paramref name="trigger"/> is set, from <paramref name="from"/> or, when null, from any state.</summary>
    public AnimatorController OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new AnimatorTransition(from, to, trigger));
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> while the bool <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorController OnBool(string parameter, bool value, string to, string? from = null)
    {
        transitions.Add(new AnimatorTransition(from, to, null, parameter, value));
        return this;
    }

    public int IndexOf(string stateName)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == stateName)
                return i;
        return -1;
    }

    /// <summary>Throws when a transition, a next state or the default names a state that does not exist.</summary>
    public void Validate()
    {
        Require(DefaultState, "the default state");
        foreach (var s in states)
            if (s.Next is { } next)
                Require(next, $"the next state of '{s.Name}'");
        foreach (var t in transitions)
        {
            Require(t.To, "a transition target");
            if (t.From is { } from)
                Require(from, "a transition source");
        }
    }

    private void Require(string stateName, string role)
    {
        if (IndexOf(stateName) < 0)
            throw new InvalidOperationException($"controller '{Name}': {role} is '{stateName}', which is not one of its states");
    }
}
