using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A player at the table: looks, state, vouchers and statistics.</summary>
public sealed class C_BJPlayerInfo
{
    public string? pid;
    public string nickname = "";
    public string avatar = "";
    public string costume = "";
    public string memberShip = "";

    /// <summary>The <see cref="PlayerState"/> bits.</summary>
    public uint playerState;
    public long voucher;
    public bool isMVP;
    public int winStreak;
    public long moneyGainLoss;
    public long gameResultMoney;
    public long winRate;
    public long handsCount;
    public int weekRank;

    public static C_BJPlayerInfo Unpack(BJPlayerInfo table)
    {
        var record = new C_BJPlayerInfo
        {
            pid = table.PlayerId,
            playerState = table.PlayerState,
            voucher = table.Voucher,
            isMVP = table.IsMVP,
            winStreak = table.WinStreak,
            moneyGainLoss = table.MoneyGainLoss,
            gameResultMoney = table.GameResultMoney,
            winRate = table.WinRate,
            handsCount = table.HandsCount,
            weekRank = table.WeekRank,
        };
        if (table.Extend is { } extend)
        {
            record.nickname = extend.Nickname ?? "";
            record.avatar = extend.Avatar ?? "";
            record.costume = extend.Costume ?? "";
            record.memberShip = extend.Membership ?? "";
        }
        return record;
    }

    /// <summary>The player has asked to leave when the round is over.</summary>
    public bool IsWaitExit() => (playerState & (uint)PlayerState.WaitExit) != 0;

    /// <summary>
    /// Takes over the input's state and statistics always, and its looks only when it carries a nickname
    /// (action messages may carry players without their looks).
    /// </summary>
    public void Union(C_BJPlayerInfo input)
    {
        ArgumentNullException.ThrowIfNull(input);
        pid = input.pid;
        moneyGainLoss = input.moneyGainLoss;
        gameResultMoney = input.gameResultMoney;
        winRate = input.winRate;
        handsCount = input.handsCount;
        playerState = input.playerState;
        voucher = input.voucher;
        isMVP = input.isMVP;
        winStreak = input.winStreak;
        weekRank = input.weekRank;
        if (!string.IsNullOrEmpty(input.nickname))
        {
            nickname = input.nickname;
            avatar = input.avatar;
            costume = input.costume;
            memberShip = input.memberShip;
        }
    }
}
