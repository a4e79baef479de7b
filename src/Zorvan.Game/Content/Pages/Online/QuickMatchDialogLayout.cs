using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// The quick match: its title, the two avatars face to face, the searching sign or the count, a note line and close.
/// The title is the main page's label, so it follows the language the menu reads in.
/// </summary>
public static class QuickMatchDialogLayout
{
    /// <summary>Room kept on each side of the title (canvas units), the close button's width and a gap.</summary>
    private const float titleInset = 52f;

    public static MessageFindOpponent Build(SceneObject parent, PageMainGame page)
    {
        var dialog = DialogKit.CreateDialog(parent, "MessageFindOpponent", new Vector2(400f, 360f));
        var panel = DialogKit.PanelOf(dialog);
        var find = dialog.SceneObject.AddComponent<MessageFindOpponent>();
        page.textFindOpponents = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), TextKey.menuFindOpponents);
        // Clear of the close button at the bar's right end, and centred: a long translation shrinks to fit.
        page.textFindOpponents.RectTransform.Stretch(titleInset, 4f, titleInset, 4f);
        find.myAvatar = DialogKit.AddIcon(panel, "MyAvatar", Engine.UI.Sprite.Icon("avatar"), new(-110f, 30f), new(100f, 100f), DialogPalette.TitleBar);
        find.enemyAvatar = DialogKit.AddIcon(panel, "EnemyAvatar", Engine.UI.Sprite.Icon("avatar"), new(110f, 30f), new(100f, 100f), DialogPalette.ButtonRed);
        DialogKit.AddLabel(panel, "TextVersus", new(0f, 30f), new(80f, 60f), 40, DialogPalette.Label).Content = "VS";
        find.textMyName = Name(panel, "TextMyName", -110f);
        find.textEnemyName = Name(panel, "TextEnemyName", 110f);
        var searching = DialogKit.AddLabel(panel, "IconLoading", new(0f, -92f), new(300f, 50f), 30, DialogPalette.TitleBar);
        var dots = searching.SceneObject.AddComponent<TextLoading>();
        dots.textLoading = searching;
        find.iconLoading = searching.SceneObject;
        find.numLoading = DialogKit.AddLabel(panel, "NumLoading", new(0f, -92f), new(120f, 70f), 60, DialogPalette.Value);
        find.numLoading.SceneObject.SetActive(false);
        find.textNote = DialogKit.AddLabel(panel, "TextNote", new(0f, -142f), new(360f, 30f), 16, DialogPalette.ButtonRed);
        find.textNote.SceneObject.SetActive(false);
        var close = DialogKit.AddButton(panel, "ButClose", new(170f, 150f), new(48f, 48f), DialogPalette.ButtonRed, find.ButtonCloseBox, clickSound: false);
        DialogKit.LabelOf(close).SceneObject.SetActive(false);
        DialogKit.AddIcon(close.SceneObject, "Icon", Engine.UI.Sprite.Icon("close"), Vector2.Zero, new(26f, 26f), Color.White);
        return find;
    }

    private static Text Name(SceneObject panel, string name, float x)
    {
        var label = DialogKit.AddLabel(panel, name, new(x, -36f), new(170f, 30f), 20, DialogPalette.Label);
        label.BestFit = true;
        return label;
    }
}
