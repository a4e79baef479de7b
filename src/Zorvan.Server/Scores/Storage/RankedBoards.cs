namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// The boards (world, per country, multiplayer) as ranked indexes in memory, built from the store's rows at start and
/// kept in step with each commit, so the store keeps one row per player by its key and a board read touches no disk.
/// Orders and values are those of the store's own board queries: highest first, ties by id. The first rows of each
/// board are kept ready as well, replaced after each commit for the boards it changed, so a read takes no lock and
/// never waits for a commit.
/// </summary>
public sealed class RankedBoards
{
    /// <summary>Rows kept ready per board: the most a board request may ask for. A longer read takes the lock.</summary>
    public const int ReadyRows = 100;

    private readonly Dictionary<string, PlayerStanding> players = new(StringComparer.Ordinal);
    private readonly SortedSet<PlayerStanding> world = new(ByScore.Instance);
    private readonly Dictionary<string, SortedSet<PlayerStanding>> countries = new(StringComparer.Ordinal);
    private readonly SortedSet<PlayerStanding> multiplayer = new(ByRating.Instance);
    private readonly ReaderWriterLockSlim guard = new();
    // Null until first read after loading; then replaced whole, so a reader sees one commit's boards or the next's.
    private volatile ReadyBoards? ready;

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
            ready = null;
        }
        finally { guard.ExitWriteLock(); }
    }

    /// <summary>Applies writes the store has just committed, as its statements applied them.</summary>
    public void Apply(IReadOnlyList<IScoreWrite> committed)
    {
        if (committed.Count == 0)
            return;
        guard.EnterWriteLock();
        try
        {
            var changes = ready is null ? null : new ReadyChanges();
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
                changes?.Note(ready!, old, players[write.IdUser]);
            }
            if (changes is { Any: true })
                ready = ready!.With(
                    changes.World ? ReadyTop(world, ScoreRow) : null,
                    changes.Countries.Select(country => (country, ReadyTop(countries[country], ScoreRow))),
                    changes.Multiplayer ? ReadyTop(multiplayer, RatingRow) : null);
        }
        finally { guard.ExitWriteLock(); }
    }

    public IReadOnlyList<BoardRow> World(int limit) => limit <= ReadyRows ? First(Ready().World, limit) : Top(null, limit, ScoreRow);

    public IReadOnlyList<BoardRow> Country(string country, int limit) => limit <= ReadyRows
        ? First(Ready().Countries.GetValueOrDefault(country), limit)
        : Top(country, limit, ScoreRow);

    public IReadOnlyList<BoardRow> Multiplayer(int limit) => limit <= ReadyRows ? First(Ready().Multiplayer, limit) : Top(null, limit, RatingRow, byRating: true);

    private static BoardRow ScoreRow(PlayerStanding p) => new(p.Name, p.Avatar, p.BestScore) { IdUser = p.IdUser };

    private static BoardRow RatingRow(PlayerStanding p) => new(p.OnlineName != "" ? p.OnlineName : p.Name, p.Avatar, MultiplayerRating.Shown(p.Rating));

    private static IReadOnlyList<BoardRow> First(ReadyBoard? board, int limit) =>
        new ArraySegment<BoardRow>(board?.Rows ?? [], 0, Math.Clamp(limit, 0, board?.Rows.Length ?? 0));

    private ReadyBoards Ready()
    {
        if (ready is { } current)
            return current;
        guard.EnterWriteLock();
        try
        {
            return ready ??= new ReadyBoards(ReadyTop(world, ScoreRow),
                countries.ToDictionary(c => c.Key, c => ReadyTop(c.Value, ScoreRow), StringComparer.Ordinal), ReadyTop(multiplayer, RatingRow));
        }
        finally { guard.ExitWriteLock(); }
    }

    // Under the lock.
    private static ReadyBoard ReadyTop(SortedSet<PlayerStanding> board, Func<PlayerStanding, BoardRow> row)
    {
        var top = board.Take(ReadyRows).ToArray();
        return new ReadyBoard([.. top.Select(row)], top.Length == ReadyRows ? top[^1] : null);
    }

    /// <summary>A board's first rows; <paramref name="Last"/> is the last of them when the board has more.</summary>
    private sealed record ReadyBoard(BoardRow[] Rows, PlayerStanding? Last)
    {
        /// <summary>Whether a player's standing, before or after a write, is among the rows (a change there shows).</summary>
        public bool Holds(PlayerStanding standing, IComparer<PlayerStanding> order) => Last is null || order.Compare(standing, Last) <= 0;
    }

    /// <summary>The first rows of every board, never changed once made.</summary>
    private sealed record ReadyBoards(ReadyBoard World, Dictionary<string, ReadyBoard> Countries, ReadyBoard Multiplayer)
    {
        public ReadyBoards With(ReadyBoard? world, IEnumerable<(string Country, ReadyBoard Board)> countries, ReadyBoard? multiplayer)
        {
            var all = new Dictionary<string, ReadyBoard>(Countries, StringComparer.Ordinal);
            foreach (var (country, board) in countries)
                all[country] = board;
            return new ReadyBoards(world ?? World, all, multiplayer ?? Multiplayer);
        }
    }

    /// <summary>Which ready boards one commit changed: those whose rows held a changed player before or after.</summary>
    private sealed class ReadyChanges
    {
        public bool World { get; private set; }
        public bool Multiplayer { get; private set; }
        public HashSet<string> Countries { get; } = new(StringComparer.Ordinal);
        public bool Any => World || Multiplayer || Countries.Count > 0;

        public void Note(ReadyBoards boards, PlayerStanding? before, PlayerStanding after)
        {
            foreach (var standing in before is null ? [after] : (PlayerStanding[])[before, after])
            {
                World |= boards.World.Holds(standing, ByScore.Instance);
                if (boards.Countries.GetValueOrDefault(standing.Country) is not { } country || country.Holds(standing, ByScore.Instance))
                    Countries.Add(standing.Country);
                Multiplayer |= standing.HasRaced && boards.Multiplayer.Holds(standing, ByRating.Instance);
            }
        }
    }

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
