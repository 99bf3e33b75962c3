namespace Cardlume.Net;

/// <summary>The slot event state: its end time and the machine ids of the high-roller and voucher-buy events.</summary>
public sealed class SlotmachineEventData
{
    private static readonly SessionValue<Action?> s_onChange = new();

    /// <summary>Raised after a non-empty event list has been taken over.</summary>
    public static event Action? OnChange
    {
        add => s_onChange.Value += value;
        remove => s_onChange.Value -= value;
    }

    /// <summary>End of the event, Unix seconds.</summary>
    public long end_time;

    public HashSet<string> dic_highroller = new(StringComparer.Ordinal);
    public HashSet<string> dic_voucherbuy = new(StringComparer.Ordinal);

    /// <summary>
    /// Empties both sets and fills them from the first record of the list; a missing or empty list leaves
    /// them empty and keeps the end time. A missing id text gives no ids.
    /// </summary>
    public void Init(List<P_SlotMachineEventData>? eventList)
    {
        dic_highroller.Clear();
        dic_voucherbuy.Clear();
        if (eventList is not { Count: > 0 } || eventList[0] is not { } first)
        {
            return;
        }
        end_time = first.endTime;
        Add(dic_highroller, first.highRollers);
        Add(dic_voucherbuy, first.voucherBuys);
        s_onChange.Value?.Invoke();
    }

    /// <summary>The event has ended: the local clock is at or past <see cref="end_time"/>.</summary>
    public bool IsEndTime => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds >= end_time;

    /// <summary>The machine is a high-roller machine of an event that runs.</summary>
    public bool CheckHighRoller(string gameId) => !IsEndTime && dic_highroller.Contains(gameId);

    /// <summary>The machine is a voucher-buy machine of an event that runs.</summary>
    public bool CheckVoucherBuy(string slotId) => !IsEndTime && dic_voucherbuy.Contains(slotId);

    /// <summary>"HIGHROLLER", "VOUCHERBUY" or "NONE"; a machine in both sets is a high-roller machine.</summary>
    public string GetEventType(string gameId) =>
        CheckHighRoller(gameId) ? "HIGHROLLER" : CheckVoucherBuy(gameId) ? "VOUCHERBUY" : "NONE";

    /// <summary>Empties both sets; the end time stays.</summary>
    public void Clear()
    {
        dic_highroller.Clear();
        dic_voucherbuy.Clear();
    }

    private static void Add(HashSet<string> ids, string? text)
    {
        if (text is null)
        {
            return;
        }
        foreach (var id in text.Split(','))
        {
            ids.Add(id);
        }
    }
}
