using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Zorvan.Engine.Scene;

public sealed partial class Scene
{
    /// <summary>
    /// Copies <paramref name="template"/> and its whole tree, components included. Fields that point at objects,
    /// transforms or components inside the template's tree point at their copies; lists and arrays are copied
    /// (so a copy never shares a list with its template); handlers bound to components inside the tree call the
    /// copies; other references (meshes, clips, materials) are shared.
    /// The copy's root is named "name(Clone)". Awake and OnEnable run once the whole tree exists.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var rootActive = template.ActiveSelf;
        var copy = CopyTree(template, parent, map, isRoot: true);
        copy.Name = template.Name + "(Clone)";

        foreach (var (original, clone) in map)
            if (original is Component source)
                RemapFields(source, (Component)clone, map);

        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;

        RegisterTree(copy);
        if (rootActive)
            copy.SetActive(true);
        return copy;
    }

    public T Instantiate<T>(T templateComponent, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null) where T : Component
    {
        var copy = Instantiate(templateComponent.SceneObject, parent, position, rotation);
        return (T)FindCopyOf(templateComponent, templateComponent.SceneObject, copy);
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new SceneObject(source.Name, parent, this) { Layer = source.Layer };
        // The root stays inactive until the whole tree is wired, so no Awake sees a half-built copy.
        if (isRoot || !source.ActiveSelf)
            copy.SetActive(false);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
                continue;
            var clone = c.CloneDetached();
            copy.AddClonedComponent(clone);
            map[c] = clone;
        }
        foreach (var child in source.Children)
            CopyTree(child, copy, map, isRoot: false);
        return copy;
    }

    private void RegisterTree(SceneObject root)
    {
        foreach (var c in root.Components)
            Register(c);
        foreach (var child in root.Children)
            RegisterTree(child);
    }

    private static Component FindCopyOf(Component original, SceneObject sourceRoot, SceneObject copyRoot)
    {
        var path = new Stack<int>();
        for (var o = original.SceneObject; o != sourceRoot; o = o.Parent!)
            path.Push(IndexIn(o.Parent!.Children, o));
        var target = copyRoot;
        while (path.Count > 0)
            target = target.Children[path.Pop()];
        var index = IndexIn(original.SceneObject.Components, original);
        return target.Components[index];
    }

    private static int IndexIn<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item))
                return i;
        throw new InvalidOperationException("item is not in its parent's list");
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> copiedFields = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo> listCapacities = new();

    private static int CapacityOf(IList list) =>
        (int)listCapacities.GetOrAdd(list.GetType(), static t => t.GetProperty(nameof(List<object>.Capacity))!).GetValue(list)!;

    /// <summary>The fields of a component type that Instantiate rewrites (declared below <see cref="Component"/>).</summary>
    private static FieldInfo[] CopiedFieldsOf(Type type) => copiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                    fields.Add(f);
        return fields.ToArray();
    });

    private static void RemapFields(Component source, Component clone, Dictionary<object, object> map)
    {
        foreach (var field in CopiedFieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is null)
                continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
                field.SetValue(clone, remapped);
        }
    }

    /// <summary>
    /// A handler bound to an object inside the copied tree (a button's click wired to a method of a component of
    /// the same template) is bound to that object's copy; handlers bound elsewhere, and closures, stay as they are.
    /// </summary>
    private static Delegate RemapDelegate(Delegate handlers, Dictionary<object, object> map)
    {
        Delegate? result = null;
        var changed = false;
        foreach (var handler in handlers.GetInvocationList())
        {
            var rebound = handler;
            if (handler.Target is { } target && map.TryGetValue(target, out var copy))
            {
                rebound = Delegate.CreateDelegate(handler.GetType(), copy, handler.Method);
                changed = true;
            }
            result = Delegate.Combine(result, rebound);
        }
        return changed ? result! : handlers;
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        switch (value)
        {
            case Delegate handlers:
                return RemapDelegate(handlers, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (var i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is { } element)
                                copy.SetValue(Remap(element, map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    // With the template's room, so that a copy's first use grows no list its template would not.
                    var copy = (IList)Activator.CreateInstance(value.GetType(), CapacityOf(list))!;
                    foreach (var element in list)
                        copy.Add(element is null ? null : Remap(element, map));
                    return copy;
                }
            default:
                return value;
        }
    }
}
