using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Tracks;

/// <summary>
/// Track pieces defined by how the runner treats touching them: a loading platform it runs straight onto, roadwork
/// cones that only slow it, and a bonus-road stretch that sinks and drops away.
/// </summary>
public static class ContactPieceModels
{
    /// <summary>World units across a one-lane piece (a lane is 5).</summary>
    private const float laneWide = 4f;
    public const float PlatformHeight = 1f, PlatformLength = 10f;
    private const float coneHeight = 0.9f;

    private static readonly Material concrete = new("PlatformConcrete", ModelPalette.Concrete);
    private static readonly Material edge = new("PlatformEdge", Color.FromHex("#F2C21E"));
    private static readonly Material cone = new("Cone", Color.FromHex("#FF7A1A"));
    private static readonly Material coneBand = new("ConeBand", ModelPalette.White);

    /// <summary>
    /// A low loading platform one lane wide. Its face never trips the runner: running into it counts as stepping
    /// up, and a hoverboard rides along its sides.
    /// </summary>
    public static SceneObject Platform(Scene scene, SceneObject? parent = null)
    {
        var root = Obstacle("Platform", scene, parent, PlatformLength);
        ModelKit.Part(root, "Block", Mesh.Cube, concrete, new Vector3(0f, PlatformHeight / 2f, 0f),
            new Vector3(laneWide, PlatformHeight, PlatformLength), blobShadow: true);
        ModelKit.Part(root, "Edge", Mesh.Cube, edge, new Vector3(0f, PlatformHeight + 0.02f, -PlatformLength / 2f + 0.3f),
            new Vector3(laneWide, 0.05f, 0.6f));
        var hit = ModelKit.Hit(root, "HitBlock", new Vector3(0f, (PlatformHeight - 0.1f) / 2f, 0f),
            new Vector3(laneWide, PlatformHeight - 0.1f, PlatformLength), TypeBarrier.neverFall);
        hit.supportSkis = true;
        ModelKit.Walkable(root, "Top", new Vector3(0f, PlatformHeight - 0.05f, 0f), new Vector3(laneWide, 0.1f, PlatformLength));
        return root;
    }

    /// <summary>A row of roadwork cones across one lane: running through them stumbles the runner, never crashes it.</summary>
    public static SceneObject Cones(Scene scene, SceneObject? parent = null)
    {
        var root = Obstacle("Cones", scene, parent, 1f);
        for (var i = -1; i <= 1; i++)
        {
            ModelKit.Part(root, "Cone", Mesh.Cone, cone, new Vector3(i * 1.4f, coneHeight / 2f, 0f), new Vector3(0.7f, coneHeight, 0.7f), blobShadow: true);
            ModelKit.Part(root, "Band", Mesh.Cylinder, coneBand, new Vector3(i * 1.4f, coneHeight * 0.55f, 0f), new Vector3(0.45f, 0.12f, 0.45f));
        }
        ModelKit.Hit(root, "HitCones", new Vector3(0f, coneHeight / 2f, 0f), new Vector3(laneWide, coneHeight, 0.7f), TypeBarrier.slowSpeed,
            TypeFalling.front);
        return root;
    }

    /// <summary>
    /// One rails piece of the bonus road whose floor dips when the runner lands on it and then drops away; it is
    /// whole again each time its chunk is laid.
    /// </summary>
    public static SceneObject SinkingRails(SceneObject rails)
    {
        var floor = rails.Find("Floor")!;
        floor.AddComponent<BonusRoadDown>().parentTran = rails;
        return rails;
    }

    private static SceneObject Obstacle(string name, Scene scene, SceneObject? parent, float length)
    {
        var root = ModelKit.Template(name, scene, parent);
        root.AddComponent<BarrierController>().lengthBarrier = length;
        return root;
    }
}
