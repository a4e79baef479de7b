using System.Collections;
using Zorvan.Engine.Time;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// The score service's requests, each a routine its owner starts (<c>StartRoutine(ScoreServiceClient.GetScore(...))</c>)
/// and that ends by itself. A failed, slow or unexpected answer takes the routine's failure branch; nothing retries.
/// Nothing is sent before the host has named the services' address (see <see cref="ScoreServiceWait.ForServices"/>).
/// </summary>
public static class ScoreServiceClient
{
    /// <summary>
    /// Posts the best score and the race tally. <paramref name="setStatusPost"/> gets true when the service stored
    /// it (the sent races are then taken off the counters), refused it as malformed (given up, the races kept for the
    /// next post), or when there is no device id to post for; false otherwise.
    /// A device not yet registered in this session registers first. An unanswered post is sent again as it was,
    /// with its request id and races, so the service counts those races once however often the answer is lost.
    /// </summary>
    public static IEnumerator PostScore(WebClient web, Action<bool> setStatusPost)
    {
        var deviceId = ScoreServiceIdentity.DeviceId();
        if (deviceId == ScoreServiceTexts.absent)
        {
            setStatusPost(true);
            yield break;
        }
        yield return ScoreServiceWait.ForServices(Modules.requestTime, Modules.maxTime);
        if (!Modules.playerRegistered && Modules.onlineServicesReady)
            yield return RegisterPlayer(web);
        if (!Modules.playerRegistered || !Modules.onlineServicesReady)
        {
            setStatusPost(false);
            yield break;
        }
        // A new best's run goes out at once rather than behind an older unanswered post without one: races are no
        // longer counted from posts, so nothing is counted twice for it.
        if (Modules.pendingScorePost is { Run: null } && Modules.bestRunToPost is not null)
            Modules.pendingScorePost = null;
        var post = Modules.pendingScorePost ??= new PendingScorePost(Guid.NewGuid().ToString("N"), Modules.winNow, Modules.loseNow, Modules.failNow,
            Modules.bestRunToPost);
        var form = ScoreServiceForms.ScorePost(deviceId, ScoreServiceIdentity.Credential(), ScoreServiceIdentity.CountryCode(), post);
        var request = web.PostForm(Modules.linkPost, form);
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        // A post the service refused as malformed (400) would be refused again however often it went out: it is
        // given up, so it neither repeats for good nor keeps the boards waiting. Its races stay counted for the next.
        if (request is { IsDone: true, StatusCode: 400 })
        {
            if (ReferenceEquals(Modules.pendingScorePost, post))
                Modules.pendingScorePost = null;
            setStatusPost(true);
            yield break;
        }
        if (ScoreServiceWait.AnswerOf(request) != ScoreServiceTexts.stored)
        {
            setStatusPost(false);
            yield break;
        }
        if (post.Run is not null && Modules.runCheck?.RequestId != post.RequestId)
        {
            Modules.runCheck = new RunCheck(post.RequestId, RunCheck.pending);
            if (ReferenceEquals(Modules.bestRunToPost, post.Run))
                Modules.bestRunToPost = null;
        }
        setStatusPost(true);
        // Another owner's post of the same pending races may have been answered first and cleared them already.
        if (!ReferenceEquals(Modules.pendingScorePost, post))
            yield break;
        // Only what was sent is cleared: a race that ended while the post waited goes out with the next one.
        Modules.pendingScorePost = null;
        Modules.winNow = Math.Max(0, Modules.winNow - post.Win);
        Modules.loseNow = Math.Max(0, Modules.loseNow - post.Lose);
        Modules.failNow = Math.Max(0, Modules.failNow - post.Fail);
    }

    /// <summary>
    /// Asks, every <paramref name="poll"/> seconds and at most <paramref name="tries"/> times, where the service's check
    /// of the last posted best run stands, until it is judged; <see cref="Modules.runCheck"/> follows the answers and
    /// <paramref name="onJudged"/> gets the judged check. An answer the game cannot read leaves the check as it was.
    /// </summary>
    public static IEnumerator GetRunStatus(WebClient web, float poll, int tries, Action<RunCheck> onJudged)
    {
        var deviceId = ScoreServiceIdentity.DeviceId();
        var wait = Wait.Seconds(poll);
        for (var i = 0; i < tries && Modules.runCheck is { IsJudged: false } check && Modules.onlineServicesReady; i++)
        {
            var request = web.PostForm(Modules.linkRunStatus, ScoreServiceForms.RunStatus(deviceId, check.RequestId));
            yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
            var answer = new RunCheck(check.RequestId, ScoreServiceWait.AnswerOf(request));
            if (answer.IsJudged && Modules.runCheck == check)
            {
                Modules.runCheck = answer;
                onJudged(answer);
                yield break;
            }
            yield return wait;
        }
    }

