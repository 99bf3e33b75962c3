using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The table's shared state: the room and game of the last message, the status now current and the statuses
/// waiting for playback, the shoe counter, the channel's chips, limits and rules, the player's balance at the
/// game server, and the events through which the views learn of changes. One object for the process, made on
/// first use; what must not outlive a table is reset when the table starts. Main thread only.
/// </summary>
public sealed partial class BJ_GameData
{
    private static readonly SessionValue<BJ_GameData?> s_instance = new();

    /// <summary>The room of the last enter message (the replay builds one).</summary>
    public C_GameRoomInfo? data_loginInfo;

    /// <summary>The game of the last message that carried one.</summary>
    public C_BJGameInfo? data_gameInfo;

    /// <summary>The status now current; none before the first.</summary>
    public C_BJGameStatus? data_status;

    /// <summary>The action of the last action message.</summary>
    public BJActionType actionType;

    /// <summary>The statuses waiting for playback, first in first out.</summary>
    public readonly Queue<C_BJGameStatus> queue_gameStatuse = new();

    /// <summary>Cards left in the shoe as the table shows them.</summary>
    public int count_shoe;

    /// <summary>Cards of a full shoe.</summary>
    public int max_shoe;

    /// <summary>The table plays a stored round; set by the replay entry, cleared by the replay driver.</summary>
    public bool isReplay;

    /// <summary>The scene reloads after a pause; set by the pause rule, cleared at table start.</summary>
    public bool isRefresh;

    private long _gameServerCoin;

    public Action? OnRoomEnter;
    public Action<C_BJGameInfo>? OnInitPreGame;
    public Action<string?, BJActionType>? OnAction;
    public Action<C_BJGameStatus>? OnGameStatus;
    public Action? OnGameStatusReset;
    public Action? OnGameExit;
    public Action? OnGameFinish;
    public Action<float>? OnTimerAction;
    public Action? OnShowResult;
    public Action? OnDealerBusted;
    public Action? OnFxWin;
    public Action? OnFxLose;
    public Action? OnFxDraw;
    public Action? OnFxBJDraw;
    public Action? OnGC;
    public Action<CardType>? OnChangeShoe;
    public Action<bool>? OnChangeDiscard;
    public Action<long>? OnChangeServerCoin;

    public static BJ_GameData GetInstance() => s_instance.Value ??= new BJ_GameData();

    /// <summary>The signed-in player's balance at the game server; setting it raises <see cref="OnChangeServerCoin"/>.</summary>
    public long GameServerCoin
    {
        get => _gameServerCoin;
        set
        {
            _gameServerCoin = value;
            OnChangeServerCoin?.Invoke(value);
        }
    }

    /// <summary>The type of the status now current, <see cref="BJStatusType.None"/> before the first.</summary>
    public BJStatusType CurrentStatusType => data_status?.statusType ?? BJStatusType.None;

    /// <summary>Empties the status queue and raises <see cref="OnGameStatusReset"/>.</summary>
    public void ResetGameStatusData()
    {
        queue_gameStatuse.Clear();
        OnGameStatusReset?.Invoke();
    }

    /// <summary>Raises <see cref="OnGameExit"/>, then empties the status queue.</summary>
    public void GameExit()
    {
        OnGameExit?.Invoke();
        ResetGameStatusData();
    }

    /// <summary>The shoe's count reset to what the server says is left (never more than a full shoe).</summary>
    public void InitShoe(int remain)
    {
        count_shoe = Math.Min(max_shoe, remain);
        OnChangeShoe?.Invoke(CardType.None);
    }

    /// <summary>A card left the shoe.</summary>
    public void UseShoe(CardType card)
    {
        count_shoe = Math.Max(count_shoe - 1, 0);
        OnChangeShoe?.Invoke(card);
    }

    /// <summary>A discarded card landed on the pile.</summary>
    public void UpdateDiscardShoe(bool isCutCard) => OnChangeDiscard?.Invoke(isCutCard);

    /// <summary>The room number shown to the player.</summary>
    public int GetRoomNumber() => data_loginInfo?.roomIdx ?? 0;

    /// <summary>The number at the end of a room id of three parts ("GS1_BJ1K_001" gives 1); 0 for any other id.</summary>
    public static int GetRoomNumber(string? roomId)
    {
        var parts = (roomId ?? "").Split('_');
        return parts.Length == 3 && int.TryParse(parts[2], System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>
    /// Whether the signed-in player may leave or change rooms now: always while bets are taken, always without a
    /// main seat, and otherwise only while the main seat has nothing on the table.
    /// </summary>
    public bool GetIsMoveEnable()
    {
        if (CurrentStatusType == BJStatusType.SelectBet)
        {
            return true;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        int main = seats.GetMainSeat(BJ_Me.Id);
        if (main == -1)
        {
            return true;
        }
        return seats.GetPlayerSeatData(main) is { } seat && seat.GetTotalBetMoney() == 0;
    }
}
