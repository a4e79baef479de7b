using System.Numerics;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>Every pickup of every authored chunk, in every way the chunk comes out, is where the hero can take it.</summary>
[Collection(RegistryCollection.Name)]
public sealed class PickupPlacementTests
{
    private static readonly ChunkPieceCatalog catalog = StandardPieceKinds.Create();
    /// <summary>World units two pickups keep between them, so each reads on its own.</summary>
    private const float crowded = 1.5f;

    [Fact]
    public void No_pickup_sits_inside_an_obstacle_or_out_of_reach_above_the_ground_under_it()
    {
        var reach = HeroReach.FromTemplate();
        var shapes = new PieceShapes(catalog);
        var failures = new List<string>();
        foreach (var (source, chunk) in AuthoredTracks.Chunks())
            foreach (var arrangement in ChunkArrangements.Of(chunk, source.Scene.Theme, shapes, catalog, reach.PhysicsStep))
                foreach (var pickup in arrangement.Pickups)
                {
                    var at = $"{source.File}: chunk '{chunk.Code}' ({arrangement.Shown}): {pickup.Kind} at {pickup.At}";
                    if (arrangement.Boxes.Any(box => !box.Walkable && box.Contains(pickup.At)))
                        failures.Add($"{at} is inside an obstacle");
                    // Sky coins wait for a flight; everything else is taken running, jumping or from a roof.
                    else if (pickup.Kind != "skyCoin" && pickup.At.Y - Ground(arrangement, pickup) > reach.JumpHeight + reach.Height)
                        failures.Add($"{at} is out of a jump's reach from the ground under it");
                    else if (arrangement.Pickups.Any(other => other != pickup && Vector3.Distance(other.At, pickup.At) < crowded))
                        failures.Add($"{at} overlaps another pickup");
                }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Distinct()));
    }

    // The highest top the hero can stand on below the pickup: a roof, a ramp or the floor.
    private static float Ground(ChunkArrangement arrangement, PlacedPickup pickup)
    {
        var ground = float.MinValue;
        foreach (var box in arrangement.Boxes)
            if (box.Walkable && box.FaceHeight(pickup.At.X, pickup.At.Z, top: true, out var top) && top <= pickup.At.Y && top > ground)
                ground = top;
        return ground;
    }
}
