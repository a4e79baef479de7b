using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>The enabled and disabled look of a button (background, text and icon colours), switched with its usability.</summary>
public sealed class ButtonStatus : Component
{
    public Image? myBackground;
    public Text? myText;
    public Image? myIcon;
    public Color enableColorBackground = Color.White;
    public Color disableColorBackground = new(0.6f, 0.6f, 0.6f);
    public Color enableColorText = Color.White;
    public Color disableColorText = new(0.85f, 0.85f, 0.85f);

    public void Enable() => Apply(true, enableColorBackground, enableColorText);

    public void Disable() => Apply(false, disableColorBackground, disableColorText);

    private void Apply(bool usable, Color background, Color text)
    {
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            // The disabled colours are this look's own; the button's grey tint would darken them twice.
            button.DisabledTint = Color.White;
            button.Interactable = usable;
        }
        myBackground?.Color = background;
        myText?.Color = text;
        myIcon?.Color = text;
    }
}
