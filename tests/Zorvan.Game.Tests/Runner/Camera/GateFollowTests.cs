/*
 * Runs the started game on the gate chunk and checks that a gate the camera has followed is handed
 * back to its chunk intact. The test moves a gate to the hero, waits for hero.itemCamera to take
 * it and then release it, and compares parent and active state with what it noted before.
 */
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Camera;

[Collection(Registry.RegistryCollection.Name)]
public sealed class GateFollowTests
{
    /// <summary>A chunk whose scene-change gate the camera follows.</summary>
    private const string gateChunk = "C15";

    [Fact]
    public void A_gate_the_camera_followed_goes_back_into_its_pooled_chunk_to_show_again_on_the_next_pass()
    {
        using var game = StartedGame.Running(gateChunk);
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        // Inactive children are included because the gate may be hidden until its chunk shows it.
        var gate = Modules.terrainController!.listShowTerrain
            .SelectMany(chunk => chunk.SceneObject.GetComponentsInChildren<ItemInformation>(includeInactive: true))
            .First(item => item is { typeItem: TypeItems.nextGate, pointFllow: not null });
        // Noted before the follow starts, as the parent may change during it.
        var home = gate.SceneObject.Parent;

        // Shown where the hero runs, as if the chunk had laid it there.
        gate.SceneObject.SetActive(true);
        gate.Transform.Position = hero.Transform.Position;
        game.RunUntil(() => hero.itemCamera == gate.SceneObject, "the camera following the gate", limit: 10);
        game.RunUntil(() => hero.itemCamera is null, "the camera back on the hero", limit: 300);

        Assert.False(gate.SceneObject.IsDestroyed);
        Assert.Same(home, gate.SceneObject.Parent);
        Assert.False(gate.SceneObject.ActiveSelf);
    }
}
