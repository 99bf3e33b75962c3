using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The server's persistent state in one SQLite file in the data folder: accounts by sign-in
/// identity, web sessions, goods, level and experience, and per-player settings. The schema is
/// created on first open and migrated forward by its version number. Every statement takes its
/// values as parameters. Each call opens a pooled connection of its own, so the store may be used
/// from the web and game-server threads at once; writes that read first run in an immediate
/// transaction so that concurrent changes do not interleave.
/// </summary>
public sealed partial class LocalStore : IDisposable
{
    public const string FileName = "cardlume.db";

    private readonly string _connectionString;
    private readonly TimeProvider _clock;

    private LocalStore(string databasePath, TimeProvider clock)
    {
        DatabasePath = databasePath;
        _clock = clock;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
        }.ToString();
    }

    public string DatabasePath { get; }

    /// <summary>
    /// Opens (creating or migrating when needed) the store in <paramref name="dataFolder"/>. Folders it
    /// creates are private to the user (0700), and so are its files (0600; SQLite gives its journal
    /// files the database file's mode).
    /// </summary>
    public static LocalStore Open(string dataFolder, TimeProvider? clock = null)
    {
        PrivateFiles.CreateFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        PrivateFiles.CreateFile(path);
        PrivateFiles.Restrict(path + "-wal");
        PrivateFiles.Restrict(path + "-shm");
        var store = new LocalStore(path, clock ?? TimeProvider.System);
        try
        {
            store.Migrate();
        }
        catch
        {
            store.Dispose();
            throw;
        }

        return store;
    }

    public int SchemaVersion
    {
        get
        {
            using var connection = Connect();
            return ReadVersion(connection);
        }
    }

    /// <summary>Releases the pooled connections so that the file is closed.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private void Migrate()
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

    private static int ReadVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private SqliteConnection Connect()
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

    private long Now() => _clock.GetUtcNow().ToUnixTimeSeconds();

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    private static bool TryParseUserId(string? userId, out long id) =>
        long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out id);

    private static long RequireUserId(string userId) =>
        TryParseUserId(userId, out var id) ? id : throw new ArgumentException($"'{userId}' is not a user id.", nameof(userId));

    private static string FormatUserId(long id) => id.ToString(CultureInfo.InvariantCulture);
}
