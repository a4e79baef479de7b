using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Online.Results;

/// <summary>
/// One tab of the results page filled from the score service (country, world, multiplayer): its template, container,
/// position, the board built last, the avatar pictures by row and the loading indicator.
/// </summary>
public sealed class WebBoard
{
    /// <summary>A board with a child "Content" holding one row "Item" ("Avatar", "Name", "Score", "Index").</summary>
    public SceneObject? listTemp;
    public SceneObject? parentList;
    public Vector3 pointList;
    /// <summary>The board built last; it stays until the next successful load.</summary>
    public SceneObject? panelTop;
    public List<Sprite?> listAvatar = [];
    public TextLoading? panelLoading;
    /// <summary>Plays the rows' verified runs; without it no row offers one.</summary>
    public RunWatch? watch;

    /// <summary>Shows the loading indicator while no board was ever built.</summary>
    public void ShowLoadingUntilBuilt()
    {
        if (panelTop is null)
            ShowLoading();
        else
            panelLoading?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// An empty, refused or timed-out answer: a board shown before stays; a tab that never had one says it is offline
    /// or has no scores yet, in the player's language, instead of loading for good.
    /// </summary>
    public void OnNoData()
    {
        if (panelLoading is not { } loading)
            return;
        loading.SceneObject.SetActive(panelTop is null);
        if (panelTop is null)
            loading.ShowMessage(TextKey.topNoData);
    }

    /// <summary>Replaces the board with <paramref name="rows"/>; <paramref name="loadAvatar"/> fetches a row's picture into its slot.</summary>
    public void Build(IReadOnlyList<BoardRow> rows, Action<List<Sprite?>, string, int, Image?>? loadAvatar)
    {
        if (listTemp is null || parentList is null)
            return;
        listAvatar = new List<Sprite?>(rows.Count);
        if (panelTop is not null)
            parentList.Scene.Destroy(panelTop);
        var board = parentList.Scene.Instantiate(listTemp, parentList);
        board.Transform.LocalPosition = pointList;
        panelTop = board;
        if (board.Find("Content") is { } content && content.Find("Item") is { } item)
        {
            var made = new SceneObject[rows.Count];
            for (var i = 0; i < rows.Count; i++)
                FillRow(made[i] = i == 0 ? item : board.Scene.Instantiate(item, content), rows[i], loadAvatar);
            // Once every row is made: a row copied from one already offering its run would carry that run's click.
            for (var i = 0; i < rows.Count; i++)
                OfferWatching(made[i], rows[i].Recording);
        }
        board.SetActive(true);
        panelLoading?.SceneObject.SetActive(false);
    }

    // Rows are numbered and striped by their line in the answer, so an empty line leaves a gap in the numbers.
    private void FillRow(SceneObject row, BoardRow data, Action<List<Sprite?>, string, int, Image?>? loadAvatar)
    {
        var avatar = BoardRowLook.Fill(row, data.Position, data.Name, data.Score);
        var slot = listAvatar.Count;
        listAvatar.Add(null);
        loadAvatar?.Invoke(listAvatar, data.Avatar, slot, avatar);
    }

    // Built once per loaded board, so the click's closure is made then, not in play.
    private void OfferWatching(SceneObject row, string? recording)
    {
        if (row.Find("Watch") is not { } button)
            return;
        var offered = recording is not null && watch is { CanWatch: true };
        button.SetActive(offered);
        if (offered)
            button.GetComponent<Button>()!.Clicked += () => watch!.Watch(recording!);
    }

    private void ShowLoading()
    {
        if (panelLoading is not { } loading)
            return;
        loading.SceneObject.SetActive(true);
        loading.CallStart();
    }
}
