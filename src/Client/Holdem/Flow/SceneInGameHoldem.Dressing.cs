using Cardlume.CardLobby;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>
/// The table's dressing and small labels: the rake-back label, the bet labels, the chip flights, the colour
/// variant and frame, the boss marker, the waiting notice and the big-blind picker, and the scene's accessors.
/// </summary>
public sealed partial class SceneInGameHoldem
{
    public CoinRakeBack? coinRakeBack;
    public HD_BetMontyControl? betMonty;
    public HD_Chips? chips;
    public HD_BigBlind? bigBlind;

    public static UIBettingList? GetUIBettingList() => Instance?.uiBettingList;

    public static HD_ViewPot? GetHDViewPot() => Instance?.pot;

    public HD_ResultMade? GetResultMade() => hD_ResultMade;

    /// <summary>The rake-back label shows the player's rakeback.</summary>
    public void SetCoinRake(long value)
    {
        if (coinRakeBack is null)
        {
            return;
        }
        coinRakeBack.Node.SetActive(true);
        coinRakeBack.SetValue(value);
    }

    public void SetCoinRakeVisible(bool isVisible) => coinRakeBack?.Node.SetActive(isVisible);

    private void FindDressing()
    {
        coinRakeBack = Node.Find("UI/LB/CoinRakeBack")?.GetComponent<CoinRakeBack>();
        betMonty = Node.Find("UI/HD_BetMontyControl")?.GetComponent<HD_BetMontyControl>();
        chips = Node.Find("UI/HD_Chips")?.GetComponent<HD_Chips>();
        bigBlind = Node.Find("UI_top/HD_BigBlind/HD_BigBlindPicker")?.GetComponent<HD_BigBlind>();
        SetCoinRakeVisible(false);
        bigBlind?.Node.SetActive(false);
    }
}
