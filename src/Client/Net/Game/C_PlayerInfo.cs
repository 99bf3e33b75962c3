using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>The client's copy of one player at a seven-card poker, Baduki or Hold'em table.</summary>
public sealed class C_PlayerInfo
{
    /// <summary>The server's seat number.</summary>
    public int TableIdx;
    public string? PlayerId;
    public string? Nickname;
    public string? Avatar;
    public string? Costume;
    public string? Membership;
    public VoiceType Voice;

    /// <summary>The <see cref="PlayerState"/> bits.</summary>
    public uint State;

    /// <summary>For the player's own seat: whether the player may vote other players off the table.</summary>
    public bool Kickable;
    public long Money;

    /// <summary>The player's cards in message order.</summary>
    public CardInfo[] Cards = [];

    /// <summary>The made hand, a value of the hand enumeration of the table's game.</summary>
    public int Hand;
    public CardType[] HandCards = [];

    /// <summary>Baduki: the number of cards exchanged at each exchange so far.</summary>
    public int[] ExchangeCounts = [];
    public BettingType Betting;
    public long BetMoney;

    /// <summary>The deadline of the player's turn, Unix milliseconds on the server's clock.</summary>
    public long LimitTime;
    public int SideBetting;
    public int LimitBetting;
    public long ResultMoney;
    public long JackpotMoney;
    public long RakebackMoney;

    /// <summary>The player's game record tallies by key.</summary>
    public Dictionary<string, long> GameRecords = new();

    /// <summary>Not in the message: the Hold'em table keeps the player's running bet of the round here.</summary>
    public long SaveBetMoney;

    /// <summary>A copy of every field of the record; a later game record of the same key replaces an earlier one.</summary>
    public static C_PlayerInfo UnPack(PlayerInfo info)
    {
        var player = new C_PlayerInfo
        {
            TableIdx = info.TableIdx,
            PlayerId = info.PlayerId,
            Nickname = info.Nickname,
            Avatar = info.Avatar,
            Costume = info.Costume,
            Membership = info.Membership,
            Voice = info.Voice,
            State = info.State,
            Kickable = info.Kickable,
            Money = info.Money,
            Hand = info.Hand,
            Betting = info.Betting,
            BetMoney = info.BetMoney,
            LimitTime = info.LimitTime,
            SideBetting = info.SideBetting,
            LimitBetting = info.LimitBetting,
            ResultMoney = info.ResultMoney,
            JackpotMoney = info.JackpotMoney,
            RakebackMoney = info.RakebackMoney,
            Cards = new CardInfo[info.CardsLength],
            HandCards = new CardType[info.HandCardsLength],
            ExchangeCounts = new int[info.ExchangeCountsLength],
        };
        for (int i = 0; i < player.Cards.Length; i++)
        {
            player.Cards[i] = info.Cards(i).GetValueOrDefault();
        }
        for (int i = 0; i < player.HandCards.Length; i++)
        {
            player.HandCards[i] = info.HandCards(i);
        }
        for (int i = 0; i < player.ExchangeCounts.Length; i++)
        {
            player.ExchangeCounts[i] = info.ExchangeCounts(i);
        }
        for (int i = 0; i < info.GameRecordsLength; i++)
        {
            if (info.GameRecords(i) is { } record)
            {
                player.GameRecords[record.Key ?? string.Empty] = record.Value;
            }
        }
        return player;
    }

    public bool IsStatePlaying() => (State & (uint)PlayerState.Play) != 0;

    public bool IsStateWaitGame() => (State & (uint)PlayerState.WaitGame) != 0;
}
