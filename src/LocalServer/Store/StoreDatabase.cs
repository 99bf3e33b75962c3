using System.Collections.Concurrent;
using System.Data;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The SQLite file behind the store and its clock. Each use takes a connection of its own (an idle one kept open
/// with its compiled statements, else a new one), so the store's parts may be used from the web and game-server
/// threads at once. The schema is created on first open and migrated forward by its version number.
/// </summary>
internal sealed class StoreDatabase
{
    /// <summary>Connections kept open while idle; more are closed when they are handed back.</summary>
    public const int IdleConnectionsKept = 8;

    private readonly string _connectionString;
    private readonly ConcurrentBag<StoreConnection> _idle = [];
    private volatile bool _closed;

    public StoreDatabase(string databasePath, TimeProvider clock)
    {
        DatabasePath = databasePath;
        Clock = clock;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
        }.ToString();
    }

    public string DatabasePath { get; }

    public TimeProvider Clock { get; }

    public int SchemaVersion
    {
        get
        {
            using var connection = Connect();
            return ReadVersion(connection);
        }
    }

    /// <summary>Closes the idle connections and keeps none from now on, so that the file is closed.</summary>
    public void ClearPool()
    {
        _closed = true;
        while (_idle.TryTake(out var idle))
        {
            idle.Shut();
        }

        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    public void Migrate()
    {
        using var connection = Connect();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }

        var version = ReadVersion(connection);
        if (version > StoreSchema.CurrentVersion)
        {
            throw new InvalidOperationException(
                $"The store at {DatabasePath} has schema version {version}, newer than this server's {StoreSchema.CurrentVersion}.");
        }

        for (var step = version; step < StoreSchema.CurrentVersion; step++)
        {
            using var transaction = connection.BeginTransaction();
            using (var command = connection.CreateCommand())
            {
                command.Transaction = transaction;
                command.CommandText = StoreSchema.Migrations[step];
                command.ExecuteNonQuery();
            }

            using (var setVersion = connection.CreateCommand())
            {
                // PRAGMA takes no parameters; the value is our own loop counter, never outside input.
                setVersion.Transaction = transaction;
                setVersion.CommandText = "PRAGMA user_version = " + (step + 1).ToString(CultureInfo.InvariantCulture) + ";";
                setVersion.ExecuteNonQuery();
            }

            transaction.Commit();
        }
    }

    public SqliteConnection Connect()
    {
        if (_idle.TryTake(out var idle))
        {
            idle.Idle = false;
            return idle;
        }

        var connection = new StoreConnection(_connectionString, this);
        connection.Open();
        // In WAL mode, NORMAL syncs the log to disk at checkpoints rather than at every commit: a commit survives the
        // process ending at any point (not the machine losing power in the moment after it), which suits a stand-in
        // server, and a request's commits no longer wait for the disk each time.
        using (var synchronous = connection.CreateCommand())
        {
            synchronous.CommandText = "PRAGMA synchronous = NORMAL;";
            synchronous.ExecuteNonQuery();
        }
        return connection;
    }

    /// <summary>
    /// Keeps a connection its user is done with for the next use: false (the caller closes it) once the database is
    /// closed, when enough are idle, or when it is not open or still holds a transaction.
    /// </summary>
    public bool TakeBack(StoreConnection connection)
    {
        if (_closed || _idle.Count >= IdleConnectionsKept || connection.State != ConnectionState.Open || !connection.InAutocommit)
        {
            return false;
        }

        connection.Idle = true;
        _idle.Add(connection);
        if (_closed && _idle.TryTake(out var late))
        {
            // Closed while this one was being handed back.
            late.Shut();
        }

        return true;
    }

    private static int ReadVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
