namespace Cardlume.Lobby;

/// <summary>One entry of the big-win feed: the machine, the winner's nickname and the coins won. Two entries with the same three are the same win.</summary>
public sealed record S_SlotmachineBigWinDataR(string gameId, string playerNickname, long winCoin)
{
    public static S_SlotmachineBigWinDataR Of(P_GameBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        return new S_SlotmachineBigWinDataR(banner.slotType ?? "", banner.nickname ?? "", banner.reward);
    }
}
