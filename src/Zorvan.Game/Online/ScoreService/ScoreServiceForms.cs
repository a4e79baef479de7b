using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>The request forms, field by field in the order the service reads them.</summary>
public static class ScoreServiceForms
{
    /// <summary>The best score and the races of <paramref name="post"/>, signed with the device's credential, and the
    /// best run's recording and coins when the post carries it.</summary>
    public static WebForm ScorePost(string deviceId, string credential, string country, PendingScorePost post)
    {
        var form = ScoreFields(deviceId, credential, country, post);
        if (post.Run is { } run)
            form.Add("recording", run.Recording).Add("coins", Whole(run.Coins));
        return form;
    }

    private static WebForm ScoreFields(string deviceId, string credential, string country, PendingScorePost post) => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("idUser", deviceId)
        .Add("name", Modules.fbName)
        .Add("avatar", Modules.fbLinkAvatar.Length == 0 ? ScoreServiceTexts.absent : Modules.fbLinkAvatar)
        .Add("score", Whole(VectorMath.RoundToInt(Modules.totalScore)))
        .Add("country", country)
        .Add("win", Whole(post.Win))
        .Add("lose", Whole(post.Lose))
        .Add("fail", Whole(post.Fail))
        .Add("credential", credential)
        .Add("requestId", post.RequestId);

    /// <summary>Asks where the check of the run posted with <paramref name="requestId"/> stands.</summary>
    public static WebForm RunStatus(string deviceId, string requestId) => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("idUser", deviceId)
        .Add("requestId", requestId);

    /// <summary>Ties the device id to the device's credential; the first registration of an id keeps it.</summary>
    public static WebForm Register(string deviceId, string credential) => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("idUser", deviceId)
        .Add("credential", credential);

    /// <summary>The world board and the multiplayer board.</summary>
    public static WebForm Board() => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("limit", ScoreServiceTexts.boardLimit);

    public static WebForm CountryBoard(string country) => Board().Add("country", country);

    public static WebForm Missions() => new WebForm().Add("table", ScoreServiceTexts.missionsTable);

    public static WebForm Challenge() => new WebForm().Add("table", ScoreServiceTexts.challengeTable);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
