using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>
/// The backend's SQLite database. Changes run one transaction at a time and are on disk before they return; reads of a
/// file run beside them and beside each other, each on a snapshot of its own.
/// </summary>
sealed class Database : IDisposable
{
    readonly Lock writing = new();
    readonly string? file;
    readonly SqliteConnection connection;
    readonly Tables tables;
    readonly ConcurrentBag<Tables> readers = [];

    Database(string? file)
    {
        this.file = file;
        connection = new(new SqliteConnectionStringBuilder { DataSource = file ?? ":memory:", Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA secure_delete = ON;");
            Schema.Upgrade(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        tables = new Tables(connection);
    }

    public static Database InMemory() => new(null);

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
        lock (writing)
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

    /// <summary>Runs work that only reads. It sees what had been saved when it began, and cannot save anything.</summary>
    public T Read<T>(Func<Tables, T> work)
    {
        if (file is null)
            return Transact(work);
        var reader = readers.TryTake(out var idle) ? idle : OpenReader(file);
        try
        {
            using var snapshot = reader.Connection.BeginTransaction(deferred: true);
            reader.Database.UseTransaction(snapshot);
            return work(reader);
        }
        finally
        {
            reader.Database.UseTransaction(null);
            reader.ChangeTracker.Clear();
            readers.Add(reader);
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            tables.Dispose();
            connection.Dispose();
            while (readers.TryTake(out var reader))
            {
                reader.Dispose();
                reader.Connection.Dispose();
            }
        }
    }

    static Tables OpenReader(string file)
    {
        var reader = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        reader.Open();
        return new Tables(reader) { ChangeTracker = { QueryTrackingBehavior = QueryTrackingBehavior.NoTracking } };
    }

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
