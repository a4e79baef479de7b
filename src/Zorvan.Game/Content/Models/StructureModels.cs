using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Models;

/// <summary>Side walls, tunnel pieces and station roofs: structures along the track that stay through a revive.</summary>
public static class StructureModels
{
    /// <summary>x of a side wall's centre: just outside the outer lanes (lanes lie at -5, 0 and 5).</summary>
    public const float WallOffset = 8f;
    private const float wallHeight = 5f;
    private const float wallThickness = 0.6f;
    private const float roofHeight = 9f;
    /// <summary>x of the centre of the track's kerb walls, just outside the side walls and tunnel walls.</summary>
    private const float kerbOffset = 8.5f;
    private const float kerbHeight = 1f;
    private const float kerbThickness = 0.4f;
    /// <summary>Height the kerbs' collision reaches, world units: above a jump from the highest roof.</summary>
    private const float sideReach = 20f;

    private static readonly Material concrete = new("Concrete", ModelPalette.Concrete);
    private static readonly Material tunnelInside = new("TunnelInside", Color.FromHex("#5B5550"));
    private static readonly Material canopy = new("StationCanopy", Color.FromHex("#2E9C9A"));
    private static readonly Material trim = new("StationTrim", ModelPalette.White);
    private static readonly Color skylight = Color.FromHex("#BFEFF0");
    private static readonly Color canopyEdge = Color.FromHex("#1F6E6C");
    private static readonly Color roofStrip = Color.FromHex("#8F8A84");
    private static readonly Color roofEdge = Color.FromHex("#6E6A65");
    private static readonly Color roofSeam = Color.FromHex("#B9B3AA");

    /// <summary>
    /// A wall <paramref name="length"/> long on one side of the track. A touch counts as hitting a wall on that side,
    /// and a hoverboard rides along it.
    /// </summary>
    public static SceneObject SideWall(Scene scene, SceneObject? parent = null, bool onLeft = true, float length = 20f)
    {
        var root = ModelKit.Template(onLeft ? "SideWallLeft" : "SideWallRight", scene, parent);
        root.AddComponent<BarrierController>().lengthBarrier = length;
        AddWall(root, onLeft, length, new Vector3(onLeft ? -WallOffset : WallOffset, 0f, 0f), concrete);
        return root;
    }

    /// <summary>A tunnel section over all three lanes: two walls, a roof with lamps, dark inside.</summary>
    public static SceneObject TunnelPiece(Scene scene, SceneObject? parent = null, float length = 20f)
    {
        var root = ModelKit.Template("TunnelPiece", scene, parent);
        AddWall(root, true, length, new Vector3(-WallOffset, 0f, 0f), tunnelInside);
        AddWall(root, false, length, new Vector3(WallOffset, 0f, 0f), tunnelInside);
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(root, side < 0 ? "UpperLeft" : "UpperRight", Mesh.Cube, tunnelInside,
                new Vector3(side * WallOffset, (wallHeight + roofHeight) / 2f, 0f), new Vector3(wallThickness, roofHeight - wallHeight, length));
        ModelKit.Part(root, "Roof", Mesh.Cube, concrete, new Vector3(0f, roofHeight + 0.5f, 0f), new Vector3(2f * WallOffset + wallThickness, 1f, length));
        RoofDetail(root, roofHeight + 1.02f, 2f * WallOffset + wallThickness, length, roofStrip, roofEdge, roofSeam);
        ModelKit.Part(root, "Portal", Mesh.Cube, concrete, new Vector3(0f, roofHeight + 0.5f, -length / 2f), new Vector3(2f * WallOffset + 2f, 2f, 0.8f));
        Lamps(root, length, roofHeight - 0.05f);
        ModelKit.Walkable(root, "RoofTop", new Vector3(0f, roofHeight + 0.5f, 0f), new Vector3(2f * WallOffset, 1f, length));
        return root;
    }

