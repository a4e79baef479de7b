using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

/// <summary>
/// Each player's best verified run, in memory (loaded at start, kept in step by the workers), so a board row can say
/// at once whether its score can be watched: only when the player's verified run reached exactly the row's value.
/// </summary>
public sealed class VerifiedReplays
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, VerifiedRun> best = new(StringComparer.Ordinal);

    /// <summary>Keeps <paramref name="run"/> when it is the player's best so far (a later run of the same score wins).</summary>
    public void Offer(VerifiedRun run)
    {
        lock (gate)
        {
            if (!best.TryGetValue(run.IdUser, out var kept) || run.Score >= kept.Score)
                best[run.IdUser] = run;
        }
    }

    /// <summary>The rows with the recordings of the scores that can be watched.</summary>
    public IReadOnlyList<BoardRow> Mark(IReadOnlyList<BoardRow> rows)
    {
        List<BoardRow>? marked = null;
        lock (gate)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                if (!best.TryGetValue(rows[i].IdUser, out var run) || run.Score != rows[i].Value)
                    continue;
                marked ??= [.. rows];
                marked[i] = rows[i] with { Recording = run.CheckId };
            }
        }
        // Most rows of a board without watchable runs are handed on as they are.
        return marked ?? rows;
    }

    /// <summary>The id of the recording that reached <paramref name="score"/> for the player, or null.</summary>
    public string? RecordingOf(string idUser, long score)
    {
        lock (gate)
            return best.TryGetValue(idUser, out var run) && run.Score == score ? run.CheckId : null;
    }
}
