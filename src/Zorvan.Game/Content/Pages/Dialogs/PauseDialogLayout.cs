/*
 * Builds the pause dialog and connects it to a countdown dialog that must already exist, since its
 * object and its number effect are stored on the pause component. Resume is an icon-only button,
 * home and settings come from IconButton, and ShareVideoButtonLayout adds the last one at the same
 * size.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The pause dialog: a big resume button, then home, settings and the video-share button.</summary>
public static class PauseDialogLayout
{
    private static readonly Vector2 buttonSize = new(300f, 62f);

    public static MessagePauseGame Build(SceneObject parent, MessageTimeCount countdown)
    {
        var dialog = DialogKit.CreateDialog(parent, "MesPauseGame", new Vector2(380f, 480f));
        var panel = DialogKit.PanelOf(dialog);
        var pause = dialog.SceneObject.AddComponent<MessagePauseGame>();
        // Back shares the resume button's handler, so leaving the dialog that way also goes
        // through ButtonCloseClick.
        dialog.Back = pause.ButtonCloseClick;
        pause.countTimeResume = countdown.SceneObject;
        pause.effectCount = countdown.SceneObject.Find(CountdownDialogLayout.EffectTemplateName);

        DialogKit.AddIcon(panel, "IconPause", Sprite.Icon("pause"), new Vector2(0f, 186f), new Vector2(64f, 64f), DialogPalette.TitleBar);
        var resume = DialogKit.AddButton(panel, "ButResume", new Vector2(0f, 96f), new Vector2(150f, 96f), DialogPalette.ButtonGreen,
            pause.ButtonCloseClick, clickSound: false);
        DialogKit.LabelOf(resume).SceneObject.SetActive(false);
        DialogKit.AddIcon(resume.SceneObject, "Icon", Sprite.Icon("play"), Vector2.Zero, new Vector2(54f, 54f), Color.White);

        // The three wide buttons are centred at -6, -84 and -162; steps of 78 with a height of 62
        // leave gaps of 16.
        pause.textGoHome = TextKeyLabel.Bind(IconButton(panel, "ButHome", -6f, "home", DialogPalette.ButtonOrange, pause.ButtonHomeClick), TextKey.playGoHome);
        pause.textSetting = TextKeyLabel.Bind(IconButton(panel, "ButSetting", -84f, "gear", DialogPalette.ButtonBlue, pause.ButtonSettingClick),
            TextKey.playSetting);
        (pause.butShareVideo, pause.textButUpVideo) = ShareVideoButtonLayout.Add(panel, new Vector2(0f, -162f), buttonSize);
        return pause;
    }

    // A wide button with its symbol on the left; the label keeps clear of it.
    private static Text IconButton(SceneObject panel, string name, float y, string iconId, Color color, Action onClick)
    {
        var button = DialogKit.AddButton(panel, name, new Vector2(0f, y), buttonSize, color, onClick);
        // The icon's centre is at -150 + 34 = -116, so it spans -133 to -99. The label's 60-unit
        // inset starts it at -90, clear of the icon, and the equal inset on the right keeps the
        // text centred on the button.
        DialogKit.AddIcon(button.SceneObject, "Icon", Sprite.Icon(iconId), new Vector2(-buttonSize.X * 0.5f + 34f, 0f), new Vector2(34f, 34f), Color.White);
        var label = DialogKit.LabelOf(button);
        label.RectTransform.Stretch(60f, 4f, 60f, 4f);
        return label;
    }
}
