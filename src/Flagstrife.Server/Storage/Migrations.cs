namespace Flagstrife.Server.Storage;

/// <summary>
/// The tables, as a list of steps that each store takes once and in order. A new step goes at the end of both lists;
/// a step that has been released is never changed. SQLite files made before the list was kept take its first step
/// harmlessly, as it only makes what is missing.
/// </summary>
internal static class Migrations
{
    internal enum Dialect
    {
        Sqlite,
        Postgres,
    }

    /// <summary>Each process that starts on a shared PostgreSQL waits here while another brings the tables up to date.</summary>
    private const long PostgresLockKey = 0x466c6167;

    private static readonly string[] SqliteSteps =
    [
        """
            CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, named_id TEXT);
            CREATE TABLE IF NOT EXISTS sessions (token_hash BLOB PRIMARY KEY, player_id TEXT NOT NULL, expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);
            CREATE TABLE IF NOT EXISTS named_accounts (
                id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, hash BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS saves (player_id TEXT PRIMARY KEY, content BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS leaderboard (player_id TEXT PRIMARY KEY, name TEXT NOT NULL, victories INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS leaderboard_by_victories ON leaderboard (victories);
            """,
        // What each account's name looks like, which the accounts' store fills in for the names made before.
        """
            ALTER TABLE named_accounts ADD COLUMN name_skeleton TEXT;
            CREATE INDEX named_accounts_by_skeleton ON named_accounts (name_skeleton);
            """,
        // Where and when each player id was first signed in, so that one address cannot mint ids without end.
        """
            ALTER TABLE players ADD COLUMN made_from TEXT;
            ALTER TABLE players ADD COLUMN made_at INTEGER;
            CREATE INDEX players_by_maker ON players (made_from, made_at);
            """,
    ];

    private static readonly string[] PostgresSteps =
    [
        """
            CREATE TABLE players (id TEXT PRIMARY KEY, secret_hash BYTEA NOT NULL, named_id TEXT);
            CREATE TABLE sessions (token_hash BYTEA PRIMARY KEY, player_id TEXT NOT NULL, expires BIGINT NOT NULL);
            CREATE INDEX sessions_by_expiry ON sessions (expires);
            CREATE TABLE named_accounts (
                id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, salt BYTEA NOT NULL, hash BYTEA NOT NULL);
            CREATE TABLE saves (player_id TEXT PRIMARY KEY, content BYTEA NOT NULL);
            CREATE TABLE leaderboard (player_id TEXT PRIMARY KEY, name TEXT NOT NULL, victories INTEGER NOT NULL);
            CREATE INDEX leaderboard_by_victories ON leaderboard (victories);
            """,
        """
            ALTER TABLE named_accounts ADD COLUMN name_skeleton TEXT;
            CREATE INDEX named_accounts_by_skeleton ON named_accounts (name_skeleton);
            """,
        """
            ALTER TABLE players ADD COLUMN made_from TEXT;
            ALTER TABLE players ADD COLUMN made_at BIGINT;
            CREATE INDEX players_by_maker ON players (made_from, made_at);
            """,
    ];

    /// <summary>How many steps each store has, which is the version that an up-to-date store records.</summary>
    public static int Latest => SqliteSteps.Length;

    public static void Apply(Database database, Dialect dialect)
    {
        var steps = dialect == Dialect.Sqlite ? SqliteSteps : PostgresSteps;
        if (dialect == Dialect.Sqlite)
            database.Execute("PRAGMA journal_mode = WAL");
        database.InTransaction(run =>
        {
            if (dialect == Dialect.Postgres)
                run("SELECT pg_advisory_xact_lock($1)", [PostgresLockKey]);
            run("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", []);
            run("INSERT INTO schema_version SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM schema_version)", []);
        });
        database.InTransaction(run =>
        {
            if (dialect == Dialect.Postgres)
                run("SELECT pg_advisory_xact_lock($1)", [PostgresLockKey]);
            var version = VersionOf(database);
            if (version > steps.Length)
                throw new InvalidOperationException(
                    $"The {database.Kind} store is at version {version}, newer than this server's {steps.Length}."
                );
            foreach (var step in steps[version..])
                run(step, []);
            run("UPDATE schema_version SET version = $1", [steps.Length]);
        });
    }

    public static int VersionOf(Database database) =>
        database.Query("SELECT version FROM schema_version", row => row.GetInt32(0)).Single();
}
