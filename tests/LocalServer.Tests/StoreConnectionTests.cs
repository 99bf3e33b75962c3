/*
 * Checks a pooled SQLite store against a real database file in a temporary folder. Notes creates
 * the file with one table, and the tests then take connections from it, run statements through Run
 * and Read, and dispose them to hand them back. Both helpers go through Command, which asks the
 * connection for its kept statement, so repeating a text exercises reuse. The tests call ClearPool
 * before the folder is disposed, so idle connections do not hold the file.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The store keeps its connections open between uses with the statements they compiled: a kept statement must behave
/// as a freshly compiled one whatever its last use left behind, and a connection must never carry one user's
/// unfinished transaction to the next.
/// </summary>
public class StoreConnectionTests
{
    private const string Insert = "INSERT INTO notes (id, text) VALUES ($id, $text);";
    private const string Select = "SELECT text FROM notes WHERE id = $id;";

    [Fact]
    public void A_statement_that_failed_runs_again_with_new_values()
    {
        using var folder = new TempFolder();
        var database = Notes(folder);
        using (var connection = database.Connect())
        {
            Run(connection, Insert, ("$id", 1), ("$text", "first"));
            // The duplicate primary key makes the insert fail halfway through its use; the next
            // insert has the same text and so meets whatever that failure left.
            Assert.Throws<SqliteException>(() => Run(connection, Insert, ("$id", 1), ("$text", "again")));
            Run(connection, Insert, ("$id", 2), ("$text", "second"));
        }

        using var next = database.Connect();
        Assert.Equal("first", Read(next, 1));
        Assert.Equal("second", Read(next, 2));
        database.ClearPool();
    }

    [Fact]
    public void The_same_text_asked_for_while_its_reader_is_open_gets_a_command_of_its_own()
    {
        using var folder = new TempFolder();
        var database = Notes(folder);
        using var connection = (StoreConnection)database.Connect();
        Run(connection, Insert, ("$id", 1), ("$text", "outer"));
        Run(connection, Insert, ("$id", 2), ("$text", "inner"));

        using (var outer = Command(connection, Select, ("$id", 1)))
        using (var reader = outer.ExecuteReader())
        {
            Assert.True(reader.Read());
            // Runs the same text to its end while the outer reader stands on row 1; a shared
            // command would reset that reader or change its parameter.
            Assert.Equal("inner", Read(connection, 2));
            Assert.Equal("outer", reader.GetString(0));
        }

        Assert.Equal("outer", Read(connection, 1));
        database.ClearPool();
    }

    [Fact]
    public void A_connection_left_inside_a_transaction_is_closed_and_its_writes_undone()
    {
        using var folder = new TempFolder();
        var database = Notes(folder);
        // Not a using declaration, because disposing with the transaction still open is the step
        // under test.
        var left = database.Connect();
        var transaction = left.BeginTransaction(deferred: false);
        using (var insert = Command(left, Insert, ("$id", 1), ("$text", "unfinished")))
        {
            // Microsoft.Data.Sqlite refuses to execute a command whose Transaction is not the
            // connection's active one.
            insert.Transaction = transaction;
            insert.ExecuteNonQuery();
        }

        left.Dispose();

        using var next = (StoreConnection)database.Connect();
        Assert.NotSame(left, next);
        Assert.True(next.InAutocommit);
        Assert.Null(Read(next, 1));
        Assert.ThrowsAny<InvalidOperationException>(transaction.Commit);
        // Read again after the late commit, since a commit that threw could still have written the
        // row.
        Assert.Null(Read(next, 1));

        database.ClearPool();
    }

    [Fact]
    public void Closing_the_store_closes_its_file_even_for_a_connection_still_in_use()
    {
        // The check reads /proc, so on other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new TempFolder();
        var database = Notes(folder);
        var inUse = database.Connect();
        using (var idle = database.Connect())
        {
            Assert.Null(Read(idle, 1));
        }

        // At this point one connection lies idle and one is in use; the second must keep working
        // and close its file on disposal.
        database.ClearPool();
        Assert.Null(Read(inUse, 1));
        inUse.Dispose();

        // The prefix match also catches SQLite's side files, such as notes.db-wal.
        Assert.DoesNotContain(OpenFiles(), file => file.StartsWith(database.DatabasePath, StringComparison.Ordinal));
    }

    private static StoreDatabase Notes(TempFolder folder)
    {
        var database = new StoreDatabase(Path.Combine(folder.Path, "notes.db"), TimeProvider.System);
        using var connection = database.Connect();
        Run(connection, "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT NOT NULL);");
        return database;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = ((StoreConnection)connection).Statement(sql);
        foreach (var (name, value) in parameters)
        {
            // Parameters are added, not replaced, so a kept command must arrive with an empty
            // list.
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    private static void Run(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when no row has the id, which the tests use as proof that nothing was written.
    /// </summary>
    private static string? Read(SqliteConnection connection, long id)
    {
        using var command = Command(connection, Select, ("$id", id));
        return command.ExecuteScalar() as string;
    }

    private static List<string> OpenFiles() =>
        Directory.GetFiles("/proc/self/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .OfType<string>()
            .ToList();
}
