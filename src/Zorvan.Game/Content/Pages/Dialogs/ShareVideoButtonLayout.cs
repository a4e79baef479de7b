using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services.Recording;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// The video buttons: the share button of the menu, the pause and the save-me dialog, and the menu's play button
/// beside it. Red while a complete video is there, grey and unusable otherwise (so they start disabled).
/// </summary>
public static class ShareVideoButtonLayout
{
    private static readonly Color disabledBackground = new(0.72f, 0.72f, 0.74f);
    private static readonly Color disabledText = new(0.95f, 0.95f, 0.95f, 0.8f);

    /// <summary>The share button; a click shares the last video.</summary>
    public static (SceneObject Button, Text Label) Add(SceneObject parent, Vector2 position, Vector2 size)
    {
        var (share, label) = VideoButton(parent, "ButShareVideo", position, size, null, null);
        share.AddComponent<ShareVideoButton>();
        return (share, TextKeyLabel.Bind(label, TextKey.menuUpVideo));
    }

    /// <summary>A square button with the play symbol instead of a label; a click calls <paramref name="onClick"/>.</summary>
    public static SceneObject AddPlay(SceneObject parent, Vector2 position, float side, Action onClick) =>
        VideoButton(parent, "ButPlayVideo", position, new(side, side), onClick, "play").Button;

    private static (SceneObject Button, Text Label) VideoButton(SceneObject parent, string name, Vector2 position, Vector2 size, Action? onClick,
        string? icon)
    {
        var button = DialogKit.AddButton(parent, name, position, size, DialogPalette.ButtonRed, onClick);
        var label = DialogKit.LabelOf(button);
        var look = button.SceneObject.AddComponent<ButtonStatus>();
        look.myBackground = button.SceneObject.GetComponent<Image>();
        look.myText = label;
        look.enableColorBackground = DialogPalette.ButtonRed;
        look.disableColorBackground = disabledBackground;
        look.enableColorText = DialogPalette.ButtonText;
        look.disableColorText = disabledText;
        if (icon is not null)
        {
            label.SceneObject.SetActive(false);
            look.myIcon = PageStyle.Icon(button.SceneObject, "Icon", icon, Vector2.Zero, size * 0.6f);
        }
        look.Disable();
        return (button.SceneObject, label);
    }
}
