/*
 * Checks two widgets on a bare scene, without the game running: ButtonStatus, which switches a
 * button's usability together with its colours, and AutoScaleUILabel, which fits a box to its
 * text. Look builds the button for the first two tests, whose changes are checked without a tick.
 * The label test ticks the scene, because the scaler does its work in the frame.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Tests.Flow.Widgets;

public sealed class ButtonLookTests
{
    /// <summary>
    /// Four different colours, so that a background and text colour mixed up, or enabled and
    /// disabled swapped, can't pass.
    /// </summary>
    private static readonly Color red = new(1f, 0f, 0f), grey = new(0.5f, 0.5f, 0.5f), white = Color.White, dark = new(0.2f, 0.2f, 0.2f);
    private readonly Scene scene = new();

    /// <summary>
    /// The icon may be null; the other parts are created here and handed back for checking.
    /// </summary>
    private ButtonStatus Look(out Image background, out Text label, Image? icon)
    {
        var element = new SceneObject("Button", scene: scene);
        background = element.AddComponent<Image>();
        element.AddComponent<Button>();
        label = new SceneObject("Text", element).AddComponent<Text>();
        var look = element.AddComponent<ButtonStatus>();
        look.myBackground = background;
        look.myText = label;
        look.myIcon = icon;
        (look.enableColorBackground, look.disableColorBackground, look.enableColorText, look.disableColorText) = (red, grey, white, dark);
        return look;
    }

    [Fact]
    public void Disable_and_enable_switch_usability_with_the_colours_and_leave_a_missing_icon_alone()
    {
        var look = Look(out var background, out var label, icon: null);
        var button = look.SceneObject.GetComponent<Button>()!;

        look.Disable();
        // The tint stays white while the button is disabled: the grey must come from the colour
        // alone and not be darkened further by a tint.
        Assert.Equal((false, grey, dark, white), (button.Interactable, background.Color, label.Color, background.Tint));
        look.Enable();
        Assert.Equal((true, red, white), (button.Interactable, background.Color, label.Color));
    }

    [Fact]
    public void The_icon_takes_the_text_colour()
    {
        var icon = new SceneObject("Icon", scene: scene).AddComponent<Image>();
        var look = Look(out _, out _, icon);

        look.Disable();

        Assert.Equal(dark, icon.Color);
    }

    /// <summary>
    /// Expected widths are 100 plus 7 for each visible character: five give 135, and the tagged
    /// text counts only its two digits, giving 114. Empty text shrinks the box from 160 to 100.
    /// </summary>
    [Theory]
    [InlineData("", 100f)]
    [InlineData("12345", 135f)]
    [InlineData("<color=#FF0000>99</color>", 114f)]
    public void A_self_sizing_label_widens_its_box_with_its_characters_keeping_its_margin(string content, float width)
    {
        var canvas = new SceneObject("Canvas", scene: scene);
        canvas.AddComponent<Canvas>();
        var box = new SceneObject("Box", canvas).AddComponent<Image>();
        box.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(160f, 40f), Vector2.Zero);
        var text = new SceneObject("Label", box.SceneObject).AddComponent<Text>();
        text.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(140f, 30f), Vector2.Zero);
        var scaler = text.SceneObject.AddComponent<AutoScaleUILabel>();
        scaler.background = box.RectTransform;
        // The first tick runs the scaler at the starting sizes, box 160 and label 140, before the
        // text changes; their difference is the margin of 20 to be kept.
        scene.Tick(0.02f);

        text.Content = content;
        scene.Tick(0.02f);

        Assert.Equal((width, 40f), (box.RectTransform.Rect.Width, box.RectTransform.Rect.Height));
        // The label stays 20 narrower than the box, so 80, 115 and 94, and its height grows from
        // 30 to the box's 40.
        Assert.Equal((width - 20f, 40f), (text.RectTransform.Rect.Width, text.RectTransform.Rect.Height));
    }
}
