/*
 * Checks that InstanceId tells scene objects apart, including the copies made by Instantiate,
 * where runtime hash codes do not.
 */
using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class InstanceIdTests
{
    [Fact]
    public void Every_object_has_its_own_id_where_hash_codes_repeat_copies_included()
    {
        var scene = new SceneWorld();
        var template = new SceneObject("Template", scene: scene);
        _ = new SceneObject("Child", template);
        // ToList creates the objects once; a lazy query would build new ones on each pass. The
        // count must stay large, since the last assertion needs at least one repeated hash code.
        var objects = Enumerable.Range(0, 50_000).Select(i => new SceneObject($"O{i}", scene: scene)).ToList();
        var copy = scene.Instantiate(template);
        objects.AddRange([template, copy, .. template.Children, .. copy.Children]);

        Assert.Equal(objects.Count, objects.Select(o => o.InstanceId).Distinct().Count());
        Assert.DoesNotContain(objects, o => o.InstanceId == 0);
        // What the ids are for: among this many objects, hash codes already repeat, so they cannot tell objects apart.
        Assert.True(objects.Select(RuntimeHelpers.GetHashCode).Distinct().Count() < objects.Count);
    }
}
