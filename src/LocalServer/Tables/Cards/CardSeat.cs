using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// One occupied seat of a card table: the player, the coins between hands (<see cref="Money"/>), the
/// chips of the current hand (<see cref="Bet"/>), the cards, the player state bits the client shows,
/// what the player is being waited for and until when, and what is to happen at the end of the hand.
/// </summary>
public sealed class CardSeat
{
    public const string TotalWin = "TOTAL_WIN";
    public const string TotalLose = "TOTAL_LOSE";
    public const string TodayWin = "TODAY_WIN";
    public const string TodayLose = "TODAY_LOSE";
    public const string TodayChip = "TODAY_CHIP";
    public const string TodayCoin = "TODAY_COIN";
    public const string RoomWin = "ROOM_WIN";
    public const string RoomLose = "ROOM_LOSE";
    public const string RoomChange = "ROOM_CHANGE";

    public static readonly string[] RecordKeys = [TotalWin, TotalLose, TodayWin, TodayLose, TodayChip, TodayCoin, RoomWin, RoomLose, RoomChange];

    internal CardSeat(int index, TablePlayer player)
    {
        Index = index;
        Player = player;
        Money = player.Money;
        Voice = player.Voice;
        foreach (var key in RecordKeys)
        {
            Records[key] = player.Records.GetValueOrDefault(key);
        }

        Records[RoomWin] = Records[RoomLose] = Records[RoomChange] = 0;
    }

    /// <summary>The server seat (the client's table index).</summary>
    public int Index { get; }

    public TablePlayer Player { get; }

    public string Id => Player.PlayerId;

    public bool IsBot => Player.IsBot;

    public long Money { get; internal set; }

    public BettingSeat Bet { get; } = new();

    public VoiceType Voice { get; internal set; }

    /// <summary><see cref="PlayerState"/> bits.</summary>
    public uint State { get; internal set; } = (uint)PlayerState.WaitGame;

    public bool Connected { get; internal set; } = true;

    /// <summary>The cards of the current hand, in dealing order.</summary>
    public List<DealtCard> Cards { get; } = [];

    /// <summary>The cards were shown at the showdown: everybody sees them.</summary>
    public bool Revealed { get; internal set; }

    /// <summary>Baduki: the cards exchanged in each exchange so far.</summary>
    public List<int> ExchangeCounts { get; } = [];

    public SeatDecision Pending { get; internal set; }

    /// <summary>When a bot answers or a human's time has run out; <see cref="long.MaxValue"/> when nothing is awaited.</summary>
    public long DecisionDue { get; internal set; } = long.MaxValue;

    /// <summary>The deadline shown to the client.</summary>
    public long LimitTime { get; internal set; }

    public bool ExitReserved { get; internal set; }

    public bool MoveReserved { get; internal set; }

    public bool SitOutReserved { get; internal set; }

    /// <summary>Voted out: leaves at the end of the hand.</summary>
    public bool Kicked { get; internal set; }

    public Dictionary<string, long> Records { get; } = new(StringComparer.Ordinal);

    /// <summary>The coins won (positive) or lost in the last hand.</summary>
    public long ResultMoney { get; internal set; }

    public long RakebackMoney { get; internal set; }

    internal long LastEmotionAt { get; set; } = long.MinValue / 2;

    public bool InHand => Bet.InHand;

    public bool Live => Bet.Live;

    /// <summary>The hand's result has been settled: <see cref="Money"/> holds the coins after it.</summary>
    public bool Settled { get; internal set; }

    /// <summary>
    /// The chips the client shows for the seat: what is left in a hand until it is settled (the coins held
    /// back by a hand limit included), the coins otherwise, so the result shows each seat with its payout.
    /// </summary>
    public long ChipsShown => Bet.InHand && !Settled ? Bet.Left : Money;

    /// <summary>Leaves at the end of the hand, for whatever reason.</summary>
    public bool Leaving => ExitReserved || MoveReserved || Kicked || (!IsBot && !Connected);

    internal void SetState(PlayerState bit, bool on) => State = on ? State | (uint)bit : State & ~(uint)bit;

    internal bool Has(PlayerState bit) => (State & (uint)bit) != 0;

    internal void ClearHand()
    {
        Cards.Clear();
        ExchangeCounts.Clear();
        Revealed = false;
        Pending = SeatDecision.None;
        DecisionDue = long.MaxValue;
        LimitTime = 0;
        Settled = false;
        Bet.SitOut(Money);
    }
}
