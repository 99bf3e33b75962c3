using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The seated players of the Baccarat table by seat number (from 1). The game manager fills it from the
/// room data, seat, bet and exit messages; the seat, bet and coin views read it and follow its events.
/// One instance for the process (the engine reset makes a new one). Main thread only.
/// </summary>
public sealed class BCR_NL_PlayerDataManager
{
    private static readonly SessionValue<BCR_NL_PlayerDataManager?> s_instance = new();

    private readonly List<int> _scratchSeats = [];

    /// <summary>The records by seat number, in the order they were stored.</summary>
    public readonly Dictionary<int, C_BaccaratPlayer_NL> dic = [];

    /// <summary>A seat's record was stored, replaced, changed or removed.</summary>
    public event Action<int>? OnChange;

    /// <summary>A seat's profile state changed (the leave reservation).</summary>
    public event Action<int>? OnChangeProfile;

    public static BCR_NL_PlayerDataManager GetInstance() => s_instance.Value ??= new BCR_NL_PlayerDataManager();

    /// <summary>The record of a seat, or none.</summary>
    public C_BaccaratPlayer_NL? GetData(int seat) => dic.TryGetValue(seat, out var player) ? player : null;

    public void SetData(int seat, C_BaccaratPlayer_NL player)
    {
        dic[seat] = player;
        OnChange?.Invoke(seat);
    }

    /// <summary>Empties a seat; the own seat also clears the own seat number and the bet confirmation.</summary>
    public void RemoveData(int seat)
    {
        dic.Remove(seat);
        var game = BCR_NL_GameData.GetInstance();
        if (seat == game.mySeatIndex)
        {
            game.mySeatIndex = 0;
            game.isBetDone = false;
        }
        OnChange?.Invoke(seat);
    }

    /// <summary>Stores every record of the list under its seat, then empties the seats the list no longer holds.</summary>
    public void SetDatas(IReadOnlyList<C_BaccaratPlayer_NL> players)
    {
        _scratchSeats.Clear();
        _scratchSeats.AddRange(dic.Keys);
        foreach (var player in players)
        {
            SetData(player.SeatIndex, player);
            _scratchSeats.Remove(player.SeatIndex);
        }
        foreach (var seat in _scratchSeats)
        {
            RemoveData(seat);
        }
        _scratchSeats.Clear();
    }

    /// <summary>
    /// One seat's bets (message 6303): each named area takes the total the server sends, the others keep theirs;
    /// the coin follows the message; the own seat takes the confirmation. A bet for an empty seat makes a bare record.
    /// </summary>
    public void UpdateBetting(GS2C_BACCARAT_BETTING body)
    {
        int seat = body.SeatIndex;
        var player = GetData(seat);
        if (player is null)
        {
            player = new C_BaccaratPlayer_NL { SeatIndex = seat };
            SetData(seat, player);
        }
        player.Coin = body.Coin;
        for (int i = 0; i < body.BettingLength; i++)
        {
            if (body.Betting(i) is { } bet)
            {
                player.Betting[bet.Type] = bet.Coin;
            }
        }
        var game = BCR_NL_GameData.GetInstance();
        if (seat == game.mySeatIndex)
        {
            game.isBetDone = body.Done;
        }
        OnChange?.Invoke(seat);
    }

    /// <summary>A seat's leave reservation (message 6305); the profile event is raised even for an empty seat.</summary>
    public void UpdateWaitExit(GS2C_BACCARAT_EXITRESERVED body)
    {
        if (GetData(body.SeatIndex) is { } player)
        {
            player.ExitReserved = body.ExitReserved;
        }
        OnChangeProfile?.Invoke(body.SeatIndex);
    }

    /// <summary>The sum of the own seat's bets; 0 when not seated or without a record.</summary>
    public long GetTotalBetting()
    {
        var game = BCR_NL_GameData.GetInstance();
        if (!game.IsSeat())
        {
            return 0;
        }
        return GetData(game.mySeatIndex)?.GetTotalBet() ?? 0;
    }

    /// <summary>The own seat's record, or none.</summary>
    public C_BaccaratPlayer_NL? GetMyData() => GetData(BCR_NL_GameData.GetInstance().mySeatIndex);

    /// <summary>Empties the store without events (at every start of the table scene).</summary>
    public void Init() => dic.Clear();
}