    /// <summary>A station canopy on pillars outside the outer lanes; its top can be run on.</summary>
    public static SceneObject StationRoof(Scene scene, SceneObject? parent = null, float length = 20f)
    {
        var root = ModelKit.Template("StationRoof", scene, parent);
        var span = 2f * WallOffset + 2f;
        ModelKit.Part(root, "Canopy", Mesh.Cube, canopy, new Vector3(0f, roofHeight + 0.3f, 0f), new Vector3(span, 0.6f, length), blobShadow: true);
        RoofDetail(root, roofHeight + 0.62f, span, length, skylight, canopyEdge, ModelPalette.White);
        ModelKit.Part(root, "TrimNear", Mesh.Cube, trim, new Vector3(0f, roofHeight, -length / 2f), new Vector3(span + 0.1f, 0.3f, 0.2f));
        ModelKit.Part(root, "TrimFar", Mesh.Cube, trim, new Vector3(0f, roofHeight, length / 2f), new Vector3(span + 0.1f, 0.3f, 0.2f));
        for (var z = -length / 2f + 2f; z < length / 2f; z += 8f)
            for (var side = -1; side <= 1; side += 2)
                ModelKit.Part(root, "Pillar", Mesh.Cylinder, trim, new Vector3(side * (WallOffset + 0.6f), roofHeight / 2f, z), new Vector3(0.5f, roofHeight, 0.5f));
        Lamps(root, length, roofHeight - 0.05f);
        ModelKit.Walkable(root, "CanopyTop", new Vector3(0f, roofHeight + 0.3f, 0f), new Vector3(span, 0.6f, length));
        return root;
    }

    // What a flight over a roof sees: two long strips over the gaps between the lanes, darker edges and ribs across,
    // all one merged mesh, so a roof reads as a roof from above and never as a flat field of one colour.
    private static void RoofDetail(SceneObject root, float top, float span, float length, Color strip, Color edge, Color rib)
    {
        var parts = new List<MeshPart>();
        foreach (var x in new[] { -2.5f, 2.5f })
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(x, top, 0f), new Vector3(1.3f, 0.05f, length - 0.6f), strip));
        for (var side = -1; side <= 1; side += 2)
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(side * (span / 2f - 0.6f), top, 0f), new Vector3(1.2f, 0.06f, length), edge));
        for (var z = -length / 2f + 1.25f; z < length / 2f; z += 2.5f)
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(0f, top + 0.02f, z), new Vector3(span - 0.2f, 0.06f, 0.22f), rib));
        SceneryParts.AddMerged(root, "RoofDetail", parts, SceneryMaterials.lit);
    }

    /// <summary>
    /// The track's two sides along <paramref name="length"/>: a low kerb wall each, whose collision reaches high above
    /// it, so a move out of an outer lane meets a side wall also from a train roof or in a jump.
    /// </summary>
    public static void TrackSides(SceneObject parent, float length)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var onLeft = side < 0;
            ModelKit.Part(parent, onLeft ? "KerbLeft" : "KerbRight", Mesh.Cube, concrete, new Vector3(side * kerbOffset, kerbHeight / 2f, 0f),
                new Vector3(kerbThickness, kerbHeight, length));
            AddWallHit(parent, onLeft, new Vector3(side * kerbOffset, sideReach / 2f - 1f, 0f), new Vector3(kerbThickness, sideReach, length));
        }
    }

    private static void AddWall(SceneObject root, bool onLeft, float length, Vector3 centre, Material material)
    {
        ModelKit.Part(root, onLeft ? "WallLeft" : "WallRight", Mesh.Cube, material, centre + new Vector3(0f, wallHeight / 2f, 0f),
            new Vector3(wallThickness, wallHeight, length));
        AddWallHit(root, onLeft, centre + new Vector3(0f, wallHeight / 2f, 0f), new Vector3(wallThickness, wallHeight, length));
    }

    // A side hit whatever the contact point, a wall a hoverboard rides along, and one a board's blast leaves standing.
    private static void AddWallHit(SceneObject root, bool onLeft, Vector3 centre, Vector3 size)
    {
        var hit = ModelKit.Hit(root, onLeft ? "HitWallLeft" : "HitWallRight", centre, size, TypeBarrier.alwaysFall);
        hit.isWallLeft = onLeft;
        hit.isWallRight = !onLeft;
        hit.supportSkis = true;
        hit.neverDestroy = true;
    }

    private static void Lamps(SceneObject root, float length, float y)
    {
        for (var z = -length / 2f + 2.5f; z < length / 2f; z += 5f)
            ModelKit.Part(root, "Lamp", Mesh.Cube, ModelPalette.Lamps, new Vector3(0f, y, z), new Vector3(1.6f, 0.1f, 0.5f));
    }
}
