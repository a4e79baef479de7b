/*
 * Tests LostInFog, the check that lets the renderer skip a box. Setup builds a scene with a camera
 * at height 5 and fog from 60 to 140 units; each test then asks the resulting view about boxes.
 * The first theory varies the box under a level camera, the second keeps one box and varies the
 * camera or the settings.
 */
using System.Numerics;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using GameScene = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Desktop.Tests.Rendering;

/// <summary>Which boxes the renderer may leave out because the fog would paint them in the sky's own colour.</summary>
public class FrameViewFogTests
{
    private const float CameraHeight = 5f;

    /// <summary>
    /// Center and half size give the extent of each box. The first spans 197 to 203 in depth with
    /// its top at 1, so it is lost. The tower's top is 3 + 4 = 7, above the camera at 5; the next
    /// box starts at 200 - 70 = 130 and the last at 137, both before the fog ends at 140.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "low and beyond the fog", new(0f, 0f, 200f), new(3f, 1f, 3f), true },
        { "low, far to the side and beyond the fog", new(60f, 0f, 200f), new(3f, 1f, 3f), true },
        { "a tower beyond the fog whose top stands against the sky", new(0f, 3f, 200f), new(3f, 4f, 3f), false },
        { "low but reaching back into the fog", new(0f, 0f, 200f), new(3f, 1f, 70f), false },
        { "low, just inside the fog's end", new(0f, 0f, 140f), new(3f, 1f, 3f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_a_box_wholly_beyond_the_fog_and_below_the_camera_is_lost(string what, Vector3 center, Vector3 halfSize, bool lost)
    {
        var (view, settings) = Setup(Vector3.Zero);
        Assert.True(view.LostInFog(center, halfSize, settings) == lost, what);
    }

    [Theory]
    [InlineData("no fog")]
    [InlineData("a world bent upwards")]
    [InlineData("a rolled camera")]
    [InlineData("a camera looking straight down")]
    public void Nothing_is_lost_where_the_fog_band_cannot_be_counted_on(string what)
    {
        // The cases without a camera change of their own share the last arm, a camera tilted by 10
        // degrees.
        var (view, settings) = Setup(what switch
        {
            "a rolled camera" => new Vector3(10f, 0f, 8f),
            "a camera looking straight down" => new Vector3(90f, 0f, 0f),
            _ => new Vector3(10f, 0f, 0f),
        });
        if (what == "no fog")
            settings.FogEnabled = false;
        // The sign matters: Setup's bend of 2.5 still lets boxes be lost.
        if (what == "a world bent upwards")
            settings.BendX = -1f;
        // This is the first box of the table above, which is lost under a level camera.
        Assert.False(view.LostInFog(new Vector3(0f, 0f, 200f), new Vector3(3f, 1f, 3f), settings), what);
    }

    private static (FrameView View, RenderSettings Settings) Setup(Vector3 cameraAngles)
    {
        var scene = new GameScene(1);
        var settings = RenderSettings.Of(scene);
        settings.FogStart = 60f;
        settings.FogEnd = 140f;
        settings.BendX = 2.5f;
        var cameraObject = new SceneObject("Camera", scene: scene);
        cameraObject.Transform.LocalPosition = new Vector3(0f, CameraHeight, 0f);
        // The pose is set before FrameView.Of is called, so the view is made from the finished
        // camera.
        cameraObject.Transform.LocalEulerAngles = cameraAngles;
        return (FrameView.Of(cameraObject.AddComponent<Camera>(), 0.6f), settings);
    }
}
