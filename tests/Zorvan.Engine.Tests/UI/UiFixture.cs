using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.UI;

/// <summary>A scene with one canvas on a 480 × 800 window, an input script and element builders.</summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? screenSize = null)
    {
        Scene = new SceneWorld(seed: 1);
        Canvas = AddCanvas("Canvas", 0);
        Input = new InputScript(Scene, screenSize ?? CanvasScaling.ReferenceSize);
    }

    public SceneWorld Scene { get; }
    public Canvas Canvas { get; }
    public InputScript Input { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = new SceneObject(name, scene: Scene).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with a fixed-size box whose bottom-left corner is at (x, y) of its parent.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var element = new SceneObject(name, parent ?? Canvas.SceneObject);
        RectTransform.Of(element).SetAnchored(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
        return element;
    }

    public Button Button(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var element = Box(name, x, y, width, height, parent);
        element.AddComponent<Image>();
        return element.AddComponent<Button>();
    }
}
