using System.Globalization;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Replays;

/// <summary>
/// Names a scene object by its place in the scene, so that a recording can name a button and a replay find it again:
/// from the root down, each object's name and its rank among the siblings of that name ("MainGame:0/Canvas:0/Play:1").
/// </summary>
public static class ObjectPaths
{
    public static string Of(SceneObject target)
    {
        var parts = new List<string>();
        for (var o = target; o is not null; o = o.Parent)
            parts.Add(o.Name + ":" + RankOf(o).ToString(CultureInfo.InvariantCulture));
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>The object at <paramref name="path"/> in <paramref name="scene"/>, or null when there is none.</summary>
    public static SceneObject? Find(Scene scene, string path)
    {
        IReadOnlyList<SceneObject> level = scene.Roots;
        SceneObject? found = null;
        foreach (var part in path.Split('/'))
        {
            var colon = part.LastIndexOf(':');
            if (colon < 0 || !int.TryParse(part.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var rank))
                return null;
            found = Nth(level, part[..colon], rank);
            if (found is null)
                return null;
            level = found.Children;
        }
        return found;
    }

    private static int RankOf(SceneObject o)
    {
        var siblings = o.Parent?.Children ?? o.Scene.Roots;
        var rank = 0;
        foreach (var sibling in siblings)
        {
            if (sibling == o)
                return rank;
            if (sibling.Name == o.Name)
                rank++;
        }
        return rank;
    }

    private static SceneObject? Nth(IReadOnlyList<SceneObject> level, string name, int rank)
    {
        foreach (var o in level)
            if (o.Name == name && rank-- == 0)
                return o;
        return null;
    }
}
