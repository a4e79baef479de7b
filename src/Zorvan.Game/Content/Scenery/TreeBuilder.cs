/*
 * Builds three kinds of greenery as inactive templates. Each public method lists coloured
 * primitive pieces, with Trunk supplying the stem where there is one, and passes them to Merged,
 * which bakes them into one mesh on a child of a new root. Colours come from the palette and end
 * up in the mesh, so all three kinds share the one lit material.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>Greenery beside the track: a pointed tree, a round tree and a bush, each one lit mesh.</summary>
public static class TreeBuilder
{
    /// <summary>An inactive template "Conifer": a trunk under three stacked cones.</summary>
    public static SceneObject BuildConifer(Engine.Scene.Scene scene, ScenePalette palette)
    {
        List<MeshPart> parts = [Trunk(palette, 1.6f)];
        // Tiers are 3.2, 2.4 and 1.6 wide and sit at heights 2.4, 3.7 and 5.0. The step of 1.3 is
        // less than the cone height of 2.4, so neighbours overlap by 1.1 and no gap shows. Colours
        // run dark, light, dark.
        for (var tier = 0; tier < 3; tier++)
        {
            var width = 3.2f - tier * 0.8f;
            var color = tier % 2 == 0 ? palette.FoliageDark : palette.Foliage;
            parts.Add(SceneryParts.Piece(Mesh.Cone, new Vector3(0f, 2.4f + tier * 1.3f, 0f), new Vector3(width, 2.4f, width), color, tier * 15f));
        }
        return Merged(scene, "Conifer", parts);
    }

    /// <summary>An inactive template "RoundTree": a trunk under a cluster of three leafy balls.</summary>
    public static SceneObject BuildRound(Engine.Scene.Scene scene, ScenePalette palette)
    {
        // The main ball reaches down to 3.6 - 1.4 = 2.2, below the trunk's top at 2.4, which keeps
        // the crown joined to the trunk. The balls are as wide in x as in z, so the yaw turns
        // their facets without changing their extent.
        List<MeshPart> parts =
        [
            Trunk(palette, 2.4f),
            SceneryParts.Piece(Mesh.Sphere, new Vector3(0f, 3.6f, 0f), new Vector3(3.2f, 2.8f, 3.2f), palette.Foliage),
            SceneryParts.Piece(Mesh.Sphere, new Vector3(0.9f, 3.0f, 0.5f), new Vector3(2f, 1.8f, 2f), palette.FoliageDark, 30f),
            SceneryParts.Piece(Mesh.Sphere, new Vector3(-0.8f, 3.2f, -0.6f), new Vector3(2.2f, 2f, 2.2f), SceneryParts.Shade(palette.Foliage, 0.9f), 60f),
        ];
        return Merged(scene, "RoundTree", parts);
    }

    /// <summary>An inactive template "Bush": three low leafy balls.</summary>
    public static SceneObject BuildBush(Engine.Scene.Scene scene, ScenePalette palette)
    {
        // Each centre is at or just under half the ball's height, so the balls touch the ground or
        // dip slightly into it: the first reaches 0.5 - 0.55 = -0.05.
        List<MeshPart> parts =
        [
            SceneryParts.Piece(Mesh.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1.1f, 1.6f), palette.Foliage),
            SceneryParts.Piece(Mesh.Sphere, new Vector3(0.8f, 0.4f, 0.3f), new Vector3(1.1f, 0.8f, 1.1f), palette.FoliageDark, 20f),
            SceneryParts.Piece(Mesh.Sphere, new Vector3(-0.7f, 0.35f, -0.2f), new Vector3(1f, 0.7f, 1f), SceneryParts.Shade(palette.Foliage, 0.9f), 45f),
        ];
        return Merged(scene, "Bush", parts);
    }

    /// <summary>
    /// Centring the cylinder at half its height keeps its foot at y = 0 for any height.
    /// </summary>
    private static MeshPart Trunk(ScenePalette palette, float height) =>
        SceneryParts.Piece(Mesh.Cylinder, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.4f, height, 0.4f), palette.Trunk);

    /// <summary>
    /// Root and child carry the same name, so a lookup by name could match either one. Each call
    /// combines a new mesh, so build a template once and copy it.
    /// </summary>
    private static SceneObject Merged(Engine.Scene.Scene scene, string name, List<MeshPart> parts)
    {
        var root = SceneryParts.Template(scene, name);
        SceneryParts.AddMerged(root, name, parts, SceneryMaterials.lit);
        return root;
    }
}
