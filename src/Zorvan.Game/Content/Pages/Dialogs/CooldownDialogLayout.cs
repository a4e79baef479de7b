/*
 * Assembles a hidden free-reward dialog and hands its widgets to a cooldown component of type T.
 * The standard frame comes from DialogKit, then T goes on the dialog's root object and receives
 * the title, note, progress fill and status label as each is made. T also supplies the text keys
 * and the click handlers, so it has to exist before the labels and buttons that read from it.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// A free-reward dialog: the title, the reward's icon and note, the cooldown bar with its status, and the button that
/// plays the video.
/// </summary>
public static class CooldownDialogLayout
{
    private static readonly Vector2 barSize = new(320f, 26f);
    private static readonly Color barTrack = Color.FromHex("#E2D8C6");
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>Builds the dialog <paramref name="name"/> with the cooldown component <typeparamref name="T"/>.</summary>
    public static T Build<T>(SceneObject parent, string name, string iconId) where T : CooldownDialog, new()
    {
        var dialog = DialogKit.CreateDialog(parent, name, new Vector2(400f, 470f));
        var panel = DialogKit.PanelOf(dialog);
        var cooldown = dialog.SceneObject.AddComponent<T>();
        cooldown.messageBox = dialog.SceneObject;
        // Back runs the same handler as the close button added below, so both ways out behave
        // alike.
        dialog.Back = cooldown.ButtonCloseClick;
        cooldown.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), cooldown.TitleKey);
        SettingsDialogLayout.CloseButton(panel, cooldown.ButtonCloseClick);

        DialogKit.AddIcon(panel, "IconReward", Sprite.Icon(iconId), new Vector2(0f, 104f), new Vector2(92f, 92f), Color.White);
        cooldown.textInfo = DialogKit.AddLabel(panel, "TextInfo", new Vector2(0f, 14f), new Vector2(340f, 72f), 22, DialogPalette.Label);
        cooldown.textInfo.BestFit = true;
        TextKeyLabel.Bind(cooldown.textInfo, cooldown.InfoKey, paragraph: true);

        var track = new SceneObject("RunProgressTrack", panel).AddComponent<Image>();
        track.RectTransform.SetAnchored(centre, barSize, new Vector2(0f, -52f), centre);
        track.Color = barTrack;
        // Half the bar's height, 26 / 2 = 13, rounds the ends fully; the fill uses the same radius
        // so its ends match the track.
        track.CornerRadius = barSize.Y * 0.5f;
        track.RaycastTarget = false;
        var fill = new SceneObject("RunProgress", track.SceneObject).AddComponent<Image>();
        fill.RectTransform.Stretch();
        fill.Color = DialogPalette.ButtonGreen;
        fill.CornerRadius = barSize.Y * 0.5f;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty, and the component gets this image as runProgress to change it
        // later.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        cooldown.runProgress = fill;
        // Unlike the title and note, the status is bound with no text key, so this layout gives it
        // no wording.
        cooldown.textStatus = TextKeyLabel.Bind(DialogKit.AddLabel(panel, "TextStatus", new Vector2(0f, -90f), new Vector2(320f, 34f), 24, DialogPalette.Value), null);

        var watch = DialogKit.AddButton(panel, "ButViewAds", new Vector2(0f, -166f), new Vector2(200f, 70f), DialogPalette.ButtonGreen,
            cooldown.ButtonViewAdsClick, clickSound: false);
        // AddButton makes a text child for whatever it builds; it is switched off here so the play
        // icon stands alone.
        DialogKit.LabelOf(watch).SceneObject.SetActive(false);
        DialogKit.AddIcon(watch.SceneObject, "Icon", Sprite.Icon("play"), Vector2.Zero, new Vector2(44f, 44f), Color.White);
        return cooldown;
    }
}
