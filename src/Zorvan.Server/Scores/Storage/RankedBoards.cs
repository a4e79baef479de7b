namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// The boards (world, per country, multiplayer) as ranked indexes in memory, built from the store's rows at start and
/// kept in step with each commit, so the store keeps one row per player by its key and a board read touches no disk.
/// Orders and values are those of the store's own board queries: highest first, ties by id.
/// </summary>
public sealed class RankedBoards
{
    private readonly Dictionary<string, PlayerStanding> players = new(StringComparer.Ordinal);
    private readonly SortedSet<PlayerStanding> world = new(ByScore.Instance);
    private readonly Dictionary<string, SortedSet<PlayerStanding>> countries = new(StringComparer.Ordinal);
    private readonly SortedSet<PlayerStanding> multiplayer = new(ByRating.Instance);
    private readonly ReaderWriterLockSlim guard = new();

    public int Count
    {
        get
        {
            guard.EnterReadLock();
            try { return players.Count; }
            finally { guard.ExitReadLock(); }
        }
    }

    /// <summary>A player's row as the store holds it.</summary>
    public void Load(string idUser, string name, string avatar, string country, long bestScore, long win, long lose, long fail, string onlineName)
    {
        guard.EnterWriteLock();
        try
        {
            Put(new PlayerStanding(idUser, name, avatar, country, bestScore, win, lose, fail, onlineName));
        }
        finally { guard.ExitWriteLock(); }
    }

    /// <summary>Applies writes the store has just committed, as its statements applied them.</summary>
    public void Apply(IReadOnlyList<IScoreWrite> committed)
    {
        guard.EnterWriteLock();
        try
        {
            foreach (var write in committed)
            {
                var old = players.GetValueOrDefault(write.IdUser);
                Put(write switch
                {
                    ScorePost post => old is null
                        ? new PlayerStanding(post.IdUser, post.Name, post.Avatar, post.Country, post.Score, 0, 0, 0, "")
                        : old with { Name = post.Name, Avatar = post.Avatar, Country = post.Country, BestScore = Math.Max(old.BestScore, post.Score) },
                    RaceResult race => old is null
                        ? new PlayerStanding(race.IdUser, "Null", "Null", "Null", 0, race.Win, race.Lose, race.Fail, race.OnlineName)
                        : old with { OnlineName = race.OnlineName, Win = old.Win + race.Win, Lose = old.Lose + race.Lose, Fail = old.Fail + race.Fail },
                    _ => throw new ArgumentException($"unknown write {write.GetType().Name}", nameof(committed)),
                });
            }
        }
        finally { guard.ExitWriteLock(); }
    }

    public IReadOnlyList<BoardRow> World(int limit) => Top(null, limit, ScoreRow);

    public IReadOnlyList<BoardRow> Country(string country, int limit) => Top(country, limit, ScoreRow);

    public IReadOnlyList<BoardRow> Multiplayer(int limit) => Top(null, limit,
        static p => new BoardRow(p.OnlineName != "" ? p.OnlineName : p.Name, p.Avatar, MultiplayerRating.Shown(p.Rating)), byRating: true);

    private static BoardRow ScoreRow(PlayerStanding p) => new(p.Name, p.Avatar, p.BestScore);

    // The world board, a country's (when one is named) or the multiplayer one, read under the lock.
    private IReadOnlyList<BoardRow> Top(string? country, int limit, Func<PlayerStanding, BoardRow> row, bool byRating = false)
    {
        guard.EnterReadLock();
        try
        {
            var board = byRating ? multiplayer : country is null ? world : countries.GetValueOrDefault(country);
            if (board is null || limit <= 0)
                return [];
            var rows = new List<BoardRow>(Math.Min(limit, board.Count));
            foreach (var player in board)
            {
                if (rows.Count >= limit)
                    break;
                rows.Add(row(player));
            }
            return rows;
        }
        finally { guard.ExitReadLock(); }
    }

    // Under the write lock.
    private void Put(PlayerStanding player)
    {
        if (players.Remove(player.IdUser, out var old))
        {
            world.Remove(old);
            countries[old.Country].Remove(old);
            multiplayer.Remove(old);
        }
        players[player.IdUser] = player;
        world.Add(player);
        if (!countries.TryGetValue(player.Country, out var board))
            countries[player.Country] = board = new SortedSet<PlayerStanding>(ByScore.Instance);
        board.Add(player);
        if (player.HasRaced)
            multiplayer.Add(player);
    }

    private sealed record PlayerStanding(string IdUser, string Name, string Avatar, string Country, long BestScore, long Win, long Lose, long Fail, string OnlineName)
    {
        public long Rating => MultiplayerRating.Start + MultiplayerRating.PerWin * Win - MultiplayerRating.PerLoss * Lose - MultiplayerRating.PerAbandon * Fail;

        public bool HasRaced => Win + Lose + Fail > 0;
    }

    private sealed class ByScore : IComparer<PlayerStanding>
    {
        public static readonly ByScore Instance = new();

        public int Compare(PlayerStanding? x, PlayerStanding? y) =>
            x!.BestScore != y!.BestScore ? y.BestScore.CompareTo(x.BestScore) : string.CompareOrdinal(x.IdUser, y.IdUser);
    }

    private sealed class ByRating : IComparer<PlayerStanding>
    {
        public static readonly ByRating Instance = new();

        public int Compare(PlayerStanding? x, PlayerStanding? y) =>
            x!.Rating != y!.Rating ? y.Rating.CompareTo(x.Rating) : string.CompareOrdinal(x.IdUser, y.IdUser);
    }
}
