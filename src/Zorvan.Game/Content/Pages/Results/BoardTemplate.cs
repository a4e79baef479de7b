/*
 * Builds an inactive board holding one sample row, which serves as the pattern for a leaderboard's
 * entries. Build creates the scrolling stack, has Row fill its content with a single "Item", and
 * switches the board off before returning it. Row places its parts by offsets from the row's left
 * or right edge and leaves the play button to WatchButton.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;

namespace Zorvan.Game.Content.Pages.Results;

/// <summary>
/// A leaderboard: a scroll view whose "Content" stacks rows made from the one "Item" (background, "Index", "Avatar",
/// "Name", "Watch", "Score"). The template is inactive; the page copies it for every load. "Watch" (a play icon) stays
/// hidden on rows without a run to watch.
/// </summary>
public static class BoardTemplate
{
    /// <summary>
    /// Shared with the player's own row on the friends tab, so a new size changes that row as well.
    /// </summary>
    public static readonly Vector2 RowSize = new(420f, 48f);
    private static readonly Color rowColor = Color.White;
    private static readonly Vector2 watchSize = new(40f, 36f);
    private static readonly Vector2 watchIconSize = new(20f, 20f);

    public static SceneObject Build(SceneObject parent, string name)
    {
        var board = new SceneObject(name, parent);
        RectTransform.Of(board).Stretch();
        var (_, content) = DialogKit.ScrollingStack(board, 4f, 6f);
        Row(content);
        board.SetActive(false);
        return board;
    }

    private static void Row(SceneObject content)
    {
        var row = new SceneObject("Item", content).AddComponent<Image>();
        row.RectTransform.SetAnchored(new Vector2(0.5f, 1f), RowSize, Vector2.Zero);
        row.Color = rowColor;
        row.CornerRadius = 12f;
        row.RaycastTarget = false;
        var at = new Vector2(0f, 0.5f);
        // Position and size go in as zero because SetAnchored on the next line supplies both; the
        // avatar, name and score below follow the same pattern.
        var index = DialogKit.AddLabel(row.SceneObject, "Index", Vector2.Zero, Vector2.Zero, 22, DialogPalette.ButtonBlue);
        index.RectTransform.SetAnchored(at, new Vector2(40f, 40f), new Vector2(8f, 0f), at);
        var avatar = DialogKit.AddIcon(row.SceneObject, "Avatar", Sprite.Icon("avatar"), Vector2.Zero, new Vector2(38f, 38f), Color.White);
        avatar.RectTransform.SetAnchored(at, new Vector2(38f, 38f), new Vector2(52f, 0f), at);
        var playerName = DialogKit.AddLabel(row.SceneObject, "Name", Vector2.Zero, Vector2.Zero, 20, DialogPalette.Label, TextAlignment.MiddleLeft);
        // Starts 100 units from the left and is 146 wide, so it ends at 246, 6 units before the
        // Watch button at 252. Widening it means moving that button.
        playerName.RectTransform.SetAnchored(at, new Vector2(146f, 40f), new Vector2(100f, 0f), at);
        playerName.WrapLines = false;
        WatchButton(row.SceneObject, at);
        var right = new Vector2(1f, 0.5f);
        var score = DialogKit.AddLabel(row.SceneObject, "Score", Vector2.Zero, Vector2.Zero, 22, DialogPalette.Value, TextAlignment.MiddleRight);
        score.RectTransform.SetAnchored(right, new Vector2(120f, 40f), new Vector2(-12f, 0f), right);
    }

    private static void WatchButton(SceneObject row, Vector2 at)
    {
        // The null leaves the button without a click handler at this point, as the sample row has
        // no run of its own.
        var watch = DialogKit.AddButton(row, "Watch", Vector2.Zero, watchSize, DialogPalette.ButtonGreen, null);
        RectTransform.Of(watch.SceneObject).SetAnchored(at, watchSize, new Vector2(252f, 0f), at);
        // The button's own caption is switched off so that the play icon is its only face.
        DialogKit.LabelOf(watch).SceneObject.SetActive(false);
        DialogKit.AddIcon(watch.SceneObject, "Icon", Sprite.Icon("play"), Vector2.Zero, watchIconSize, Color.White);
        watch.SceneObject.SetActive(false);
    }
}
