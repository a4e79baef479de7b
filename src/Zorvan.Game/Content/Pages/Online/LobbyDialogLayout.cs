/*
 * Builds the lobby dialog and connects it to a MessageNetwork component, which receives the clicks
 * and holds references to the parts. Build creates that component first, because the tabs and
 * buttons are bound to its methods, then lays out the rooms area, the ranking area and the message
 * box. The small helpers below make one kind of widget apiece, and RoomList also prepares a hidden
 * row. The rooms area starts visible and the ranking area hidden.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Content.Pages.Results;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// The lobby: two tabs along the top (rooms, ranking); the rooms tab holds the two name fields, the room list and
/// the create, random and quick-match buttons; a short message box sits over everything.
/// </summary>
public static class LobbyDialogLayout
{
    private static readonly Vector2 cardSize = new(440f, 680f);
    private static readonly Vector2 rowSize = new(380f, 44f);

    public static MessageNetwork Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "MessageNetwork", cardSize);
        var panel = DialogKit.PanelOf(dialog);
        // The component sits on the dialog's own object, so it is active only while that object
        // is.
        var lobby = dialog.SceneObject.AddComponent<MessageNetwork>();
        TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), TextKey.menuOnline);
        Tab(panel, "ButTabNetwork", -100f, TextKey.menuOnline, DialogPalette.ButtonBlue, lobby.ButtonNetwork);
        Tab(panel, "ButTabRanking", 100f, TextKey.menuTopRun, DialogPalette.ButtonOrange, lobby.ButtonRanking);
        Close(panel, lobby.ButtonCloseBox);

        var rooms = Area(panel, "PanelNetwork");
        lobby.panelNetwork = rooms;
        lobby.inputNamePlay = Input(rooms, "InputNamePlay", new(0f, 200f), "PLAYER");
        lobby.inputNameRoom = Input(rooms, "InputNameRoom", new(0f, 148f), "ROOM");
        lobby.contentFullA = RoomList(rooms, lobby);
        lobby.loadingTextA = Loading(rooms, "LoadingTextA", new(0f, 20f));
        Button(rooms, "ButCreate", new(-130f, -236f), TextKey.menuCreateRoom, DialogPalette.ButtonGreen, lobby.ButtonCreateRoom);
        Button(rooms, "ButRandom", new(0f, -236f), TextKey.menuRandomRoom, DialogPalette.ButtonBlue, lobby.ButtonJoinRandom);
        Button(rooms, "ButQuickMatch", new(130f, -236f), TextKey.menuFindOpponents, DialogPalette.ButtonRed, lobby.ButtonQuickMatch);

        var ranking = Area(panel, "PanelRanking");
        lobby.panelRanking = ranking;
        // The board is 520 high and centred at -10, so it reaches from 250 down to -270, the
        // bottom edge of the 540 high area.
        var board = new SceneObject("ContentFullB", ranking);
        RectTransform.Of(board).SetAnchored(new(0.5f, 0.5f), new(420f, 520f), new(0f, -10f));
        lobby.contentFullB = board;
        lobby.ranking.parentList = board;
        // The row template hangs under the ranking area rather than the board, which keeps it out
        // of the list that parentList points to.
        lobby.ranking.listTemp = BoardTemplate.Build(ranking, "ListTempMultiPlayer");
        lobby.loadingTextB = Loading(ranking, "LoadingTextB", new(0f, 0f));
        // The lobby and its ranking share this one loading sign, so replacing it means setting
        // both fields.
        lobby.ranking.panelLoading = lobby.loadingTextB;
        ranking.SetActive(false);

        // Belongs to the panel, not to either area, so a message can show whichever tab is open.
        var message = PageStyle.Panel(panel, "QuickMessageBox", new(0f, -40f), new(400f, 120f), DialogPalette.TitleBar, 18f);
        lobby.quickMessageBox = message.SceneObject;
        lobby.textContentMessage = DialogKit.AddLabel(message.SceneObject, "TextContentMessage", Vector2.Zero, new(380f, 110f), 20, Color.White);
        message.SceneObject.SetActive(false);
        return lobby;
    }

    /// <summary>
    /// The 140 inset keeps an area clear of the title and tabs, leaving 540 of the card's 680
    /// height. Positions inside are measured from the area's centre, not the card's.
    /// </summary>
    private static SceneObject Area(SceneObject panel, string name)
    {
        var area = new SceneObject(name, panel);
        RectTransform.Of(area).Stretch(0f, 0f, 0f, 140f);
        return area;
    }

    /// <summary>
    /// With x at -100 and 100 and a width of 190, the tabs cover -195 to -5 and 5 to 195, a gap of
    /// 10. Unlike the other buttons here, tabs leave clickSound at its default.
    /// </summary>
    private static void Tab(SceneObject panel, string name, float x, string key, Color color, Action onClick)
    {
        var tab = DialogKit.AddButton(panel, name, new(x, 222f), new(190f, 48f), color, onClick);
        TextKeyLabel.Bind(DialogKit.LabelOf(tab), key);
    }

    private static void Close(SceneObject panel, Action onClick)
    {
        // Follows the card's size: 440 and 680 give the position (186, 296), so the 44 wide button
        // ends 12 short of the right edge and 22 short of the top.
        var close = DialogKit.AddButton(panel, "ButClose", new(cardSize.X * 0.5f - 34f, cardSize.Y * 0.5f - 44f), new(44f, 44f),
            DialogPalette.ButtonRed, onClick, clickSound: false);
        // AddButton supplies a label, which is switched off because the icon takes its place.
        DialogKit.LabelOf(close).SceneObject.SetActive(false);
        DialogKit.AddIcon(close.SceneObject, "Icon", Sprite.Icon("close"), Vector2.Zero, new(24f, 24f), Color.White);
    }

    /// <summary>
    /// Buttons are 124 wide and their callers place them 130 apart, leaving gaps of 6; a wider
    /// button needs new positions too.
    /// </summary>
    private static void Button(SceneObject parent, string name, Vector2 position, string key, Color color, Action onClick)
    {
        var button = DialogKit.AddButton(parent, name, position, new(124f, 56f), color, onClick, clickSound: false);
        TextKeyLabel.Bind(DialogKit.LabelOf(button), key);
    }

    private static InputField Input(SceneObject parent, string name, Vector2 position, string hint)
    {
        var box = new SceneObject(name, parent).AddComponent<Image>();
        box.RectTransform.SetAnchored(new(0.5f, 0.5f), new(380f, 44f), position);
        box.Color = Color.White;
        box.CornerRadius = 12f;
        var input = box.SceneObject.AddComponent<InputField>();
        // The limit comes from the shared name rule, so a field takes no more characters than that
        // rule's maximum.
        input.CharacterLimit = OnlineNameRule.maxLength;
        var text = DialogKit.AddLabel(box.SceneObject, "Text", Vector2.Zero, Vector2.Zero, 22, DialogPalette.Label, TextAlignment.MiddleLeft);
        text.RectTransform.Stretch(14f, 2f, 14f, 2f);
        // Uses the same insets and alignment as the typed text, so the hint stands exactly where
        // typing begins. The hint is plain text with no language key.
        var placeholder = DialogKit.AddLabel(box.SceneObject, "Placeholder", Vector2.Zero, Vector2.Zero, 22, new Color(0.6f, 0.6f, 0.65f),
            TextAlignment.MiddleLeft);
        placeholder.RectTransform.Stretch(14f, 2f, 14f, 2f);
        placeholder.Content = hint;
        input.TextComponent = text;
        input.Placeholder = placeholder;
        return input;
    }

    // Up to ten rows of open rooms, each a button with the fill state and the room's name.
    private static SceneObject RoomList(SceneObject parent, MessageNetwork lobby)
    {
        // Two nested boxes: the outer one is returned as contentFullA, to be shown or hidden
        // whole, and the inner one stacks the rows. The loading sign is outside both, so it can
        // stay up while the list is hidden.
        var full = new SceneObject("ContentFullA", parent);
        RectTransform.Of(full).SetAnchored(new(0.5f, 0.5f), new(400f, 320f), new(0f, -36f));
        var list = new SceneObject("ContentListRoom", full);
        RectTransform.Of(list).Stretch();
        var stack = list.AddComponent<VerticalLayout>();
        stack.Spacing = 4f;
        // Rows keep their own 380 width inside the 400 wide list.
        stack.StretchChildren = false;
        lobby.contentListRoom = list;

        var row = new SceneObject("Item", list).AddComponent<Image>();
        row.RectTransform.SetAnchored(new(0.5f, 1f), rowSize, Vector2.Zero);
        row.Color = DialogPalette.Row;
        row.CornerRadius = 12f;
        var button = row.SceneObject.AddComponent<Button>();
        // This button is put together by hand instead of by DialogKit, so its graphic, click
        // handler and sound must be wired here. Handlers run in the order they are added, the
        // entry's before the sound.
        button.TargetGraphic = row;
        var entry = row.SceneObject.AddComponent<ButtonRoom>();
        button.Clicked += entry.ClickButton;
        button.Clicked += ButtonSound.Play;
        var left = new Vector2(0f, 0.5f);
        var member = DialogKit.AddLabel(row.SceneObject, "Member", Vector2.Zero, Vector2.Zero, 20, DialogPalette.Value);
        // Both labels are anchored and pivoted at the row's left edge: the fill state covers 8 to
        // 78 and the name 84 to 374, within the row's 380.
        member.RectTransform.SetAnchored(left, new(70f, 40f), new(8f, 0f), left);
        var name = DialogKit.AddLabel(row.SceneObject, "Name", Vector2.Zero, Vector2.Zero, 20, DialogPalette.Label, TextAlignment.MiddleLeft);
        name.RectTransform.SetAnchored(left, new(290f, 40f), new(84f, 0f), left);
        // A second line would not fit the 44 high row.
        name.WrapLines = false;
        // Starts inactive so that the list does not open with a blank room.
        row.SceneObject.SetActive(false);
        return full;
    }

    private static TextLoading Loading(SceneObject parent, string name, Vector2 position)
    {
        var text = DialogKit.AddLabel(parent, name, position, new(380f, 50f), 28, DialogPalette.TitleBar);
        // The component shares the label's object, so switching that object off hides the text and
        // stops the component together.
        var loading = text.SceneObject.AddComponent<TextLoading>();
        loading.textLoading = text;
        return loading;
    }
}
