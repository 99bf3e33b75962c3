using System.Globalization;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The client session's record of the card table the player is at: game and room, host, game step and
/// betting round, the server clock, and the seat rotation that maps the server's seat numbers to the
/// places on the player's screen, so that the player always sits at local seat 0. Within a session it is never
/// reset as a whole: each table writes what it needs, and earlier values stay until overwritten. Main thread only.
/// </summary>
public sealed class GameServerData
{
    private const int SixSeats = 6;

    /// <summary>
    /// The place of each seat of a six-seat Hold'em table on the nine-place table layout; places 1, 6 and 8
    /// stay empty.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> SixSeatPlaces = new Dictionary<int, int>
    {
        [0] = 0,
        [1] = 2,
        [2] = 3,
        [3] = 4,
        [4] = 5,
        [5] = 7,
    };

    private const int FriendRoomDigits = 5;

    private static readonly SessionValue<GameServerData> s_instance =
        new(static () => new GameServerData(static () => Time.RealtimeSinceStartupAsDouble, static () => GameServerIO.CurrentDispatchReceivedAt));

    private readonly Func<double> _realtime;
    private readonly Func<double?> _receivedAt;
    private string _id_boss = string.Empty;
    private int _game_step;
    private int _room_idx = -1;
    // Until the first entry writes its game (a table's or a slot machine's) the record holds the protocol's zero
    // game type, not a game the player chose.
    private GameType _game_type;
    private bool _blindBet;
    private string? _hdRule;
    private long _time_server;
    private double _time_client;

    internal GameServerData(Func<double> realtime, Func<double?>? receivedAt = null)
    {
        _realtime = realtime;
        _receivedAt = receivedAt ?? (static () => null);
    }

    /// <summary>Raised by every set of <see cref="id_boss"/>, also to the same value.</summary>
    public event Action? OnChangeBoss;

    public event Action? OnChangeGameStep;

    public event Action? OnChangeRoomIDX;

    public event Action? OnChangeGameType;

    public event Action? OnChangeBlindBet;

    public event Action? OnHoldemRule;

    /// <summary>The identifier of the current game round, written by the tables.</summary>
    public string game_id = string.Empty;

    public int bettingRound;

    public BettingType bettingType = BettingType.None;

    /// <summary>The seat rotation: server seat number to local seat.</summary>
    public readonly Dictionary<int, int> dic_index = new();

    /// <summary>The single record of the client session, created on first use.</summary>
    public static GameServerData GetInstance() => s_instance.Value;

    /// <summary>The developer identity of a player id, with which the developer test scenes sign in.</summary>
    public static string GetTestIDP(string id) => string.Format(CultureInfo.InvariantCulture, "dev:{0}", id);

    /// <summary>The player id of the table's host (dealer).</summary>
    public string id_boss
    {
        get => _id_boss;
        set
        {
            _id_boss = value;
            OnChangeBoss?.Invoke();
        }
    }

    /// <summary>The current step of the table's game.</summary>
    public int game_step
    {
        get => _game_step;
        set
        {
            _game_step = value;
            OnChangeGameStep?.Invoke();
        }
    }

    /// <summary>The current room number; -1 for none.</summary>
    public int room_idx
    {
        get => _room_idx;
        set
        {
            _room_idx = value;
            OnChangeRoomIDX?.Invoke();
        }
    }

    /// <summary>The game of the table; the protocol's zero value until the first table is entered.</summary>
    public GameType game_type
    {
        get => _game_type;
        set
        {
            _game_type = value;
            OnChangeGameType?.Invoke();
        }
    }

    /// <summary>Whether the table plays with a blind bet.</summary>
    public bool blindBet
    {
        get => _blindBet;
        set
        {
            _blindBet = value;
            OnChangeBlindBet?.Invoke();
        }
    }

    /// <summary>The Hold'em rule text of the table.</summary>
    public string? hdRule
    {
        get => _hdRule;
        set
        {
            _hdRule = value;
            OnHoldemRule?.Invoke();
        }
    }

    /// <summary>
    /// The server clock in Unix milliseconds: the last value received plus the real time elapsed since,
    /// in whole milliseconds. Setting 0 is ignored. A value set while a received message is dispatched counts from
    /// when that message came off the socket, so that a frame stalled before the dispatch does not put the clock behind.
    /// </summary>
    public long time_server
    {
        get => _time_server + (long)((_realtime() - _time_client) * 1000.0);
        set
        {
            if (value == 0)
            {
                return;
            }
            _time_server = value;
            _time_client = _receivedAt() ?? _realtime();
        }
    }

    /// <summary>
    /// The rotation of an n-seat table: the player's server seat m becomes local seat 0 and each next
    /// seat (wrapping at n) the next local seat.
    /// </summary>
    public void InitTableIndex(int mySeat, int seatCount)
    {
        dic_index.Clear();
        int seat = mySeat;
        for (int i = 0; i < seatCount; i++)
        {
            dic_index[seat] = i;
            seat = seat + 1 < seatCount ? seat + 1 : 0;
        }
    }

    /// <summary>The rotation of a one-to-one table: the player at local seat 0, the opponent at 4.</summary>
    public void InitTableIndex2(int mySeat)
    {
        dic_index.Clear();
        dic_index[mySeat] = 0;
        dic_index[mySeat == 0 ? 1 : 0] = 4;
    }

    /// <summary>The rotation of a six-seat Hold'em table onto the places of the nine-place layout.</summary>
    public void InitTableIndexJ_HoldemSixPeople(int mySeat)
    {
        dic_index.Clear();
        int seat = mySeat;
        for (int i = 0; i < SixSeats; i++)
        {
            dic_index[seat] = SixSeatPlaces[i];
            seat = seat + 1 < SixSeats ? seat + 1 : 0;
        }
    }

    /// <summary>The local seat of a server seat, or -1 when the rotation has none for it.</summary>
    public int ToIndex(int tableIdx) => dic_index.TryGetValue(tableIdx, out int local) ? local : -1;

    public int PlayerInfoToIndex(C_PlayerInfo player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return ToIndex(player.TableIdx);
    }

    /// <summary>The server seat shown at a local seat (the first found), or -1.</summary>
    public int ToTableIndex(int index)
    {
        foreach (var pair in dic_index)
        {
            if (pair.Value == index)
            {
                return pair.Key;
            }
        }
        return -1;
    }

    /// <summary>A friend's room is recognised by its five-digit room number.</summary>
    public bool IsFriend() => room_idx.ToString(CultureInfo.InvariantCulture).Length == FriendRoomDigits;
}
