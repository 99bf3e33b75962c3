using System.Numerics;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Ironmere.SubGameStateManager_Ironmere;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin round of Ironmere: the way into it from the base game or from free spins (the entry delay, the
/// transition with the board built and shown, the bar in respin mode with the start count, the respin face), each
/// respin of the board (the placeholder roll, the cells landing, the counter, the next press) and the outline round
/// the cell whose turn it is while a board's last cells stop. The states of one order start together.
/// </summary>
public sealed class IronmereRespinRound(SubGameStateManager_Ironmere states)
{
    public const string TransitionRespinPath = "Slot_UI/SlotTransFX/Fx_s09_Iron_To_Respin";
    public const string TransitionBackRespinPath = "Slot_UI/SlotTransFX/Fx_s09_Iron_To_Respin_End";
    public const string WinCenterPath = "Slot_UI/SlotMachineFreeSpin/SFX_WInCenter";
    public const string DirectingPath = "Slot_UI/Directing";

    /// <summary>The transition into the cash respin (none in a scene without it).</summary>
    public Node? TransitionRespinGO => _transitionRespin ??= states.Node.Root.Find(TransitionRespinPath);

    /// <summary>The transition out of the cash respin.</summary>
    public Node? TransitionBackRespinGO => _transitionBackRespin ??= states.Node.Root.Find(TransitionBackRespinPath);

    /// <summary>The win effect around the free machine's big centre symbol.</summary>
    public Node? SFX_WInCenterGO => _winCenter ??= states.Node.Root.Find(WinCenterPath);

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
    public State State_DelayRespinPopup() => Make(state => states.DoneAfter(state, Config.DelayRespinPopup));

    /// <summary>The buy panel put away, the respin transition restarted with its intro sound and hidden once played. Done at once.</summary>
    public State State_RespinTrasitionCommon() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        OnOffTransitionRespin(false);
        float t = OnOffTransitionRespin(true);
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinIntro);
        states.After(t, () => OnOffTransitionRespin(false));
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
        states.StopSymbolWinAniRoutine();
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
    public State State_RespinDelay() => Make(state => states.DoneAfter(state, 0.8f * UtilSlot.GetChildSequenceMaxTime(TransitionRespinGO)));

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
        if (!states.Node.ActiveInHierarchy)
        {
            Refresh();
            return;
        }
        states.StartRoutine(SlotCommonCallback.SetEndOfFrame(Refresh));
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
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName) is not { } popup)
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
        states.OnOffTransitionFree(false);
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

    // One respin of the cash board: the placeholder roll while the request is out, the cells landing on the reply,
    // the counter taking the respins left (with the outline's fade after the last directed cells), and the next press
    // of the button while the feature goes on.

    public const int COUNT_RESET_RESPIN = 3;

    /// <summary>The outline's alpha as it starts to fade in or out, its full alpha, and the tween's time.</summary>
    public const float SET_ACTIVE_ALPHA = 0.4f;
    public const float ACTIVE_ALPHA = 1.0f;
    public const float TWEEN_ALPHA_TIME = 0.5f;

    /// <summary>
    /// The placeholder respin: the board of the respin flag rolls, the start sound plays, the counter-reset effect
    /// goes out and the machine is busy. Its one state does not end by itself: the manager ends it once the reply
    /// has been read.
    /// </summary>
    public SequencialState Sequence_FakeRespin()
    {
        var sequence = new SequencialState();
        var wait = new State();
        wait.addOnStartCallback(() =>
        {
            if (Iron is not { } manager)
            {
                return;
            }
            manager.HoldFakeRespin(wait);
            manager.ActiveBoard?.FakeRespin();
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelStart);
            manager.SlotBottomUI_Ironmere?.SpinButton_Ironmere?.Fx_TF_SpinButton?.SetActive(false);
            manager.ManagerState = SlotManagerState.Playing;
        });
        sequence.insert(0, wait);
        return sequence;
    }

    /// <summary>
    /// The board's spinning cells stop one after another on the respin's display and labels (any cell left is then
    /// set to the display); a landed coin plays its hit.
    /// </summary>
    public State State_LandRespin() => Make(state =>
    {
        var manager = Iron;
        if (manager?.ActiveBoard is not { } board || SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is not { } view)
        {
            state.setDone();
            return;
        }
        int before = board.HeldCount;
        var stops = board.Sequence_StartResultSymbolReel();
        stops.addOnEndCallback(() =>
        {
            board.ResultRespinSymbol(view);
            int landed = board.HeldCount - before;
            manager.PlaySFXExtra(landed > 0 ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelHit : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1);
            states.DoneAfter(state, landed > 0 ? 0.5f : 0.2f);
        });
        stops.onStart();
    });

    /// <summary>
    /// After the cells stopped: a reset of the counter waits the result delay; the last respin, played with the
    /// last-cell directing, fades the outline out (0.4 to 0 in half a second) before it ends; any other respin ends at once.
    /// </summary>
    public State State_DelayResultUpdateUI() => Make(state =>
    {
        if (IsResetRespinCount())
        {
            states.DoneAfter(state, Config.DelayRespinResultUpdateUI);
            return;
        }
        var board = Iron?.ActiveBoard;
        if (SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is not { IsVaildReelDisplay: true } view || view.Left > 0
            || board is null || !board.IsLastDirectingRespin)
        {
            state.setDone();
            return;
        }
        FadeOutOutline(board, state.setDone);
    });

    /// <summary>
    /// The board's outline fades out: shown at <see cref="SET_ACTIVE_ALPHA"/>, tweened to 0 over
    /// <see cref="TWEEN_ALPHA_TIME"/>, then hidden with its alpha back at <see cref="ACTIVE_ALPHA"/>; then <paramref name="faded"/>.
    /// </summary>
    public void FadeOutOutline(RollingRespin_Ironmere board, Action faded)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(faded);
        if (board.LastEffectGO?.Node is not { } outline)
        {
            faded();
            return;
        }
        var group = outline.GetComponent<CanvasGroup>() ?? outline.AddComponent<CanvasGroup>();
        group.Enabled = true;
        Tweens.Kill(group);
        outline.SetActive(true);
        group.Alpha = SET_ACTIVE_ALPHA;
        Tweens.Value(group, SET_ACTIVE_ALPHA, 0f, TWEEN_ALPHA_TIME, alpha => group.Alpha = alpha).OnComplete(() =>
        {
            outline.SetActive(false);
            group.Alpha = ACTIVE_ALPHA;
            faded();
        });
    }

    /// <summary>
    /// The counter takes the respins left; a reset plays its sound and restarts the button's effect; the button shows
    /// the respins left, enabled, until the next press. Done.
    /// </summary>
    public State State_RespinResultUpdateUI() => Make(state =>
    {
        var manager = Iron;
        if (manager is not null && SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true } view)
        {
            manager.SetCountRespin(view.Left);
            if (IsResetRespinCount())
            {
                manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelReset);
                manager.SlotBottomUI_Ironmere?.SpinButton_Ironmere?.OnOffFx_TF_SpinButton(true);
            }
        }
        manager?.SlotBottomUI_Ironmere?.SpinButton_Ironmere?.ActiveRespinButton();
        state.setDone();
    });

    /// <summary>The bar back in respin mode; while respins are left, the button is pressed. Done.</summary>
    public State State_RespinRestart() => Make(state =>
    {
        if (Iron is { } manager)
        {
            manager.SlotBottomUI_Ironmere?.ActiveRespinButton();
            if (manager.CountRespin > 0)
            {
                manager.OnClickRespin();
            }
        }
        state.setDone();
    });

    /// <summary>The restart of the next respin: the restart delay, then the press.</summary>
    internal SequencialState Sequence_RestartRespin()
    {
        var sequence = new SequencialState();
        sequence.insert(0, states.State_DelayNext(Config.DelayRespinReelRestart));
        sequence.insert(1, State_RespinRestart());
        return sequence;
    }

    /// <summary>The respin just read set the respins left back to three (a new coin landed).</summary>
    public bool IsResetRespinCount() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true, Left: COUNT_RESET_RESPIN };

    // The outline round the cell whose turn it is while a board's last cells stop one at a time: moved onto the cell
    // with its focus sound, and, when a single cell is left, brought up from dim to full (and back down) instead of
    // switched.

    /// <summary>The outline of the board in play (the board makes it behind its cells, so that it rims the cell); none without a board.</summary>
    public Node? SFX_Cash_OutlineGO => Iron?.ActiveBoard?.LastEffectGO?.Node;

    /// <summary>
    /// The outline onto <paramref name="parent"/> (a cell of the board; hidden first unless a single cell is left),
    /// shown, and the focus sound: its own when <paramref name="IsOnlyOneLast"/>.
    /// </summary>
    public void SetSfxLastEffectGO(Node parent, bool IsOnlyOneLast)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!IsOnlyOneLast)
        {
            OnOffSFX_Cash_OutlineGO(false, false);
        }
        if (SFX_Cash_OutlineGO is { Parent: { } layer } outline)
        {
            outline.LocalPosition = layer.InverseTransformPoint(parent.TransformPoint(Vector3.Zero));
            outline.Rect.SizeDelta = parent.Rect.SizeDelta * RollingRespin_Ironmere.GlowScale;
        }
        OnOffSFX_Cash_OutlineGO(true, IsOnlyOneLast);
        Iron?.PlaySFXExtra(IsOnlyOneLast ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelFocus2 : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelFocus);
    }

    /// <summary>
    /// Without <paramref name="IsOnlyOneLast"/> the outline is only shown or hidden. With it the outline stays shown
    /// and its alpha runs from <see cref="SET_ACTIVE_ALPHA"/> up to <see cref="ACTIVE_ALPHA"/> when
    /// <paramref name="isActive"/>, else back down, over <see cref="TWEEN_ALPHA_TIME"/>.
    /// </summary>
    public void OnOffSFX_Cash_OutlineGO(bool isActive, bool IsOnlyOneLast)
    {
        if (SFX_Cash_OutlineGO is not { } outline)
        {
            return;
        }
        if (!IsOnlyOneLast)
        {
            outline.SetActive(isActive);
            return;
        }
        var group = outline.GetComponent<CanvasGroup>() ?? outline.AddComponent<CanvasGroup>();
        group.Enabled = true;
        Tweens.Kill(group);
        outline.SetActive(true);
        float from = isActive ? SET_ACTIVE_ALPHA : ACTIVE_ALPHA;
        float to = isActive ? ACTIVE_ALPHA : SET_ACTIVE_ALPHA;
        group.Alpha = from;
        Tweens.Value(group, from, to, TWEEN_ALPHA_TIME, alpha => group.Alpha = alpha);
    }
}
