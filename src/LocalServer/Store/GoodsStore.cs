using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>What each player holds of every kind of goods. An amount is never below 0.</summary>
public sealed class GoodsStore : StoreSection
{
    internal GoodsStore(StoreDatabase database)
        : base(database)
    {
    }

    public long GetGoods(string userId, GoodsKind kind)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT amount FROM goods WHERE user_id = $user AND kind = $kind;",
            ("$user", RequireUserId(userId)), ("$kind", KindName(kind)));
        return select.ExecuteScalar() is long amount ? amount : 0;
    }

    /// <summary>Every kind of goods, 0 for those the player never held.</summary>
    public IReadOnlyDictionary<GoodsKind, long> GetAllGoods(string userId)
    {
        var result = Enum.GetValues<GoodsKind>().ToDictionary(kind => kind, _ => 0L);
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT kind, amount FROM goods WHERE user_id = $user;",
            ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (Enum.TryParse<GoodsKind>(reader.GetString(0), ignoreCase: true, out var kind))
            {
                result[kind] = reader.GetInt64(1);
            }
        }

        return result;
    }

    /// <summary>
    /// Adds <paramref name="delta"/> (negative to spend). Refused, changing nothing, when the result
    /// would be negative or overflow, or the account does not exist. <paramref name="amount"/> is the
    /// amount held afterwards (or unchanged on refusal).
    /// </summary>
    public bool TryChangeGoods(string userId, GoodsKind kind, long delta, out long amount)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        long held;
        using (var select = Command(connection,
            "SELECT amount FROM goods WHERE user_id = $user AND kind = $kind;",
            ("$user", user), ("$kind", KindName(kind))))
        {
            select.Transaction = transaction;
            held = select.ExecuteScalar() is long value ? value : 0;
        }

        amount = held;
        long next;
        try
        {
            next = checked(held + delta);
        }
        catch (OverflowException)
        {
            return false;
        }

        if (next < 0 || !AccountStore.AccountExists(connection, transaction, user))
        {
            return false;
        }

        WriteGoods(connection, transaction, user, kind, next);

        transaction.Commit();
        amount = next;
        return true;
    }

    /// <summary>Sets the amount outright; false when the account does not exist.</summary>
    public bool SetGoods(string userId, GoodsKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return false;
        }

        WriteGoods(connection, transaction, user, kind, amount);
        transaction.Commit();
        return true;
    }

    internal static long ReadGoods(SqliteConnection connection, SqliteTransaction transaction, long user, GoodsKind kind)
    {
        using var select = Command(connection,
            "SELECT amount FROM goods WHERE user_id = $user AND kind = $kind;",
            ("$user", user), ("$kind", KindName(kind)));
        select.Transaction = transaction;
        return select.ExecuteScalar() is long value ? value : 0;
    }

    internal static string KindName(GoodsKind kind) => kind.ToString().ToUpper(CultureInfo.InvariantCulture);

    /// <summary>Sets one kind of goods of a player inside the caller's transaction.</summary>
    internal static void WriteGoods(SqliteConnection connection, SqliteTransaction transaction, long user, GoodsKind kind, long amount)
    {
        using var upsert = Command(connection,
            "INSERT INTO goods (user_id, kind, amount) VALUES ($user, $kind, $amount) " +
            "ON CONFLICT (user_id, kind) DO UPDATE SET amount = excluded.amount;",
            ("$user", user), ("$kind", KindName(kind)), ("$amount", amount));
        upsert.Transaction = transaction;
        upsert.ExecuteNonQuery();
    }
}
