using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>The backend's SQLite database. Work runs one transaction at a time, and is on disk before it returns.</summary>
sealed class Database : IDisposable
{
    const string AppendOnlyLedger = """
        CREATE TRIGGER LedgerKeepsValues BEFORE UPDATE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;
        CREATE TRIGGER LedgerKeepsRows BEFORE DELETE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;
        """;

    static readonly Lazy<string> Schema = new(() =>
    {
        using var nowhere = new SqliteConnection();
        using var tables = new Tables(nowhere);
        return tables.Database.GenerateCreateScript() + AppendOnlyLedger + "PRAGMA user_version = 1;";
    });

    readonly Lock turn = new();
    readonly SqliteConnection connection;
    readonly Tables tables;

    Database(string source)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA secure_delete = ON;");
            CreateTablesOnce();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        tables = new Tables(connection);
    }

    public static Database InMemory() => new(":memory:");

    public static Database InFile(string path)
    {
        // SQLite gives its journal the permissions of this file.
        if (!File.Exists(path))
            OwnerOnly.Open(path, FileMode.OpenOrCreate).Dispose();
        return new Database(path);
    }

    /// <summary>Saves all that the work changed, or nothing if it throws.</summary>
    public T Transact<T>(Func<Tables, T> work)
    {
        lock (turn)
        {
            try
            {
                using var transaction = tables.Database.BeginTransaction();
                var result = work(tables);
                tables.SaveChanges();
                transaction.Commit();
                return result;
            }
            finally
            {
                tables.ChangeTracker.Clear();
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            tables.Dispose();
            connection.Dispose();
        }
    }

    // In a transaction, since another window may be opening the same new file.
    void CreateTablesOnce()
    {
        using var transaction = connection.BeginTransaction();
        using var version = new SqliteCommand("PRAGMA user_version", connection, transaction);
        if (version.ExecuteScalar() is 0L)
            Execute(Schema.Value);
        transaction.Commit();
    }

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
