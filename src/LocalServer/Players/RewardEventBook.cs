using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's reward events: when each kind is next available (stored in Unix seconds; before its first collect a
/// kind is available at once) and the coins bet since the last daily reward. A collect pays once per due time: the
/// credit and the mark of that due time go in one transaction, which also takes the daily reward's bets off the count.
/// </summary>
internal sealed class RewardEventBook(LocalStore store, string userId)
{
    public const string BetMoneyKey = "BET_MONEY";
    public const string DailyKey = "DAILY_NEXT_BONUS_TIME";
    public const string InstantKey = "INSTANCE_NEXT_BONUS_TIME";
    public const string TurboKey = "TURBO_NEXT_BONUS_TIME";

    public long BetMoney => store.Stakes.GetRewardBet(userId);

    /// <summary>When the kind is next available, Unix seconds; 0 before its first collect.</summary>
    public long NextTime(int kind) =>
        long.TryParse(store.State.GetState(userId, PlayerKeys.RewardEventAt + Number(kind)), NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : 0;

    public Dictionary<string, long> Block() => new(StringComparer.Ordinal)
    {
        [BetMoneyKey] = BetMoney,
        [DailyKey] = NextTime(RewardEvents.Daily),
        [InstantKey] = NextTime(RewardEvents.Instant),
        [TurboKey] = NextTime(RewardEvents.Turbo),
    };

    /// <summary>
    /// Collects a kind that is available at <paramref name="now"/>, drawing its prize at <paramref name="roll"/> (in
    /// [0, the kind's total weight)); null when it is not available yet or another collect of the same due time came first.
    /// </summary>
    public RewardEventClaim? TryCollect(int kind, DateTimeOffset now, int roll)
    {
        var due = NextTime(kind);
        if (due >= now.ToUnixTimeSeconds())
        {
            return null;
        }

        var bet = BetMoney;
        var multiple = RewardEvents.MultipleOf(bet);
        var prize = RewardEvents.PrizeAt(kind, roll);
        var coins = checked(prize.Coins * multiple);
        var outcome = store.Trades.TryClaim(
            userId,
            [new GoodsChange(GoodsKind.Coin, coins)],
            [(PlayerKeys.RewardEventClaimed, Number(kind) + ":" + Number(due))],
            kind == RewardEvents.Daily ? bet : 0);
        if (outcome != TradeOutcome.Applied)
        {
            return null;
        }

        store.State.SetState(userId, PlayerKeys.RewardEventAt + Number(kind), Number(RewardEvents.NextAfter(kind, now).ToUnixTimeSeconds()));
        return new RewardEventClaim(kind, prize, bet, multiple, coins);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
