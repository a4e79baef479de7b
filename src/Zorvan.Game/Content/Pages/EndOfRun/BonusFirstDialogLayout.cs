/*
 * Builds the first-run bonus card and splits its parts between two owners: the MessageBonusFirst
 * component gets the closing action, while the page gets the three texts. The page must therefore
 * exist before Build runs, and a second call would point its fields at the new dialog's texts.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>The first-run bonus dialog: title, a pile of coins with a star, the gift's description and OK. Its texts belong to the main page.</summary>
public static class BonusFirstDialogLayout
{
    public static MessageBonusFirst Build(SceneObject parent, PageMainGame page)
    {
        var dialog = DialogKit.CreateDialog(parent, "BonusFirstBox", new Vector2(390f, 420f));
        var panel = DialogKit.PanelOf(dialog);
        var bonus = dialog.SceneObject.AddComponent<MessageBonusFirst>();
        // The back key and the OK button run the same method, so both ways out of the dialog have
        // the same effect.
        dialog.Back = bonus.ButtonCloseBox;

        page.textTitleBonusFirst = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitleBonusFirst"), TextKey.playBonusTitle);
        DialogKit.AddIcon(panel, "IconCoinLeft", Sprite.Icon("coin"), new Vector2(-52f, 80f), new Vector2(72f, 72f), Color.White);
        DialogKit.AddIcon(panel, "IconCoinRight", Sprite.Icon("coin"), new Vector2(52f, 80f), new Vector2(72f, 72f), Color.White);
        // Added after the coins so that it lies over them: the star spans -48 to 48 and the coins
        // begin 16 from the middle, an overlap of 32 on each side.
        DialogKit.AddIcon(panel, "IconStar", Sprite.Icon("star"), new Vector2(0f, 96f), new Vector2(96f, 96f), Color.White);
        var content = DialogKit.AddLabel(panel, "TextContentBonusFirst", new Vector2(0f, -26f), new Vector2(330f, 120f), 24, DialogPalette.Label);
        content.RichText = true;
        content.BestFit = true;
        page.textContentBonusFirst = TextKeyLabel.Bind(content, TextKey.playBonusContent, paragraph: true);
        page.textButtonBonusFirst = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, "ButClose", new Vector2(0f, -150f),
            new Vector2(200f, 64f), DialogPalette.ButtonGreen, bonus.ButtonCloseBox, clickSound: false)), TextKey.playBonusButton);
        return bonus;
    }
}
