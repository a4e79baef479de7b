using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Models;

/// <summary>
/// The patrol car the chaser came in, parked by the track at the start of a run: white with a dark-blue band and
/// bonnet, black tyres, lit headlights and a red and blue light bar on the roof. Scenery only: nothing collides with it.
/// </summary>
public static class PoliceCarModel
{
    private const float length = 4.4f, width = 2f;
    private static readonly Color white = ModelPalette.White;
    private static readonly Color navy = Color.FromHex("#1D2E6B");
    private static readonly Color glass = Color.FromHex("#26344A");

    private static readonly Mesh body = ModelKit.Boxes("PoliceCarBody",
        (new Vector3(0f, 0.62f, 0f), new Vector3(width, 0.62f, length), white),
        (new Vector3(0f, 0.72f, 0f), new Vector3(width + 0.02f, 0.18f, length * 0.96f), navy),
        (new Vector3(0f, 0.95f, 1.55f), new Vector3(width * 0.98f, 0.04f, 1.2f), navy),
        (new Vector3(0f, 1.25f, -0.25f), new Vector3(width * 0.86f, 0.62f, 2.1f), white),
        (new Vector3(0f, 1.27f, -0.25f), new Vector3(width * 0.88f, 0.4f, 1.9f), glass),
        (new Vector3(0f, 1.58f, -0.25f), new Vector3(width * 0.8f, 0.05f, 1.9f), white),
        (new Vector3(0f, 0.42f, length / 2f), new Vector3(width * 0.9f, 0.16f, 0.1f), ModelPalette.Dark),
        (new Vector3(0f, 0.42f, -length / 2f), new Vector3(width * 0.9f, 0.16f, 0.1f), ModelPalette.Dark));

    private static readonly Material tyre = new("PoliceCarTyre", Color.FromHex("#1A1A1E"));
    private static readonly Material paint = ModelPalette.Painted;
    private static readonly Material redLight = ModelPalette.Glowing("PoliceLightRed", Color.FromHex("#FF2A2A"), 1f);
    private static readonly Material blueLight = ModelPalette.Glowing("PoliceLightBlue", Color.FromHex("#2A7BFF"), 1f);

    /// <summary>An inactive template facing +z with its wheels on y = 0.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent = null)
    {
        var root = ModelKit.Template("PoliceCar", scene, parent);
        ModelKit.Part(root, "Body", body, paint, Vector3.Zero, blobShadow: true);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, 1.4f), (1f, 1.4f), (-1f, -1.4f), (1f, -1.4f)])
            ModelKit.Part(root, "Wheel", Mesh.Cylinder, tyre, new Vector3(x * width * 0.46f, 0.36f, z), new Vector3(0.72f, 0.3f, 0.72f), new Vector3(0f, 0f, 90f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            ModelKit.Part(root, "Headlight", Mesh.Cube, ModelPalette.Headlights, new Vector3(side * 0.65f, 0.72f, length / 2f + 0.01f), new Vector3(0.4f, 0.16f, 0.04f));
        // The light bar turns about the roof's vertical: its pivot is tipped so that its own z axis points up.
        var lightBar = new SceneObject("LightBar", root);
        lightBar.Transform.LocalPosition = new Vector3(0f, 1.7f, -0.2f);
        lightBar.Transform.LocalRotation = VectorMath.Euler(new Vector3(-90f, 0f, 0f));
        lightBar.AddComponent<RotateQuads>().speedRotate = 240f;
        ModelKit.Part(lightBar, "LightRed", Mesh.Cube, redLight, new Vector3(-0.3f, 0f, 0f), new Vector3(0.55f, 0.3f, 0.16f));
        ModelKit.Part(lightBar, "LightBlue", Mesh.Cube, blueLight, new Vector3(0.3f, 0f, 0f), new Vector3(0.55f, 0.3f, 0.16f));
        return root;
    }
}
