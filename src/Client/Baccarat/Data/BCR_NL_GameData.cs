using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// What belongs to the Baccarat table as a whole: the step, the room, the own seat, the channel's chips and
/// limits, the previous round's bets, the Super Six and replay flags, the coin shown at the table and the five
/// scoreboard roads of the current shoe. The game manager fills it from the game-server messages; every view
/// of the table reads it. One instance for the process (the engine reset makes a new one). Main thread only.
/// </summary>
public sealed class BCR_NL_GameData
{
    private static readonly SessionValue<BCR_NL_GameData?> s_instance = new();

    private int _mySeatIndex;
    private long _gameServerCoin;

    public BaccaratGameStep step;
    public string roomId = "";

    /// <summary>The chosen chip position, counted from 1 (0 before any choice).</summary>
    public int type_coin;

    /// <summary>The own bets of the round are confirmed by the server.</summary>
    public bool isBetDone;

    /// <summary>The channel's chip list as text, in table order (it may hold the word "MAX").</summary>
    public readonly List<string> list_bet_str = [];

    /// <summary>The positive numbers of the chip list, ascending.</summary>
    public readonly List<long> list_bet = [];

    public long max_bet;
    public long min_bet;
    public long max_tie;
    public long min_tie;

    /// <summary>The own bets of the previous round, by area.</summary>
    public readonly Dictionary<BaccaratBettingType, long> dic_prev = [];

    public bool isSuper6;
    public bool isReplay;

    /// <summary>The rounds of the current shoe, oldest first.</summary>
    public readonly List<BCR_NL_ScoreboardCellData> list_scoreboard = [];

    public readonly BCR_NL_ScoreboardData scoreboard1 = new(BCR_NL_ScoreboardData.TYPE.beadPlate);
    public readonly BCR_NL_ScoreboardData scoreboard2 = new(BCR_NL_ScoreboardData.TYPE.bigRoad);
    public readonly BCR_NL_ScoreboardData scoreboard3 = new(BCR_NL_ScoreboardData.TYPE.bigEyeBoy);
    public readonly BCR_NL_ScoreboardData scoreboard4 = new(BCR_NL_ScoreboardData.TYPE.smallRoad);
    public readonly BCR_NL_ScoreboardData scoreboard5 = new(BCR_NL_ScoreboardData.TYPE.cockroachPig);

    public event Action? OnChangeMySeatIndex;

    public event Action<long>? OnChangeServerCoin;

    public event Action? OnChangeScoreBoard;

    public static BCR_NL_GameData GetInstance() => s_instance.Value ??= new BCR_NL_GameData();

    /// <summary>The own seat, 0 when not seated; every set raises <see cref="OnChangeMySeatIndex"/>.</summary>
    public int mySeatIndex
    {
        get => _mySeatIndex;
        set
        {
            _mySeatIndex = value;
            OnChangeMySeatIndex?.Invoke();
        }
    }

    /// <summary>The coin shown at the table; every set raises <see cref="OnChangeServerCoin"/>.</summary>
    public long GameServerCoin
    {
        get => _gameServerCoin;
        set
        {
            _gameServerCoin = value;
            OnChangeServerCoin?.Invoke(value);
        }
    }

    /// <summary>The five roads in their order: bead plate, big road, big eye boy, small road, cockroach pig.</summary>
    public BCR_NL_ScoreboardData GetScoreboard(int index) => index switch
    {
        0 => scoreboard1,
        1 => scoreboard2,
        2 => scoreboard3,
        3 => scoreboard4,
        _ => scoreboard5,
    };

