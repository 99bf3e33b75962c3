namespace Cardlume.SlotEngine;

/// <summary>One entry of the room list's big-win feed.</summary>
public sealed class S_SlotmachineBigWinData
{
    public string gameId = "";
    public string playerNickname = "";
    public long betCoin;
    public long winCoin;
}
