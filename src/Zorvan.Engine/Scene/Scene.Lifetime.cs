namespace Zorvan.Engine.Scene;

public sealed partial class Scene
{
    /// <summary>Destroys an object and everything below it at the end of the frame; until then it stays usable.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || destroyQueue.Contains(target))
            return;
        destroyQueue.Add(target);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        if (target.IsDestroyed || destroyComponentQueue.Contains(target))
            return;
        destroyComponentQueue.Add(target);
    }

    /// <summary>Destroys an object at once (for removing a rigid body before anything else sees it).</summary>
    public void DestroyImmediate(Component target)
    {
        DestroyComponent(target);
        CompactComponentLists();
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && destroyComponentQueue.Count == 0)
            return;
        // Destroying may queue more (OnDestroy handlers): drain until quiet.
        while (destroyQueue.Count > 0 || destroyComponentQueue.Count > 0)
        {
            (destroyingObjects, destroyQueue) = (destroyQueue, destroyingObjects);
            for (var i = 0; i < destroyingObjects.Count; i++)
                DestroyTree(destroyingObjects[i]);
            destroyingObjects.Clear();
            (destroyingComponents, destroyComponentQueue) = (destroyComponentQueue, destroyingComponents);
            for (var i = 0; i < destroyingComponents.Count; i++)
                DestroyComponent(destroyingComponents[i]);
            destroyingComponents.Clear();
        }
        CompactComponentLists();
    }

    private void DestroyTree(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        target.SetActive(false);
        target.DetachForDestroy();
        MarkDestroyed(target);
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        // Indexed, not foreach: the read-only list views would box an enumerator per object.
        var attached = target.Components;
        for (var i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            c.IsDestroyed = true;
            Timers.Cancel(c, null);
            if (c.Awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception e) { ReportException(e); }
            }
        }
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
            MarkDestroyed(children[i]);
    }

    private void DestroyComponent(Component target)
    {
        if (target.IsDestroyed)
            return;
        if (target.IsActiveAndEnabled && target.Awoken)
        {
            try { target.OnDisable(); }
            catch (Exception e) { ReportException(e); }
        }
        Routines.StopAll(target);
        Timers.Cancel(target, null);
        target.IsDestroyed = true;
        if (target.Awoken)
        {
            try { target.OnDestroy(); }
            catch (Exception e) { ReportException(e); }
        }
        target.SceneObject.RemoveComponent(target);
    }

    private void CompactComponentLists()
    {
        // A removed component keeps no place, so a late change to it cannot touch another's.
        foreach (var c in components)
            if (c.IsDestroyed)
                (c.UpdatePlace, c.FixedUpdatePlace, c.LateUpdatePlace) = (-1, -1, -1);
        components.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        // The places moved up: both are written afresh.
        Renumber(updaters, runnableUpdaters, static (c, place) => c.UpdatePlace = place);
        Renumber(fixedUpdaters, runnableFixedUpdaters, static (c, place) => c.FixedUpdatePlace = place);
        Renumber(lateUpdaters, runnableLateUpdaters, static (c, place) => c.LateUpdatePlace = place);
    }

    private static void Renumber(List<Component> list, RunnableSet runnable, Action<Component, int> place)
    {
        runnable.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            place(list[i], i);
            runnable.Set(i, list[i].Runnable);
        }
    }
}
