using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Road;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The sets behind the pages after a run, one per normal scene in its theme: three lanes of rails on gravel between
/// pavements, a row of buildings on each side with lamps and trees in front, running from beside the camera into
/// the fog. Built once with the stage and shown by <see cref="PageBackdrop"/>.
/// </summary>
public static class PageBackdropBuilder
{
    /// <summary>World units the set runs ahead of the camera; the fog has closed in by its end.</summary>
    private const float setLength = 140f;
    private const float laneWidth = 5f;
    private const float sleeperPitch = 1.6f;
    private const float buildingPitch = 14f;

    public static PageBackdrop Build(Engine.Scene.Scene scene, TrackContent track, TerrainController terrain)
    {
        var root = new SceneObject("PageBackdrop", scene: scene);
        var backdrop = root.AddComponent<PageBackdrop>();
        backdrop.terrain = terrain;
        for (var i = 0; i < track.Themes.Count; i++)
            backdrop.sets.Add(track.NormalScenes.Contains(i) ? Set(root, ScenePalettes.ByName(track.Themes[i])) : null);
        return backdrop;
    }

    private static SceneObject Set(SceneObject root, ScenePalette palette)
    {
        var set = new SceneObject("Set" + palette.Name, root);
        set.SetActive(false);
        SceneryParts.AddMerged(set, "Ground", Ground(), SceneryMaterials.lit);
        var variant = 0;
        for (var z = -6f; z < setLength; z += buildingPitch, variant++)
            foreach (var side in new[] { -1f, 1f })
            {
                var building = BuildingBuilder.Build(set.Scene, palette, variant + (side > 0 ? 2 : 0), floors: 3 + variant % 3);
                Place(building, set, new Vector3(side * 13f, 0f, z + side * 3f), side > 0 ? 180f : 0f);
                if (variant % 2 == 0)
                    Place(LampPostBuilder.Build(set.Scene, palette), set, new Vector3(side * 8.6f, 0f, z + 4f), side > 0 ? 180f : 0f);
                else
                    Place(TreeBuilder.BuildRound(set.Scene, palette), set, new Vector3(side * 10.2f, 0f, z + 5f), 0f);
            }
        return set;
    }

    // Gravel with darker edges, three lanes of sleepers and rails, pavements with kerbs and a strip of grass:
    // no stretch of one flat colour.
    private static List<MeshPart> Ground()
    {
        var parts = new List<MeshPart>
        {
            SceneryParts.Piece(Mesh.Cube, new(0f, -0.25f, setLength / 2f), new(18f, 0.5f, setLength + 20f), RoadPalette.gravel),
            SceneryParts.Piece(Mesh.Cube, new(0f, -0.24f, setLength / 2f), new(1.2f, 0.5f, setLength + 20f), RoadPalette.gravelEdge),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(SceneryParts.Piece(Mesh.Cube, new(side * 8.2f, -0.22f, setLength / 2f), new(1.6f, 0.5f, setLength + 20f), RoadPalette.gravelEdge));
            parts.Add(SceneryParts.Piece(Mesh.Cube, new(side * 10.5f, 0f, setLength / 2f), new(3f, 0.4f, setLength + 20f), RoadPalette.pavement));
            parts.Add(SceneryParts.Piece(Mesh.Cube, new(side * 9.05f, 0.05f, setLength / 2f), new(0.3f, 0.5f, setLength + 20f), RoadPalette.kerb));
            parts.Add(SceneryParts.Piece(Mesh.Cube, new(side * 30f, -0.3f, setLength / 2f), new(34f, 0.4f, setLength + 20f), RoadPalette.grass));
        }
        for (var lane = -1; lane <= 1; lane++)
        {
            var x = lane * laneWidth;
            for (var z = -8f; z < setLength; z += sleeperPitch)
                parts.Add(SceneryParts.Piece(Mesh.Cube, new(x, 0.05f, z), new(2.6f, 0.16f, 0.45f), RoadPalette.sleeper));
            foreach (var rail in new[] { -0.75f, 0.75f })
            {
                parts.Add(SceneryParts.Piece(Mesh.Cube, new(x + rail, 0.2f, setLength / 2f), new(0.16f, 0.16f, setLength + 20f), RoadPalette.rail));
                parts.Add(SceneryParts.Piece(Mesh.Cube, new(x + rail, 0.29f, setLength / 2f), new(0.1f, 0.03f, setLength + 20f), RoadPalette.railTop));
            }
        }
        return parts;
    }

    private static void Place(SceneObject template, SceneObject set, Vector3 point, float yaw)
    {
        template.SetParent(set);
        template.Transform.LocalPosition = point;
        template.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * VectorMath.DegToRad);
        template.SetActive(true);
    }
}