    /// <summary>
    /// Loads the chip list and the limits from the channel row. Pieces of the list that are not positive
    /// numbers ("MAX", empty pieces) stay in <see cref="list_bet_str"/> and are left out of <see cref="list_bet"/>.
    /// A channel the table does not know leaves everything as it was.
    /// </summary>
    public void InitBetList(string? channelId)
    {
        var row = ChannelData.GetInstance().GetData(channelId);
        if (row is null)
        {
            return;
        }
        list_bet.Clear();
        list_bet_str.Clear();
        list_bet_str.AddRange(row.BETLIST.Split(','));
        foreach (var piece in list_bet_str)
        {
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) && value > 0)
            {
                list_bet.Add(value);
            }
        }
        list_bet.Sort();
        max_bet = row.BET_MAX;
        min_bet = row.BET_MIN;
        max_tie = row.BCR_TIE_MAX;
        min_tie = row.BCR_TIE_MIN;
    }

    /// <summary>The area's minimum: the bet limits for player and banker, the tie limits for the others; 0 past the areas.</summary>
    public long GetMin(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PW or BaccaratBettingType.BW => min_bet,
        BaccaratBettingType.PP or BaccaratBettingType.TIE or BaccaratBettingType.BP or BaccaratBettingType.S6 => min_tie,
        _ => 0,
    };

    /// <summary>The area's maximum, by the same rule as <see cref="GetMin"/>.</summary>
    public long GetMax(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PW or BaccaratBettingType.BW => max_bet,
        BaccaratBettingType.PP or BaccaratBettingType.TIE or BaccaratBettingType.BP or BaccaratBettingType.S6 => max_tie,
        _ => 0,
    };

    public List<long> GetBetList() => list_bet;

    public List<string> GetBetListString() => list_bet_str;

    /// <summary>Chooses the chip by its toggle index (from 0).</summary>
    public void SetCoinType(int index) => type_coin = index + 1;

    /// <summary>The datum of a bet on an area with the chosen chip: chip position x 10 + area.</summary>
    public int GetActionData(BaccaratBettingType area) => type_coin * 10 + (int)area;

    /// <summary>The chip position and the area of a bet datum.</summary>
    public static (int Coin, BaccaratBettingType Area) ParseActionData(int data) => (data / 10, (BaccaratBettingType)(data % 10));

    /// <summary>
    /// The chip indices that show an amount, largest first: at or above the table maximum the one "MAX" chip (the
    /// index one past the last chip); otherwise each chip from the largest as often as it fits, and one smallest
    /// chip more for a remainder.
    /// </summary>
    public List<int> GetCoinSplit(long amount)
    {
        var list = new List<int>();
        FillCoinSplit(amount, list);
        return list;
    }

    /// <summary><see cref="GetCoinSplit"/> into a list the caller keeps (cleared first).</summary>
    public void FillCoinSplit(long amount, List<int> list)
    {
        list.Clear();
        if (amount >= max_bet)
        {
            list.Add(list_bet.Count);
            return;
        }
        long rest = amount;
        for (int i = list_bet.Count - 1; i >= 0; i--)
        {
            long value = list_bet[i];
            if (rest < value)
            {
                continue;
            }
            long count = rest / value;
            for (long n = 0; n < count; n++)
            {
                list.Add(i);
            }
            rest -= count * value;
        }
        if (rest > 0)
        {
            list.Add(0);
        }
    }

    public bool IsSeat() => mySeatIndex != 0;

    /// <summary>The own seat's leave is reserved; false without a record on the own seat.</summary>
    public bool GetIsExistReserved() => BCR_NL_PlayerDataManager.GetInstance().GetData(mySeatIndex)?.ExitReserved ?? false;

    /// <summary>
    /// The player may leave the seat or the table now: during betting before the bets are confirmed, or when the
    /// own seat holds no record or no amount.
    /// </summary>
    public bool GetIsMoveEnable()
    {
        if (step == BaccaratGameStep.BETTING && !isBetDone)
        {
            return true;
        }
        var mine = BCR_NL_PlayerDataManager.GetInstance().GetData(mySeatIndex);
        if (mine is null)
        {
            return true;
        }
        foreach (var amount in mine.Betting.Values)
        {
            if (amount > 0)
            {
                return false;
            }
        }
        return true;
    }

    public void SetPrevBet(BaccaratBettingType area, long amount) => dic_prev[area] = amount;

    public long GetPrevBet(BaccaratBettingType area) => dic_prev.TryGetValue(area, out var amount) ? amount : 0;

    public void ResetPrevBet() => dic_prev.Clear();

    /// <summary>
    /// The room number of <see cref="roomId"/>: the third of exactly three "_" parts read as a decimal number
    /// ("GS1_BCR1K_001" gives 1); 0 for an empty id, another number of parts, or a third part that is not a number.
    /// </summary>
    public int GetRoomNumber()
    {
        if (string.IsNullOrEmpty(roomId))
        {
            return 0;
        }
        var parts = roomId.Split('_');
        if (parts.Length != 3)
        {
            return 0;
        }
        return int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>Rebuilds the shoe from a scoreboard record and every road from it, then <see cref="OnChangeScoreBoard"/>.</summary>
    public void UpdateScoreboard(string? record)
    {
        list_scoreboard.Clear();
        list_scoreboard.AddRange(BCR_NL_ScoreboardData.Parsing(record));
        RebuildRoads();
    }

    /// <summary>Gives the shoe's rounds to each road again (each clears and redraws), then <see cref="OnChangeScoreBoard"/>.</summary>
    public void RebuildRoads()
    {
        scoreboard1.SetData(list_scoreboard);
        scoreboard2.SetData(list_scoreboard);
        scoreboard3.SetData(list_scoreboard);
        scoreboard4.SetData(list_scoreboard);
        scoreboard5.SetData(list_scoreboard);
        OnChangeScoreBoard?.Invoke();
    }

    /// <summary>Raises <see cref="OnChangeScoreBoard"/> for a shoe the caller changed in place.</summary>
    public void RaiseChangeScoreBoard() => OnChangeScoreBoard?.Invoke();
}
