using Microsoft.Data.Sqlite;

namespace Sixfold.Server;

/// <summary>The SQLite file. Statements take their values as $1, $2 and so on, never as part of their text.</summary>
sealed class Database : IDisposable
{
    const string FileName = "server.db";

    // SQLite's result codes.
    const int ReadOnly = 8;
    const int InputOutput = 10;
    const int Full = 13;
    const int CannotOpen = 14;

    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            mail TEXT UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            token_hash TEXT UNIQUE,
            spare_password_hash TEXT,
            spare_password_sent INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            guid INTEGER PRIMARY KEY,
            account INTEGER UNIQUE REFERENCES accounts,
            name TEXT NOT NULL COLLATE NOCASE,
            level INTEGER NOT NULL,
            power INTEGER NOT NULL,
            record BLOB NOT NULL
        );
        CREATE INDEX IF NOT EXISTS players_by_name ON players (name);
        CREATE TABLE IF NOT EXISTS orders (
            owner INTEGER NOT NULL,
            digest TEXT NOT NULL,
            PRIMARY KEY (owner, digest)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS uncredited_orders (
            id INTEGER PRIMARY KEY,
            owner INTEGER NOT NULL,
            recharge INTEGER NOT NULL,
            event INTEGER NOT NULL,
            entry INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS uncredited_orders_by_owner ON uncredited_orders (owner);
        CREATE TABLE IF NOT EXISTS documents (
            kind TEXT NOT NULL,
            owner INTEGER NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (kind, owner)
        );
        """;

    readonly SqliteConnection connection;

    public Database(string? folder)
    {
        var file = folder is null ? ":memory:" : Path.Combine(folder, FileName);
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
        );
        try
        {
            if (folder is not null)
            {
                // The file holds the password hashes and the key of the tokens. SQLite gives its journals the
                // file's own mode, but those of an older server are narrowed here.
                OwnerOnly.MakeFolder(folder);
                OwnerOnly.MakeFile(file);
                foreach (var journal in (string[])["-wal", "-shm", "-journal"])
                    OwnerOnly.Narrow(file + journal);
            }
            connection.Open();
            Execute(Schema);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            var why = Trouble(error) is null ? error.Message : "the disk may be full or read-only";
            throw new ServerStartException($"The saved games in {file} cannot be opened: {why}.", error);
        }
    }

    /// <summary>
    /// The key of the text that tells a player that a write failed for want of room or of leave to write; none for a
    /// failure of another kind.
    /// </summary>
    public static string? Trouble(Exception error) =>
        error is SqliteException { SqliteErrorCode: var code }
            ? code switch
            {
                Full => "server_disk_full",
                ReadOnly or CannotOpen or InputOutput => "server_cannot_write",
                _ => null,
            }
            : null;

    /// <summary>Commits what the work did, or none of it when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Runs the work for its result and commits none of it.</summary>
    public T Rehearse<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        return work();
    }

    public void Execute(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; null when there is no row.</summary>
    public object? Value(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar();
    }

    /// <summary>How many rows all writes so far have changed.</summary>
    public long Changes => (long)Value("SELECT total_changes()")!;

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
