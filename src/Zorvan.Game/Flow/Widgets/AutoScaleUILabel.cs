using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>Widens a label's background box with the length of its text, keeping the margin it had at start.</summary>
public sealed class AutoScaleUILabel : Component
{
    /// <summary>Box width of an empty text, in canvas units.</summary>
    public float widthStart = 100f;
    /// <summary>Box width added per character, in canvas units.</summary>
    public float widthPerUnit = 7f;
    public RectTransform? background;
    public Text? myText;
    /// <summary>The box width minus the text width, measured at start.</summary>
    public float deltaWidth;

    protected override void Start()
    {
        myText = SceneObject.GetComponent<Text>();
        if (myText is null || background is null)
            return;
        deltaWidth = background.Rect.Width - myText.RectTransform.Rect.Width;
    }

    protected override void Update()
    {
        if (myText is null || background is null)
            return;
        var width = widthStart + myText.PlainText.Length * widthPerUnit;
        SetSize(background, width, background.Rect.Height);
        SetSize(myText.RectTransform, width - deltaWidth, background.Rect.Height);
    }

    // Works whether the box stretches with its anchors or has a fixed size.
    private static void SetSize(RectTransform box, float width, float height)
    {
        var rect = box.Rect;
        if (rect.Width == width && rect.Height == height)
            return;
        box.SizeDelta += new Vector2(width - rect.Width, height - rect.Height);
    }
}
