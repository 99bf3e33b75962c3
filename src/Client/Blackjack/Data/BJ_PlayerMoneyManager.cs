namespace Cardlume.Blackjack;

/// <summary>
/// What each player holds at the game server, off the table, by player id. A removed player's money goes with the
/// player. One object for the process. Main thread only.
/// </summary>
public sealed class BJ_PlayerMoneyManager
{
    private static readonly SessionValue<BJ_PlayerMoneyManager?> s_instance = new();

    public readonly Dictionary<string, long> dic_data = new(StringComparer.Ordinal);

    private BJ_PlayerMoneyManager()
    {
        BJ_PlayerDataManager.GetInstance().OnRemove += (pid, _) => dic_data.Remove(pid);
    }

    public Action<string>? OnUpdate;

    public static BJ_PlayerMoneyManager GetInstance() => s_instance.Value ??= new BJ_PlayerMoneyManager();

    /// <summary>Stores each entry in order; the signed-in player's also becomes the game-server coin. Absent players keep theirs.</summary>
    public void Init(IReadOnlyList<C_BJPlayerMoneyInfo> money)
    {
        ArgumentNullException.ThrowIfNull(money);
        foreach (var entry in money)
        {
            if (string.IsNullOrEmpty(entry.pid))
            {
                continue;
            }
            dic_data[entry.pid] = entry.money;
            OnUpdate?.Invoke(entry.pid);
            if (BJ_Me.Is(entry.pid))
            {
                BJ_GameData.GetInstance().GameServerCoin = entry.money;
            }
        }
    }

    public long GetMoney(string? pid) => !string.IsNullOrEmpty(pid) && dic_data.TryGetValue(pid, out long money) ? money : 0;

    public bool ContainsKey(string? pid) => !string.IsNullOrEmpty(pid) && dic_data.ContainsKey(pid);

    /// <summary>Stores money without raising anything (developer scenes).</summary>
    public void UpdateDataForTest(string pid, long money) => dic_data[pid] = money;
}