    /// <summary>
    /// Registers the device's credential for its id (an existing profile claims its id this way); sets
    /// <see cref="Modules.playerRegistered"/> when the service answers "Done". Repeating it is harmless.
    /// </summary>
    public static IEnumerator RegisterPlayer(WebClient web)
    {
        var deviceId = ScoreServiceIdentity.DeviceId();
        if (deviceId == ScoreServiceTexts.absent)
            yield break;
        yield return ScoreServiceWait.ForServices(Modules.requestTime, Modules.maxTime);
        if (!Modules.onlineServicesReady)
            yield break;
        var request = web.PostForm(Modules.linkRegister, ScoreServiceForms.Register(deviceId, ScoreServiceIdentity.Credential()));
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        if (ScoreServiceWait.AnswerOf(request) == ScoreServiceTexts.stored)
            Modules.playerRegistered = true;
    }

    /// <summary>The world board: <paramref name="onRows"/> gets its rows, or <paramref name="onNoData"/> runs.</summary>
    public static IEnumerator GetScore(WebClient web, Action<IReadOnlyList<BoardRow>> onRows, Action onNoData) =>
        GetBoard(web, Modules.linkGet, ScoreServiceForms.Board(), onRows, onNoData);

    /// <summary>The board of the saved country.</summary>
    public static IEnumerator GetScoreCountry(WebClient web, Action<IReadOnlyList<BoardRow>> onRows, Action onNoData) =>
        GetBoard(web, Modules.linkGetCountry, ScoreServiceForms.CountryBoard(ScoreServiceIdentity.CountryCode()), onRows, onNoData);

    /// <summary>The online race board.</summary>
    public static IEnumerator GetDataMultiplayer(WebClient web, Action<IReadOnlyList<BoardRow>> onRows, Action onNoData) =>
        GetBoard(web, Modules.linkGetDataMultiplayer, ScoreServiceForms.Board(), onRows, onNoData);

    /// <summary>The mission of the day, or null for none; waits by the dialog's own poll and limit.</summary>
    public static IEnumerator GetValueMissions(WebClient web, float requestTime, float maxTime, Action<MissionRecord?> onAnswer)
    {
        yield return ScoreServiceWait.ForServices(requestTime, maxTime);
        if (!Modules.onlineServicesReady)
        {
            onAnswer(null);
            yield break;
        }
        var request = web.PostForm(Modules.linkGetMissions, ScoreServiceForms.Missions());
        yield return ScoreServiceWait.ForAnswer(request, requestTime, maxTime);
        onAnswer(MissionRecord.Parse(ScoreServiceWait.AnswerOf(request)));
    }

    /// <summary>The challenge of the day, or null for none; waits by the dialog's own poll and limit.</summary>
    public static IEnumerator GetValueChallenge(WebClient web, float requestTime, float maxTime, Action<ChallengeRecord?> onAnswer)
    {
        yield return ScoreServiceWait.ForServices(requestTime, maxTime);
        if (!Modules.onlineServicesReady)
        {
            onAnswer(null);
            yield break;
        }
        var request = web.PostForm(Modules.linkGetChallenge, ScoreServiceForms.Challenge());
        yield return ScoreServiceWait.ForAnswer(request, requestTime, maxTime);
        onAnswer(ChallengeRecord.Parse(ScoreServiceWait.AnswerOf(request)));
    }

    private static IEnumerator GetBoard(WebClient web, string url, WebForm form,
        Action<IReadOnlyList<BoardRow>> onRows, Action onNoData)
    {
        yield return ScoreServiceWait.ForServices(Modules.requestTime, Modules.maxTime);
        if (!Modules.onlineServicesReady)
        {
            onNoData();
            yield break;
        }
        var request = web.PostForm(url, form);
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        if (BoardAnswer.Parse(ScoreServiceWait.AnswerOf(request)) is { } rows)
            onRows(rows);
        else
            onNoData();
    }
}
