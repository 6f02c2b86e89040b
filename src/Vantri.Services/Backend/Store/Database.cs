using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using SQLitePCL;

namespace Vantri.Services;

/// <summary>
/// The backend's SQLite database. Changes run one transaction at a time and are on disk before they return; reads of a
/// file run beside them and beside each other, each on a snapshot of its own.
/// </summary>
sealed class Database : IDisposable
{
    const int MaxBatch = 64;

    readonly Lock writing = new();
    readonly string? file;
    readonly SqliteConnection connection;
    readonly Tables tables;
    readonly ConcurrentBag<Tables> readers = [];
    readonly ConcurrentQueue<Change> waiting = new();

    static Database()
    {
        // By default SQLite counts every allocation of every connection under one lock, which the backend's connections
        // then queue for; nothing here reads those counts. The setting takes only before SQLite's first use.
        Batteries_V2.Init();
        raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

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

    /// <summary>
    /// Saves all that the work changed, or nothing if it throws. Works that arrive while another batch is being saved are
    /// saved together in one transaction, each within a savepoint of its own, so that a disk's flush serves them all.
    /// </summary>
    public T Transact<T>(Func<Tables, T> work)
    {
        if (file is null)
        {
            lock (writing)
                return Alone(work);
        }

        var change = new Change(db => work(db));
        waiting.Enqueue(change);
        lock (writing)
        {
            while (!change.IsDone)
                SaveWaiting();
        }
        if (change.Error is { } error)
            ExceptionDispatchInfo.Throw(error);
        return (T)change.Result!;
    }

    T Alone<T>(Func<Tables, T> work)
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

    void SaveWaiting()
    {
        var batch = new List<Change>();
        while (batch.Count < MaxBatch && waiting.TryDequeue(out var next))
            batch.Add(next);
        try
        {
            using var transaction = tables.Database.BeginTransaction();
            foreach (var (index, change) in batch.Index())
            {
                var savepoint = $"change{index}";
                transaction.CreateSavepoint(savepoint);
                try
                {
                    change.Result = change.Work(tables);
                    tables.SaveChanges();
                    transaction.ReleaseSavepoint(savepoint);
                }
                catch (Exception error)
                {
                    change.Error = error;
                    transaction.RollbackToSavepoint(savepoint);
                }
                finally
                {
                    tables.ChangeTracker.Clear();
                }
            }
            transaction.Commit();
        }
        catch (Exception error)
        {
            // Nothing of the batch was saved, so a work that went through is told so too.
            foreach (var change in batch)
                change.Error ??= error;
            tables.ChangeTracker.Clear();
        }
        foreach (var change in batch)
            change.IsDone = true;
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

    /// <summary>A work that waits to be saved, and what came of it.</summary>
    sealed class Change(Func<Tables, object?> work)
    {
        public Func<Tables, object?> Work => work;
        public object? Result { get; set; }
        public Exception? Error { get; set; }
        public bool IsDone { get; set; }
    }
}
