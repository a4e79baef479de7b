using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Social;

// The score kept at the network (checked, then stored when the local best is higher), the friends' scores, their
// board and, when asked, the friends above the best as scores to beat.
public sealed partial class FacebookController
{
    /// <summary>Pictures downloaded at the same time, at most.</summary>
    private const int picturesAtOnce = 3;

    /// <summary>The friends board template ("Content" with one "Item").</summary>
    public SceneObject? panelListFriend;
    /// <summary>The friends board built last.</summary>
    public SceneObject? panelGetInfo;
    public bool isPostDone, isGetDone, getEnemy, checkScore, postNewScore;
    /// <summary>The score stored at the network.</summary>
    public int oldScore;
    public List<ScoreEntry> scoresList = [];

    private readonly Queue<(string Id, Image Avatar)> waitingPictures = new();
    private int picturesLoading;

    public void PostScore(bool check)
    {
        checkScore = check;
        if (check)
        {
            GetScores();
            return;
        }
        if (Modules.socialKit is not { } kit)
            return;
        var score = postNewScore ? VectorMath.RoundToInt(Modules.totalScore) : oldScore;
        kit.Graph("/me/scores", true, new Dictionary<string, string> { ["score"] = score.ToString(CultureInfo.InvariantCulture) }, answer =>
        {
            ServiceLog.Write(answer.Error is null ? "social: score stored" : "social: score not stored: " + answer.Error);
            isPostDone = true;
        });
    }

    public void GetScores()
    {
        if (Modules.socialKit is not { } kit)
            return;
        var check = checkScore;
        var path = check ? "/" + Uri.EscapeDataString(kit.UserId) + "/scores" : "/app/scores?fields=score,user.limit(30)";
        kit.Graph(path, false, null, answer =>
        {
            if (answer.Error is { } error)
            {
                ServiceLog.Write("social: scores: " + error);
                // A check that cannot read the stored score still stores the best, so the boards are not held up.
                if (check)
                {
                    postNewScore = true;
                    PostScore(false);
                }
                return;
            }
            OnGetScore(answer.RawText, check);
        });
    }

    public void OnGetScore(string response, bool check)
    {
        var opponents = getEnemy && Modules.countryEnemy != 1 && !check;
        if (opponents)
        {
            Modules.fbNameEnemy = [];
            Modules.fbHighScore = [];
            Modules.fbAvatarEnemy = [];
        }
        scoresList = ScoreEntry.DeserializeScores(response);
        if (panelGetInfo is not null)
            Scene.Destroy(panelGetInfo);
        panelGetInfo = null;
        var content = panelListFriend is null ? null : BuildBoard(panelListFriend);
        var item = content?.Find("Item");
        for (var i = 0; i < scoresList.Count; i++)
        {
            var entry = scoresList[i];
            // The player's own entry is never their rival, also at exactly the best.
            if (opponents && entry.Score > Modules.totalScore && entry.UserId != Modules.socialKit?.UserId)
            {
                Modules.fbNameEnemy.Add(entry.ShownName);
                Modules.fbHighScore.Add(entry.Score);
                Modules.fbAvatarEnemy.Add(AvatarAddress(entry.UserId));
            }
            if (check)
                oldScore = entry.Score;
            if (item is not null)
                FillRow(i == 0 ? item : Scene.Instantiate(item, content), entry, i);
        }
        if (!check)
        {
            isGetDone = true;
            getEnemy = false;
            return;
        }
        postNewScore = oldScore < VectorMath.RoundToInt(Modules.totalScore) || scoresList.Count == 0;
        PostScore(false);
    }

    private SceneObject? BuildBoard(SceneObject template)
    {
        var board = Scene.Instantiate(template, SceneObject);
        board.Name = "PanelFriends";
        board.Transform.LocalPosition = default;
        panelGetInfo = board;
        return board.Find("Content");
    }

    private void FillRow(SceneObject row, ScoreEntry entry, int position)
    {
        if (BoardRowLook.Fill(row, position, entry.ShownName, entry.Score.ToString(CultureInfo.InvariantCulture)) is { } avatar)
            RequestPicture(entry.UserId, avatar);
    }

    // Only the configured social service is asked, a few pictures at a time; one decoded before is shown at once.
    private void RequestPicture(string id, Image avatar)
    {
        if (SocialPictures.TryCached(AvatarAddress(id), out var known))
        {
            if (known is not null)
                avatar.Sprite = known;
            return;
        }
        waitingPictures.Enqueue((id, avatar));
        LoadNextPictures();
    }

    private void LoadNextPictures()
    {
        while (picturesLoading < picturesAtOnce && waitingPictures.TryDequeue(out var next) && Modules.socialKit is { } kit)
        {
            picturesLoading++;
            var (id, avatar) = next;
            kit.Graph(GetPictureURL(Uri.EscapeDataString(id), 128, 128, null), false, null, answer =>
            {
                picturesLoading--;
                var picture = answer.Error is null ? SocialPictures.Decode(answer.Picture, AvatarAddress(id)) : null;
                if (picture is not null && !avatar.IsDestroyed)
                    avatar.Sprite = picture;
                LoadNextPictures();
            });
        }
    }
}
