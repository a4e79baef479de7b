/*
 * Ticks and paints the sample dialog for 40 frames, takes a picture of the last one and compares
 * chosen pixels with the colours expected there. Paint runs the frames and counts the bytes the
 * painter allocates, while At, CountBright and AssertNear judge the picture. The sampled points
 * follow from the sizes and positions in SampleInterface.Build, so a change there must be matched
 * here. Each test owns the picture it gets back and unloads it inside the window's lifetime.
 */
using Raylib_cs;
using Xunit.Abstractions;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Scene;
using GameScene = Zorvan.Engine.Scene.Scene;
using Text = Zorvan.Engine.UI.Text;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>Paints the sample dialog in a real window; needs a display (run the tests under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class InterfacePainterWindowTests(ITestOutputHelper output)
{
    private static readonly Color Background = new(20, 24, 40, 255);

    [WindowFact]
    public void Widgets_are_painted_in_place_with_fills_clipping_and_fading_and_a_steady_frame_allocates_nothing()
    {
        WithWindow(() =>
        {
            var scene = SampleInterface.Build();
            using var painter = new InterfacePainter();
            var allocated = 0L;
            var picture = Paint(scene, painter, frames: 40, measureFrom: 20, ref allocated);
            try
            {
                // The exported picture is only for looking at; no assertion reads the file.
                Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-interface.png"));
                output.WriteLine($"{allocated} bytes allocated by the painter over 20 steady frames");
                Assert.Equal(0L, allocated);

                AssertNear(SampleInterface.Panel, At(picture, 120, 500), "panel");
                // The panel's lower edge is at 560 - 100 = 460, so this point lies 6 units below
                // it. The background sums to 84, so the shadow must bring the sum under 74.
                Assert.True(Brightness(At(picture, 240, 454)) < Brightness(Background) - 10, "the shadow below the panel darkens the background");
                // The bar spans x 140 to 340 and a quarter of it ends at 190: 160 is filled and
                // 260 is empty.
                AssertNear(SampleInterface.Bar, At(picture, 160, 380), "the filled quarter of the bar");
                AssertNear(Background, At(picture, 260, 380), "the empty part of the bar");
                AssertNear(SampleInterface.Bar, At(picture, 120, 250), "the swept right half of the ring");
                AssertNear(Background, At(picture, 80, 250), "the unswept left half of the ring");
                // The view spans x 260 to 460 and its row 160 to 560, so 200 and 470 would show
                // the row if it were not clipped.
                AssertNear(SampleInterface.Row, At(picture, 300, 120), "the row inside the scroll view");
                AssertNear(Background, At(picture, 200, 120), "the row clipped left of the scroll view");
                AssertNear(Background, At(picture, 470, 120), "the row clipped right of the scroll view");
                // This is the centre of HiddenBox, which would show the row colour if the alpha of
                // 0 on its parent's group were ignored.
                AssertNear(Background, At(picture, 60, 60), "the faded group");
                // The title's centre, canvas y 560 + 50 = 610, is picture row 189, inside rows 160
                // to 219. The panel sums to about 433 and the coloured word to 528, both under the
                // limit of 600, so neither is counted.
                Assert.True(CountBright(picture, 100, 160, 280, 60) > 200, "the title's letters are drawn");
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    [WindowFact]
    public void A_score_that_changes_every_frame_is_painted_with_nothing_allocated()
    {
        WithWindow(() =>
        {
            var scene = SampleInterface.Build();
            var score = scene.Roots[0].FindDeep("Title")!.GetComponent<Text>()!;
            score.SceneObject.AddComponent<CountingScore>();
            using var painter = new InterfacePainter();
            var allocated = 0L;
            var picture = Paint(scene, painter, frames: 40, measureFrom: 20, ref allocated);
            try
            {
                // The first tick writes 0 and the fortieth writes 39, padded to seven digits.
                Assert.Equal("0000039", score.Characters.ToString());
                Assert.True(CountBright(picture, 100, 160, 280, 60) > 200, "the score's digits are drawn");
                Assert.Equal(0L, allocated);
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    private sealed class CountingScore : Component
    {
        private long score;

        /// <summary>
        /// Runs within scene.Tick, so a new number is ready before each Draw, and the cost of
        /// setting it falls outside the measured part.
        /// </summary>
        protected override void Update() => SceneObject.GetComponent<Text>()!.SetNumber(score++, 7);
    }

    /// <summary>
    /// Returns the picture of the last frame, which the caller must unload. Frames before
    /// measureFrom warm the painter up and are not counted; with 40 and 20, frames 20 to 39 are
    /// added to allocated.
    /// </summary>
    private static Image Paint(GameScene scene, InterfacePainter painter, int frames, int measureFrom, ref long allocated)
    {
        Image picture = default;
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        for (var i = 0; i < frames; i++)
        {
            scene.Tick(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            // Read after the tick and the clear, so that only the painter's own allocations on
            // this thread are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            painter.Draw(scene, box);
            if (i >= measureFrom)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Raylib batches its drawing; without this flush the picture could lack shapes still
            // waiting in the batch.
            Rlgl.DrawRenderBatchActive();
            if (i == frames - 1)
                picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        return picture;
    }

    private static void WithWindow(Action body)
    {
        TestWindow.Use(() =>
        {
            body();
        });
    }

    // Canvas y counts up from the bottom; the picture's rows count down from the top.
    private static Color At(Image picture, int canvasX, int canvasY) => Raylib.GetImageColor(picture, canvasX, Letterbox.ReferenceHeight - 1 - canvasY);

    private static int CountBright(Image picture, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (Brightness(Raylib.GetImageColor(picture, x, y)) > 600)
                    count++;
        return count;
    }

    private static int Brightness(Color c) => c.R + c.G + c.B;

    private static void AssertNear(Zorvan.Engine.Mathematics.Color expected, Color actual, string what) =>
        AssertNear(Colors.ToRaylib(expected), actual, what);

    /// <summary>
    /// The three channel differences are added up and must stay under 30, which leaves room for
    /// blending and rounding; alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 30,
            $"{what}: expected {expected}, found {actual}");
}
