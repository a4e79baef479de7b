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

    private readonly List<(RecordedAnswer Answer, int Number)> latest = [];

    private AnswerLog(Scene scene) => WebClient.For(scene).Applied += Note;

    /// <summary>The scene's log, listening from the first call on.</summary>
    public static AnswerLog For(Scene scene) => logs.GetValue(scene, static s => new AnswerLog(s));

    /// <summary>Answers noted so far; an answer's number is the count before it.</summary>
    public int Count { get; private set; }

    /// <summary>The last answer of each address that came before answer number <paramref name="number"/>, in the order they came.</summary>
    public List<RecordedAnswer> Before(int number) => [.. latest.Where(a => a.Number < number).Select(a => a.Answer)];

    /// <summary>The last answer of each address that came from answer number <paramref name="number"/> on, in the order they came.</summary>
    public List<RecordedAnswer> From(int number) => [.. latest.Where(a => a.Number >= number).Select(a => a.Answer)];

    private void Note(WebRequest request)
    {
        if (request.Kind == WebRequestKind.Picture)
            return;
        var answer = RecordedAnswer.Of(request);
        latest.RemoveAll(a => a.Answer.Kind == answer.Kind && a.Answer.Path == answer.Path);
        latest.Add((answer, Count++));
    }
}
