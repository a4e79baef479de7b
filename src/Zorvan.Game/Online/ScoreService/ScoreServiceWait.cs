using System.Collections;
using Zorvan.Engine.Time;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>How every score-service routine waits for its answer and reads it.</summary>
public static class ScoreServiceWait
{
    /// <summary>
    /// Polls every <paramref name="requestTime"/> seconds until the request is done or the polls add up to
    /// <paramref name="maxTime"/>. The limit counts the waits, not a clock, so a slow frame does not shorten it.
    /// </summary>
    public static IEnumerator ForAnswer(WebRequest request, float requestTime, float maxTime)
    {
        var poll = Wait.Seconds(requestTime);
        var waited = 0f;
        while (!request.IsDone && waited < maxTime)
        {
            waited += requestTime;
            yield return poll;
        }
    }

    /// <summary>
    /// Waits, polling like <see cref="ForAnswer"/>, until the host has named the online services' address: before
    /// that (the game's own server still starting, or offline) nothing may be sent to the default address.
    /// </summary>
    public static IEnumerator ForServices(float requestTime, float maxTime)
    {
        var poll = Wait.Seconds(requestTime);
        for (var waited = 0f; !Modules.onlineServicesReady && waited < maxTime; waited += requestTime)
            yield return poll;
    }

    /// <summary>
    /// The answer's text, or "" when the request failed or is still running; a running one is given up, so a late
    /// answer cannot act after its routine has moved on.
    /// </summary>
    public static string AnswerOf(WebRequest request)
    {
        if (!request.IsDone)
        {
            request.Abort();
            return "";
        }
        return request.Succeeded ? request.Text : "";
    }
}
