using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Flagstrife.Server.Storage;

/// <summary>
/// The server's store of accounts, sessions and saves: a SQLite file of its own, or PostgreSQL, which several server
/// processes can share. Any thread may use it. Statements are written once for both: their values are named $1, $2
/// and so on, and they keep to what both understand (ON CONFLICT, CASE, CAST).
/// </summary>
public sealed class Database : IDisposable
{
    private readonly Func<DbConnection> _connect;
    private readonly Action _close;

    private Database(Func<DbConnection> connect, Action close, Migrations.Dialect dialect)
    {
        (_connect, _close) = (connect, close);
        Migrations.Apply(this, dialect);
    }

    /// <summary>Which store this is, for logs and figures.</summary>
    public required string Kind { get; init; }

    /// <summary>A SQLite file, made with its tables when it does not exist yet.</summary>
    public static Database OfFile(string file)
    {
        var connection = new SqliteConnectionStringBuilder { DataSource = file }.ToString();
        return new Database(
            () => new SqliteConnection(connection),
            () => SqliteConnection.ClearPool(new SqliteConnection(connection)),
            Migrations.Dialect.Sqlite
        )
        {
            Kind = "SQLite",
        };
    }

    /// <summary>A PostgreSQL database, given by an Npgsql connection string. Its tables are made or brought up to date.</summary>
    public static Database OfPostgres(string connection)
    {
        var source = NpgsqlDataSource.Create(connection);
        try
        {
            return new Database(source.CreateConnection, source.Dispose, Migrations.Dialect.Postgres)
            {
                Kind = "PostgreSQL",
            };
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params object[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    public List<T> Query<T>(string sql, Func<DbDataReader, T> read, params object[] values) =>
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

    /// <summary>Runs the statements in one transaction, which commits only if all of them succeed.</summary>
    public void InTransaction(Action<Func<string, object[], int>> statements)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        statements(
            (sql, values) =>
            {
                using var command = Command(connection, sql, values);
                command.Transaction = transaction;
                return command.ExecuteNonQuery();
            }
        );
        transaction.Commit();
    }

    public void Dispose() => _close();

    private DbConnection Open()
    {
        var connection = _connect();
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private T Run<T>(string sql, object[] values, Func<DbCommand, T> run)
    {
        using var connection = Open();
        using var command = Command(connection, sql, values);
        return run(command);
    }

    private static DbCommand Command(DbConnection connection, string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            var parameter = command.CreateParameter();
            // PostgreSQL numbers its values by position, SQLite by the name given.
            if (connection is SqliteConnection)
                parameter.ParameterName = $"${index + 1}";
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
