/*
 * Builds obstacle models from the standard piece catalogue and inspects the components on them,
 * without laying a chunk or running a frame. One test walks the whole catalogue and gathers its
 * failures into a single message, while the other two pin named kinds to exact contact values and
 * to the oncoming train's setup. They share the static catalogue and get their models from Build,
 * which leaves each under an inactive holder, so component searches must include inactive objects.
 */
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>The obstacles layouts place carry what the runner's contact rules and the track's obstacle logic read.</summary>
[Collection(RegistryCollection.Name)]
public sealed class ObstacleContactTests
{
    private static readonly ChunkPieceCatalog catalog = StandardPieceKinds.Create();

    [Fact]
    public void Every_solid_part_of_every_obstacle_describes_its_contacts_and_lies_within_the_obstacle_s_length()
    {
        var failures = new List<string>();
        foreach (var name in catalog.Names.Order(StringComparer.Ordinal))
        {
            catalog.TryGet(name, out var kind);
            if (kind.Role != PieceRole.Obstacle)
                continue;
            var root = Build(name);
            var barrier = root.GetComponent<BarrierController>();
            // The negated comparison also rejects a NaN length, which a plain "<= 0" test would
            // let through.
            if (barrier is null || !(barrier.lengthBarrier > 0f))
            {
                failures.Add($"{name}: no obstacle length");
                continue;
            }
            // Half a unit of slack at each end: a length of 20 allows parts from z -10.5 to 10.5.
            var half = barrier.lengthBarrier / 2f + 0.5f;
            foreach (var collider in root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            {
                var part = collider.SceneObject;
                // Solid boxes on the terrain layer are the ones PieceShapes treats as walkable, so
                // they need no contact description here.
                if (collider.IsTrigger || part.Layer == Layers.Define(ModelKit.TerrainLayer))
                    continue;
                if (part.GetComponent<BarrierInformation>() is not { } description || description.parentBarrier != root)
                    failures.Add($"{name}: part '{part.Name}' has no contact description naming the obstacle");
                // A part centred at z 3 with a z scale of 4 spans 1 to 5.
                var z = part.Transform.LocalPosition.Z;
                var depth = part.Transform.LocalScale.Z / 2f;
                if (z - depth < -half || z + depth > half)
                    failures.Add($"{name}: part '{part.Name}' reaches z {z - depth}..{z + depth}, beyond the obstacle's length {barrier.lengthBarrier}");
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    [Theory]
    [InlineData("sideWallLeft", TypeBarrier.alwaysFall, true, false)]
    [InlineData("sideWallRight", TypeBarrier.alwaysFall, false, true)]
    [InlineData("platform", TypeBarrier.neverFall, false, false)]
    [InlineData("cones", TypeBarrier.slowSpeed, false, false)]
    [InlineData("lowBarrier", TypeBarrier.normal, false, false)]
    [InlineData("train", TypeBarrier.normal, false, false)]
    public void Each_obstacle_kind_is_met_the_way_a_player_expects(string name, TypeBarrier type, bool wallLeft, bool wallRight)
    {
        var parts = Build(name).GetComponentsInChildren<BarrierInformation>(includeInactive: true);

        // Assert.All passes on an empty collection, so a model without any contact description has
        // to fail here.
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.Equal((type, wallLeft, wallRight), (part.typeBarrier, part.isWallLeft, part.isWallRight)));
    }

    [Fact]
    public void An_oncoming_train_drives_at_the_runner_with_its_horn_and_lights()
    {
        var barrier = Build("oncomingTrain").GetComponent<BarrierController>()!;

        // Negative speed moves the train towards lower z, against the hero's advance.
        Assert.True(barrier.speedMove < 0f);
        Assert.NotNull(barrier.audioHorn);
        Assert.NotNull(barrier.listLights);
        Assert.False(barrier.listLights!.ActiveSelf);
    }

    /// <summary>
    /// Every call uses a new scene, so models from different calls share no scene objects.
    /// </summary>
    private static SceneObject Build(string name)
    {
        catalog.TryGet(name, out var kind);
        var holder = new SceneObject("Holder", scene: new Scene());
        holder.SetActive(false);
        return kind.Build(holder, "RailYardDay");
    }
}
