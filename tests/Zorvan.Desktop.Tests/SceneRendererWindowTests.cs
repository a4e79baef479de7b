/*
 * Renders a sample street through SceneRenderer and checks a few pixels by rough colour, not
 * against a stored picture. The first test draws to the window for many frames and counts mesh
 * uploads; the second gives an extra camera a picture as its target and draws that through
 * PictureCameras before the window. In both, drawing happens in the callback passed to scene.Tick,
 * between BeginDrawing and EndDrawing.
 */
using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;

namespace Zorvan.Desktop.Tests;

/// <summary>Draws a busy street in a real window; needs a display (run the tests under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class SceneRendererWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_street_is_drawn_under_the_sky_with_each_mesh_uploaded_once()
    {
        TestWindow.Use(() =>
        {
            var scene = SampleStreet.Build(blocks: 15);
            using var renderer = new SceneRenderer();
            Image picture = default;
            const int frames = 120;
            const int warmUp = 20;
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                // The first 20 frames stay out of the timing, so the figure covers the other 100.
                // It is only printed, since it depends on the machine.
                if (i == warmUp)
                    clock.Start();
                scene.Tick(1f / 60f, () =>
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Color.Black);
                    renderer.Draw(scene, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                    // Raylib collects draw calls in a batch. Flushing it here makes sure that
                    // everything is on the screen before the picture is taken.
                    Rlgl.DrawRenderBatchActive();
                    // The picture is taken on the last frame, before EndDrawing swaps the buffers.
                    if (i == frames - 1)
                        picture = Raylib.LoadImageFromScreen();
                    Raylib.EndDrawing();
                });
            }
            output.WriteLine($"{(frames - warmUp) / clock.Elapsed.TotalSeconds:0.0} frames per second after warming up");
            try
            {
                Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-street.png"));
                // All three points lie in column 240: y 5 is near the top for the sky, 790 far
                // down for the road and 520 on the hero.
                var sky = Raylib.GetImageColor(picture, 240, 5);
                var road = Raylib.GetImageColor(picture, 240, 790);
                var hero = Raylib.GetImageColor(picture, 240, 520);
                // The limits are loose, so small changes in light pass: the sky has to be clearly
                // blue, the road near grey and not bright, the hero strongly blue.
                Assert.True(sky.B > sky.R && sky.B > 150, $"sky {sky}");
                Assert.True(Math.Abs(road.R - road.B) < 40 && road.R < 200, $"road {road}");
                Assert.True(hero.B > hero.R + 60, $"hero {hero}");
                // The count is taken after 120 frames; uploading again on each frame would soon
                // push it past 9.
                Assert.True(renderer.UploadedMeshes is > 0 and <= 9, $"{renderer.UploadedMeshes} meshes uploaded");
            }
            finally
            {
                // The image is native memory that the garbage collector does not free, so it is
                // unloaded even when an assertion fails.
                Raylib.UnloadImage(picture);
            }
        });
    }

    [WindowFact]
    public void A_camera_with_a_target_draws_the_street_into_its_picture_each_frame()
    {
        TestWindow.Use(() =>
        {
            var scene = SampleStreet.Build(blocks: 6);
            var main = Zorvan.Engine.Rendering.Camera.Main(scene)!;
            var live = new Zorvan.Engine.Scene.SceneObject("LiveCamera", scene: scene);
            // The second camera takes over the main camera's pose, so its picture can be checked
            // for the same sky and road.
            live.Transform.LocalPosition = main.Transform.Position;
            live.Transform.LocalRotation = main.Transform.Rotation;
            var picture = new Zorvan.Engine.Rendering.RenderPicture(96, 160);
            live.AddComponent<Zorvan.Engine.Rendering.Camera>().Target = picture;
            using var renderer = new SceneRenderer();
            using var pictures = new PictureCameras();
            for (var i = 0; i < 3; i++)
                scene.Tick(1f / 60f, () =>
                {
                    Raylib.BeginDrawing();
                    // The camera pictures are drawn first; the window is then cleared and drawn
                    // after them.
                    pictures.Draw(scene, renderer);
                    Raylib.ClearBackground(Color.Black);
                    renderer.Draw(scene, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                    Raylib.EndDrawing();
                });

            // One new version for each of the three frames shows that the picture was redrawn
            // every time.
            Assert.Equal(3, picture.Version);
            // A camera that draws into a picture must not take the place of the main one.
            Assert.Same(main, Zorvan.Engine.Rendering.Camera.Main(scene));
            // Row 2 is expected to show sky and row 158 of 160 road, so the picture's rows have to
            // run from the top down.
            var sky = Pixel(picture, 48, 2);
            var road = Pixel(picture, 48, 158);
            Assert.True(sky.B > sky.R && sky.B > 150, $"sky at the top {sky}");
            Assert.True(Math.Abs(road.R - road.B) < 40 && road.R < 200, $"road at the bottom {road}");
        });
    }

    private static (int R, int G, int B) Pixel(Zorvan.Engine.Rendering.RenderPicture picture, int x, int y)
    {
        // Four bytes a pixel, row by row: (48, 2) in a picture 96 wide starts at (2 * 96 + 48) * 4
        // = 960.
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }
}
