namespace Cardlume.Net;

/// <summary>When the time bonus may next be claimed, and its phase.</summary>
public sealed class TimeBonusData : IClearable
{
    public const string REWARDTIME = "REWARDTIME";
    public const string PHASE = "PHASE";

    private readonly WebDataServices _services;

    internal TimeBonusData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    /// <summary>Local time from which the time bonus may be claimed.</summary>
    public DateTime dateTime_timeBonus = DateTime.MinValue;

    public long phase;

    /// <summary>
    /// "REWARDTIME" (seconds from now) and "PHASE", each when present. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, long>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, long>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var claimable = map.TryGetValue(REWARDTIME, out var seconds)
            ? StoreTime.After(_services.LocalNowSource(), seconds)
            : dateTime_timeBonus;
        var newPhase = map.GetValueOrDefault(PHASE, phase);
        batch.Add(
            () =>
            {
                dateTime_timeBonus = claimable;
                phase = newPhase;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>True from the moment the time bonus may be claimed.</summary>
    public bool IsEnableTimeBonus => dateTime_timeBonus <= _services.LocalNowSource();

    /// <summary>Resets the claim time; the phase stays.</summary>
    public void Clear() => dateTime_timeBonus = DateTime.MinValue;
}
