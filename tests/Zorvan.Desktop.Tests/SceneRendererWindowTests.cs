using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;
using Zorvan.Desktop.Rendering;

namespace Zorvan.Desktop.Tests;

/// <summary>Draws a busy street in a real window; needs a display (run the tests under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class SceneRendererWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void The_street_is_drawn_under_the_sky_with_each_mesh_uploaded_once()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            return; // no display server: the headless run covers the rest
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan test");
        try
        {
            var scene = SampleStreet.Build(blocks: 15);
            using var renderer = new SceneRenderer();
            Image picture = default;
            const int frames = 120;
            const int warmUp = 20;
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                if (i == warmUp)
                    clock.Start();
                scene.Tick(1f / 60f, () =>
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Color.Black);
                    renderer.Draw(scene, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                    Rlgl.DrawRenderBatchActive();
                    if (i == frames - 1)
                        picture = Raylib.LoadImageFromScreen();
                    Raylib.EndDrawing();
                });
            }
            output.WriteLine($"{(frames - warmUp) / clock.Elapsed.TotalSeconds:0.0} frames per second after warming up");
            try
            {
                Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-street.png"));
                var sky = Raylib.GetImageColor(picture, 240, 5);
                var road = Raylib.GetImageColor(picture, 240, 790);
                var hero = Raylib.GetImageColor(picture, 240, 520);
                Assert.True(sky.B > sky.R && sky.B > 150, $"sky {sky}");
                Assert.True(Math.Abs(road.R - road.B) < 40 && road.R < 200, $"road {road}");
                Assert.True(hero.B > hero.R + 60, $"hero {hero}");
                Assert.True(renderer.UploadedMeshes is > 0 and <= 9, $"{renderer.UploadedMeshes} meshes uploaded");
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
