using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;

namespace Zorvan.Game.Replays;

/// <summary>
/// The last web answer of each address the game asked since it started (pictures aside: they only show), so that a
/// run's recording can hold what the game knew when the run began: the day's mission and challenge, the boards.
/// </summary>
public sealed class AnswerLog
{
    private static readonly ConditionalWeakTable<Scene, AnswerLog> logs = new();

    private readonly List<RecordedAnswer> latest = [];

    private AnswerLog(Scene scene) => WebClient.For(scene).Applied += Note;

    /// <summary>The scene's log, listening from the first call on.</summary>
    public static AnswerLog For(Scene scene) => logs.GetValue(scene, static s => new AnswerLog(s));

    /// <summary>One answer per address, in the order they last came.</summary>
    public IReadOnlyList<RecordedAnswer> Latest => latest;

    private void Note(WebRequest request)
    {
        if (request.Kind == WebRequestKind.Picture)
            return;
        var answer = RecordedAnswer.Of(request);
        latest.RemoveAll(a => a.Kind == answer.Kind && a.Path == answer.Path);
        latest.Add(answer);
    }
}
