using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;

namespace Zorvan.Game.Content.Pages.Results;

/// <summary>
/// A leaderboard: a scroll view whose "Content" stacks rows made from the one "Item" (background, "Index", "Avatar",
/// "Name", "Score"). The template is inactive; the page copies it for every load.
/// </summary>
public static class BoardTemplate
{
    public static readonly Vector2 RowSize = new(420f, 48f);
    private static readonly Color rowColor = Color.White;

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
        var index = DialogKit.AddLabel(row.SceneObject, "Index", Vector2.Zero, Vector2.Zero, 22, DialogPalette.ButtonBlue);
        index.RectTransform.SetAnchored(at, new Vector2(40f, 40f), new Vector2(8f, 0f), at);
        var avatar = DialogKit.AddIcon(row.SceneObject, "Avatar", Sprite.Icon("avatar"), Vector2.Zero, new Vector2(38f, 38f), Color.White);
        avatar.RectTransform.SetAnchored(at, new Vector2(38f, 38f), new Vector2(52f, 0f), at);
        var playerName = DialogKit.AddLabel(row.SceneObject, "Name", Vector2.Zero, Vector2.Zero, 20, DialogPalette.Label, TextAlignment.MiddleLeft);
        playerName.RectTransform.SetAnchored(at, new Vector2(190f, 40f), new Vector2(100f, 0f), at);
        playerName.WrapLines = false;
        var right = new Vector2(1f, 0.5f);
        var score = DialogKit.AddLabel(row.SceneObject, "Score", Vector2.Zero, Vector2.Zero, 22, DialogPalette.Value, TextAlignment.MiddleRight);
        score.RectTransform.SetAnchored(right, new Vector2(120f, 40f), new Vector2(-12f, 0f), right);
    }
}
