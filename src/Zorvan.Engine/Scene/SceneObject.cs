/*
 * Keeps the tree that a scene runs: each node lists its children and components, and a node
 * without a parent stands in the scene's root list instead. Whether a node is active depends on
 * its own flag and its ancestors; the answer is cached, and changes of flag or parent pass through
 * RefreshActive, which carries them down to components and children. AddComponent registers a
 * component with the scene at once, while copied trees are filled unregistered and registered when
 * complete. On destruction the scene switches the top node off, detaches it, then marks the nodes
 * below.
 */
namespace Zorvan.Engine.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, a parent with ordered children, a transform, a layer and components.
/// </summary>
public sealed class SceneObject
{
    private static int lastInstanceId;

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an object in <paramref name="scene"/> (or the current scene), at the root or under <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject? parent = null, Scene? scene = null)
    {
        Name = name;
        // The increment is atomic, so objects built on two threads still get different numbers;
        // the first gets 1.
        InstanceId = Interlocked.Increment(ref lastInstanceId);
        // A named scene wins over the parent's, and the parent's over the thread's current one;
        // naming a scene other than the parent's makes AttachTo throw.
        Scene = scene ?? parent?.Scene ?? Scene.Current
            ?? throw new InvalidOperationException("no scene is current: create a Scene first");
        Transform = new Transform(this);
        if (parent is not null)
            AttachTo(parent);
        else
            Scene.AddRoot(this);
        // Set directly, after the parent is known: there are no components or children yet to
        // tell.
        ActiveInHierarchy = activeSelf && (Parent?.ActiveInHierarchy ?? true);
    }

    public string Name { get; set; }

    /// <summary>This object's own number, never shared with another object of the process (0 is none); hash codes can repeat.</summary>
    public int InstanceId { get; }

    public Scene Scene { get; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    /// <summary>
    /// The live list, not a copy: a change made through it leaves the child's Parent as it was.
    /// </summary>
    internal List<SceneObject> ChildList => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Under an inactive parent only the flag changes: RefreshActive finds the object still
    /// inactive and stops, and the object wakes when the parent does.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> more children than this object has now, for an object that takes
    /// pooled objects in and out during play: it then never grows its list mid-play.
    /// </summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(children.Count + count);

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        // The walk starts at the new parent itself, so an object cannot become its own child
        // either. A cycle would leave the walks up through Parent without an end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        // Read while the old parent still applies, since the move changes what the transform is
        // relative to.
        var world = Transform.Position;
        var worldRotation = Transform.Rotation;
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene.RemoveRoot(this);
        Parent = null;
        if (parent is not null)
            AttachTo(parent);
        else
            Scene.AddRoot(this);
        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.Rotation = worldRotation;
        }
        Transform.MarkDirty();
        RefreshActive();
    }

    private void AttachTo(SceneObject parent)
    {
        if (parent.Scene != Scene)
            throw new InvalidOperationException("a parent must belong to the same scene");
        Parent = parent;
        parent.children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// Attach comes first because Register reads the component's state to place it in the frame
    /// lists. On an inactive object Activate waits for RefreshActive.
    /// </summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    /// <summary>
    /// Neither registers nor activates: Instantiate does both once the references between the
    /// copies are wired.
    /// </summary>
    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed)
                return found;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so an inactive branch is skipped whole.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Appends to what the list already holds, an object's own components before those of its
    /// children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed)
                results.Add(found);
        for (var i = 0; i < children.Count; i++)
            children[i].GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>A descendant by path of child names separated by '/', for example "Panel/TextGuide"; null when absent.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (current is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            // Takes the first child of that name and never goes back: with two children "Panel",
            // "Panel/TextGuide" looks only in the first. There the slash is at 5, so "Panel" is
            // matched, then "TextGuide" as the last part.
            current = current.ChildNamed(part);
            if (slash < 0)
                return current;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < children.Count; i++)
            if (name.SequenceEqual(children[i].Name))
                return children[i];
        return null;
    }

    /// <summary>The first descendant with the given name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        // A match deep under the first child wins over a later direct child.
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerRecursively(layer);
    }

    internal void RefreshActive()
    {
        // A destroyed object always comes out inactive, whatever its flag says.
        var active = activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        // Children depend on this object only through this value, so when it stays the same the
        // whole branch below can be left alone.
        if (active == ActiveInHierarchy)
            return;
        // Stored before the children are visited, because each works out its own state from it.
        ActiveInHierarchy = active;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].RefreshRunnable();
            if (active)
                components[i].Activate();
            else
                components[i].Deactivate();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }

    /// <summary>
    /// Leaves the active state alone, so DestroyTree calls SetActive(false) first. Only the top of
    /// a destroyed tree is detached; the links below stay for MarkDestroyed to follow.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene.RemoveRoot(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
