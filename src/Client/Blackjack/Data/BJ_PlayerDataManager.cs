namespace Cardlume.Blackjack;

/// <summary>
/// The players of the table by player id. After each message that carries the seats, only players holding a main
/// seat stay. One object for the process. Main thread only.
/// </summary>
public sealed class BJ_PlayerDataManager
{
    private static readonly SessionValue<BJ_PlayerDataManager?> s_instance = new();

    public readonly Dictionary<string, C_BJPlayerInfo> dic_data = new(StringComparer.Ordinal);

    private readonly List<string> _keys = [];

    public Action<string, C_BJPlayerInfo>? OnAdd;
    public Action<string, C_BJPlayerInfo>? OnUpdate;
    public Action<string, C_BJPlayerInfo>? OnRemove;

    public static BJ_PlayerDataManager GetInstance() => s_instance.Value ??= new BJ_PlayerDataManager();

    /// <summary>Empties the players without raising anything.</summary>
    public void Init() => dic_data.Clear();

    public void UpdatePlayerDatas(IReadOnlyList<C_BJPlayerInfo> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (var record in records)
        {
            UpdatePlayerData(record.pid, record);
        }
    }

    /// <summary>A known player takes the record's values (<see cref="C_BJPlayerInfo.Union"/>); a new one is stored.</summary>
    public void UpdatePlayerData(string? pid, C_BJPlayerInfo? record)
    {
        if (record is null || string.IsNullOrEmpty(pid))
        {
            return;
        }
        if (dic_data.TryGetValue(pid, out var stored))
        {
            stored.Union(record);
            OnUpdate?.Invoke(pid, stored);
            return;
        }
        dic_data[pid] = record;
        OnAdd?.Invoke(pid, record);
        OnUpdate?.Invoke(pid, record);
    }

    /// <summary>Removes every player without a main seat in the seat store.</summary>
    public void AutoRemovePlayerData()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        _keys.Clear();
        _keys.AddRange(dic_data.Keys);
        foreach (var pid in _keys)
        {
            if (seats.GetMainSeat(pid) == -1 && dic_data.Remove(pid, out var record))
            {
                OnRemove?.Invoke(pid, record);
            }
        }
    }

    public C_BJPlayerInfo? GetPlayerData(string? pid) =>
        !string.IsNullOrEmpty(pid) && dic_data.TryGetValue(pid, out var record) ? record : null;
}
