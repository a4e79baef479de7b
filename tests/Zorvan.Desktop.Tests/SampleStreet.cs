/*
 * Builds a repeatable test scene without random values, so that pixel checks and timings can be
 * compared between runs. Build sets up lights, render settings, camera and shared materials, then
 * lays the street out in blocks 20 units long and finally adds a hero and a spark effect. Box
 * creates each mesh object and returns its renderer, through which Build adjusts shadows and
 * rotation. Materials and meshes are shared between many objects, so changing one material
 * recolours everything that uses it.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using GameScene = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Desktop.Tests;

/// <summary>A busy street of primitives in the game's palette, for looking at the renderer and timing it.</summary>
internal static class SampleStreet
{
    public static readonly Color Road = new(0.45f, 0.45f, 0.48f);
    public static readonly Color TrainRed = new(0.86f, 0.16f, 0.14f);

    /// <summary>
    /// Block b covers z from (b - 1) * 20 to b * 20, so block 0 lies behind the hero at the origin
    /// and 15 blocks reach z = 280. The grass is a single box from z = -20 to 320, so more than 17
    /// blocks would run past its end.
    /// </summary>
    public static GameScene Build(int blocks)
    {
        var scene = new GameScene(3);
        StandardLights.Create(scene);
        var settings = RenderSettings.Of(scene);
        settings.BendX = 6f;
        settings.BiasX = 10f;

        var cameraObject = new SceneObject("Camera", scene: scene);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 4.5f, -7f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(18f, 0f, 0f);
        cameraObject.AddComponent<Camera>();

        var gravel = new Material("Gravel", new Color(0.55f, 0.53f, 0.5f));
        var rail = new Material("Rail", new Color(0.5f, 0.32f, 0.18f));
        var road = new Material("Road", Road);
        var grass = new Material("Grass", new Color(0.42f, 0.7f, 0.3f));
        var trainColors = new[] { new Material("Red train", TrainRed), new Material("Blue train", new Color(0.15f, 0.4f, 0.85f)), new Material("Yellow train", new Color(0.95f, 0.75f, 0.1f)) };
        var stripe = new Material("Stripe", Color.White);
        var window = new Material("Window", new Color(0.2f, 0.25f, 0.3f)) { Emission = new Color(0.6f, 0.55f, 0.3f) };
        var coin = new Material("Coin", new Color(1f, 0.78f, 0.1f)) { Emission = new Color(0.35f, 0.25f, 0f) };
        var houses = new[] { new Material("House A", new Color(0.95f, 0.6f, 0.45f)), new Material("House B", new Color(0.6f, 0.75f, 0.95f)), new Material("House C", new Color(0.95f, 0.9f, 0.7f)) };
        var roof = new Material("Roof", new Color(0.7f, 0.25f, 0.2f));

        // The grass top lies at y = -0.1, the road top at 0 and the gravel top at 0.07, with the
        // rails above; these steps keep the surfaces from sharing a plane.
        Box(scene, "Grass", Mesh.Cube, grass, new Vector3(0f, -0.6f, 150f), new Vector3(80f, 1f, 340f));
        for (var b = 0; b < blocks; b++)
        {
            var z = (b - 1) * 20f;
            Box(scene, "Road", Mesh.Cube, road, new Vector3(0f, -0.1f, z + 10f), new Vector3(9f, 0.2f, 20f));
            // The three lanes are centred at x = -2.5, 0 and 2.5.
            for (var lane = -1; lane <= 1; lane++)
            {
                var x = lane * 2.5f;
                Box(scene, "Gravel", Mesh.Cube, gravel, new Vector3(x, 0.02f, z + 10f), new Vector3(1.8f, 0.1f, 20f));
                Box(scene, "Rail L", Mesh.Cube, rail, new Vector3(x - 0.6f, 0.12f, z + 10f), new Vector3(0.12f, 0.12f, 20f));
                Box(scene, "Rail R", Mesh.Cube, rail, new Vector3(x + 0.6f, 0.12f, z + 10f), new Vector3(0.12f, 0.12f, 20f));
            }
            // The lane cycles with the block: block 2 gives 1, block 3 gives -1 and block 4 gives
            // 0.
            var trainLane = (b % 3) - 1;
            // The first two blocks get no train, which keeps z from -20 to 20 clear around the
            // hero and the camera.
            if (b > 1)
            {
                var train = Box(scene, "Train", Mesh.Cube, trainColors[b % 3], new Vector3(trainLane * 2.5f, 1.4f, z + 8f), new Vector3(2f, 2.6f, 9f));
                train.CastsBlobShadow = true;
                // The stripe is 0.02 wider and longer than the train, and the windows are wider
                // again, so their faces lie just outside the train's sides instead of flickering
                // in the same plane.
                Box(scene, "Stripe", Mesh.Cube, stripe, new Vector3(trainLane * 2.5f, 1.1f, z + 8f), new Vector3(2.02f, 0.25f, 9.02f));
                // The window centres run from z + 4.6 to z + 11.2, inside the train's span of z +
                // 3.5 to z + 12.5.
                for (var w = 0; w < 4; w++)
                    Box(scene, "Window", Mesh.Cube, window, new Vector3(trainLane * 2.5f, 1.9f, z + 4.6f + w * 2.2f), new Vector3(2.04f, 0.6f, 1.2f));
            }
            for (var c = 0; c < 5; c++)
            {
                // The coins use the lane formula shifted by one block, so they never share a lane
                // with the train of their block: in block 2 the train is in lane 1 and the coins
                // are in lane -1.
                var spin = Box(scene, "Coin", Mesh.Torus, coin, new Vector3(((b + 1) % 3 - 1) * 2.5f, 0.9f, z + 2f + c * 3f), new Vector3(0.8f, 0.8f, 0.8f));
                spin.Transform.LocalEulerAngles = new Vector3(0f, 30f * c, 0f);
            }
            for (var side = -1; side <= 1; side += 2)
            {
                // The heights repeat every five blocks as 4, 6, 8, 5 and 7; half the height is
                // then used as the centre so that the house stands on the ground.
                var height = 4f + (b * 7 % 5);
                // Adding 3 keeps the index from going negative: block 0 with side -1 gives 2. The
                // two sides of a block always differ in colour.
                Box(scene, "House", Mesh.Cube, houses[(b + side + 3) % 3], new Vector3(side * 9f, height / 2f, z + 10f), new Vector3(6f, height, 14f));
                // The ramp's slope faces the street.
                var cap = Box(scene, "Roof", Mesh.Wedge, roof, new Vector3(side * 9f, height + 1f, z + 10f), new Vector3(14f, 2f, 6f));
                // A quarter turn swaps the roof's x and z extents, so its 14 by 6 footprint covers
                // the house's 6 by 14.
                cap.Transform.LocalEulerAngles = new Vector3(0f, side * 90f, 0f);
            }
        }

        // The hero object itself stays unscaled and only carries the position; its parts are
        // placed relative to it, so the head ends up at y = 0.9 + 0.95 = 1.85.
        var hero = new SceneObject("Hero", scene: scene);
        hero.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var body = Box(scene, "Body", Mesh.Capsule, new Material("Shirt", new Color(0.2f, 0.6f, 0.95f)), Vector3.Zero, new Vector3(1.4f, 1.4f, 1.2f), hero);
        body.CastsBlobShadow = true;
        Box(scene, "Head", Mesh.Sphere, new Material("Skin", new Color(0.95f, 0.75f, 0.6f)), new Vector3(0f, 0.95f, 0f), new Vector3(0.55f, 0.55f, 0.55f), hero);
        Box(scene, "Cap", Mesh.Cone, roof, new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 0.3f, 0.5f), hero);

        var sparks = new SceneObject("Sparks", scene: scene);
        sparks.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
        var effect = sparks.AddComponent<ParticleSystem>();
        effect.EmissionRate = 60f;
        effect.StartColor = new Color(1f, 0.9f, 0.3f);
        effect.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
        effect.Additive = true;
        effect.Gravity = new Vector3(0f, -4f, 0f);
        return scene;
    }

    /// <summary>
    /// Position and scale are local, so they are relative to the parent when one is given. The
    /// scale also applies to anything attached below the new object.
    /// </summary>
    private static MeshRenderer Box(GameScene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent, scene);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
