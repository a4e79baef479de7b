namespace Zorvan.Server.Verification.Storage;

/// <summary>The statements both run stores share; SQLite and PostgreSQL read them alike.</summary>
internal static class RunCheckSql
{
    public static string Table(string integerType, string bytesType) => $"""
        CREATE TABLE run_checks (
            check_id TEXT PRIMARY KEY NOT NULL,
            id_user TEXT NOT NULL,
            request_id TEXT NOT NULL,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            country TEXT NOT NULL,
            score {integerType} NOT NULL,
            coins {integerType} NOT NULL,
            recording {bytesType} NOT NULL,
            status TEXT NOT NULL,
            rules_version TEXT NOT NULL,
            detail TEXT NOT NULL,
            received_at {integerType} NOT NULL,
            checked_at {integerType} NOT NULL,
            UNIQUE (id_user, request_id)
        );
        CREATE INDEX run_checks_waiting ON run_checks (status, received_at);
        CREATE INDEX run_checks_player ON run_checks (id_user, status);
        """;

    private const string Insert = """
        INTO run_checks (check_id, id_user, request_id, name, avatar, country, score, coins, recording, status,
            rules_version, detail, received_at, checked_at)
        VALUES (@check_id, @id_user, @request_id, @name, @avatar, @country, @score, @coins, @recording, 'pending', '', '', @received_at, 0)
        """;

    public const string Add = $"INSERT {Insert} ON CONFLICT (id_user, request_id) DO NOTHING";

    /// <summary>SQLite only: a run copied again from its journal (a stop between the copy and the deletion of the
    /// segment) or a post sent again is left out, whichever key it repeats.</summary>
    public const string AddUnlessStored = $"INSERT OR IGNORE {Insert}";

    public const string Known = "SELECT 1 FROM run_checks WHERE id_user = @id_user AND request_id = @request_id";

    public const string PendingPerPlayer = "SELECT id_user, COUNT(*) FROM run_checks WHERE status = 'pending' GROUP BY id_user";

    public const string PendingPlayerOf = "SELECT id_user FROM run_checks WHERE check_id = @check_id AND status = 'pending'";

    public const string CountPending = "SELECT COUNT(*) FROM run_checks WHERE status = 'pending'";

    public const string CountPendingOfPlayer = "SELECT COUNT(*) FROM run_checks WHERE status = 'pending' AND id_user = @id_user";

    public const string PendingIds = "SELECT check_id FROM run_checks WHERE status = 'pending' ORDER BY received_at, check_id LIMIT @limit";

    public const string LoadPending = """
        SELECT id_user, request_id, name, avatar, country, score, coins, recording, received_at
        FROM run_checks WHERE check_id = @check_id AND status = 'pending'
        """;

    public const string Complete = """
        UPDATE run_checks SET status = @status, rules_version = @rules_version, detail = @detail, checked_at = @now
        WHERE check_id = @check_id
        """;

    /// <summary>Only a player's best verified recording is kept: the ones it beat are emptied and leave the watch list.</summary>
    public const string ForgetBeatenRecordings = """
        UPDATE run_checks SET recording = @empty, status = 'beaten'
        WHERE id_user = (SELECT id_user FROM run_checks WHERE check_id = @check_id) AND status = 'verified' AND check_id <> @check_id
          AND score <= (SELECT score FROM run_checks WHERE check_id = @check_id)
        """;

    /// <summary>A run verified after a better one of the same player was is beaten at once.</summary>
    public const string BeatenAlready = """
        UPDATE run_checks SET recording = @empty, status = 'beaten'
        WHERE check_id = @check_id AND EXISTS (SELECT 1 FROM run_checks better
            WHERE better.id_user = run_checks.id_user AND better.status = 'verified' AND better.score > run_checks.score)
        """;

    public const string StatusOf = "SELECT status FROM run_checks WHERE id_user = @id_user AND request_id = @request_id";

    public const string VerifiedRecording = "SELECT recording FROM run_checks WHERE check_id = @check_id AND status = 'verified'";

    public const string VerifiedBests = "SELECT id_user, check_id, score FROM run_checks WHERE status = 'verified'";
}
