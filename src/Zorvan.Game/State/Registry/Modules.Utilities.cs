using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// Small helpers every subsystem shares.
public static partial class Modules
{
    /// <summary>
    /// Digits to a number without checks: each character adds its offset from '0', so callers pass digits only.
    /// "" is 0 and "007" is 7.
    /// </summary>
    public static int IntParseFast(string value)
    {
        var result = 0;
        for (var i = 0; i < value.Length; i++)
            result = result * 10 + (value[i] - '0');
        return result;
    }

    /// <summary>The first descendant called <paramref name="name"/>, depth first in child order; the root itself is not compared.</summary>
    public static SceneObject? GetChildObject(SceneObject root, string name)
    {
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Name == name)
                return child;
            if (child.Children.Count > 0 && GetChildObject(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Moves an object (and, with <paramref name="includeChildren"/>, its whole tree) to the named layer.</summary>
    public static void SetLayer(SceneObject parent, string layerName, bool includeChildren)
    {
        var layer = Layers.Define(layerName);
        if (includeChildren)
            parent.SetLayerRecursively(layer);
        else
            parent.Layer = layer;
    }
}
