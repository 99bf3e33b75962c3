using System.Globalization;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The loss limit a player chose, enforced on the player's bets: a bet that would take the day's net loss past
/// the limit is refused, and once the day's loss has reached the limit every bet is refused for the chosen block
/// hours. A player who chose no limit ("NONE", or nothing yet) bets freely.
/// </summary>
internal static class LossLimitBook
{
    public const string LimitTypeKey = "LOSSLIMIT_TYPE";
    public const string BlockHourKey = "LOSSLIMIT_BLOCKHOUR";
    public const string BlockedUntilKey = "LOSSLIMIT_BLOCKED_UNTIL";
    public const string NoLimit = "NONE";

    /// <summary>The offered limits: key, the daily loss it allows (0: none), and the words shown.</summary>
    public static readonly (string Key, long Amount, string Text)[] LimitTypes =
    [
        (NoLimit, 0, "제한 없음"),
        ("DAY_1M", 1_000_000, "하루 1,000,000"),
        ("DAY_10M", 10_000_000, "하루 10,000,000"),
        ("DAY_100M", 100_000_000, "하루 100,000,000"),
    ];

    /// <summary>The offered block lengths in hours, with the words shown.</summary>
    public static readonly (string Key, string Text)[] BlockHours = [("24", "24시간"), ("48", "48시간"), ("72", "72시간")];

    /// <summary>The daily loss a limit key allows; 0 for no limit or a key that is not offered.</summary>
    public static long Amount(string? limitType)
    {
        foreach (var (key, amount, _) in LimitTypes)
        {
            if (key == limitType)
            {
                return amount;
            }
        }

        return 0;
    }

    /// <summary>
    /// What the player may still lose now. Reading it when the day's loss has reached the limit starts the block
    /// (once: a running block is kept as it is).
    /// </summary>
    public static LossLimitBudget Read(LocalStore store, string userId, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (BlockedUntil(store, userId) is { } until && until > now)
        {
            return new LossLimitBudget(0, 0, until);
        }

        var limit = Amount(store.Settings.GetSetting(userId, LimitTypeKey));
        if (limit <= 0)
        {
            return LossLimitBudget.Unlimited;
        }

        var lost = store.Stakes.GetDayLoss(userId);
        if (lost < limit)
        {
            return new LossLimitBudget(limit, lost, null);
        }

        var hours = int.TryParse(store.Settings.GetSetting(userId, BlockHourKey), NumberStyles.None, CultureInfo.InvariantCulture, out var h) ? h : 24;
        var blockEnd = now.AddHours(hours);
        store.State.SetState(userId, BlockedUntilKey, blockEnd.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        return new LossLimitBudget(limit, lost, blockEnd);
    }

    private static DateTimeOffset? BlockedUntil(LocalStore store, string userId) =>
        long.TryParse(store.State.GetState(userId, BlockedUntilKey), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : null;
}
