using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The inbox: messages held for a player until they are accepted or expire. Accepting pays every reward of the
/// messages taken and marks them accepted in one transaction, so a message pays once, even when two sessions
/// accept it at the same time or a request is replayed.
/// </summary>
public sealed class InboxStore : StoreSection
{
    private readonly PlayerStateStore _state;

    internal InboxStore(StoreDatabase database, PlayerStateStore state)
        : base(database)
    {
        _state = state;
    }

    public const string InboxIdPrefix = "M";

    /// <summary>The messages the player holds now (not accepted, not expired), newest first.</summary>
    public IReadOnlyList<StoredInboxMessage> GetInbox(string userId)
    {
        var messages = new List<StoredInboxMessage>();
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT id, type, sub_type, sender, text, reward, opts, expires_at, read, created_at FROM inbox " +
            "WHERE user_id = $user AND accepted_at = 0 AND (expires_at = 0 OR expires_at > $now) ORDER BY id DESC;",
            ("$user", RequireUserId(userId)), ("$now", Now()));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            messages.Add(ReadInbox(reader));
        }

        return messages;
    }

    /// <summary>Writes a message to the player's inbox and returns its id.</summary>
    public string AddInboxMessage(string userId, InboxMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        var id = InsertInbox(connection, transaction, RequireUserId(userId), message);
        transaction.Commit();
        return id;
    }

    /// <summary>
    /// Accepts the messages <paramref name="pick"/> chooses among those held now (a message without a reward is
    /// taken too): their rewards are paid and they are marked accepted. The ids taken, in the inbox's order; none
    /// when nothing was chosen, and then nothing changed.
    /// </summary>
    public IReadOnlyList<string> AcceptInbox(string userId, Func<StoredInboxMessage, bool> pick, out long coinsPaid)
    {
        ArgumentNullException.ThrowIfNull(pick);
        coinsPaid = 0;
        var user = RequireUserId(userId);
        var now = Now();
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        var chosen = new List<StoredInboxMessage>();
        using (var select = Command(connection,
            "SELECT id, type, sub_type, sender, text, reward, opts, expires_at, read, created_at FROM inbox " +
            "WHERE user_id = $user AND accepted_at = 0 AND (expires_at = 0 OR expires_at > $now) ORDER BY id DESC;",
            ("$user", user), ("$now", now)))
        {
            select.Transaction = transaction;
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var message = ReadInbox(reader);
                if (pick(message))
                {
                    chosen.Add(message);
                }
            }
        }

        if (chosen.Count == 0)
        {
            return [];
        }

        var paid = new Dictionary<GoodsKind, long>();
        long experience = 0;
        foreach (var message in chosen)
        {
            foreach (var (kind, amount) in RewardGoods(message.Message.Reward))
            {
                if (kind is { } goods)
                {
                    paid[goods] = checked(paid.GetValueOrDefault(goods) + amount);
                }
                else
                {
                    experience = checked(experience + amount);
                }
            }

            Execute(connection, transaction, "UPDATE inbox SET accepted_at = $now WHERE id = $id;", ("$now", now), ("$id", InboxNumber(message.Id)));
        }

        foreach (var (kind, amount) in paid)
        {
            GoodsStore.WriteGoods(connection, transaction, user, kind, checked(GoodsStore.ReadGoods(connection, transaction, user, kind) + amount));
        }

        if (experience > 0)
        {
            Execute(connection, transaction, "UPDATE accounts SET experience = experience + $xp WHERE id = $user;", ("$xp", experience), ("$user", user));
        }

        transaction.Commit();
        coinsPaid = paid.GetValueOrDefault(GoodsKind.Coin);
        return chosen.ConvertAll(message => message.Id);
    }

    /// <summary>Marks a held notice read and returns it; null when the player holds no notice of that id.</summary>
    public StoredInboxMessage? ReadInboxNotice(string userId, string messageId)
    {
        if (InboxNumber(messageId) is not { } number)
        {
            return null;
        }

        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        using var update = Command(connection,
            "UPDATE inbox SET read = 1 WHERE id = $id AND user_id = $user AND type = 'NOTICE' AND accepted_at = 0 " +
            "AND (expires_at = 0 OR expires_at > $now) " +
            "RETURNING id, type, sub_type, sender, text, reward, opts, expires_at, read, created_at;",
            ("$id", number), ("$user", user), ("$now", Now()));
        update.Transaction = transaction;
        StoredInboxMessage? read = null;
        using (var reader = update.ExecuteReader())
        {
            if (reader.Read())
            {
                read = ReadInbox(reader);
            }
        }

        transaction.Commit();
        return read;
    }

    /// <summary>
    /// Writes a message once: with the mark it sets, in one transaction; false (nothing written) when the mark was
    /// set already.
    /// </summary>
    public bool AddInboxMessageOnce(string userId, string markKind, string mark, InboxMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, user) || !_state.InsertMark(connection, transaction, user, markKind, mark))
        {
            return false;
        }

        InsertInbox(connection, transaction, user, message);
        transaction.Commit();
        return true;
    }

    /// <summary>The held messages the inbox badge counts: rewards not yet taken and notices not yet read.</summary>
    public int CountInbox(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT COUNT(*) FROM inbox WHERE user_id = $user AND accepted_at = 0 AND (expires_at = 0 OR expires_at > $now) " +
            "AND (type <> 'NOTICE' OR read = 0);",
            ("$user", RequireUserId(userId)), ("$now", Now()));
        return (int)(long)select.ExecuteScalar()!;
    }

    internal string InsertInbox(SqliteConnection connection, SqliteTransaction transaction, long user, InboxMessage message)
    {
        using var insert = Command(connection,
            "INSERT INTO inbox (user_id, type, sub_type, sender, text, reward, opts, created_at, expires_at) " +
            "VALUES ($user, $type, $sub, $sender, $text, $reward, $opts, $now, $expires) RETURNING id;",
            ("$user", user), ("$type", message.Type), ("$sub", message.SubType), ("$sender", message.Sender), ("$text", message.Text),
            ("$reward", message.Reward), ("$opts", JsonSerializer.Serialize(message.Options)), ("$now", Now()), ("$expires", message.ExpiresAt));
        insert.Transaction = transaction;
        return InboxIdPrefix + ((long)insert.ExecuteScalar()!).ToString(CultureInfo.InvariantCulture);
    }

    private static StoredInboxMessage ReadInbox(SqliteDataReader reader)
    {
        var options = JsonSerializer.Deserialize<Dictionary<string, string>>(reader.GetString(6)) ?? [];
        var message = new InboxMessage(reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5),
            options, reader.GetInt64(7));
        return new StoredInboxMessage(InboxIdPrefix + reader.GetInt64(0).ToString(CultureInfo.InvariantCulture), message, reader.GetInt64(8) != 0,
            reader.GetInt64(9));
    }

    private static long? InboxNumber(string? id) =>
        id is not null && id.StartsWith(InboxIdPrefix, StringComparison.Ordinal)
        && long.TryParse(id.AsSpan(InboxIdPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    // The goods of a reward text ("COIN:1000,VOUCHER_F:5"); a null kind is experience. Other words pay nothing.
    private static IEnumerable<(GoodsKind? Kind, long Amount)> RewardGoods(string reward)
    {
        foreach (var entry in reward.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
            {
                continue;
            }

            GoodsKind? kind = parts[0].ToUpperInvariant() switch
            {
                "COIN" => GoodsKind.Coin,
                "VOUCHER" or "VOUCHER_F" => GoodsKind.Voucher,
                "RUBY" => GoodsKind.Ruby,
                "CHIP" => GoodsKind.Chip,
                "XP" => null,
                _ => (GoodsKind?)(-1),
            };
            if (kind is null || Enum.IsDefined(kind.Value))
            {
                yield return (kind, amount);
            }
        }
    }
}
