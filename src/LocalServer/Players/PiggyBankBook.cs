using System.Globalization;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The piggy bank, a weekly event ("EVT_PIGGYBANK"): a tenth of the coins the player stakes at the slots and tables
/// fills the current stage's bank up to its goal; a full stage is taken once, for free or for its price, and pays
/// its goal in chips. The stages start again with each ranking week. The staked coins are counted in the
/// transaction that moves them (<c>PIGGY_BET</c>); what was taken, per week, is a mark, so that no stage pays twice.
/// </summary>
internal sealed class PiggyBankBook(LocalStore store, string userId, DateTimeOffset now)
{
    public const string EventId = "EVT_PIGGYBANK";
    public const string BetKey = StakeStore.PiggyBetKey;
    public const string WeekKey = StakeStore.PiggyWeekKey;
    public const string ReceivedKey = StakeStore.PiggyReceivedKey;
    public const string ClaimMark = "PIGGY_CLAIM";
    public const int FillShare = 10;

    /// <summary>The stages: the chips each pays once full, and its price (an amount of "0" is free).</summary>
    public static readonly (long Goal, string Price)[] Stages =
    [
        (500_000, "COIN:0"),
        (2_000_000, "RUBY:30"),
        (5_000_000, "RUBY:80"),
    ];

    /// <summary>
    /// The event's notice, told from the rules above: the share of the stakes that fills the bank, each stage's goal
    /// and price in order, and when the stages start again.
    /// </summary>
    public static string Notice()
    {
        var stages = string.Join(", ", Stages.Select((stage, i) => string.Create(CultureInfo.InvariantCulture,
            $"{i + 1}단계 {stage.Goal:N0}칩({(PriceChange(stage.Price) is { } paid ? PriceWord(paid) : "무료")})")));
        return string.Create(CultureInfo.InvariantCulture,
            $"슬롯과 테이블에서 베팅한 코인의 {FillShare}분의 1이 저금통에 쌓입니다. 저금통은 {Stages.Length}단계로, 지금 단계가 목표까지 차면 ") +
            $"그 단계를 한 번 열어 목표만큼의 칩을 받습니다: {stages}. 한 단계를 열면 다음 단계가 빈 채로 시작하고, 매주 월요일(UTC)에 첫 단계부터 다시 시작합니다.";
    }

    private static string PriceWord(GoodsChange paid) => (paid.Kind switch
    {
        GoodsKind.Ruby => "루비 ",
        GoodsKind.Chip => "칩 ",
        _ => "코인 ",
    }) + (-paid.Delta).ToString("N0", CultureInfo.InvariantCulture);

    private string Week => StatisticsStore.WeekKey(now);

    /// <summary>Stages taken this week.</summary>
    public int Received => store.State.GetState(userId, WeekKey) == Week
        && int.TryParse(store.State.GetState(userId, ReceivedKey), NumberStyles.None, CultureInfo.InvariantCulture, out var taken)
            ? Math.Min(taken, Stages.Length)
            : 0;

    /// <summary>The chips in the current stage's bank: a tenth of the coins staked since the last stage taken this week, at most its goal.</summary>
    public long Progress
    {
        get
        {
            if (Received >= Stages.Length)
            {
                return 0;
            }
            var staked = store.State.GetState(userId, WeekKey) == Week ? TradeStore.StoredAmount(store.State.GetState(userId, BetKey)) : 0;
            return Math.Min(staked / FillShare, Stages[Received].Goal);
        }
    }

    /// <summary>The event entry as the client reads it.</summary>
    public P_Event Entry()
    {
        var entry = new P_Event
        {
            ["LEFTSEC"] = Number(ServerCalendar.SecondsUntil(now, ServerCalendar.NextWeek(now))),
            ["RCVD"] = Number(Received),
            ["PROG"] = Number(Progress),
            ["NOTICE"] = EventId,
            ["STEP_COUNT"] = Number(Stages.Length),
        };
        for (int i = 0; i < Stages.Length; i++)
        {
            entry["STEP_" + Number(i + 1)] = "GOAL=" + Number(Stages[i].Goal) + "&PRICE=" + Stages[i].Price;
        }
        return entry;
    }

    /// <summary>
    /// Takes the stage named: only the current one, only when full, only once a week; its price is paid and its
    /// goal paid in chips in one transaction. Null when taken, else the refusal's words.
    /// </summary>
    public string? Claim(string? stageText)
    {
        var received = Received;
        if (!int.TryParse(stageText, NumberStyles.None, CultureInfo.InvariantCulture, out var stage) || stage != received + 1 || stage > Stages.Length)
        {
            return "지금은 저금통의 이 단계를 받을 수 없습니다.";
        }
        var (goal, price) = Stages[stage - 1];
        if (Progress < goal)
        {
            return "저금통이 아직 가득 차지 않았습니다.";
        }
        var changes = new List<GoodsChange> { new(GoodsKind.Chip, goal) };
        if (PriceChange(price) is { } paid)
        {
            changes.Add(paid);
        }
        var week = Week;
        var outcome = store.Trades.TryCardShopTrade(userId, changes, (ClaimMark, week + ":" + Number(stage)), [], _ => new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [WeekKey] = week,
            [ReceivedKey] = Number(stage),
            [BetKey] = "0",
        });
        return outcome switch
        {
            TradeOutcome.Applied => null,
            TradeOutcome.NotEnough => "저금통을 열기에 재화가 부족합니다.",
            _ => "이미 받은 저금통 단계입니다.",
        };
    }

    private static GoodsChange? PriceChange(string price)
    {
        var parts = price.Split(':');
        if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount == 0)
        {
            return null;
        }
        return parts[0] switch
        {
            "RUBY" => new GoodsChange(GoodsKind.Ruby, -amount),
            "CHIP" => new GoodsChange(GoodsKind.Chip, -amount),
            _ => new GoodsChange(GoodsKind.Coin, -amount),
        };
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
