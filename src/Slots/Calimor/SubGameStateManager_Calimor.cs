using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's spin trees: the engine's base tree around the theme's reels, and a free-spin tree of its own with
/// the gold wild's opening, the bonus reel's result beside the win display, the extra-spin popup; plus the
/// start of free spins (popup, then the whale behind the transition) and their end (total popup, then the base
/// game with the scatters celebrating while the total counts into the credit).
/// </summary>
public sealed partial class SubGameStateManager_Calimor : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string PopupName = "pop_freeSpinCalimor";
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Calimor_FreeSpin_Transition";
    public const string WhalePath = "Slot_UI/SlotMachineFreeSpin/FreeSpin_Bg/whale";
    public const float ExtraPopupSeconds = 1f;

    public Node? whale_transitionFX;
    public Node? whale_frespinBG;

    public static SubGameStateManager_Calimor? GetInstance() => Instance as SubGameStateManager_Calimor;

    protected override void OnWake()
    {
        base.OnWake();
        FindParts();
    }

    // The bars and backgrounds may be built after the managers: the parts are looked up again once the scene stands.
    protected override IEnumerator? OnStart()
    {
        if (whale_transitionFX is null || whale_frespinBG is null)
        {
            FindParts();
        }
        return null;
    }

    /// <summary>A gold wild's win loops the win of its multiplier.</summary>
    public override void SymbolWinExtraSetting(Symbol symbol)
    {
        base.SymbolWinExtraSetting(symbol);
        if (symbol is Symbol_Calimor { symbol_id: Consts_Calimor.SYMBOL_GOLDWILD } gold)
        {
            gold.PlayAnimationWin();
        }
    }

    /// <summary>A base spin: the engine's tree around the theme's reels and its step into free spins.</summary>
    public SequencialState GetBaseGameState() =>
        BaseSpinTree(ReelSpin(), GetNextSubGameStart_Base());

    /// <summary>A free spin: reels with the bubble, a wait, the gold wild, the win display beside the bubble's result, and the round's steps.</summary>
    public SequencialState GetFreeSpinGameState()
    {
        var machine = GetReelMachine();
        var tree = new SequencialState();
        tree.insert(0, ReelSpin());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        if (machine is not null)
        {
            tree.insert(2, machine.FreeSpinWildWinState());
        }
        tree.insert(3, DrawPayLineState_CalimorFreespin());
        if (machine?.bonus_reel is { } bonus)
        {
            tree.insert(3, bonus.ResultState());
        }
        tree.insert(4, WinFreeBottomUITextState());
        tree.insert(5, StopDrawPayLineState());
        tree.insert(5, ScatterWinEffectState());
        tree.insert(5, ScatterWinEffectBonusReelState());
        tree.insert(6, CheckExtraPopState());
        tree.insert(7, WinDelayState());
        tree.insert(8, GetNextSubGameStart_FreeSpin());
        tree.insert(9, CheckLimitCoinState());
        tree.insert(10, SpinEndDelayState());
        return tree;
    }

    public State GetNextSubGameStart_Base() => WhenNextSubGame("free_basic", GetFreeSpinStartState, 0, 1);

    public State GetNextSubGameStart_FreeSpin() => WhenNextSubGame("base", GetBaseStartState, 0, 0);

    /// <summary>
    /// A free spin's win display (skippable): every winning symbol together, over and over until the pay lines
    /// are stopped; ends at once (after the turbo time in turbo).
    /// </summary>
    public State DrawPayLineState_CalimorFreespin() => HeldWinDisplayState(PlayScatterHit);

    /// <summary>The win display stops: lines cleared, every visible symbol refreshed (gold wilds back on their multiplier's rest).</summary>
    public State StopDrawPayLineState() => StopWinDisplayRefreshingState();

    /// <summary>Free spins won again: the bubble's watermark goes.</summary>
    public State ScatterWinEffectBonusReelState() => Make(state =>
    {
        if (Results?.IsScatterWinCheck() == true)
        {
            BonusReel_Calimor.RaiseScatterWin();
        }
        state.setDone();
    });

    /// <summary>
    /// Free spins won during free spins: the extra screen for a second, then the counts follow the server's (not
    /// on the spin that also ends the round). Closing the screen early, by the back key, ends it then.
    /// </summary>
    public State CheckExtraPopState() => ExtraFreeSpinsState(Popup, ExtraPopupSeconds);

    /// <summary>The transition goes and the whale swims in its sea.</summary>
    public void StartWhale()
    {
        whale_transitionFX?.SetActive(false);
        ShowWhale(true);
    }

    private void ShowWhale(bool on)
    {
        whale_frespinBG?.Parent?.SetActive(on);
        whale_frespinBG?.SetActive(on);
    }

    private void FindParts()
    {
        whale_transitionFX = Node.Root.Find(TransitionPath);
        whale_frespinBG = Node.Root.Find(WhalePath);
        whale_transitionFX?.SetActive(false);
    }

    private State ReelSpin() =>
        GetReelMachine() is { } machine ? machine.GetSpinState_Calimor() : ReelSpinTree();

    private static ReelMachine_Calimor? GetReelMachine() => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Calimor;

    private static PopFreeSpin_Calimor? Popup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Calimor>(PopupName);
}
