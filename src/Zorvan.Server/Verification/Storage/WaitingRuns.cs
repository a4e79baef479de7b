namespace Zorvan.Server.Verification.Storage;

/// <summary>
/// What the SQLite run store keeps in memory, as the one server on its file: how many runs each player has pending
/// (counted here, as counting them in the file on every post costs more than the post), and the runs journaled but
/// not yet copied into the file, which are read from here until they are.
/// </summary>
internal sealed class WaitingRuns
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, RunCheck> uncopied = new(StringComparer.Ordinal);
    private readonly Dictionary<(string IdUser, string RequestId), RunCheck> uncopiedByRequest = [];
    private readonly Dictionary<string, int> pendingOfPlayer = new(StringComparer.Ordinal);
    private int pending;

    /// <summary>Runs the file holds pending for the player, at start.</summary>
    public void Load(string idUser, int count)
    {
        lock (gate)
        {
            pendingOfPlayer[idUser] = count;
            pending += count;
        }
    }

    /// <summary>
    /// Takes the runs whose player and request id are new to memory, as they are about to be journaled, and returns
    /// them: a post sent again while its first run is journaled on another lane is told apart here. Give them back
    /// with <see cref="Unclaim"/> when the journal could not keep them.
    /// </summary>
    public List<RunCheck> Claim(IEnumerable<RunCheck> runs)
    {
        var claimed = new List<RunCheck>();
        lock (gate)
        {
            foreach (var run in runs)
            {
                if (!uncopiedByRequest.TryAdd((run.Post.IdUser, run.Post.RequestId), run))
                    continue;
                uncopied[run.CheckId] = run;
                pendingOfPlayer[run.Post.IdUser] = pendingOfPlayer.GetValueOrDefault(run.Post.IdUser) + 1;
                pending++;
                claimed.Add(run);
            }
        }
        return claimed;
    }

    public void Unclaim(IEnumerable<RunCheck> runs)
    {
        foreach (var run in runs)
        {
            Copied([run]);
            Judged(run.Post.IdUser);
        }
    }

    /// <summary>The runs are in the file now.</summary>
    public void Copied(IEnumerable<RunCheck> runs)
    {
        lock (gate)
        {
            foreach (var run in runs)
            {
                uncopied.Remove(run.CheckId);
                uncopiedByRequest.Remove((run.Post.IdUser, run.Post.RequestId));
            }
        }
    }

    /// <summary>One of the player's runs is pending no longer (judged, or found to be a post sent again).</summary>
    public void Judged(string idUser)
    {
        lock (gate)
        {
            if (!pendingOfPlayer.TryGetValue(idUser, out var count))
                return;
            if (count <= 1)
                pendingOfPlayer.Remove(idUser);
            else
                pendingOfPlayer[idUser] = count - 1;
            pending--;
        }
    }

    /// <summary>Runs pending, of one player or (null) of everyone.</summary>
    public int Pending(string? idUser)
    {
        lock (gate)
            return idUser is null ? pending : pendingOfPlayer.GetValueOrDefault(idUser);
    }

    public RunCheck? Uncopied(string checkId)
    {
        lock (gate)
            return uncopied.GetValueOrDefault(checkId);
    }

    public bool IsUncopied(string idUser, string requestId)
    {
        lock (gate)
            return uncopiedByRequest.ContainsKey((idUser, requestId));
    }
}
