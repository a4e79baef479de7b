/*
 * Builds the parked, ramp and oncoming trains as scene templates. Each public method gets a root
 * with a BarrierController and its length from Obstacle, then has Carriage add the painted body,
 * windows, hit box and walkable roof; the ramp or headlights follow where needed. Body meshes, one
 * per livery, the window mesh and the horn are made once as static fields and shared by the
 * trains. The near end, facing the runner, is at negative z.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Models;

/// <summary>Trains in bold colours with white stripes and lit windows; their roofs can be run on.</summary>
public static class TrainModels
{
    private const float width = 3.6f;
    /// <summary>
    /// Top of the walkable roof. BuildBodies writes its box heights as plain numbers that end at 4,
    /// so a change here must be repeated there.
    /// </summary>
    private const float height = 4f;
    /// <summary>Length of one carriage along z, world units.</summary>
    public const float CarriageLength = 20f;
    private const float rampLength = 8f;
    /// <summary>World units per physics step at game speed 1 (17.5 units per second towards the runner).</summary>
    private const float oncomingSpeed = -0.35f;

    public static readonly Color[] Liveries =
        [Color.FromHex("#1F5FD0"), Color.FromHex("#D8322B"), Color.FromHex("#1E9E57"), Color.FromHex("#F2B01E")];

    /// <summary>
    /// Static fields initialise in textual order and BuildBodies reads Liveries, so this must stay
    /// below that array.
    /// </summary>
    private static readonly Mesh[] bodies = BuildBodies();
    private static readonly Mesh windows = BuildWindows();
    /// <summary>
    /// Two tones of amplitude 0.35 sum to at most 0.7. The last factor holds full volume until 0.95
    /// s, then fades to zero at 1.2 s; the 1.2 inside it must match the clip's length.
    /// </summary>
    private static readonly AudioClip horn = AudioClip.Synthesize("TrainHorn", 1.2f,
        t => 0.35f * (MathF.Sin(2f * MathF.PI * 311f * t) + MathF.Sin(2f * MathF.PI * 370f * t)) * MathF.Min(1f, (1.2f - t) * 4f));

    /// <summary>A standing carriage in livery <paramref name="livery"/> (index into <see cref="Liveries"/>).</summary>
    public static SceneObject ParkedTrain(Scene scene, SceneObject? parent = null, int livery = 0)
    {
        var root = Obstacle("ParkedTrain", scene, parent, CarriageLength);
        Carriage(root, livery, 0f);
        return root;
    }

    /// <summary>A carriage with a ramp up to its roof at the near end; the root is the centre of ramp and carriage together.</summary>
    public static SceneObject RampTrain(Scene scene, SceneObject? parent = null, int livery = 1)
    {
        var total = CarriageLength + rampLength;
        var root = Obstacle("RampTrain", scene, parent, total);
        // With a total of 28, the carriage centre is 14 - 10 = 4 and the ramp centre -14 + 4 =
        // -10, so the ramp fills z -14 to -6 and the carriage -6 to 14, meeting without a gap.
        var carriageCentre = total / 2f - CarriageLength / 2f;
        Carriage(root, livery, carriageCentre);
        var rampCentre = -total / 2f + rampLength / 2f;
        ModelKit.Part(root, "Ramp", Mesh.Wedge, ramp, new Vector3(0f, height / 2f, rampCentre), new Vector3(width, height, rampLength), blobShadow: true);
        // A rise of 4 over 8 gives about 26.6 degrees and a slope 8.94 long. The flat slab takes
        // that length and is tilted by the negative angle so that it climbs towards the carriage.
        var slope = MathF.Atan2(height, rampLength) * VectorMath.RadToDeg;
        var slopeLength = MathF.Sqrt(height * height + rampLength * rampLength);
        ModelKit.Walkable(root, "RampTop", new Vector3(0f, height / 2f, rampCentre), new Vector3(width, 0.2f, slopeLength), new Vector3(-slope, 0f, 0f));
        return root;
    }

    /// <summary>A carriage that drives towards the runner, sounding its horn and switching on its headlights when near.</summary>
    public static SceneObject OncomingTrain(Scene scene, SceneObject? parent = null, int livery = 2)
    {
        var root = Obstacle("OncomingTrain", scene, parent, CarriageLength);
        Carriage(root, livery, 0f);
        var lights = new SceneObject("Headlights", root);
        // The quarter turn about x points each cylinder's axis along z, so its round face looks
        // out of the train's front.
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(lights, side < 0 ? "LampLeft" : "LampRight", Mesh.Cylinder, ModelPalette.Headlights,
                new Vector3(side * 1.1f, 0.9f, -CarriageLength / 2f - 0.05f), new Vector3(0.6f, 0.1f, 0.6f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(lights, "Glow", Mesh.Quad, glow, new Vector3(0f, 0.9f, -CarriageLength / 2f - 0.3f), new Vector3(3.4f, 1.2f, 1f));
        lights.SetActive(false);
        // Obstacle has already added this component, so the lookup cannot come back null.
        var barrier = root.GetComponent<BarrierController>()!;
        barrier.speedMove = oncomingSpeed;
        barrier.listLights = lights;
        barrier.audioHorn = horn;
        barrier.farMoreHide = CarriageLength;
        return root;
    }

    private static SceneObject Obstacle(string name, Scene scene, SceneObject? parent, float length)
    {
        var root = ModelKit.Template(name, scene, parent);
        root.AddComponent<BarrierController>().lengthBarrier = length;
        return root;
    }

    /// <summary>
    /// Adds one carriage centred at z on the root, with its base at y 0.
    /// </summary>
    private static void Carriage(SceneObject root, int livery, float z)
    {
        // The double remainder wraps any livery index into the array, negatives included: with
        // four liveries, 5 gives 1 and -1 gives 3.
        ModelKit.Part(root, "Body", bodies[(livery % Liveries.Length + Liveries.Length) % Liveries.Length], ModelPalette.Painted,
            new Vector3(0f, 0f, z), blobShadow: true);
        ModelKit.Part(root, "Windows", windows, ModelPalette.Windows, new Vector3(0f, 0f, z));
        // The body stops below the roof, so standing on the roof touches only the walkable top. Running into a train
        // throws the runner back at the screen, which cracks.
        var hit = ModelKit.Hit(root, "HitBody", new Vector3(0f, (height - 0.2f) / 2f, z), new Vector3(width, height - 0.2f, CarriageLength),
            falling: TypeFalling.backScene);
        hit.supportSkis = true;
        ModelKit.Walkable(root, "Roof", new Vector3(0f, height - 0.1f, z), new Vector3(width, 0.2f, CarriageLength));
    }

    private static Mesh[] BuildBodies()
    {
        var result = new Mesh[Liveries.Length];
        for (var i = 0; i < Liveries.Length; i++)
        {
            var paint = Liveries[i];
            // Stripes are 0.02 larger than the painted box, so they stand 0.01 proud of each face
            // instead of flickering in the same plane.
            result[i] = ModelKit.Boxes("TrainBody" + i,
                (new Vector3(0f, 2.2f, 0f), new Vector3(width, 3.2f, CarriageLength), paint),
                (new Vector3(0f, 3.9f, 0f), new Vector3(width - 0.3f, 0.2f, CarriageLength - 0.4f), ModelPalette.Steel),
                (new Vector3(0f, 3.7f, 0f), new Vector3(width - 0.1f, 0.2f, CarriageLength - 0.1f), paint),
                (new Vector3(0f, 1.2f, 0f), new Vector3(width + 0.02f, 0.3f, CarriageLength + 0.02f), ModelPalette.White),
                (new Vector3(0f, 3.3f, 0f), new Vector3(width + 0.02f, 0.15f, CarriageLength + 0.02f), ModelPalette.White),
                (new Vector3(0f, 0.3f, 0f), new Vector3(width - 0.6f, 0.6f, CarriageLength - 1f), ModelPalette.Dark),
                (new Vector3(0f, 2.5f, -CarriageLength / 2f - 0.03f), new Vector3(2.6f, 1.1f, 0.06f), ModelPalette.Dark));
        }
        return result;
    }

    private static Mesh BuildWindows()
    {
        const int perSide = 6;
        var boxes = new (Vector3, Vector3, Color)[perSide * 2];
        for (var i = 0; i < perSide; i++)
        {
            // Centres each window in an equal sixth of the carriage: steps of 3.33, from -8.33 to
            // 8.33.
            var z = -CarriageLength / 2f + CarriageLength / perSide * (i + 0.5f);
            boxes[i * 2] = (new Vector3(-width / 2f - 0.02f, 2.4f, z), new Vector3(0.05f, 1f, 2f), Color.White);
            boxes[i * 2 + 1] = (new Vector3(width / 2f + 0.02f, 2.4f, z), new Vector3(0.05f, 1f, 2f), Color.White);
        }
        return ModelKit.Boxes("TrainWindows", boxes);
    }

    private static readonly Material ramp = new("TrainRamp", ModelPalette.Steel);
    private static readonly Material glow = new("HeadlightGlow", Color.FromHex("#FFF3C0").WithAlpha(0.35f)) { Unlit = true };
}
