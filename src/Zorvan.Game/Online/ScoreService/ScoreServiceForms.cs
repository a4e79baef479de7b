using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Web;
using Zorvan.Game.State;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>The request forms, field by field in the order the service reads them.</summary>
public static class ScoreServiceForms
{
    /// <summary>The best score and the races counted since the last stored post.</summary>
    public static WebForm ScorePost(string deviceId, string country) => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("idUser", deviceId)
        .Add("name", Modules.fbName)
        .Add("avatar", Modules.fbLinkAvatar.Length == 0 ? ScoreServiceTexts.absent : Modules.fbLinkAvatar)
        .Add("score", Whole(VectorMath.RoundToInt(Modules.totalScore)))
        .Add("country", country)
        .Add("win", Whole(Modules.winNow))
        .Add("lose", Whole(Modules.loseNow))
        .Add("fail", Whole(Modules.failNow));

    /// <summary>The world board and the multiplayer board.</summary>
    public static WebForm Board() => new WebForm()
        .Add("table", ScoreServiceTexts.scoreTable)
        .Add("limit", ScoreServiceTexts.boardLimit);

    public static WebForm CountryBoard(string country) => Board().Add("country", country);

    public static WebForm Missions() => new WebForm().Add("table", ScoreServiceTexts.missionsTable);

    public static WebForm Challenge() => new WebForm().Add("table", ScoreServiceTexts.challengeTable);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
