using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Tarnhold.Game;

/// <summary>
/// Carries out a database's writes in their order, on a thread and a connection of its own, so that a database
/// that another program holds locked never holds up the frame: a write waits for the lock here, and is kept until
/// it is done. Writers of the same file follow one another, so a newer one never overtakes an older one.
/// </summary>
internal sealed class SqlWriter
{
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_DONE = 101;
    private const int LargestBatch = 256;
    private static readonly TimeSpan s_retryPause = TimeSpan.FromMilliseconds(100);

    // What a statement waits inside the library for another program's lock, before the library tries again itself.
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(0.5);
    private static readonly ConcurrentDictionary<string, SqlWriter> s_latest = new();

    private readonly BlockingCollection<Statement> _statements = [];
    private readonly string _address;
    private readonly Thread _thread;
    private volatile SqlWriter? _previous;
    private int _pending;
    private volatile bool _isBlocked;

    public SqlWriter(string path, string address)
    {
        _address = address;
        _previous = s_latest.TryGetValue(path, out var previous) ? previous : null;
        s_latest[path] = this;
        _thread = new Thread(Run) { IsBackground = true, Name = "SQLite writes" };
        _thread.Start();
    }

    public void Add(string statement, (string Name, object Value)[] parameters)
    {
        if (_statements.IsAddingCompleted)
            return;

        Interlocked.Increment(ref _pending);
        _statements.Add(new Statement(statement, parameters));
    }

    /// <summary>Takes no more, and waits for the writes still to do, as <see cref="Wait(TimeSpan, Func{bool})"/> does.
    /// </summary>
    /// <returns>Whether all are done; if not, they go on being tried, in order, after this returns.</returns>
    public bool Finish(TimeSpan patience, Func<bool> isLocked)
    {
        _statements.CompleteAdding();
        return Wait(patience, isLocked);
    }

    /// <summary>
    /// Waits at most <paramref name="patience"/> until every write given so far, of this file, is done; and no
    /// longer once a write has found the file locked by another program that still holds it, which may be for ever.
    /// </summary>
    /// <param name="patience">The longest wait.</param>
    /// <param name="isLocked">Whether another program holds the file now.</param>
    /// <returns>Whether they are.</returns>
    public static bool Wait(string path, TimeSpan patience, Func<bool> isLocked) =>
        !s_latest.TryGetValue(path, out var latest) || latest.Wait(patience, isLocked);

    /// <inheritdoc cref="Wait(string, TimeSpan, Func{bool})"/>
    public bool Wait(TimeSpan patience, Func<bool> isLocked)
    {
        SpinWait.SpinUntil(() => IsDone || (IsBlocked && isLocked()), patience);
        return IsDone;
    }

    private bool IsDone => Volatile.Read(ref _pending) == 0 && _previous?.IsDone != false;

    private bool IsBlocked => _isBlocked || _previous?.IsBlocked == true;

    private void Run()
    {
        // What an older connection to the file still has to write comes first; then it is let go.
        _previous?._thread.Join();
        _previous = null;
        using var connection = new SqliteConnection(_address);
        var batch = new List<Statement>();
        while (_statements.TryTake(out Statement? first, Timeout.Infinite))
        {
            // What has come meanwhile goes in the same transaction: one commit, one wait for the disk.
            batch.Add(first);
            while (batch.Count < LargestBatch && _statements.TryTake(out Statement? next))
                batch.Add(next);
            try
            {
                for (bool waited = false; !TryWrite(connection, batch); waited = true)
                {
                    _isBlocked = true;
                    if (!waited)
                        Warn("The database is locked by another program; the write waits for it.");
                    Thread.Sleep(s_retryPause);
                }

                // No file stays open while there is nothing to write.
                connection.Close();
            }
            catch (Exception error)
            {
                // A thread of its own must not end the game: what cannot be written is told, and the next goes on.
                Warn($"{batch.Count} writes are lost: {error.Message}");
            }

            Interlocked.Add(ref _pending, -batch.Count);
            batch.Clear();
        }
    }

    /// <summary>False when the file is locked and the whole batch is to be tried again.</summary>
    private bool TryWrite(SqliteConnection connection, List<Statement> batch)
    {
        _isBlocked = false;
        SqliteTransaction? transaction = null;
        try
        {
            if (connection.State != System.Data.ConnectionState.Open)
                connection.Open();
            if (IsLocked(connection, forWriting: true))
                return false;
            transaction = connection.BeginTransaction(deferred: false);
            foreach (Statement statement in batch)
            {
                try
                {
                    using SqliteCommand command = connection.CreateCommand();
                    command.Transaction = transaction;
                    command.CommandText = statement.Text;
                    foreach (var (name, value) in statement.Parameters)
                        command.Parameters.AddWithValue(name, value);
                    command.ExecuteNonQuery();
                }
                catch (SqliteException error) when (!IsBusy(error))
                {
                    // Some failures end the transaction as well; then the batch is tried again from its start.
                    if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
                        return false;
                    Warn(error.Message);
                }
            }

            transaction.Commit();
            return true;
        }
        catch (SqliteException error) when (IsBusy(error))
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            // The library found the transaction ended under it, so nothing of the batch is in the file.
            return false;
        }
        catch (SqliteException error)
        {
            Warn(error.Message);
            return true;
        }
        finally
        {
            transaction?.Dispose();
        }
    }

    /// <summary>
    /// Whether another program holds the file so that it cannot be read, or, <paramref name="forWriting"/>, written.
    /// Asked of the library beneath with no patience, so it answers at once: a statement of the connection would try
    /// again and again for a second before it said so.
    /// </summary>
    internal static bool IsLocked(SqliteConnection connection, bool forWriting)
    {
        if (connection.Handle is not { } database)
            return false;

        // Preparing reads the schema, so it meets a lock as well as the statement does.
        string probing = forWriting ? "BEGIN IMMEDIATE" : "SELECT COUNT(*) FROM sqlite_master";
        SQLitePCL.raw.sqlite3_busy_timeout(database, 0);
        try
        {
            int result = SQLitePCL.raw.sqlite3_prepare_v2(database, probing, out var probe);
            using (probe)
            {
                if (result == 0)
                    result = SQLitePCL.raw.sqlite3_step(probe);
            }

            if (forWriting && result == SQLITE_DONE)
                SQLitePCL.raw.sqlite3_exec(database, "ROLLBACK");
            return result is SQLITE_BUSY or SQLITE_LOCKED;
        }
        finally
        {
            SQLitePCL.raw.sqlite3_busy_timeout(database, (int)s_patience.TotalMilliseconds);
        }
    }

    private static bool IsBusy(SqliteException error) => error.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;

    // The log belongs to the main thread.
    private static void Warn(string message) =>
        V_SDK.Loom.QueueOnMainThread(_ => Log.w("SqlData ExecuteNonQuery", message));

    private sealed record Statement(string Text, (string Name, object Value)[] Parameters);
}
