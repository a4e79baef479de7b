using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.World.Road;

namespace Zorvan.Game.Content.Road;

/// <summary>
/// Lays the endless railway street: segments of track with a house on each side, scrolled towards the hero, over one
/// still floor to stand on.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Segments laid end to end; together they reach into the fog.</summary>
    private const int segmentCount = 9;
    private const string terrainLayer = "KTR-Terrain";
    private const float houseLength = 18f;
    private static readonly Material vertexColoured = new("RoadSurface", Color.White);

    public static RoadScroller Build(Scene scene, ScenePalette palette)
    {
        var road = new SceneObject("Road", scene: scene);
        var floor = new SceneObject("RoadFloor", road) { Layer = Layers.Define(terrainLayer) };
        // The floor's top is the rail tops, y = 0; it spans the three lanes and a little more on each side.
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 60f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 200f);

        var scroller = road.AddComponent<RoadScroller>();
        scroller.segmentLength = RoadSegmentMesh.length;
        var mesh = RoadSegmentMesh.Build();
        for (var i = 0; i < segmentCount; i++)
        {
            var segment = new SceneObject($"RoadSegment{i}", road);
            segment.Transform.LocalPosition = new Vector3(0f, 0f, scroller.recycleBehindZ + i * RoadSegmentMesh.length);
            var renderer = segment.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = vertexColoured;
            AddHouse(scene, palette, segment, i * 2, left: true);
            AddHouse(scene, palette, segment, i * 2 + 1, left: false);
            scroller.segments.Add(segment);
        }
        return scroller;
    }

    // A house faces +x as built, towards the track from the left; the right-hand one is turned round.
    private static void AddHouse(Scene scene, ScenePalette palette, SceneObject segment, int variant, bool left)
    {
        var house = BuildingBuilder.Build(scene, palette, variant, floors: 2 + variant * 7 % 4, length: houseLength);
        house.SetParent(segment);
        house.Transform.LocalPosition = new Vector3(left ? -RoadSegmentMesh.houseLine : RoadSegmentMesh.houseLine, -0.3f, RoadSegmentMesh.length / 2f);
        if (!left)
            house.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        house.SetActive(true);
    }
}
