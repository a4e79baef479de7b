using System.Collections.Concurrent;
using System.Reflection;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Calls animation events on the components of one object. Methods are found by reflection the first time an event
/// fires and kept as delegates, so later calls neither search nor allocate. An event whose method no component has is
/// a clear error the first time, and silent afterwards.
/// </summary>
internal sealed class EventDispatcher(SceneObject owner)
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, EventArgumentKind), MethodInfo?> methodCache = new();

    private readonly Dictionary<AnimationEvent, Delegate[]> targets = new(ReferenceEqualityComparer.Instance);
    // The owner's component count when events were looked up ahead of their first firing: a component added or
    // removed since then may change the targets, so those lookups are made again as the events fire.
    private int preparedFor = -1;

    /// <summary>
    /// Looks the targets of <paramref name="clip"/>'s events up now, so that their first firing in play neither searches
    /// nor allocates. An event no component answers is left to fail where it fires.
    /// </summary>
    public void Prepare(AnimationClip clip)
    {
        if (preparedFor >= 0 && preparedFor != owner.Components.Count)
            targets.Clear();
        preparedFor = owner.Components.Count;
        foreach (var e in clip.Events)
        {
            if (targets.ContainsKey(e))
                continue;
            var calls = Resolve(e);
            if (calls.Length > 0)
                targets[e] = calls;
        }
    }

    public void Dispatch(List<FiredEvent> fired)
    {
        for (var i = 0; i < fired.Count; i++)
            Dispatch(fired[i]);
    }

    private void Dispatch(FiredEvent fired)
    {
        var e = fired.Event;
        if (preparedFor >= 0 && preparedFor != owner.Components.Count)
        {
            targets.Clear();
            preparedFor = -1;
        }
        if (!targets.TryGetValue(e, out var calls))
        {
            calls = Resolve(e);
            targets[e] = calls;
            if (calls.Length == 0)
                throw new InvalidOperationException(
                    $"animation event '{e.MethodName}' of clip '{fired.Clip.Name}' on '{owner.Name}': no component there has a method {e.MethodName}({ParameterText(e.ArgumentKind)})");
        }
        for (var i = 0; i < calls.Length; i++)
        {
            switch (calls[i])
            {
                case Action call: call(); break;
                case Action<string> call: call(e.StringArgument); break;
                case Action<int> call: call(e.IntArgument); break;
                case Action<float> call: call(e.FloatArgument); break;
            }
        }
    }

    private Delegate[] Resolve(AnimationEvent e)
    {
        var found = new List<Delegate>();
        foreach (var component in owner.Components)
        {
            var type = component.GetType();
            if (FindMethod(type, e.MethodName, e.ArgumentKind) is { } typed)
                found.Add(typed.CreateDelegate(DelegateType(e.ArgumentKind), component));
            else if (e.ArgumentKind != EventArgumentKind.None && FindMethod(type, e.MethodName, EventArgumentKind.None) is { } plain)
                found.Add(plain.CreateDelegate<Action>(component));
        }
        return [.. found];
    }

    private static MethodInfo? FindMethod(Type type, string name, EventArgumentKind kind) =>
        methodCache.GetOrAdd((type, name, kind), static key =>
        {
            var (type, name, kind) = key;
            var method = type.GetMethod(name, InstanceMethods, kind switch
            {
                EventArgumentKind.String => [typeof(string)],
                EventArgumentKind.Int => [typeof(int)],
                EventArgumentKind.Float => [typeof(float)],
                _ => Type.EmptyTypes,
            });
            return method is { ReturnType: var r } && r == typeof(void) ? method : null;
        });

    private static Type DelegateType(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.String => typeof(Action<string>),
        EventArgumentKind.Int => typeof(Action<int>),
        EventArgumentKind.Float => typeof(Action<float>),
        _ => typeof(Action),
    };

    private static string ParameterText(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.String => "string",
        EventArgumentKind.Int => "int",
        EventArgumentKind.Float => "float",
        _ => "",
    };
}
