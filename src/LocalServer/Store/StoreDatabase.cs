using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The SQLite file behind the store and its clock. Each call opens a pooled connection of its own, so the store's
/// parts may be used from the web and game-server threads at once. The schema is created on first open and
/// migrated forward by its version number.
/// </summary>
internal sealed class StoreDatabase
{
    private readonly string _connectionString;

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

    /// <summary>Releases the pooled connections so that the file is closed.</summary>
    public void ClearPool()
    {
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
        var connection = new SqliteConnection(_connectionString);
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

    private static int ReadVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
