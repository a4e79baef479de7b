/*
 * Builds the page shown after a run as a scene root of its own, with its own canvas, and returns
 * its RunSummaryPage component. Captions and button texts are bound to their keys here; score,
 * coins and best score are only stored in the component's fields, to be filled in for each run.
 * The page starts hidden, and its buttons call the component, which gets the main page through its
 * interface.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>The run summary: over the dimmed track, a card with the run's score counting up, the coins it banked, the best score, play and home.</summary>
public static class RunSummaryPageLayout
{
    /// <summary>
    /// The two rows are 68 apart (6 and -62), so a height of 56 leaves a gap of 12 between them.
    /// </summary>
    private static readonly Vector2 rowSize = new(320f, 56f);
    private static readonly Vector2 buttonSize = new(150f, 64f);

    public static RunSummaryPage Build(Scene scene, int sortOrder, IMainPage mainPage)
    {
        var root = new SceneObject("ContainRunSummary", scene: scene);
        // Switched off before anything is added, so the half-built page is not on screen; whoever
        // shows it must activate the root.
        root.SetActive(false);
        var page = root.AddComponent<RunSummaryPage>();
        page.mainPage = mainPage;

        var canvas = new SceneObject("Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        // The backdrop comes before the card so that it dims the track but not the card.
        PageStyle.Backdrop(canvas, DialogPalette.Dim);
        var card = PageStyle.Panel(canvas, "Panel", new Vector2(0f, 20f), new Vector2(380f, 450f), DialogPalette.Card, 22f).SceneObject;
        page.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(card, "TextTitle"), TextKey.topScore);
        page.textScore = DialogKit.AddLabel(card, "TextScore", new Vector2(0f, 98f), new Vector2(340f, 90f), 64, DialogPalette.TitleBar);
        // The effect sits on the score label's own object and is given only its colour here.
        page.textScore.SceneObject.AddComponent<EffectUpScore>().colorEffect = DialogPalette.ButtonOrange;

        var coins = Row(card, "RowCoins", new Vector2(0f, 6f), "coin");
        (page.textCoinsCaption, page.textCoins) = (TextKeyLabel.Bind(coins.Caption, TextKey.playCoins), coins.Value);
        var best = Row(card, "RowBest", new Vector2(0f, -62f), "star");
        (page.textBestCaption, page.textBest) = (TextKeyLabel.Bind(best.Caption, TextKey.playHighScore), best.Value);

        page.textButPlay = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(card, "ButPlay", new Vector2(-86f, -160f), buttonSize,
            DialogPalette.ButtonGreen, page.ButtonPlayClick, clickSound: false)), TextKey.menuPlay);
        page.textButHome = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(card, "ButHome", new Vector2(86f, -160f), buttonSize,
            DialogPalette.ButtonOrange, page.ButtonHomeClick, clickSound: false)), TextKey.playGoHome);
        return page;
    }

    // A light row: an icon, its caption on the left and the value on the right.
    private static (Text Caption, Text Value) Row(SceneObject card, string name, Vector2 position, string icon)
    {
        var row = new SceneObject(name, card).AddComponent<Image>();
        row.RectTransform.SetAnchored(PageStyle.Centre, rowSize, position);
        row.Color = DialogPalette.Row;
        row.CornerRadius = 14f;
        // The row is only a background and must not catch taps.
        row.RaycastTarget = false;
        DialogKit.AddIcon(row.SceneObject, "Icon", Sprite.Icon(icon), new Vector2(-132f, 0f), new Vector2(38f, 38f), Color.White);
        // Across the 320 wide row the icon ends at -113, the caption runs from -112 to 28 and the
        // value from 30 to 150. The parts almost touch, so widening one means moving its
        // neighbour.
        var caption = DialogKit.AddLabel(row.SceneObject, "Caption", new Vector2(-42f, 0f), new Vector2(140f, 40f), 24, DialogPalette.Label,
            TextAlignment.MiddleLeft);
        // Only the caption may shrink, as its length depends on the language; the value keeps its
        // size of 30.
        caption.BestFit = true;
        var value = DialogKit.AddLabel(row.SceneObject, "Value", new Vector2(90f, 0f), new Vector2(120f, 40f), 30, DialogPalette.Value,
            TextAlignment.MiddleRight);
        return (caption, value);
    }
}
