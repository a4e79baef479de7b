/*
 * Builds a fence template in two parts: posts, rails, signal pole and lamp housing are merged into
 * one lit mesh, while the lamp stays a separate object. The lamp needs its own renderer because
 * ChangeLightFence is given that renderer and the shared signal materials to switch between. The
 * root is returned inactive.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// A trackside fence running along +z from the origin, with a signal post at its start whose lamp cycles red,
/// green and (for a three-light signal) yellow.
/// </summary>
public static class SignalFenceBuilder
{
    private const float fenceHeight = 1.3f;
    private const float postSpacing = 2f;
    private const float signalHeight = 3.4f;

    /// <summary>An inactive template "SignalFence" of <paramref name="length"/> world units.</summary>
    public static SceneObject Build(Engine.Scene.Scene scene, ScenePalette palette, float length = 8f, bool withYellow = true)
    {
        var root = SceneryParts.Template(scene, "SignalFence");
        var fence = palette.Fence;
        var parts = new List<MeshPart>();
        // The small tolerance keeps rounding from dropping the last post. A length of 8 gives five
        // posts, at 0, 2, 4, 6 and 8; a length of 7 gives four, and the rails run 1 unit past the
        // last one.
        for (var z = 0f; z <= length + 0.001f; z += postSpacing)
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(0f, fenceHeight * 0.5f, z), new Vector3(0.14f, fenceHeight, 0.14f), SceneryParts.Shade(fence, 0.85f)));
        // Pieces are placed by their centre, so half the length makes each rail run from 0 to
        // length.
        foreach (var railY in new[] { fenceHeight * 0.45f, fenceHeight * 0.9f })
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(0f, railY, length * 0.5f), new Vector3(0.08f, 0.12f, length), fence));
        var pole = palette.Pole;
        parts.Add(SceneryParts.Piece(Mesh.Cylinder, new Vector3(0.4f, signalHeight * 0.5f, 0f), new Vector3(0.14f, signalHeight, 0.14f), pole));
        // The housing spans 3.3 to 4.2 in height, so it overlaps the pole's top at 3.4 and leaves
        // no gap.
        parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(0.4f, signalHeight + 0.35f, 0f), new Vector3(0.4f, 0.9f, 0.4f), SceneryParts.Shade(pole, 0.5f)));
        SceneryParts.AddMerged(root, "Fence", parts, SceneryMaterials.lit);

        var lamp = new SceneObject("SignalLamp", root);
        // The housing's +x face is at 0.4 + 0.2 = 0.6, so a centre at 0.62 lets the flattened
        // sphere show in front of it.
        lamp.Transform.LocalPosition = new Vector3(0.62f, signalHeight + 0.45f, 0f);
        lamp.Transform.LocalScale = new Vector3(0.12f, 0.3f, 0.3f);
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Sphere;
        renderer.Material = SceneryMaterials.signalRed;
        var signal = lamp.AddComponent<ChangeLightFence>();
        signal.lightRed = SceneryMaterials.signalRed;
        signal.lightGreen = SceneryMaterials.signalGreen;
        // Null marks a two-light signal, without yellow.
        signal.lightYellow = withYellow ? SceneryMaterials.signalYellow : null;
        signal.myMesh = renderer;
        return root;
    }
}
