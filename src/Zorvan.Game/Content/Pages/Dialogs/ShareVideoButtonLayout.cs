using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services.Recording;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// The video-share button of the menu, the pause and the save-me dialog: red while a complete video waits to be
/// shared, grey and unusable otherwise (so it starts disabled); a click shares the last video.
/// </summary>
public static class ShareVideoButtonLayout
{
    private static readonly Color disabledBackground = new(0.72f, 0.72f, 0.74f);
    private static readonly Color disabledText = new(0.95f, 0.95f, 0.95f, 0.8f);

    public static (SceneObject Button, Text Label) Add(SceneObject parent, Vector2 position, Vector2 size)
    {
        var share = DialogKit.AddButton(parent, "ButShareVideo", position, size, DialogPalette.ButtonRed, null);
        var label = DialogKit.LabelOf(share);
        var look = share.SceneObject.AddComponent<ButtonStatus>();
        look.myBackground = share.SceneObject.GetComponent<Image>();
        look.myText = label;
        look.enableColorBackground = DialogPalette.ButtonRed;
        look.disableColorBackground = disabledBackground;
        look.enableColorText = DialogPalette.ButtonText;
        look.disableColorText = disabledText;
        look.Disable();
        share.SceneObject.AddComponent<ShareVideoButton>();
        return (share.SceneObject, label);
    }
}
