using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's spin trees, built from the engine's state makers in their fixed order, with the theme's own
/// states for the start of free spins, extra free spins, the free-spin win display and the end of free spins
/// (whose scatters keep celebrating while the total counts into the credit).
/// </summary>
public sealed partial class SubGameStateManager_Alvenor : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string PopupName = "pop_freeSpinAlvenor";
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Alvenor_FreeSpin_Transition";
    public const float TransitionSeconds = 1.5f;
    public const float ExtraPopupSeconds = 1f;

    public static SubGameStateManager_Alvenor? GetInstance() => Instance as SubGameStateManager_Alvenor;

    protected override string TransitionEffectPath => TransitionPath;

    /// <summary>The tiger's win spreads past its cell: its mask goes off.</summary>
    public override void SymbolWinExtraSetting(Symbol symbol)
    {
        base.SymbolWinExtraSetting(symbol);
        if (symbol is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_TIGER } tiger)
        {
            tiger.SkeletonMaskOn(false);
        }
    }

    /// <summary>A base spin: the engine's tree around the theme's reels and its step into free spins.</summary>
    public SequencialState GetBaseGameState() =>
        BaseSpinTree(ReelSpin(), GetNextSubGameStart_Base());

    /// <summary>A free spin: the engine's free-spin tree with the theme's reels, win display, extra-spin popup and step back to the base game.</summary>
    public SequencialState GetFreeSpinGameState() =>
        FreeSpinTree(ReelSpin(), CheckExtraPopState(), GetNextSubGameStart_FreeSpin(), DrawPayLineState_RestLand());

    public State GetNextSubGameStart_Base() => WhenNextSubGame("free_basic", GetFreeSpinStartState, 0, 1);

    public State GetNextSubGameStart_FreeSpin() => WhenNextSubGame("base", GetBaseStartState, 0, 0);

    /// <summary>
    /// Free spins won during free spins: the extra popup for a second, then the counts follow the server's
    /// (not on the spin that also ends the round).
    /// </summary>
    public State CheckExtraPopState() => Make(state =>
    {
        int totalSpin = Spin?.freespin_total_count ?? 0;
        var spin = Results?.slotResultData.spinResult?.spin;
        int addCount = spin?.addFreeSpinNum ?? 0;
        int leftCount = spin?.leftNum ?? 0;
        if (Rules is { StartBaseSpinMode: true } || addCount < 1 || Popup() is not { } popup)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.PlaySFX("EffectPopupFreespinsExtra");
        popup.InitExtraFreeSpinPop(addCount);
        After(ExtraPopupSeconds, () =>
        {
            popup.Node.SetActive(false);
            if (Spin is { } now)
            {
                now.TotalFreeSpinCount = totalSpin + addCount;
                now.FreeSpinLeftCount = leftCount;
            }
            state.setDone();
        });
    });

    /// <summary>
    /// A free spin's win display (skippable): every winning symbol together, over and over until the next spin;
    /// ends at once (after the turbo time in turbo).
    /// </summary>
    public State DrawPayLineState_RestLand() => HeldWinDisplayState(static results =>
    {
        PlayScatterHit(results);
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
    });

    private State ReelSpin() =>
        GetReelMachine() is { } machine ? machine.GetSpinState_Alvenor() : ReelSpinTree();

    private static ReelMachine_Alvenor? GetReelMachine() => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Alvenor;

    private static PopFreeSpin_Alvenor? Popup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Alvenor>(PopupName);
}
