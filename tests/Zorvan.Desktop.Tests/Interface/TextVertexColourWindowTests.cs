using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using EngineColor = Zorvan.Engine.Mathematics.Color;
using GameScene = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>A label's vertex colours in a real window: each line takes the colour its height in the label gives.</summary>
[Collection(WindowCollection.Name)]
public class TextVertexColourWindowTests
{
    private static readonly Color Background = new(0, 0, 0, 255);

    // White over the upper half of the drawn lines, red under it.
    private sealed class RedBelowHalf : IVertexColorModifier
    {
        public EngineColor ColorAt(EngineColor vertexColor, Vector2 position) =>
            position.Y > 0.5f ? vertexColor : new EngineColor(vertexColor.R, 0f, 0f, vertexColor.A);
    }

    [WindowFact]
    public void Each_line_of_a_label_is_drawn_in_the_colour_at_its_height_the_first_line_on_top()
    {
        var scene = new GameScene(1);
        var canvas = new SceneObject("Canvas", scene: scene);
        canvas.AddComponent<Canvas>();
        var label = new SceneObject("Message", canvas).AddComponent<Text>();
        // 400 × 240 centred on the canvas: two lines of 100 units.
        label.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(400f, 240f), Vector2.Zero);
        label.FontSize = 100;
        label.Content = "MMM\nMMM";
        label.VertexColors = new RedBelowHalf();

        TestWindow.Use(() =>
        {
            using var painter = new InterfacePainter();
            scene.Tick(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            painter.Draw(scene, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            Rlgl.DrawRenderBatchActive();
            var picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                // The window's rows count down: the upper line lies above the middle row 400.
                var (upperRed, upperGreen) = Lit(picture, 290, 395);
                var (lowerRed, lowerGreen) = Lit(picture, 405, 510);
                Assert.True(upperRed > 100 && upperGreen > upperRed * 0.8, $"upper line white: {upperRed} red, {upperGreen} green");
                Assert.True(lowerRed > 100 && lowerGreen < lowerRed * 0.2, $"lower line red: {lowerRed} red, {lowerGreen} green");
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    // The summed red and green of the lit pixels in rows top to bottom.
    private static (long Red, long Green) Lit(Raylib_cs.Image picture, int top, int bottom)
    {
        long red = 0, green = 0;
        for (var y = top; y < bottom; y++)
            for (var x = 40; x < 440; x++)
            {
                var c = Raylib.GetImageColor(picture, x, y);
                if (c.R + c.G + c.B < 120)
                    continue;
                red += c.R;
                green += c.G;
            }
        return (red, green);
    }
}
