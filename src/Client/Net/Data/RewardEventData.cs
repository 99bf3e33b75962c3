namespace Cardlume.Net;

/// <summary>The next times of the daily, instant and turbo rewards, and the bet money the server counts.</summary>
public sealed class RewardEventData : IClearable
{
    public const string BET_MONEY = "BET_MONEY";
    public const string DAILY_NEXT_BONUS_TIME = "DAILY_NEXT_BONUS_TIME";
    public const string INSTANCE_NEXT_BONUS_TIME = "INSTANCE_NEXT_BONUS_TIME";
    public const string TURBO_NEXT_BONUS_TIME = "TURBO_NEXT_BONUS_TIME";

    public event Action? OnChange;

    /// <summary>Unix milliseconds.</summary>
    public long daily_next_time;

    /// <summary>Unix milliseconds.</summary>
    public long instance_next_time;

    /// <summary>Unix milliseconds.</summary>
    public long turbo_next_time;

    public long bet_money;

    /// <summary>
    /// Takes each value the block holds (the times arrive in Unix seconds); absent keys leave their values.
    /// A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, long>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, long>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var bet = map.GetValueOrDefault(BET_MONEY, bet_money);
        var daily = map.TryGetValue(DAILY_NEXT_BONUS_TIME, out var d) ? d * 1000 : daily_next_time;
        var instant = map.TryGetValue(INSTANCE_NEXT_BONUS_TIME, out var i) ? i * 1000 : instance_next_time;
        var turbo = map.TryGetValue(TURBO_NEXT_BONUS_TIME, out var t) ? t * 1000 : turbo_next_time;
        batch.Add(
            () =>
            {
                bet_money = bet;
                daily_next_time = daily;
                instance_next_time = instant;
                turbo_next_time = turbo;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>True when at least one of the three rewards' next times lies before the server clock estimate.</summary>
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

    /// <summary>Every reward reads as available again; the bet money stays.</summary>
    public void Clear()
    {
        daily_next_time = 0;
        instance_next_time = 0;
        turbo_next_time = 0;
    }
}
