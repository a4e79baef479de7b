/*
 * Destroys one small object tree per frame and checks that this allocates nothing once warmed up,
 * while all objects still end properly. All trees are built beforehand, so the measured half
 * contains just destruction and ticks.
 */
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class DestroyAllocationTests
{
    private sealed class Ender : Component
    {
        public static int Ended;
        protected override void OnDestroy() => Ended++;
    }

    [Fact]
    public void Objects_and_components_destroyed_every_frame_are_removed_with_nothing_allocated()
    {
        const int frames = 200;
        var scene = new SceneWorld();
        var doomed = new List<SceneObject>(frames * 2);
        for (var i = 0; i < frames * 2; i++)
        {
            var root = new SceneObject("Effect" + i, scene: scene);
            new SceneObject("Spark", root).AddComponent<Ender>();
            root.AddComponent<Ender>();
            doomed.Add(root);
        }
        // The counter is static and shared by all Ender instances, so it starts from zero here.
        Ender.Ended = 0;
        void DestroyOnePerFrame(int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                scene.Destroy(doomed[i]);
                // The child's component is already doomed with its root; destroying it again must
                // not end it twice.
                scene.Destroy(doomed[i].Children[0].GetComponent<Ender>()!);
                scene.Tick(1f / 60f);
            }
        }

        // The first half warms up: the queues reach their size.
        DestroyOnePerFrame(0, frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        DestroyOnePerFrame(frames, frames * 2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(scene.Roots);
        // 400 trees with two Enders each give 800, one OnDestroy per component.
        Assert.Equal(frames * 2 * 2, Ender.Ended);
        Assert.All(doomed, root => Assert.True(root.IsDestroyed && root.Children[0].IsDestroyed));
    }
}
