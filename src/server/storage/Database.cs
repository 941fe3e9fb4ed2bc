using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Thornkeep.Server;

/// <summary>The server's SQLite file. Statements are interpolated strings whose holes become parameters, never SQL text.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const string InMemory = ":memory:";

    // SQLite's result codes.
    private const int ReadOnly = 8, DiskFault = 10, Corrupt = 11, Full = 13, CannotOpen = 14, NotADatabase = 26;

    private readonly SqliteConnection connection;

    public Database(string? folder)
    {
        connection = folder is null ? Open(InMemory) : OpenOrReplace(Path.Combine(Directory.CreateDirectory(folder).FullName, FileName));
    }

    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Runs a statement and tells whether it changed a row.</summary>
    public bool Execute(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteNonQuery() > 0;
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public long? Number(FormattableString sql) => Scalar(sql) as long?;

    public string? Text(FormattableString sql) => Scalar(sql) as string;

    public void Dispose() => connection.Dispose();

    private object? Scalar(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value));
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names.Select(name => name.ParameterName)]);
        return command;
    }

    // The game cannot pass its title without a server, so a damaged file is set aside rather than left to bar the door.
    private static SqliteConnection OpenOrReplace(string path)
    {
        try
        {
            return Open(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            File.Move(path, $"{path}.damaged-{DateTime.UtcNow.Ticks}");
            return Open(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is ReadOnly or DiskFault or Full or CannotOpen)
        {
            // The game tells the player that nothing is being saved, and can still be played.
            return Open(InMemory);
        }
    }

    private static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var schema = connection.CreateCommand();
            schema.CommandText = Embedded.Text("schema.sql");
            schema.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
