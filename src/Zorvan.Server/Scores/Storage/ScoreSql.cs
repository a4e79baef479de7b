/*
 * Holds the SQL that SqlScoreStore runs for posts, boards and the ping, and builds the players
 * table for both databases' migrations. The column names, parameter names and column order here
 * are a contract with the code that binds and reads them. The board queries sort in the same order
 * as the indexes made beside the table.
 */
namespace Zorvan.Server.Scores.Storage;

/// <summary>The statements both stores share; SQLite and PostgreSQL read them alike.</summary>
internal static class ScoreSql
{
    /// <summary>
    /// "excluded" is the incoming row. With best_score 500 and win 3 stored, a post of score 400
    /// and win 2 leaves 500 and 5. The counts are added, so running the same post twice counts its
    /// races twice.
    /// </summary>
    public const string Upsert = """
        INSERT INTO players (id_user, name, avatar, country, best_score, win, lose, fail)
        VALUES (@id_user, @name, @avatar, @country, @score, @win, @lose, @fail)
        ON CONFLICT (id_user) DO UPDATE SET
            name = excluded.name,
            avatar = excluded.avatar,
            country = excluded.country,
            best_score = CASE WHEN excluded.best_score > players.best_score THEN excluded.best_score ELSE players.best_score END,
            win = players.win + excluded.win,
            lose = players.lose + excluded.lose,
            fail = players.fail + excluded.fail
        """;

    /// <summary>
    /// Equal scores fall back to id_user, which keeps the order of ties the same from one read to
    /// the next.
    /// </summary>
    public const string WorldBoard = """
        SELECT name, avatar, best_score FROM players
        ORDER BY best_score DESC, id_user LIMIT @limit
        """;

    public const string CountryBoard = """
        SELECT name, avatar, best_score FROM players WHERE country = @country
        ORDER BY best_score DESC, id_user LIMIT @limit
        """;

    // The WHERE clause matches the partial index exactly so the planner can use it.
    public const string MultiplayerBoard = """
        SELECT name, avatar, rating FROM players WHERE win + lose + fail > 0
        ORDER BY rating DESC, id_user LIMIT @limit
        """;

    /// <summary>
    /// The inner LIMIT stops at one row, so the ping touches the real table without counting it
    /// all.
    /// </summary>
    public const string Ping = "SELECT COUNT(*) FROM (SELECT 1 FROM players LIMIT 1) AS probe";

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
