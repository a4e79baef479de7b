/*
 * Builds two dialogs that share one frame and differ only in what is offered. BuildMissions and
 * BuildChallenge each add their controller to the owner, pass it to Build, then fill the content
 * box that Build returns: two icons with counts, or a single word. Build stores the parts it
 * creates in the controller's fields and reads its text keys, button colour and click handlers, so
 * the controller has to exist before the frame does. No state is kept here between calls.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Missions;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Missions;

/// <summary>
/// The mission and challenge dialogs: title, what to do, the offer (item and count against the reward, or the word),
/// the text shown when there is nothing to offer, a note, and the accept/drop button. The controllers live on
/// <c>owner</c>, which stays active while the dialogs are hidden.
/// </summary>
public static class DailyOfferDialogLayout
{
    private static readonly Vector2 cardSize = new(420f, 500f);
    private static readonly Color offerBack = Color.FromHex("#EFE6D6");
    private static readonly Color word = Color.FromHex("#FF7A1A");

    /// <summary>
    /// Places the required item at x -95 and the reward at x 95, with the arrow between them at the
    /// centre. The returned controller already has its messageBox, set by Build, which callers take
    /// as the dialog to show.
    /// </summary>
    public static MissionsController BuildMissions(SceneObject canvas, SceneObject owner)
    {
        var missions = owner.AddComponent<MissionsController>();
        var content = Build(canvas, "MissionsBox", missions);
        missions.iconRequire = DialogKit.AddIcon(content, "IconRequire", Sprite.Icon("star"), new(-95f, 4f), new(64f, 64f), Color.White);
        missions.numRequire = Number(content, "NumRequire", new(-95f, -50f));
        DialogKit.AddIcon(content, "Arrow", Sprite.Icon("play"), Vector2.Zero, new(34f, 34f), DialogPalette.ButtonOrange);
        missions.iconResult = DialogKit.AddIcon(content, "IconResult", Sprite.Icon("coin"), new(95f, 4f), new(64f, 64f), Color.White);
        missions.numResult = Number(content, "NumResult", new(95f, -50f));
        return missions;
    }

    public static ChallengeController BuildChallenge(SceneObject canvas, SceneObject owner)
    {
        var challenge = owner.AddComponent<ChallengeController>();
        var content = Build(canvas, "ChallengeBox", challenge);
        challenge.textValueText = DialogKit.AddLabel(content, "TextValueText", Vector2.Zero, new(340f, 90f), 56, word);
        challenge.textValueText.OutlineColor = Color.White;
        challenge.textValueText.OutlineWidth = 3f;
        // Words differ in length, so the size is fitted to the 340 by 90 box.
        challenge.textValueText.BestFit = true;
        return challenge;
    }

    // The shared frame of both dialogs; returns the offer's content box.
    private static SceneObject Build(SceneObject canvas, string name, DailyOfferDialog controller)
    {
        // Heights are measured from the card's centre: info covers 95 to 165, the offer -80 to 80,
        // the note -146 to -90 and the button -226 to -164, so growing one box means moving its
        // neighbours.
        var dialog = DialogKit.CreateDialog(canvas, name, cardSize);
        var panel = DialogKit.PanelOf(dialog);
        controller.messageBox = dialog.SceneObject;
        controller.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), controller.TitleKey);
        SettingsDialogLayout.CloseButton(panel, controller.ButtonCloseClick);
        controller.textInfo = TextKeyLabel.Bind(Paragraph(panel, "TextInfo", new(0f, 130f), new(360f, 70f), 22), controller.InfoKey, paragraph: true);

        var offer = new SceneObject("Offer", panel).AddComponent<Image>();
        offer.RectTransform.SetAnchored(new(0.5f, 0.5f), new(360f, 160f), new(0f, 0f));
        offer.Color = offerBack;
        offer.CornerRadius = 18f;
        offer.RaycastTarget = false;
        var content = new SceneObject("ParentContent", offer.SceneObject);
        RectTransform.Of(content).Stretch();
        controller.parentContent = content;
        // A sibling of the content box, not its child, so that hiding parentContent leaves this
        // text visible on the same background.
        controller.textNoContent = DialogKit.AddLabel(offer.SceneObject, "TextNoContent", Vector2.Zero, new(330f, 120f), 26, DialogPalette.Label);
        controller.textNoContent.BestFit = true;
        TextKeyLabel.Bind(controller.textNoContent, controller.NoContentKey);

        controller.textNote = TextKeyLabel.Bind(Paragraph(panel, "TextNote", new(0f, -118f), new(360f, 56f), 18), controller.NoteKey, paragraph: true);
        var button = DialogKit.AddButton(panel, "ButApplyCancel", new(0f, -195f), new(240f, 62f), controller.colorApply,
            controller.ButtonApplyCancelClick, clickSound: false);
        // One button serves for both accepting and dropping, so the controller keeps its image and
        // label to change them; it starts in the apply look.
        controller.imageButApplyCancel = button.SceneObject.GetComponent<Image>();
        controller.textApplyCancel = TextKeyLabel.Bind(DialogKit.LabelOf(button), TextKey.menuApply);
        return content;
    }

    private static Text Paragraph(SceneObject panel, string name, Vector2 position, Vector2 size, int fontSize)
    {
        var text = DialogKit.AddLabel(panel, name, position, size, fontSize, DialogPalette.Label);
        text.BestFit = true;
        return text;
    }

    private static Text Number(SceneObject content, string name, Vector2 position)
    {
        var text = DialogKit.AddLabel(content, name, position, new(120f, 40f), 32, DialogPalette.Value);
        // Starting text only; the label is returned for the controller to fill in.
        text.Content = "x0";
        return text;
    }
}
