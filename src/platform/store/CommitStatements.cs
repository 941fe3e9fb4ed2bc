using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Thornkeep.Platform;

/// <summary>
/// The statements of a commit, prepared once for a connection and stepped on the library beneath it: a commit through the wrapper
/// makes a transaction, commands and readers each time, which a save of one changed field must not leave behind as garbage.
/// </summary>
internal sealed class CommitStatements : IDisposable
{
    // As long as the wrapper's commands try again on a file that another connection holds locked.
    private const int LockedWait = 1000;

    private const string Upsert = "INSERT INTO preferences VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = ?2";
    private const string Delete = "DELETE FROM preferences WHERE key = ?1";

    private readonly sqlite3 database;
    private readonly sqlite3_stmt[] statements;
    private readonly sqlite3_stmt begin, commit, rollback, upsert, delete;

    /// <exception cref="SqliteException">A statement cannot be prepared, as in a file without the table.</exception>
    public CommitStatements(SqliteConnection connection)
    {
        database = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        Check(raw.sqlite3_busy_timeout(database, LockedWait));
        statements = PrepareAll(["BEGIN", "COMMIT", "ROLLBACK", Upsert, Delete]);
        (begin, commit, rollback, upsert, delete) = (statements[0], statements[1], statements[2], statements[3], statements[4]);
    }

    /// <summary>Writes every change or none. Null deletes a key.</summary>
    /// <exception cref="SqliteException">Nothing was written.</exception>
    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        Step(begin);
        try
        {
            foreach (var (key, value) in changes)
            {
                var statement = value is null ? delete : upsert;
                Check(raw.sqlite3_bind_text16(statement, 1, key));
                if (value is not null)
                    Bind(statement, value);
                Step(statement);
            }

            Step(commit);
        }
        catch
        {
            // A failed statement may leave the transaction open; what it holds must not go with the next commit.
            if (raw.sqlite3_get_autocommit(database) == 0)
            {
                raw.sqlite3_step(rollback);
                raw.sqlite3_reset(rollback);
            }

            throw;
        }
    }

    public void Dispose()
    {
        foreach (var statement in statements)
            statement.Dispose();
    }

    /// <summary>A value as the store holds it: a number, a text, or what a damaged file gave back.</summary>
    private void Bind(sqlite3_stmt statement, object value) => Check(value switch
    {
        long number => raw.sqlite3_bind_int64(statement, 2, number),
        double number => raw.sqlite3_bind_double(statement, 2, number),
        string text => raw.sqlite3_bind_text16(statement, 2, text),
        byte[] bytes => raw.sqlite3_bind_blob(statement, 2, bytes),
        DBNull => raw.sqlite3_bind_null(statement, 2),
        _ => throw new ArgumentException($"A value of type {value.GetType().Name} cannot be stored.", nameof(value)),
    });

    /// <summary>Every statement, or none: one left unfinalised would keep the file open after its connection closes.</summary>
    private sqlite3_stmt[] PrepareAll(string[] sqls)
    {
        List<sqlite3_stmt> prepared = [];
        try
        {
            foreach (var sql in sqls)
            {
                Check(raw.sqlite3_prepare_v2(database, sql, out var statement));
                prepared.Add(statement);
            }

            return [.. prepared];
        }
        catch
        {
            prepared.ForEach(statement => statement.Dispose());
            throw;
        }
    }

    private void Step(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(result, database);
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, database);
    }
}
