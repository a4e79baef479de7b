using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>The template of the hero's blob shadow: a flat disc, darkest in the middle and fading to nothing at its rim.</summary>
public static class BlobShadowBuilder
{
    private const int rimPoints = 20;

    public static readonly Material shadow = new("BlobShadow", new Color(0.05f, 0.05f, 0.12f, 0.55f)) { Unlit = true };

    private static readonly Mesh disc = BuildDisc();

    /// <summary>An inactive template "FakeShadow" of <paramref name="diameter"/> world units, under <paramref name="parent"/> if given.</summary>
    public static SceneObject Build(Engine.Scene.Scene scene, float diameter = 1.3f, SceneObject? parent = null)
    {
        var root = SceneryParts.Template(scene, "FakeShadow");
        root.SetParent(parent);
        root.Transform.LocalScale = new Vector3(diameter, 1f, diameter);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = disc;
        renderer.Material = shadow;
        return root;
    }

    private static Mesh BuildDisc()
    {
        var positions = new Vector3[rimPoints + 1];
        var normals = new Vector3[rimPoints + 1];
        var colors = new Color[rimPoints + 1];
        var indices = new int[rimPoints * 3];
        colors[0] = Color.White;
        for (var i = 0; i < rimPoints; i++)
        {
            var angle = MathF.Tau * i / rimPoints;
            positions[i + 1] = new Vector3(0.5f * MathF.Cos(angle), 0f, 0.5f * MathF.Sin(angle));
            colors[i + 1] = Color.White.WithAlpha(0f);
            // Centre, next rim point, this rim point: the face looks up.
            indices[i * 3] = 0;
            indices[i * 3 + 1] = 1 + (i + 1) % rimPoints;
            indices[i * 3 + 2] = 1 + i;
        }
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("BlobShadow", positions, normals, indices, colors);
    }
}
