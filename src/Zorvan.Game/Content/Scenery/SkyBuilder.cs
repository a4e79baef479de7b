using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The sky: the theme's gradient behind everything and a slowly turning ring of low-poly clouds, high enough and
/// close enough to the camera that the fog leaves them white.
/// </summary>
public static class SkyBuilder
{
    private const int cloudCount = 14;
    /// <summary>World units from the ring's centre to its clouds.</summary>
    private const float ringRadius = 85f;
    private const float lowestCloud = 20f;
    private const float highestCloud = 32f;

    /// <summary>An active "Sky" object at the world's centre, turned by its <see cref="RotateSkyBox"/>, with a "Cloud" under it per cloud, and their material.</summary>
    public static (SceneObject Sky, Material Clouds) Build(Engine.Scene.Scene scene, ScenePalette palette, int seed = 11)
    {
        var random = new Random(seed);
        var sky = new SceneObject("Sky", scene: scene);
        // A material of their own, so the time of day can tint the clouds without the lamps.
        var clouds = new Material("Clouds", Color.White) { Unlit = true };
        var parts = new List<MeshPart>();
        for (var i = 0; i < cloudCount; i++)
        {
            var angle = (i + (float)random.NextDouble() * 0.6f) / cloudCount * MathF.Tau;
            var center = new Vector3(MathF.Sin(angle) * ringRadius, lowestCloud + (float)random.NextDouble() * (highestCloud - lowestCloud), MathF.Cos(angle) * ringRadius);
            AddCloud(parts, center, angle, palette, random);
            // One mesh per cloud: the ring goes all round the camera, and the clouds out of view are not drawn.
            SceneryParts.AddMerged(sky, "Cloud", parts, clouds);
            parts.Clear();
        }
        sky.AddComponent<RotateSkyBox>();
        return (sky, clouds);
    }

    // A cloud is a few flattened puffs in a row across the line of sight, the middle one the biggest.
    private static void AddCloud(List<MeshPart> parts, Vector3 center, float angle, ScenePalette palette, Random random)
    {
        var across = new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
        var puffs = 3 + random.Next(3);
        var scale = 6f + (float)random.NextDouble() * 5f;
        for (var p = 0; p < puffs; p++)
        {
            var offset = (p - (puffs - 1) * 0.5f) * scale * 0.8f;
            var size = scale * (1f - MathF.Abs(p - (puffs - 1) * 0.5f) * 0.22f);
            var at = center + across * offset + new Vector3(0f, (float)random.NextDouble() * scale * 0.2f, 0f);
            var shade = SceneryParts.Shade(palette.Cloud, 0.92f + (float)random.NextDouble() * 0.08f);
            parts.Add(SceneryParts.Piece(Mesh.Sphere, at, new Vector3(size * 1.4f, size * 0.6f, size), shade, angle * 57.29578f));
        }
    }
}
