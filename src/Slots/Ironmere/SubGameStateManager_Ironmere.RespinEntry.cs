using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The way into the cash respin, from the base game or from free spins: the entry delay, the transition with the
/// board built and shown, the bar in respin mode with the start count, and the respin face whose close lets the
/// first respin go out. The states of one order start together.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    public const string TransitionRespinPath = "Slot_UI/SlotTransFX/Fx_s09_Iron_To_Respin";
    public const string TransitionBackRespinPath = "Slot_UI/SlotTransFX/Fx_s09_Iron_To_Respin_End";
    public const string WinCenterPath = "Slot_UI/SlotMachineFreeSpin/SFX_WInCenter";
    public const string DirectingPath = "Slot_UI/Directing";

    /// <summary>The transition into the cash respin (none in a scene without it).</summary>
    public Node? TransitionRespinGO => _transitionRespin ??= Node.Root.Find(TransitionRespinPath);

    /// <summary>The transition out of the cash respin.</summary>
    public Node? TransitionBackRespinGO => _transitionBackRespin ??= Node.Root.Find(TransitionBackRespinPath);

    /// <summary>The win effect around the free machine's big centre symbol.</summary>
    public Node? SFX_WInCenterGO => _winCenter ??= Node.Root.Find(WinCenterPath);

    private Node? _transitionRespin;
    private Node? _transitionBackRespin;
    private Node? _winCenter;

    /// <summary>The entry from a base spin that started the board.</summary>
    public SequencialState Sequence_RespinEntryBase() => RespinEntry(free: false);

    /// <summary>The entry from a free spin that started the free board.</summary>
    public SequencialState Sequence_RespinEntryFree() => RespinEntry(free: true);

    private SequencialState RespinEntry(bool free)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_DelayRespinPopup());
        sequence.insert(1, State_RespinTrasitionCommon());
        sequence.insert(1, free ? State_RespinReadyFree() : State_RespinReadyBase());
        sequence.insert(1, State_ChangeBottomInfo());
        sequence.insert(1, free ? State_SetRespinFlagFree() : State_SetRespinFlag());
        sequence.insert(1, State_RespinDelay());
        sequence.insert(2, State_RespinReadyUICommon());
        sequence.insert(2, State_RespinSymbolRefreshClipping());
        sequence.insert(2, State_RespinPopupCommon());
        return sequence;
    }

    /// <summary>Done after the entry delay (read as the state starts).</summary>
    public State State_DelayRespinPopup() => Make(state => DoneAfter(state, Config.DelayRespinPopup));

    /// <summary>The buy panel put away, the respin transition restarted with its intro sound and hidden once played. Done at once.</summary>
    public State State_RespinTrasitionCommon() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        OnOffTransitionRespin(false);
        float t = OnOffTransitionRespin(true);
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinIntro);
        After(t, () => OnOffTransitionRespin(false));
        state.setDone();
    });

    /// <summary>Auto spin saved and stopped, the machine waiting, the base board built from the result and shown. Done.</summary>
    public State State_RespinReadyBase() => Make(state =>
    {
        if (Spin is { autospin_flag: true } spin)
        {
            spin.SaveAutoSpinData();
            spin.StopAutoSpin();
        }
        if (Iron is { } manager)
        {
            manager.ManagerState = SlotManagerState.Waiting;
            manager.SpinState_Ironmere?.SetRespinFlag(true);
            manager.StartRespinFromResult();
        }
        state.setDone();
    });

    /// <summary>The free machine's big centre reel hidden, the free board built from the result and shown. Done.</summary>
    public State State_RespinReadyFree() => Make(state =>
    {
        if (Iron is { } manager)
        {
            manager.OnOffFreeSpinReelCenter(false);
            manager.FreeSpinsPaused = true;
            if (manager.SpinState_Ironmere is { } flags)
            {
                flags.SetRespinFlag(false);
                flags.SetRespinFlagFree(true);
            }
            manager.StartRespinFromResult();
        }
        state.setDone();
    });

    /// <summary>The bar: no main text, "GOOD LUCK!". Done.</summary>
    public State State_ChangeBottomInfo() => Make(state =>
    {
        SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, SlotTextData.good_luck);
        state.setDone();
    });

    /// <summary>The win display stopped, the lines cleared, no skipping, the base board's flag on. Done.</summary>
    public State State_SetRespinFlag() => Make(state =>
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        Spin?.SetCurrentState(SpinState.NOSKIPABLE);
        if (Iron?.SpinState_Ironmere is { } flags)
        {
            flags.SetRespinFlag(true);
            flags.SetRespinFlagFree(false);
        }
        state.setDone();
    });

    /// <summary>The lines cleared, free spins paused for the board, the free board's flag on. Done.</summary>
    public State State_SetRespinFlagFree() => Make(state =>
    {
        SlotPayLineManager.Instance?.ClearLines();
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = false;
        }
        if (Iron?.SpinState_Ironmere is { } flags)
        {
            flags.SetRespinFlag(false);
            flags.SetRespinFlagFree(true);
        }
        state.setDone();
    });

    /// <summary>Done after four fifths of the respin transition (read as the state starts; at once without one).</summary>
    public State State_RespinDelay() => Make(state => DoneAfter(state, 0.8f * UtilSlot.GetChildSequenceMaxTime(TransitionRespinGO)));

    /// <summary>
    /// Nothing can be skipped; the bar in respin mode with the button shown disabled; the counter the start count while
    /// the feature is starting (the current game is base or free spins), else the respins left; the buy panel away. Done.
    /// </summary>
    public State State_RespinReadyUICommon() => Make(state =>
    {
        Spin?.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        var manager = Iron;
        manager?.SlotBottomUI_Ironmere?.ActiveRespinButton();
        manager?.SlotBottomUI_Ironmere?.SpinButton_Ironmere?.DisableRespinButton();
        if (manager is not null && SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { } view)
        {
            string current = SlotRuleManager.Instance?.curSlotSubGamekey ?? string.Empty;
            bool starting = current == SlotRuleManager.GAME_TYPE_BASE || current == SlotRuleManager.GAME_TYPE_FREE_BASIC;
            manager.SetCountRespin(starting ? view.Respin_Startcount : view.Left);
        }
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        state.setDone();
    });

    /// <summary>At the end of the frame each shown board sets its cells' clipping and coins' depth up anew; done then.</summary>
    public State State_RespinSymbolRefreshClipping() => Make(state =>
    {
        void Refresh()
        {
            foreach (var board in Boards())
            {
                if (board is { Node.ActiveInHierarchy: true })
                {
                    board.InitClipiingAllSymbols();
                }
            }
            state.setDone();
        }
        if (!Node.ActiveInHierarchy)
        {
            Refresh();
            return;
        }
        StartRoutine(SlotCommonCallback.SetEndOfFrame(Refresh));
    });

    private static IEnumerable<RollingRespin_Ironmere?> Boards()
    {
        yield return Iron?.rollingRespin_Ironmere;
        yield return Iron?.rollingRespinFree_Ironmere;
    }

    /// <summary>
    /// The respin face; when it closes the intro sound stops and the board's music plays; done then (at once without
    /// the popup).
    /// </summary>
    public State State_RespinPopupCommon() => Make(state =>
    {
        var manager = Iron;
        void Closed()
        {
            manager?.StopSFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinIntro);
            manager?.PlayBgm();
            state.setDone();
        }
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(PopFreeSpinName) is not { } popup)
        {
            Closed();
            return;
        }
        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, string.Empty, Closed);
    });

    /// <summary>The respin transition shown or hidden; its longest sequence (0 without one).</summary>
    public float OnOffTransitionRespin(bool isActive) => OnOffTransition(TransitionRespinGO, isActive);

    /// <summary>The transition out of the respin shown or hidden; its longest sequence (0 without one).</summary>
    public float OnOffTransitionRespinBack(bool isActive) => OnOffTransition(TransitionBackRespinGO, isActive);

    /// <summary>
    /// A world point as a local point of <paramref name="rect"/> (the UI is drawn without a camera of its own, so the
    /// screen projection is the identity); where flying coin values land.
    /// </summary>
    public static System.Numerics.Vector2 ConvertDirectingPos(Node rect, System.Numerics.Vector3 worldPos)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var local = rect.InverseTransformPoint(worldPos);
        return new System.Numerics.Vector2(local.X, local.Y);
    }

    /// <summary>The three transitions hidden.</summary>
    public void AllOffTransition()
    {
        OnOffTransitionFree(false);
        OnOffTransitionRespin(false);
        OnOffTransitionRespinBack(false);
    }

    /// <summary>The win effect around the free machine's big centre symbol shown or hidden.</summary>
    public void OnOffSfxWinCenter(bool isActive) => SFX_WInCenterGO?.SetActive(isActive);

    private static float OnOffTransition(Node? transition, bool isActive)
    {
        if (transition is null)
        {
            return 0f;
        }
        transition.SetActive(isActive);
        return UtilSlot.GetChildSequenceMaxTime(transition);
    }
}
