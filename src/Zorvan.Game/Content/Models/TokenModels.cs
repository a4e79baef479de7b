using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>Mission and challenge tokens, a mission item model and block letters for the challenge catalogue.</summary>
public static class TokenModels
{
    private const float pixel = 0.2f;
    private static readonly Material letterGlow = ModelPalette.Glowing("Letter", Color.FromHex("#FF7A1A"), 0.5f);
    private static readonly Material trophy = ModelPalette.Gold;

    // Five rows of five cells per letter, top row first.
    private static readonly string[] glyphs =
    [
        "0111010001111111000110001", "1111010001111101000111110", "0111110000100001000001111", "1111010001100011000111110",
        "1111110000111101000011111", "1111110000111101000010000", "0111110000101111000101111", "1000110001111111000110001",
        "1111100100001000010011111", "0011100010000101001001100", "1000110010111001001010001", "1000010000100001000011111",
        "1000111011101011000110001", "1000111001101011001110001", "0111010001100011000101110", "1111010001111101000010000",
        "0111010001101011001001101", "1111010001111101001010001", "0111110000011100000111110", "1111100100001000010000100",
        "1000110001100011000101110", "1000110001100010101000100", "1000110001101011101110001", "1000101010001000101010001",
        "1000101010001000010000100", "1111100010001000100011111",
    ];

    /// <summary>A mission token: its model is the current mission's item, made when the token is laid.</summary>
    public static SceneObject MissionToken(Scene scene, SceneObject? parent = null) => Token("MissionToken", TypeItems.missions, scene, parent);

    /// <summary>A challenge token: its model is the next letter needed, made when the token is laid.</summary>
    public static SceneObject ChallengeToken(Scene scene, SceneObject? parent = null) => Token("ChallengeToken", TypeItems.challenge, scene, parent);

    /// <summary>A golden trophy: a mission item model for the mission catalogue (inactive template, drawn at pickup height).</summary>
    public static SceneObject MissionItem(Scene scene, SceneObject? parent = null)
    {
        var root = ModelKit.Template("MissionTrophy", scene, parent);
        ModelKit.Part(root, "Cup", Mesh.Cone, trophy, new Vector3(0f, PickupKit.FloatHeight + 0.15f, 0f), new Vector3(0.7f, 0.6f, 0.7f), new Vector3(180f, 0f, 0f), blobShadow: true);
        ModelKit.Part(root, "Stem", Mesh.Cylinder, trophy, new Vector3(0f, PickupKit.FloatHeight - 0.3f, 0f), new Vector3(0.12f, 0.4f, 0.12f));
        ModelKit.Part(root, "Base", Mesh.Cube, trophy, new Vector3(0f, PickupKit.FloatHeight - 0.5f, 0f), new Vector3(0.5f, 0.12f, 0.5f));
        ModelKit.Part(root, "Handles", Mesh.Torus, trophy, new Vector3(0f, PickupKit.FloatHeight + 0.2f, 0f), new Vector3(1.1f, 0.5f, 0.5f));
        return root;
    }

    /// <summary>A block letter A to Z for the challenge catalogue (inactive template).</summary>
    public static SceneObject Letter(Scene scene, char letter, SceneObject? parent = null)
    {
        var index = char.ToUpperInvariant(letter) - 'A';
        if (index is < 0 or >= 26)
            throw new ArgumentOutOfRangeException(nameof(letter), letter, "block letters are A to Z");
        var root = ModelKit.Template("Letter" + (char)('A' + index), scene, parent);
        ModelKit.Part(root, "Glyph", GlyphMesh(index), letterGlow, new Vector3(0f, PickupKit.FloatHeight, 0f), blobShadow: true);
        return root;
    }

    private static SceneObject Token(string name, TypeItems type, Scene scene, SceneObject? parent)
    {
        // The model comes from the catalogue when the token is laid.
        return PickupKit.Pickup(name, type, scene, parent, triggerRadius: 1f, withModel: false).SceneObject;
    }

    private static Mesh GlyphMesh(int index)
    {
        var cells = glyphs[index];
        var boxes = new List<(Vector3, Vector3, Color)>();
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] == '1')
                boxes.Add((new Vector3((i % 5 - 2) * pixel, (2 - i / 5) * pixel, 0f), new Vector3(pixel, pixel, pixel), Color.White));
        return ModelKit.Boxes("Glyph" + (char)('A' + index), [.. boxes]);
    }
}
