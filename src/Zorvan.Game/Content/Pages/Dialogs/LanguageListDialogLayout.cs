/*
 * Builds the language list dialog around one template row holding a flag, a name and a
 * ButtonLanguage. MessageListLanguage receives the column that contains the row, while its links
 * to the settings box, pause box and main page are set afterwards by MenuDialogs.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The language list: a column of rows, each a flag and the language's name; the rows are made from the template row "Item".</summary>
public static class LanguageListDialogLayout
{
    private static readonly Vector2 rowSize = new(360f, 50f);

    public static MessageListLanguage Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "ListLanguageBox", new Vector2(420f, 760f));
        var panel = DialogKit.PanelOf(dialog);
        var list = dialog.SceneObject.AddComponent<MessageListLanguage>();
        list.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), TextKey.menuLanguage);
        SettingsDialogLayout.CloseButton(panel, list.CloseListLanguage);

        var content = new SceneObject("Content", panel);
        var box = RectTransform.Of(content);
        // The 92-unit inset keeps the rows below the title bar, which ends 12 + 64 = 76 units
        // under the card's top.
        box.Stretch(30f, 24f, 30f, 92f);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 6f;
        list.contentList = content;
        TemplateRow(content, dialog.SceneObject);
        return list;
    }

    private static void TemplateRow(SceneObject content, SceneObject listBox)
    {
        // No click action is passed because ButtonLanguage sits on the button's own object and can
        // only be added once that exists; its handler is attached just after.
        var row = DialogKit.AddButton(content, MessageListLanguage.TemplateRowName, Vector2.Zero, rowSize, DialogPalette.Row, null, clickSound: false);
        var choose = row.SceneObject.AddComponent<ButtonLanguage>();
        choose.listLanguageBox = listBox;
        row.Clicked += choose.ClickButton;
        var name = DialogKit.LabelOf(row);
        // Rename only after LabelOf, which looks the child up as "Text" and would throw for this
        // row from here on.
        name.SceneObject.Name = "Name";
        name.Color = DialogPalette.Label;
        name.OutlineColor = Color.Clear;
        name.Alignment = TextAlignment.MiddleLeft;
        name.RectTransform.Stretch(84f, 2f, 12f, 2f);
        DialogKit.AddIcon(row.SceneObject, "Avatar", Sprite.Icon("flag-EN"), new Vector2(-rowSize.X * 0.5f + 44f, 0f), new Vector2(50f, 34f), Color.White);
    }
}
