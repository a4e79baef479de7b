using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>A street lamp: a pole with an arm reaching over +x (towards the track when it stands on the left) and a glowing head.</summary>
public static class LampPostBuilder
{
    private const float height = 6.5f;
    private const float reach = 1.8f;

    /// <summary>An inactive template "LampPost"; turn copies 180° about y for the right-hand side.</summary>
    public static SceneObject Build(Engine.Scene.Scene scene, ScenePalette palette)
    {
        var root = SceneryParts.Template(scene, "LampPost");
        var pole = palette.Pole;
        List<MeshPart> body =
        [
            SceneryParts.Piece(Mesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.45f, 0.4f, 0.45f), SceneryParts.Shade(pole, 0.8f)),
            SceneryParts.Piece(Mesh.Cylinder, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.18f, height, 0.18f), pole),
            SceneryParts.Piece(Mesh.Cube, new Vector3(reach * 0.5f, height - 0.1f, 0f), new Vector3(reach, 0.12f, 0.12f), pole),
            SceneryParts.Piece(Mesh.Cube, new Vector3(reach, height - 0.2f, 0f), new Vector3(0.7f, 0.22f, 0.4f), SceneryParts.Shade(pole, 0.7f)),
        ];
        SceneryParts.AddMerged(root, "Pole", body, SceneryMaterials.lit);
        List<MeshPart> lamp = [SceneryParts.Piece(Mesh.Cube, new Vector3(reach, height - 0.34f, 0f), new Vector3(0.6f, 0.08f, 0.32f), palette.LampGlow)];
        SceneryParts.AddMerged(root, "Lamp", lamp, SceneryMaterials.glow);
        return root;
    }
}
