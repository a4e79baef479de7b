using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State;

/// <summary>
/// Copies of templates that come and go with gameplay events (a worn power-up model, a timer panel): a copy done
/// with is switched off and put aside, and the next one asked of its template is that copy again, so an event
/// that repeats makes no new copy. Keyed weakly by object, so a scene that is done with takes its spares along.
/// </summary>
public sealed class SpareCopies
{
    private readonly ConditionalWeakTable<SceneObject, Stack<SceneObject>> spares = new();
    private readonly ConditionalWeakTable<SceneObject, SceneObject> templates = new();

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> (a root when none): one put aside when
    /// there is one (switched off, as it was put aside), else a new one. <paramref name="reused"/> tells which.
    /// </summary>
    public SceneObject Take(SceneObject template, SceneObject? parent, out bool reused)
    {
        var scene = parent?.Scene ?? template.Scene;
        if (spares.TryGetValue(template, out var stack))
        {
            while (stack.TryPop(out var spare))
            {
                if (spare.IsDestroyed || spare.Scene != scene)
                    continue;
                spare.SetParent(parent);
                reused = true;
                return spare;
            }
        }
        reused = false;
        var copy = scene.Instantiate(template, parent);
        templates.Add(copy, template);
        return copy;
    }

    /// <summary>Makes one copy of <paramref name="template"/> now and puts it aside, so that the first one asked costs no copy.</summary>
    public void Prepare(SceneObject template)
    {
        if (spares.TryGetValue(template, out var stack) && stack.Count > 0)
            return;
        PutAside(Take(template, null, out _));
    }

    /// <summary>
    /// Switches <paramref name="copy"/> off and takes it out of its parent; a copy made by <see cref="Take"/> is kept
    /// for the next one, any other is destroyed.
    /// </summary>
    public void PutAside(SceneObject copy)
    {
        copy.SetActive(false);
        copy.SetParent(null);
        Keep(copy);
    }

    /// <summary>As <see cref="PutAside"/>, but the copy stays under its parent until it is taken again.</summary>
    public void PutAsideInPlace(SceneObject copy)
    {
        copy.SetActive(false);
        Keep(copy);
    }

    private void Keep(SceneObject copy)
    {
        if (templates.TryGetValue(copy, out var template))
            spares.GetOrCreateValue(template).Push(copy);
        else
            copy.Scene.Destroy(copy);
    }
}
