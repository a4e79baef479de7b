namespace Zorvan.Server.Scores.Storage;

/// <summary>The statements both stores share; SQLite and PostgreSQL read them alike.</summary>
internal static class ScoreSql
{
    public const string Upsert = """
        INSERT INTO players (id_user, name, avatar, country, best_score, win, lose, fail)
        VALUES (@id_user, @name, @avatar, @country, @score, 0, 0, 0)
        ON CONFLICT (id_user) DO UPDATE SET
            name = excluded.name,
            avatar = excluded.avatar,
            country = excluded.country,
            best_score = CASE WHEN excluded.best_score > players.best_score THEN excluded.best_score ELSE players.best_score END
        """;

    /// <summary>A race result: the tally grows and the name raced under is kept for the multiplayer board; a new
    /// player's row starts with no score and no picture.</summary>
    public const string AddRace = """
        INSERT INTO players (id_user, name, avatar, country, best_score, win, lose, fail, online_name)
        VALUES (@id_user, 'Null', 'Null', 'Null', 0, @win, @lose, @fail, @online_name)
        ON CONFLICT (id_user) DO UPDATE SET
            online_name = excluded.online_name,
            win = players.win + excluded.win,
            lose = players.lose + excluded.lose,
            fail = players.fail + excluded.fail
        """;

    /// <summary>The name players raced under, shown on the multiplayer board instead of the social name.</summary>
    public const string OnlineNameColumn = "ALTER TABLE players ADD COLUMN online_name TEXT NOT NULL DEFAULT ''";

    /// <summary>Marks a post's request as applied; no row changes when it was applied before (a retry).</summary>
    public const string MarkApplied = """
        INSERT INTO applied_requests (id_user, request_id, applied_at) VALUES (@id_user, @request_id, @now)
        ON CONFLICT (id_user, request_id) DO NOTHING
        """;

    public const string ForgetAppliedBefore = "DELETE FROM applied_requests WHERE applied_at < @cutoff";

    /// <summary>The first credential registered for an id is kept; later ones change nothing.</summary>
    public const string Register = """
        INSERT INTO player_credentials (id_user, credential_hash) VALUES (@id_user, @hash)
        ON CONFLICT (id_user) DO NOTHING
        """;

    public const string CredentialOf = "SELECT credential_hash FROM player_credentials WHERE id_user = @id_user";

    /// <summary>Every player's row, for boards kept in memory.</summary>
    public const string AllPlayers = "SELECT id_user, name, avatar, country, best_score, win, lose, fail, online_name FROM players";

    /// <summary>For a store whose boards are kept in memory: each upsert then rewrites the row's key only.</summary>
    public const string DropBoardIndexes = """
        DROP INDEX IF EXISTS players_world;
        DROP INDEX IF EXISTS players_country;
        DROP INDEX IF EXISTS players_multiplayer;
        """;

    public const string WorldBoard = """
        SELECT name, avatar, best_score, id_user FROM players
        ORDER BY best_score DESC, id_user LIMIT @limit
        """;

    public const string CountryBoard = """
        SELECT name, avatar, best_score, id_user FROM players WHERE country = @country
        ORDER BY best_score DESC, id_user LIMIT @limit
        """;

    // The WHERE clause matches the partial index exactly so the planner can use it.
    public const string MultiplayerBoard = """
        SELECT CASE WHEN online_name <> '' THEN online_name ELSE name END, avatar, rating FROM players WHERE win + lose + fail > 0
        ORDER BY rating DESC, id_user LIMIT @limit
        """;

    /// <summary>The health check's write: one row per probe name, rewritten and read back.</summary>
    public const string WriteProbe = """
        INSERT INTO store_probes (probe, written_at) VALUES (@probe, @now)
        ON CONFLICT (probe) DO UPDATE SET written_at = excluded.written_at
        """;

    public const string ReadProbe = "SELECT written_at FROM store_probes WHERE probe = @probe";

    public const string ProbeTable = "CREATE TABLE store_probes (probe TEXT PRIMARY KEY NOT NULL, written_at BIGINT NOT NULL)";

    /// <summary>Who may write for an id (the hash of its credential) and which write requests were already applied.</summary>
    public const string IdentityTables = """
        CREATE TABLE player_credentials (
            id_user TEXT PRIMARY KEY NOT NULL,
            credential_hash TEXT NOT NULL
        );
        CREATE TABLE applied_requests (
            id_user TEXT NOT NULL,
            request_id TEXT NOT NULL,
            applied_at BIGINT NOT NULL,
            PRIMARY KEY (id_user, request_id)
        );
        CREATE INDEX applied_requests_age ON applied_requests (applied_at);
        """;

    /// <summary>
    /// The arguments go into the SQL as plain text, so pass constants only. The database derives
    /// rating from the tallies, which is why Upsert doesn't set it.
    /// </summary>
    public static string PlayersTable(string integerType, string generatedKind) => $"""
        CREATE TABLE players (
            id_user TEXT PRIMARY KEY NOT NULL,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            country TEXT NOT NULL,
            best_score {integerType} NOT NULL,
            win {integerType} NOT NULL,
            lose {integerType} NOT NULL,
            fail {integerType} NOT NULL,
            rating {integerType} GENERATED ALWAYS AS ({MultiplayerRating.SqlExpression}) {generatedKind}
        );
        CREATE INDEX players_world ON players (best_score DESC, id_user);
        CREATE INDEX players_country ON players (country, best_score DESC, id_user);
        CREATE INDEX players_multiplayer ON players (rating DESC, id_user) WHERE win + lose + fail > 0;
        """;
}
