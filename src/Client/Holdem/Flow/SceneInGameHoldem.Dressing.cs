using Cardlume.CardRooms;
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
    public BtnMove? btnMove;
    public Node? skeleton_showDown;
    public SkeletonGraphic? showDownAnimation;

    /// <summary>The room-move button; the game manager and the watch controls set its states.</summary>
    public BtnMove? BtnMove => btnMove;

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

    /// <summary>The local player is dealt in: the move button judges the player as seated.</summary>
    public void StartByBtnMove() => btnMove?.SetObserver(false, true, false);

    /// <summary>The showdown mark and its animation, played once from its start each time.</summary>
    public void SetVisibleShowDown(bool visible)
    {
        if (visible)
        {
            HoldemSounds.Effect(HoldemSounds.SHOWDOWN);
        }
        showdown?.SetActive(visible);
        skeleton_showDown?.SetActive(visible);
        if (showDownAnimation?.AnimationState is { } state)
        {
            state.ClearTracks();
            state.SetAnimation(0, HoldemDressingLayout.ShowDownAnimation, false);
        }
    }

    private void FindDressing()
    {
        btnMove = Node.Find("UI/TL/btn_move")?.GetComponent<BtnMove>();
        skeleton_showDown = Node.Find("UI/CC/skeleton_showDown");
        showDownAnimation = skeleton_showDown?.GetComponent<SkeletonGraphic>();
        coinRakeBack = Node.Find("UI/LB/CoinRakeBack")?.GetComponent<CoinRakeBack>();
        betMonty = Node.Find("UI/HD_BetMontyControl")?.GetComponent<HD_BetMontyControl>();
        chips = Node.Find("UI/HD_Chips")?.GetComponent<HD_Chips>();
        bigBlind = Node.Find("UI_top/HD_BigBlind/HD_BigBlindPicker")?.GetComponent<HD_BigBlind>();
        SetCoinRakeVisible(false);
        bigBlind?.Node.SetActive(false);
    }
}
