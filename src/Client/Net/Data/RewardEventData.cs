namespace Cardlume.Net;

/// <summary>
/// The next times of the daily, instant and turbo rewards, the bet money the server counts, and the multiplier
/// step that bet money reaches in the multiplier table (its number, its multiplier, and where the bet money stands
/// inside it).
/// </summary>
public sealed class RewardEventData : IClearable
{
    public const string BET_MONEY = "BET_MONEY";
    public const string DAILY_NEXT_BONUS_TIME = "DAILY_NEXT_BONUS_TIME";
    public const string INSTANCE_NEXT_BONUS_TIME = "INSTANCE_NEXT_BONUS_TIME";
    public const string TURBO_NEXT_BONUS_TIME = "TURBO_NEXT_BONUS_TIME";

    /// <summary>
    /// The next times after the web session closed, until a reply brings the real ones: the last millisecond of the
    /// year 9999, so that no kind reads as available and every countdown still names a date.
    /// </summary>
    public const long Unknown = 253_402_300_799_999;

    public event Action? OnChange;

    /// <summary>Unix milliseconds.</summary>
    public long daily_next_time;

    /// <summary>Unix milliseconds.</summary>
    public long instance_next_time;

    /// <summary>Unix milliseconds.</summary>
    public long turbo_next_time;

    /// <summary>1-based number of the step reached; 0 before any.</summary>
    public int multiple_order;

    /// <summary>The multiplier of the step reached; 0 before any.</summary>
    public int multiple;

    /// <summary>Bet money counted inside the current step.</summary>
    public long rate_bet;

    /// <summary>Width of the current step in bet money.</summary>
    public long total_bet;

    public long bet_money;

    /// <summary>The last step of the table is reached.</summary>
    public bool is_max_multi;

    /// <summary>
    /// Takes each value the block holds (the times arrive in Unix seconds) and recomputes the step from the bet money;
    /// absent keys leave their values. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, long>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, long>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        bool hasBet = map.TryGetValue(BET_MONEY, out var bet);
        var daily = map.TryGetValue(DAILY_NEXT_BONUS_TIME, out var d) ? d * 1000 : daily_next_time;
        var instant = map.TryGetValue(INSTANCE_NEXT_BONUS_TIME, out var i) ? i * 1000 : instance_next_time;
        var turbo = map.TryGetValue(TURBO_NEXT_BONUS_TIME, out var t) ? t * 1000 : turbo_next_time;
        batch.Add(
            () =>
            {
                if (hasBet)
                {
                    bet_money = bet;
                    SetMultiple();
                }
                daily_next_time = daily;
                instance_next_time = instant;
                turbo_next_time = turbo;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>
    /// The step of the bet money: the last row of the multiplier table at or below it (the walk goes through every
    /// row). Inside a step the gauge runs from its row's bet to the next row's; the last step reads full. Below the
    /// first row the step stays as it was.
    /// </summary>
    public void SetMultiple()
    {
        var rows = TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (bet_money < row.BETTING)
            {
                continue;
            }
            multiple_order = i + 1;
            multiple = row.MULTIPLE;
            if (i < rows.Count - 1)
            {
                is_max_multi = false;
                rate_bet = bet_money - row.BETTING;
                total_bet = rows[i + 1].BETTING - row.BETTING;
            }
            else
            {
                is_max_multi = true;
                rate_bet = row.BETTING;
                total_bet = row.BETTING;
            }
        }
    }

    /// <summary>
    /// The multiplier a bet money reaches: the MULTIPLE of the last row at or below it; false (and <paramref name="multiplier"/>
    /// left as given) when the bet money is below every row.
    /// </summary>
    public static bool TryMultipleOf(long betMoney, ref int multiplier)
    {
        bool found = false;
        foreach (var row in TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE)
        {
            if (row.BETTING <= betMoney)
            {
                multiplier = row.MULTIPLE;
                found = true;
            }
        }
        return found;
    }

    /// <summary>True when at least one of the three rewards' next times lies before the server clock estimate (daily, then instant, then turbo).</summary>
    public bool IsEnableRewardEvent
    {
        get
        {
            long now = WebServerData.GetInstance().time_server;
            return daily_next_time < now || instance_next_time < now || turbo_next_time < now;
        }
    }

    /// <summary>The earliest of the three rewards' next times, Unix milliseconds.</summary>
    public long MinimumTime() => Math.Min(daily_next_time, Math.Min(instance_next_time, turbo_next_time));

    /// <summary>
    /// The web session closed: no reward reads as available until a reply names the next times again (a time of 0
    /// would make every kind read as available); the bet money and its step stay.
    /// </summary>
    public void Clear()
    {
        daily_next_time = Unknown;
        instance_next_time = Unknown;
        turbo_next_time = Unknown;
    }
}
