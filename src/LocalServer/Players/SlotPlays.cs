using System.Globalization;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// How a settled spin counts in the slot statistics: one spin (and one casino spin, as every machine of this
/// server is the casino's own), the big-win tier of its win by the client's own bounds (3, 5, 10, 30 and 50 total
/// bets), its stake, and its place in a free-spin round. A spin's record id names the player, the machine and the
/// player's spin number there, so it is unique and the same when a retried request is served again.
/// </summary>
internal static class SlotPlays
{
    public const string Game = "SLOTMACHINE";
    public const int GameType = 10;

    /// <summary>Seconds a spin takes when no spin came shortly before it.</summary>
    public const long SpinSeconds = 4;

    public static SlotPlay Of(string machineId, string userId, long spinNumber, SpinOutcome outcome, long stake, long coinsAfter, string replyJson)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        var counters = new Dictionary<string, long>(StringComparer.Ordinal)
        {
            ["TOTAL_SPIN_COUNT"] = 1,
            ["VELMORA_SPIN_COUNT"] = 1,
        };
        if (Tier(outcome.Win, outcome.TotalBet) is { } tier)
        {
            counters[tier] = 1;
        }

        var play = new PlayRecord
        {
            Game = Game,
            GameType = GameType,
            GameUid = "S" + userId + "-" + machineId + "-" + spinNumber.ToString(CultureInfo.InvariantCulture),
            Channel = machineId,
            SlotType = machineId,
            Stake = stake,
            Reward = outcome.Win,
            Bet = outcome.TotalBet,
            PlaySeconds = SpinSeconds,
            Counters = counters,
            CoinsAfter = coinsAfter,
        };
        var inRound = outcome.Kind == SpinKind.Free || outcome.StartsRound;
        return new SlotPlay(play, replyJson, inRound, outcome.Kind == SpinKind.Free && outcome.RoundEnded, outcome.RoundWin, outcome.TotalBet);
    }

    /// <summary>The record counter of a win's big-win tier, or null below it.</summary>
    public static string? Tier(long win, long totalBet)
    {
        if (totalBet <= 0)
        {
            return null;
        }

        return (win / totalBet) switch
        {
            >= 50 => "SUPER_MEGA_WIN_CNT",
            >= 30 => "MEGA_WIN_CNT",
            >= 10 => "HUGE_WIN_CNT",
            >= 5 => "MASSIVE_WIN_CNT",
            >= 3 => "BIG_WIN_CNT",
            _ => null,
        };
    }
}
