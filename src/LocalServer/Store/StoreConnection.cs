using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// A connection the store keeps open between uses, with the statements it has compiled. SQLite compiles a statement's
/// text each time a new command runs it, which cost more than running it does for the store's small reads and writes
/// (a settled spin runs some thirty): here each text is compiled once per connection and run again with new
/// parameters. Disposing the connection hands it back to its database's idle set, unless the database is closed, the
/// set is full or a transaction is still open on it; then it closes.
/// </summary>
internal sealed class StoreConnection : SqliteConnection
{
    /// <summary>Statement texts kept per connection; texts beyond it are compiled for each use.</summary>
    public const int StatementsKept = 256;

    private readonly StoreDatabase _database;
    private readonly Dictionary<string, KeptCommand> _statements = new(StringComparer.Ordinal);
    private bool _shut;

    /// <summary>Set while the connection waits in its database's idle set.</summary>
    public bool Idle { get; set; }

    public StoreConnection(string connectionString, StoreDatabase database)
        : base(connectionString) => _database = database;

    /// <summary>No transaction is open on the connection (each statement commits on its own).</summary>
    public bool InAutocommit => raw.sqlite3_get_autocommit(Handle) != 0;

    /// <summary>
    /// A command running <paramref name="sql"/>, with no parameters and outside any transaction until the caller sets
    /// them. Disposing a kept command leaves it compiled for the next use; while one is in use (not yet disposed), the
    /// same text asked for again gets a command of its own.
    /// </summary>
    public SqliteCommand Statement(string sql)
    {
        if (_statements.TryGetValue(sql, out var kept))
        {
            if (kept.InUse)
            {
                return Fresh(sql);
            }

            kept.Parameters.Clear();
            kept.Transaction = null;
            kept.InUse = true;
            return kept;
        }

        if (_statements.Count >= StatementsKept)
        {
            return Fresh(sql);
        }

        kept = new KeptCommand(sql, this) { InUse = true };
        _statements.Add(sql, kept);
        return kept;
    }

    private SqliteCommand Fresh(string sql)
    {
        var command = CreateCommand();
        command.CommandText = sql;
        return command;
    }

    /// <summary>Closes the connection and the statements it kept, instead of handing it back.</summary>
    public void Shut()
    {
        _shut = true;
        Dispose();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_shut && (Idle || _database.TakeBack(this)))
        {
            return;
        }

        if (disposing)
        {
            foreach (var kept in _statements.Values)
            {
                kept.Release();
            }

            _statements.Clear();
        }

        base.Dispose(disposing);
    }

    /// <summary>A command whose compiled statement outlives its callers' disposing of it, until its connection closes.</summary>
    private sealed class KeptCommand(string sql, SqliteConnection connection) : SqliteCommand(sql, connection)
    {
        private bool _released;

        public bool InUse { get; set; }

        public void Release()
        {
            _released = true;
            Dispose();
        }

        protected override void Dispose(bool disposing)
        {
            if (_released)
            {
                base.Dispose(disposing);
            }
            else
            {
                InUse = false;
            }
        }
    }
}
