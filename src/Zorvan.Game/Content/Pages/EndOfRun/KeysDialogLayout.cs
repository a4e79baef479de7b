/*
 * Builds the not-enough-keys card. MessageBuyKeys handles retry and cancel, while the texts go
 * into the fields of the page passed in. Title and key count are left without content here and
 * have to be filled before the dialog is shown.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>The not-enough-keys dialog: the keys needed as its title, the keys owned, retry and cancel. Its texts belong to the main page.</summary>
public static class KeysDialogLayout
{
    /// <summary>
    /// At 84 to either side of the middle, two buttons of this width leave a gap of 18 between
    /// them.
    /// </summary>
    private static readonly Vector2 buttonSize = new(150f, 62f);

    public static MessageBuyKeys Build(SceneObject parent, PageMainGame page)
    {
        var dialog = DialogKit.CreateDialog(parent, "MesNotEnoughKey", new Vector2(380f, 320f));
        var panel = DialogKit.PanelOf(dialog);
        var keys = dialog.SceneObject.AddComponent<MessageBuyKeys>();
        // The back key counts as cancel, so it can't trigger a retry.
        dialog.Back = keys.ButtonCancel;

        page.textNeedKeys = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextNeedKeys"), null);
        DialogKit.AddIcon(panel, "IconKey", Sprite.Icon("key"), new Vector2(-58f, 14f), new Vector2(96f, 96f), new(0.55f, 0.6f, 0.7f));
        // A bare number needs no translation, so this label isn't bound to a text key, unlike the
        // others.
        page.textTotalKeySave = DialogKit.AddLabel(panel, "TextTotalKeySave", new Vector2(54f, 14f), new Vector2(100f, 70f), 52, DialogPalette.Label,
            TextAlignment.MiddleLeft);
        page.textButApply = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, "ButApply", new Vector2(-84f, -92f), buttonSize,
            DialogPalette.ButtonGreen, keys.ButtonApply, clickSound: false)), TextKey.menuApply);
        page.textButCancel = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, "ButCancel", new Vector2(84f, -92f), buttonSize,
            DialogPalette.ButtonRed, keys.ButtonCancel, clickSound: false)), TextKey.menuCancel);
        return keys;
    }
}
