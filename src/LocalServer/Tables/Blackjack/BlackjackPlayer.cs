using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// A player in a Blackjack room, seated or watching. <see cref="Money"/> is what the player holds off
/// the table: the store's balance at the round's start, less what the round has staked, plus what it
/// has paid back so far; the round's stakes and payouts go to the store together at its end. Also the
/// player's records and statistics the client shows, and what the player is being waited for.
/// </summary>
public sealed class BlackjackPlayer
{
    public BlackjackPlayer(TablePlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Id = player.PlayerId;
        Nickname = player.Nickname;
        Avatar = player.Avatar;
        Bot = player.Bot;
        Money = player.Money;
        Vouchers = player.Vouchers;
        WeekRank = player.WeekRank;
        TotalWin = player.Records.GetValueOrDefault(CardSeat.TotalWin);
        TotalLose = player.Records.GetValueOrDefault(CardSeat.TotalLose);
        TodayCoin = player.Records.GetValueOrDefault(CardSeat.TodayCoin);
    }

    public string Id { get; }

    /// <summary>The player's place in the week's Blackjack ranking at entry; 0 while unranked.</summary>
    public int WeekRank { get; }

    public string Nickname { get; }

    public string Avatar { get; }

    public TableBot? Bot { get; }

    public bool IsBot => Bot is not null;

    public long Money { get; set; }

    public long Vouchers { get; set; }

    /// <summary>Chips the round has taken from the player (bets, doubles, splits, insurance).</summary>
    public long Staked { get; set; }

    /// <summary>Chips the round has handed back to the player.</summary>
    public long Paid { get; set; }

    /// <summary>The player's net of the last round settled.</summary>
    public long RoundNet { get; set; }

    public bool Connected { get; set; } = true;

    /// <summary>Asked to leave: goes at the end of the round that holds the player's chips.</summary>
    public bool WaitExit { get; set; }

    /// <summary>Takes a seat at the next round when one is free (cleared when the player gives the seat up).</summary>
    public bool WantsSeat { get; set; } = true;

    public long TotalWin { get; set; }

    public long TotalLose { get; set; }

    public long TodayCoin { get; set; }

    public int WinStreak { get; set; }

    public bool IsMvp { get; set; }

    public long? LastEmotionAt { get; set; }

    /// <summary>When the player's pending decision is due (a bot's answer, a human's answer given early or on the player's behalf).</summary>
    public long DueAt { get; set; } = long.MaxValue;

    public long HandsCount => TotalWin + TotalLose;

    public long WinRate => HandsCount == 0 ? 0 : TotalWin * 100 / HandsCount;

    /// <summary>The player has chips on a round that is being dealt.</summary>
    public bool InRound { get; set; }

    public void Stake(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(amount);
        if (amount > Money)
        {
            throw new InvalidOperationException($"{Id} cannot stake {amount} with {Money}.");
        }

        Money -= amount;
        Staked += amount;
    }

    /// <summary>Hands back chips staked in this round before it was dealt (a withdrawn bet).</summary>
    public void Withdraw(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Money += amount;
        Staked -= amount;
    }

    public void Pay(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Money += amount;
        Paid += amount;
    }

    public uint State(bool seated)
    {
        var state = PlayerState.None;
        state |= InRound ? PlayerState.Play : PlayerState.None;
        state |= WaitExit ? PlayerState.WaitExit : PlayerState.None;
        state |= Connected ? PlayerState.None : PlayerState.Disconnected;
        state |= seated ? PlayerState.None : PlayerState.Watch;
        return (uint)state;
    }
}
