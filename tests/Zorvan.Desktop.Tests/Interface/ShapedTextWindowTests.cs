/*
 * Paints three Arabic labels for twelve frames in a real window and reads the last frame back to
 * see how the letters were drawn. The scene is built before the window opens and is not ticked, so
 * each frame paints the same content. InkSpan finds the first and last column in a band of rows
 * where some pixel passes a colour test, and the assertions compare such spans. Each label has its
 * own band: canvas y 600, 400 and 200 fall on picture rows 199, 399 and 599.
 */
using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Color = Raylib_cs.Color;
using EngineColor = Zorvan.Engine.Mathematics.Color;
using EngineFont = Zorvan.Engine.UI.Font;
using GameScene = Zorvan.Engine.Scene.Scene;
using Image = Raylib_cs.Image;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>Paints Arabic labels in a real window; needs a display (run the tests under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class ShapedTextWindowTests
{
    private static readonly Color Background = new(20, 24, 40, 255);

    [WindowFact]
    public void Arabic_is_joined_and_right_to_left_with_its_colours_and_a_steady_frame_allocates_nothing()
    {
        var scene = new GameScene(1);
        var root = new SceneObject("Canvas", scene: scene);
        root.AddComponent<Canvas>();
        // Canvas y counts up: the joined word sits at the top, the coloured line below it.
        Label(root, "لحظة", new Vector2(240f, 600f), "SA-FontA").OutlineColor = new EngineColor(0f, 0f, 0f);
        Label(root, "<color=green>عربى</color> 12", new Vector2(240f, 400f), "SA-FontB");
        // Label gives the text a white base colour, so red in the picture can only come from the
        // modifier.
        Label(root, "مرحبا", new Vector2(240f, 200f), "SA-FontA").VertexColors = new AllRed();
        TestWindow.Use(() =>
        {
            using var painter = new InterfacePainter();
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var allocated = 0L;
            Image picture = default;
            for (var frame = 0; frame < 12; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                var before = GC.GetAllocatedBytesForCurrentThread();
                painter.Draw(scene, box);
                // The first two frames may allocate while the painter prepares the text; the ten
                // after them must not.
                if (frame >= 2)
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                // Sends the batched glyphs to the screen before it is read; the picture is also
                // taken before EndDrawing swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                if (frame == 11)
                    picture = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
            }
            try
            {
                Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-shaped-text.png"));
                Assert.Equal(0L, allocated);

                // The word's letters join: every column between its first and last ink has ink.
                var (left, right) = InkSpan(picture, 160, 230, c => Brightness(c) > 500);
                // With no ink the span is (picture width, -1), whose difference is negative, so an
                // empty picture fails here and does not skip the loop below.
                Assert.True(right - left > 40, $"the word is drawn ({left}..{right})");
                // The ends are found with a limit of 500, but inside the word 300 is enough, since
                // a thin join may be drawn fainter than a full stroke. The background sums to only
                // 84 and cannot pass for ink.
                for (var x = left; x <= right; x++)
                    Assert.True(ColumnHasInk(picture, x, 160, 230, c => Brightness(c) > 300), $"a gap at column {x} inside {left}..{right}");

                // Right to left: the green word comes first, so it stands right of the number after it.
                var green = InkSpan(picture, 370, 430, c => c.G > 90 && c.G > c.R + 50 && c.G > c.B + 50);
                // Pure green sums to at most 255, so the limit of 600 picks out the white number
                // alone.
                var white = InkSpan(picture, 370, 430, c => Brightness(c) > 600);
                // Checked before the order: an empty white span ends at -1 and would otherwise
                // count as lying left of the word.
                Assert.True(green.Right > green.Left && white.Right > white.Left, "both parts are drawn");
                Assert.True(white.Right < green.Left, $"the number ({white.Left}..{white.Right}) lies left of the word ({green.Left}..{green.Right})");

                // A label's vertex colours tint its shaped glyphs too.
                var red = InkSpan(picture, 570, 630, c => c.R > 200 && c.G < 80 && c.B < 80);
                // Pure red sums to 255, so a pixel over 400 that is not mostly red must come from
                // a glyph drawn without the tint.
                var notRed = InkSpan(picture, 570, 630, c => Brightness(c) > 400 && !(c.R > 150 && c.G < 120));
                Assert.True(red.Right - red.Left > 30, "the tinted word is drawn red");
                // A right end of -1 means that no column matched.
                Assert.True(notRed.Right < 0, "no glyph escapes the tint");
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    private static Text Label(SceneObject parent, string content, Vector2 center, string font)
    {
        var text = new SceneObject("Label", parent).AddComponent<Text>();
        text.RectTransform.SetAnchored(Vector2.Zero, new Vector2(400f, 80f), center);
        text.Content = content;
        text.FontSize = 48;
        text.Font = new EngineFont(font);
        text.Color = EngineColor.White;
        return text;
    }

    /// <summary>
    /// Looks at rows top up to but not including bottom, across the whole width. Returns (picture
    /// width, -1) when nothing matches, so Right &gt; Left is false for an empty span.
    /// </summary>
    private static (int Left, int Right) InkSpan(Image picture, int top, int bottom, Func<Color, bool> ink)
    {
        int left = picture.Width, right = -1;
        for (var x = 0; x < picture.Width; x++)
            if (ColumnHasInk(picture, x, top, bottom, ink))
            {
                left = Math.Min(left, x);
                // Columns are visited from left to right, so the last match is the rightmost.
                right = x;
            }
        return (left, right);
    }

    private static bool ColumnHasInk(Image picture, int x, int top, int bottom, Func<Color, bool> ink)
    {
        for (var y = top; y < bottom; y++)
            if (ink(Raylib.GetImageColor(picture, x, y)))
                return true;
        return false;
    }

    private static int Brightness(Color c) => c.R + c.G + c.B;

    private sealed class AllRed : IVertexColorModifier
    {
        /// <summary>
        /// Replaces the colour but keeps the alpha, so a label's transparency would survive the
        /// tint.
        /// </summary>
        public EngineColor ColorAt(EngineColor vertexColor, Vector2 position) => new(1f, 0f, 0f, vertexColor.A);
    }
}
