/*
 * Listens to Entity Framework Core's diagnostic events, queues a copy of the commands that run on
 * one SQLite file while IsKeeping is true, and later replays the queue through SQLite's C
 * interface. Events arrive in two stages: AllListeners hands over the listeners, and those of EF
 * Core then hand over their commands. Replay works on the file as it stands when called, not as it
 * stood when a statement first ran, so it belongs after the recorded work. Its connection is
 * read-only: writes are planned but not run.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using SQLitePCL;

namespace Vantri.Tests;

/// <summary>
/// Keeps each SQL statement that the services run on one database file, with its parameters, and afterwards runs them
/// again on that file to tell their query plans and how much work SQLite did for each read.
/// </summary>
sealed class StatementLog : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>, IDisposable
{
    readonly string file;
    readonly IDisposable subscription;
    readonly ConcurrentBag<IDisposable> listeners = [];
    readonly ConcurrentQueue<Command> commands = new();

    public StatementLog(string file)
    {
        // An open SQLite connection gives its DataSource as a full path and OnNext compares the
        // two exactly, so a relative path kept here would match nothing.
        this.file = Path.GetFullPath(file);
        subscription = DiagnosticListener.AllListeners.Subscribe(this);
    }

    /// <summary>Whether the statements are kept now.</summary>
    public bool IsKeeping { get; set; }

    /// <summary>Each statement as it ran, in order: its SQL, its plan and, for a read, the virtual machine's steps.</summary>
    public List<Replayed> Replay()
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var db = connection.Handle!;
        List<Replayed> replayed = [];
        foreach (var command in commands)
        {
            // One command may hold several statements. Each prepare compiles the first and puts
            // the text after it back in rest: "A; B" yields A, then B, then an empty rest that
            // ends the loop.
            for (var rest = command.Sql; rest.Trim() != "";)
            {
                Check(db, raw.sqlite3_prepare_v2(db, rest, out var statement, out rest));
                using (statement)
                {
                    var sql = raw.sqlite3_sql(statement).utf8_to_string();
                    var plan = Plan(db, sql, command.Parameters);
                    int? steps = null;
                    // Only a SELECT is stepped. For other statements Steps stays null, so a write
                    // compares as equal between two replays.
                    if (raw.sqlite3_stmt_readonly(statement) != 0 && sql.StartsWith("SELECT", StringComparison.Ordinal))
                    {
                        Bind(statement, command.Parameters);
                        while (raw.sqlite3_step(statement) == raw.SQLITE_ROW) { }
                        // The counter belongs to this newly prepared statement, so it covers just
                        // the loop above; the 0 asks SQLite not to reset it.
                        steps = raw.sqlite3_stmt_status(statement, raw.SQLITE_STMTSTATUS_VM_STEP, 0);
                    }
                    replayed.Add(new(sql, plan, steps));
                }
            }
        }
        return replayed;
    }

    static List<string> Plan(sqlite3 db, string sql, IReadOnlyDictionary<string, object?> parameters)
    {
        Check(db, raw.sqlite3_prepare_v2(db, "EXPLAIN QUERY PLAN " + sql, out var explain));
        using (explain)
        {
            Bind(explain, parameters);
            List<string> lines = [];
            // Column 3 of a query plan's row is its readable text, such as a line that starts with
            // SCAN or SEARCH.
            while (raw.sqlite3_step(explain) == raw.SQLITE_ROW)
                lines.Add(raw.sqlite3_column_text(explain, 3).utf8_to_string());
            return lines;
        }
    }

    static void Bind(sqlite3_stmt statement, IReadOnlyDictionary<string, object?> parameters)
    {
        foreach (var (name, value) in parameters)
        {
            // The parameters are those of the whole command, so one statement of a batch may lack
            // some of them: index 0 means that it does not use the name.
            var at = raw.sqlite3_bind_parameter_index(statement, name);
            if (at == 0) continue;
            // Dates and times are bound as text in the form that the SQLite provider writes, so
            // that comparisons meet the same rows. A whole second loses its point too, as in
            // 03:04:05, and true reaches the last case as 1.
            _ = value switch
            {
                null or DBNull => raw.sqlite3_bind_null(statement, at),
                string text => raw.sqlite3_bind_text(statement, at, text),
                byte[] bytes => raw.sqlite3_bind_blob(statement, at, bytes),
                DateTime time => raw.sqlite3_bind_text(statement, at,
                    time.ToString("yyyy-MM-dd HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture)),
                DateOnly day => raw.sqlite3_bind_text(statement, at, day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
                double real => raw.sqlite3_bind_double(statement, at, real),
                _ => raw.sqlite3_bind_int64(statement, at, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
            };
        }
    }

    static void Check(sqlite3 db, int code)
    {
        if (code != raw.SQLITE_OK)
            throw new InvalidOperationException(raw.sqlite3_errmsg(db).utf8_to_string());
    }

    void IObserver<DiagnosticListener>.OnNext(DiagnosticListener listener)
    {
        // AllListeners also reports listeners that exist already, so services opened before the
        // log are heard too. The filter lets through only the event raised before a command runs.
        if (listener.Name == DbLoggerCategory.Name)
            listeners.Add(listener.Subscribe(this, name => name == RelationalEventId.CommandExecuting.Name));
    }

    void IObserver<KeyValuePair<string, object?>>.OnNext(KeyValuePair<string, object?> happened)
    {
        if (IsKeeping && happened.Value is CommandEventData { Command: var command }
            && command.Connection is SqliteConnection { DataSource: var source } && source == file)
        {
            // Text and parameters are copied out now, as the command may be changed or disposed
            // before Replay.
            commands.Enqueue(new(command.CommandText,
                command.Parameters.Cast<DbParameter>().ToDictionary(parameter => parameter.ParameterName, parameter => parameter.Value)));
        }
    }

    void IObserver<DiagnosticListener>.OnCompleted() { }

    void IObserver<DiagnosticListener>.OnError(Exception error) { }

    void IObserver<KeyValuePair<string, object?>>.OnCompleted() { }

    void IObserver<KeyValuePair<string, object?>>.OnError(Exception error) { }

    public void Dispose()
    {
        // The source of new listeners ends first, so that none is added once the loop has begun.
        subscription.Dispose();
        foreach (var listener in listeners)
            listener.Dispose();
    }

    sealed record Command(string Sql, IReadOnlyDictionary<string, object?> Parameters);

    /// <summary>One statement run again: its plan's lines, and the steps of a read.</summary>
    public sealed record Replayed(string Sql, IReadOnlyList<string> Plan, int? Steps);
}
