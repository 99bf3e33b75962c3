using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// A player in a Baccarat room, seated (<see cref="SeatIndex"/> 1 to 7) or watching (0). Bets are
/// held per area; the coins they stand for move only when the round is settled, so <see cref="Money"/>
/// is what the store holds and <see cref="Coin"/> what the table shows (the money less the bets not
/// yet settled).
/// </summary>
public sealed class BaccaratSeat
{
    private readonly long[] _bets = new long[BaccaratRules.AreaCount];
    private readonly long[] _previous = new long[BaccaratRules.AreaCount];

    public BaccaratSeat(TablePlayer player)
    {
        Player = player ?? throw new ArgumentNullException(nameof(player));
        Money = player.Money;
        Records = new Dictionary<string, long>(player.Records, StringComparer.Ordinal);
        Connected = !player.IsBot;
    }

    public TablePlayer Player { get; }

    public string Id => Player.PlayerId;

    public bool IsBot => Player.IsBot;

    /// <summary>1 to 7; 0 while watching.</summary>
    public int SeatIndex { get; set; }

    public bool IsSeated => SeatIndex > 0;

    public bool Connected { get; set; }

    public long Money { get; set; }

    /// <summary>This round's bets, by area.</summary>
    public ReadOnlySpan<long> Bets => _bets;

    public long Stake
    {
        get
        {
            long stake = 0;
            foreach (var bet in _bets)
            {
                stake += bet;
            }

            return stake;
        }
    }

    /// <summary>The round's bets have been settled; they stay shown until the next round.</summary>
    public bool BetsSettled { get; set; }

    public long Coin => BetsSettled ? Money : Math.Max(0, Money - Stake);

    /// <summary>The player has confirmed this round's bets (or passed): no more bets this round.</summary>
    public bool Done { get; set; }

    public bool ExitReserved { get; set; }

    /// <summary>The bets of the last settled round, by area (all 0 when the player did not bet).</summary>
    public ReadOnlySpan<long> PreviousBets => _previous;

    /// <summary>The stake of the last settled round.</summary>
    public long PrevBetCoin { get; private set; }

    /// <summary>The net change of the last settled round.</summary>
    public long ChangedCoin { get; set; }

    /// <summary>The player's records of this game ("TOTAL_WIN", ..., and this room's "ROOM_WIN", "ROOM_LOSE", "ROOM_CHANGE").</summary>
    public Dictionary<string, long> Records { get; }

    public long? LastEmotionAt { get; set; }

    /// <summary>A bot's bet actions still to make this round.</summary>
    public Queue<int> Plan { get; } = new();

    /// <summary>When a bot makes its next bet action.</summary>
    public long DecisionDue { get; set; } = long.MaxValue;

    /// <summary>The store's coins changed outside a round: the player is to be told.</summary>
    public bool MoneyNoticeDue { get; set; }

    public long Bet(BaccaratBettingType area) => _bets[(int)area];

    public void SetBets(ReadOnlySpan<long> bets) => bets.CopyTo(_bets);

    public void ClearBets() => Array.Clear(_bets);

    /// <summary>A new round: the last round's bets leave the table.</summary>
    public void NewRound()
    {
        ClearBets();
        BetsSettled = false;
        Done = false;
        Plan.Clear();
        DecisionDue = long.MaxValue;
    }

    /// <summary>The round is settled: its bets become the previous bets, its result the changed coin.</summary>
    public void Settled(long net)
    {
        _bets.CopyTo(_previous, 0);
        PrevBetCoin = Stake;
        ChangedCoin = net;
        Money = Math.Max(0, Money + net);
        BetsSettled = true;
    }

    /// <summary>Leaving the seat forgets the previous bets.</summary>
    public void Unseat()
    {
        SeatIndex = 0;
        ExitReserved = false;
        NewRound();
        Array.Clear(_previous);
        PrevBetCoin = 0;
        ChangedCoin = 0;
    }
}
