using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Characters;

/// <summary>Builds a character model from a table of bones and shapes: bones as objects in a tree, shapes as renderers below them.</summary>
public static class CharacterBuilder
{
    /// <summary>A "Model" object under <paramref name="parent"/> holding the bone tree; clip paths start below it ("Hips/LegL").</summary>
    public static SceneObject Build(SceneObject parent, IReadOnlyList<RigBone> bones, IReadOnlyList<RigShape> shapes)
    {
        var model = new SceneObject("Model", parent);
        var byName = new Dictionary<string, SceneObject>(bones.Count);
        foreach (var bone in bones)
        {
            var boneParent = bone.Parent is null ? model : Lookup(byName, bone.Parent, bone.Name);
            if (!byName.TryAdd(bone.Name, new SceneObject(bone.Name, boneParent)))
                throw new InvalidDataException($"rig bone '{bone.Name}' is defined twice");
            byName[bone.Name].Transform.LocalPosition = bone.Joint;
        }
        foreach (var shape in shapes)
        {
            var piece = new SceneObject(shape.Name, Lookup(byName, shape.Bone, shape.Name));
            piece.Transform.LocalPosition = shape.Offset;
            piece.Transform.LocalScale = shape.Size;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = shape.Mesh;
            renderer.Material = shape.Material;
            renderer.CastsBlobShadow = shape.BlobShadow;
        }
        return model;
    }

    private static SceneObject Lookup(Dictionary<string, SceneObject> bones, string name, string user) =>
        bones.TryGetValue(name, out var bone)
            ? bone
            : throw new InvalidDataException($"rig part '{user}' hangs from '{name}', which is not a bone defined before it");
}
