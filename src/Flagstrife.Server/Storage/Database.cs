using Microsoft.Data.Sqlite;

namespace Flagstrife.Server.Storage;

/// <summary>The server's SQLite file. Any thread may use it. Statements name their values $1, $2 and so on.</summary>
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, named_id TEXT);
        CREATE TABLE IF NOT EXISTS sessions (token_hash BLOB PRIMARY KEY, player_id TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);
        CREATE TABLE IF NOT EXISTS named_accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS saves (player_id TEXT PRIMARY KEY, content BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS leaderboard (player_id TEXT PRIMARY KEY, name TEXT NOT NULL, victories INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS leaderboard_by_victories ON leaderboard (victories);
        """;

    private readonly string _connectionString;

    public Database(string file)
    {
        _connectionString = new SqliteConnectionStringBuilder { DataSource = file }.ToString();
        Execute(Schema);
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params object[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values) =>
        Run(
            sql,
            values,
            command =>
            {
                using var reader = command.ExecuteReader();
                var rows = new List<T>();
                while (reader.Read())
                    rows.Add(read(reader));
                return rows;
            }
        );

    /// <summary>The first column of the first row, or null.</summary>
    public T? Find<T>(string sql, params object[] values)
        where T : class => Run(sql, values, command => command.ExecuteScalar() as T);

    public void Dispose()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private T Run<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return run(command);
    }
}
