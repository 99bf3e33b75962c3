using System.Globalization;
using Cardlume.LocalServer.Players;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// What every part of the store shares: the database's connections and clock, and the statement helpers. Every
/// statement takes its values as parameters. A part's own tables are read and written by that part; a change
/// that spans parts (a settled hand, round or spin) runs in one transaction, which the part that opens it hands
/// to the others' transaction-level methods (those taking a connection and a transaction), and which writes that
/// read first take as an immediate transaction so that concurrent changes do not interleave.
/// </summary>
public abstract class StoreSection
{
    private protected StoreSection(StoreDatabase database) => Database = database;

    private protected StoreDatabase Database { get; }

    private protected TimeProvider Clock => Database.Clock;

    private protected SqliteConnection Connect() => Database.Connect();

    private protected long Now() => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The server day's number (yyyyMMdd) of the clock's now.</summary>
    private protected long Today() => DayNumber(Clock.GetUtcNow());

    private protected static long DayNumber(DateTimeOffset now) =>
        long.Parse(ServerCalendar.DayKey(now).Replace("-", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture);

    private protected static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command;
        if (connection is StoreConnection kept)
        {
            command = kept.Statement(sql);
        }
        else
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
        }

        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    private protected static object? Scalar(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }

    private protected static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private protected static bool TryParseUserId(string? userId, out long id) =>
        long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out id);

    private protected static long RequireUserId(string userId) =>
        TryParseUserId(userId, out var id) ? id : throw new ArgumentException($"'{userId}' is not a user id.", nameof(userId));

    private protected static string FormatUserId(long id) => id.ToString(CultureInfo.InvariantCulture);
}
