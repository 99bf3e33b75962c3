namespace Cardlume.Blackjack;

/// <summary>
/// The seats of the table by seat index, as the last messages left them. A seat stays until a record with an
/// empty player id arrives for it. A list of records is stored whole before any of its events is raised, so a
/// listener always reads the seats of one message. One object for the process. Main thread only.
/// </summary>
public sealed class BJ_PlayerSeatManager
{
    private static readonly SessionValue<BJ_PlayerSeatManager?> s_instance = new();

    /// <summary>The stored seats, lowest seat first.</summary>
    public readonly SortedDictionary<int, C_BJPlayerSeatInfo> dic_data = new();

    private readonly List<(Kind kind, int seat, C_BJPlayerSeatInfo record)> _pending = [];

    public Action<int, C_BJPlayerSeatInfo>? OnAdd;
    public Action<int, C_BJPlayerSeatInfo>? OnUpdate;
    public Action<int, C_BJPlayerSeatInfo>? OnRemove;

    private enum Kind
    {
        Add,
        Update,
        Remove,
    }

    public static BJ_PlayerSeatManager GetInstance() => s_instance.Value ??= new BJ_PlayerSeatManager();

    /// <summary>Empties the seats without raising anything.</summary>
    public void Init() => dic_data.Clear();

    /// <summary>Stores every record under its seat in list order, then raises the events that the stores asked for, in order.</summary>
    public void UpdatePlayerSeatDatas(IReadOnlyList<C_BJPlayerSeatInfo> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        _pending.Clear();
        foreach (var record in records)
        {
            Store(record.seatIndex, record);
        }
        RaisePending();
    }

    /// <summary>Stores one record and raises its events.</summary>
    public void UpdatePlayerSeatData(int seat, C_BJPlayerSeatInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _pending.Clear();
        Store(seat, record);
        RaisePending();
    }

    public C_BJPlayerSeatInfo? GetPlayerSeatData(int seat) => dic_data.GetValueOrDefault(seat);

    /// <summary>The lowest seat whose record has the player id and is a main seat; -1 when there is none.</summary>
    public int GetMainSeat(string? pid)
    {
        if (string.IsNullOrEmpty(pid))
        {
            return -1;
        }
        foreach (var (seat, record) in dic_data)
        {
            if (record.isMainSeat && record.pid == pid)
            {
                return seat;
            }
        }
        return -1;
    }

    public bool IsSeatIn(string? pid) => GetMainSeat(pid) != -1;

    public int GetSeatPlayerCount() => dic_data.Count;

    private void Store(int seat, C_BJPlayerSeatInfo record)
    {
        if (string.IsNullOrEmpty(record.pid))
        {
            if (dic_data.Remove(seat, out var removed))
            {
                _pending.Add((Kind.Remove, seat, removed));
            }
            return;
        }
        bool added = dic_data.TryAdd(seat, record);
        if (added)
        {
            _pending.Add((Kind.Add, seat, record));
        }
        else
        {
            dic_data[seat] = record;
        }
        _pending.Add((Kind.Update, seat, record));
    }

    private void RaisePending()
    {
        // A listener may store again (a developer scene does); raise from a copy so its events are not lost.
        var events = _pending.ToArray();
        _pending.Clear();
        foreach (var (kind, seat, record) in events)
        {
            var handler = kind switch
            {
                Kind.Add => OnAdd,
                Kind.Update => OnUpdate,
                _ => OnRemove,
            };
            handler?.Invoke(seat, record);
        }
    }
}
