using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// One respin of the cash board: the placeholder roll while the request is out, the cells landing on the reply,
/// the counter taking the respins left (with the outline's fade after the last directed cells), and the next press
/// of the button while the feature goes on.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    public const int COUNT_RESET_RESPIN = 3;

    /// <summary>The outline's alpha as it starts to fade in or out, its full alpha, and the tween's time.</summary>
    public const float SET_ACTIVE_ALPHA = 0.4f;
    public const float ACTIVE_ALPHA = 1.0f;
    public const float TWEEN_ALPHA_TIME = 0.5f;

    private static SlotManager_Ironmere? Iron => SM_Iron.Instance;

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
            DoneAfter(state, landed > 0 ? 0.5f : 0.2f);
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
            DoneAfter(state, Config.DelayRespinResultUpdateUI);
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
    private SequencialState Sequence_RestartRespin()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_DelayNext(Config.DelayRespinReelRestart));
        sequence.insert(1, State_RespinRestart());
        return sequence;
    }

    /// <summary>The respin just read set the respins left back to three (a new coin landed).</summary>
    public bool IsResetRespinCount() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true, Left: COUNT_RESET_RESPIN };

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
