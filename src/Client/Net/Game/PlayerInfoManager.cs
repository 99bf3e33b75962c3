using System.Globalization;
using System.Text;

namespace Cardlume.Net;

/// <summary>
/// The players seated at the current seven-card poker, Baduki or Hold'em table, by local seat (the
/// screen place of <see cref="GameServerData"/>'s rotation), and the events that tell the table
/// screens which seats were taken, changed, emptied or changed state. Main thread only.
/// </summary>
public sealed class PlayerInfoManager
{
    private const string KeysPrefix = "dic_playerInfo.Keys: ";

    private static readonly SessionValue<PlayerInfoManager> s_instance =
        new(static () => new PlayerInfoManager(GameServerData.GetInstance()));

    private readonly GameServerData _tableData;
    private readonly List<int> _scratchSeats = new();

    internal PlayerInfoManager(GameServerData tableData)
    {
        _tableData = tableData;
    }

    /// <summary>A player took an empty seat.</summary>
    public event Action<int, C_PlayerInfo>? OnAdd;

    /// <summary>An occupied seat got a new copy of its player.</summary>
    public event Action<int, C_PlayerInfo>? OnUpdate;

    /// <summary>A seat was emptied; the player is the one removed.</summary>
    public event Action<int, C_PlayerInfo>? OnRemove;

    /// <summary>A seat's player state, with the time given by the caller.</summary>
    public event Action<int, uint, long>? OnUpdateState;

    /// <summary>
    /// Local seat to player. Enumerated in insertion order as long as no seat was removed.
    /// </summary>
    public readonly Dictionary<int, C_PlayerInfo> dic_playerInfo = new();

    public static PlayerInfoManager GetInstance() => s_instance.Value;

    /// <summary>Empties the seats without events.</summary>
    public void Init() => dic_playerInfo.Clear();

    public C_PlayerInfo? GetInfo(int seat) => dic_playerInfo.TryGetValue(seat, out var player) ? player : null;

    public string GetPlayerId(int seat) => GetInfo(seat)?.PlayerId ?? string.Empty;

    /// <summary>The first local seat (in map order) whose player has this id, or -1.</summary>
    public int GetIdToIndex(string? playerId)
    {
        foreach (var pair in dic_playerInfo)
        {
            if (pair.Value.PlayerId == playerId)
            {
                return pair.Key;
            }
        }
        return -1;
    }

    public C_PlayerInfo? GetPlayerInfo(string? playerId) => GetInfo(GetIdToIndex(playerId));

    /// <summary>The id of the first player sitting at this server seat, or the empty text.</summary>
    public string GetTableIdxToID(int tableIdx)
    {
        foreach (var player in dic_playerInfo.Values)
        {
            if (player.TableIdx == tableIdx)
            {
                return player.PlayerId ?? string.Empty;
            }
        }
        return string.Empty;
    }

    public int GetCount() => dic_playerInfo.Count;

    public List<C_PlayerInfo> GetList() => new(dic_playerInfo.Values);

    /// <summary>
    /// The occupied local seats in ascending order, turned so that the host's seat comes first; when the
    /// host is not seated the order stays ascending. Cards are dealt and hands opened in this order.
    /// </summary>
    public List<int> GetPlayindexList()
    {
        var seats = new List<int>(dic_playerInfo.Keys);
        seats.Sort();
        int host = GetIdToIndex(_tableData.id_boss);
        for (int moved = 0; moved < seats.Count && seats[0] != host; moved++)
        {
            int first = seats[0];
            seats.RemoveAt(0);
            seats.Add(first);
        }
        return seats;
    }

    /// <summary>
    /// Replaces the whole seating by a full list from the server: the seats the list lacks are emptied
    /// first, then every listed player is stored (raising add or update, then state). Two listed players
    /// on the same local seat cannot be keyed; the update then fails before any event.
    /// </summary>
    /// <exception cref="ArgumentException">Two players map to the same local seat.</exception>
    public void UpdatePlayerInfos(IReadOnlyList<C_PlayerInfo> players, long time)
    {
        ArgumentNullException.ThrowIfNull(players);
        var next = new Dictionary<int, C_PlayerInfo>(players.Count);
        for (int i = 0; i < players.Count; i++)
        {
            int seat = _tableData.PlayerInfoToIndex(players[i]);
            if (!next.TryAdd(seat, players[i]))
            {
                throw new ArgumentException($"Two players of the list sit at local seat {seat}.", nameof(players));
            }
        }
        _scratchSeats.Clear();
        foreach (int seat in dic_playerInfo.Keys)
        {
            if (!next.ContainsKey(seat))
            {
                _scratchSeats.Add(seat);
            }
        }
        foreach (int seat in _scratchSeats)
        {
            UpdatePlayerInfo(seat, null, time);
        }
        foreach (var pair in next)
        {
            UpdatePlayerInfo(pair.Key, pair.Value, time);
        }
    }

    /// <summary>Sets or empties one seat; emptying an empty seat raises nothing.</summary>
    public void UpdatePlayerInfo(int seat, C_PlayerInfo? player, long time)
    {
        bool occupied = dic_playerInfo.TryGetValue(seat, out var previous);
        if (player is not null)
        {
            dic_playerInfo[seat] = player;
            if (occupied)
            {
                OnUpdate?.Invoke(seat, player);
            }
            else
            {
                OnAdd?.Invoke(seat, player);
            }
            OnUpdateState?.Invoke(seat, player.State, time);
            return;
        }
        if (occupied)
        {
            dic_playerInfo.Remove(seat);
            OnRemove?.Invoke(seat, previous!);
        }
    }

    /// <summary>Sets the state of an occupied seat's player; an empty seat is left alone.</summary>
    public void UpdatePlayerState(int seat, uint state, long time)
    {
        if (!dic_playerInfo.TryGetValue(seat, out var player))
        {
            return;
        }
        player.State = state;
        OnUpdateState?.Invoke(seat, state, time);
    }

    public override string ToString()
    {
        var text = new StringBuilder(KeysPrefix);
        bool first = true;
        foreach (int seat in dic_playerInfo.Keys)
        {
            if (!first)
            {
                text.Append(',');
            }
            text.Append(seat.ToString(CultureInfo.InvariantCulture));
            first = false;
        }
        return text.ToString();
    }
}
