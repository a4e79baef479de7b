using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

/// <summary>
/// A frame calls each component that would run when its turn comes, in creation order, whatever was switched,
/// moved or destroyed before that turn in the same frame; many switched-off components in between change nothing.
/// </summary>
public class SwitchedComponentsTests
{
    public sealed class Member : Component
    {
        public required List<int> Log;
        public required int Number;
        public Action? OnUpdate;

        protected override void Update()
        {
            Log.Add(Number);
            OnUpdate?.Invoke();
        }
    }

    // 200 members, past one word of bits; every member but a few is on an object that is switched off.
    private static (SceneWorld Scene, List<Member> Members, List<int> Log) Build(params int[] active)
    {
        var scene = new SceneWorld();
        var log = new List<int>();
        var members = new List<Member>();
        for (var i = 0; i < 200; i++)
        {
            var holder = new SceneObject($"m{i}", scene: scene);
            members.Add((Member)holder.AddComponent(new Member { Log = log, Number = i }));
        }
        scene.Tick(0.02f);
        foreach (var member in members)
            member.SceneObject.SetActive(active.Contains(member.Number));
        log.Clear();
        return (scene, members, log);
    }

    public static TheoryData<string, Action<List<Member>>, int[]> Switches => new()
    {
        { "a later one switched on runs this frame", m => m[150].SceneObject.SetActive(true), [3, 70, 150, 199] },
        { "an earlier one switched on waits a frame", m => m[1].SceneObject.SetActive(true), [3, 70, 199] },
        { "a later one switched off does not run", m => m[199].SceneObject.SetActive(false), [3, 70] },
        { "a later one disabled does not run", m => m[70].Enabled = false, [3, 199] },
        { "a later one destroyed at once does not run", m => m[70].Scene.DestroyImmediate(m[70]), [3, 199] },
        { "a later one moved under a switched-off parent does not run", m => m[70].SceneObject.SetParent(m[5].SceneObject), [3, 199] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_made_in_an_update_counts_for_the_turns_after_it(string what, Action<List<Member>> change, int[] expected)
    {
        var (scene, members, log) = Build(3, 70, 199);
        members[3].OnUpdate = () => change(members);

        scene.Tick(0.02f);

        Assert.True(expected.SequenceEqual(log), $"{what}: ran {string.Join(", ", log)}");
    }

    [Fact]
    public void Destroyed_components_leave_the_others_running_after_the_lists_close_up()
    {
        var (scene, members, log) = Build(10, 100, 180);
        scene.Destroy(members[50].SceneObject);
        scene.Destroy(members[10].SceneObject);
        scene.Tick(0.02f);
        log.Clear();

        // Switching a removed component must not touch the member that took its place.
        members[10].Enabled = false;
        members[50].Enabled = true;
        members[120].SceneObject.SetActive(true);
        scene.Tick(0.02f);

        Assert.Equal([100, 120, 180], log);
    }
}
