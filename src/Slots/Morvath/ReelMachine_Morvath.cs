using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// One Morvath reel set (the base game's or the free spins'): it readies its five reels, builds the spin of one
/// result (every reel's sequence, then the wait for every reel's result symbols, then the symbols cut at the stop back
/// to the pool), runs the wild-twin slow motion while the mega wilds of reels 1 and 3 pass each other, and carries
/// what spans several reels: the wild back panel, the anticipation glow, the free-spin lightning of the multipliers,
/// the extra dimming of whole reels, the mega-wild operations of reels 1 and 3 and a short memory of reel 3's ids.
/// </summary>
public sealed partial class ReelMachine_Morvath : ReelMachine_Base
{
    /// <summary>Longest wait, in seconds of real time, for every reel's result symbols before the spin is given up.</summary>
    public const float ResultSymbolsTimeLimit = 30f;

    /// <summary>Distance within which the mega wilds of reels 1 and 3 count as passing each other.</summary>
    public const float TwinDistance = 368f;

    /// <summary>The ids most recently spun onto reel 3, oldest first, at most 4.</summary>
    public readonly Queue<int> queueSaveSymbolIds = new();

    private Routine? _checkMegaWild;
    private readonly List<float> _posA = new();
    private readonly List<float> _posB = new();

    /// <summary>The machine has gathered its reels.</summary>
    public bool IsAwake { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        IsAwake = true;
    }

    /// <summary>Readies every reel by its index, then the glow, the wild back panel and the lightning.</summary>
    public void Init()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            (reelControllList[i] as ReelController_Morvath)?.Init();
            (reelControllList[i].reel as Reel_Morvath)?.Init(i);
        }
        InitReelExpectFxExtra();
        InitWildBack();
        InitFxReelLightning();
    }

    /// <summary>The initial depths of a free-spin board: top H1 and H2 symbols over the frame, the power symbol of reel 0 over the lines.</summary>
    public void InitSettingDepth()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            if (Reel(i) is { } reel)
            {
                reel.ForcedOverFrame(s_topIds);
                if (i == 0)
                {
                    reel.ForcedPowerSymbolOverLine();
                }
            }
        }
    }

    private static readonly int[] s_topIds = { Consts_Morvath.H1, Consts_Morvath.H2 };

    public override Symbol? GetSymbolTrim(int col, int row) =>
        col >= 0 && col < reelControllList.Count ? reelControllList[col].reel.GetSymbolTrim(row) : null;

    /// <summary>The symbol at a list index of a reel (buffer rows included), or none.</summary>
    public Symbol? GetSymbol(int reel, int index) =>
        reel >= 0 && reel < reelControllList.Count ? reelControllList[reel].reel.GetSymbol(index) : null;

    /// <summary>The result mega wilds of a reel, or none outside the reels.</summary>
    public List<Symbol_Morvath_MegaWild>? GetListtMegaWild(int reel) => Reel(reel)?.GetListtMegaWild();

    public Symbol_Morvath_MegaWild? CreateSymbolMegaWildByFree(int col, float x, float y, float z) =>
        col >= 0 && col < reelControllList.Count ? (reelControllList[col] as ReelController_Morvath)?.CrateMegaWildFreeSpin(x, y, z) : null;

    /// <summary>The reel of controller <paramref name="index"/>, or none.</summary>
    public Reel_Morvath? Reel(int index) =>
        index >= 0 && index < reelControllList.Count ? reelControllList[index].reel as Reel_Morvath : null;

    /// <summary>
    /// The spin of one result: every reel's spin sequence beside the wild-twin start; then the wait for every reel's
    /// result symbols beside the end of the slow motion; then the symbols cut at the stop back to the pool.
    /// </summary>
    public SequencialState Sequence_Spin()
    {
        var reels = new ConcurrentState();
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_Morvath morvath && morvath.Sequence_ReelSpin() is { } spin)
            {
                reels.insert(spin);
            }
        }
        var sequence = new SequencialState();
        sequence.insert(0, State_SetSpeedMegaWild());
        sequence.insert(0, reels);
        sequence.insert(1, ChangeSpinState());
        sequence.insert(1, State_ResetSpeedMegaWild());
        sequence.insert(2, State_RemoveAllCachedSymbols());
        return sequence;
    }

    /// <summary>
    /// The skip cleared and the spin made unskippable; the state ends once every reel has laid its result symbols,
    /// after tidying the anticipation. A reel that has not laid them within <see cref="ResultSymbolsTimeLimit"/>
    /// seconds cannot present the result: the spin takes the engine's error road and the state ends.
    /// </summary>
    public override State ChangeSpinState() => SkipClearedState(state =>
    {
        if (!Node.ActiveInHierarchy)
        {
            state.setDone();
            return;
        }
        float started = Time.RealtimeSinceStartup;
        StartRoutine(SlotCommonCallback.SetWaitUntil(
            () => IsAllFinishResultSymbol() || Time.RealtimeSinceStartup - started >= ResultSymbolsTimeLimit,
            () =>
            {
                if (!IsAllFinishResultSymbol())
                {
                    SlotResultManager.Instance?.ReportUnpresentable("a reel did not lay its result symbols in time");
                }
                ForceInitDimmedExtra();
                SM_Morvath.Instance?.ReelMachine_Base?.ResetAnimationBonusAndPower();
                Tweens.Kill(MoveTweenId);
                state.setDone();
            }));
    });

    /// <summary>Empties the mega-wild lists of reels 1 and 3 and, when slow motion is on and no feature symbol starts, begins the wild-twin routine.</summary>
    public State State_SetSpeedMegaWild() => Instant(() =>
    {
        Reel(1)?.ClearCacheWildPos();
        Reel(3)?.ClearCacheWildPos();
        var config = SlotClientDataManager_Morvath.Config;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        var results = SlotResultManager_Morvath.GetInstance();
        if ((free ? config.IsFreeTimeScale : config.IsBaseTimeScale) && results is { IsStartBonus: false, IsStartPower: false } && Node.ActiveInHierarchy)
        {
            StopRoutine(_checkMegaWild);
            _checkMegaWild = StartRoutine(ProcessCheckMegaWild());
        }
    });

    /// <summary>The time scale back to 1 (when slow motion is in use) and the wild-twin routine stopped.</summary>
    public State State_ResetSpeedMegaWild() => Instant(() =>
    {
        var config = SlotClientDataManager_Morvath.Config;
        if (config.IsBaseTimeScale || config.IsFreeTimeScale)
        {
            Time.TimeScale = 1f;
        }
        StopRoutine(_checkMegaWild);
        _checkMegaWild = null;
    });

    /// <summary>Every reel gives the symbols cut at its stop and its down dummies back to the pool.</summary>
    public State State_RemoveAllCachedSymbols() => Instant(() =>
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            Reel(i)?.RemoveReelStopSymbol_listRemoveSymbols();
            Reel(i)?.RemoveReelStopSymbol_DownDummy();
        }
    });

    /// <summary>The free-spin music after a feature symbol's anticipation (no sequence inserts it).</summary>
    public State State_RePlayBGMExpected() => Instant(() =>
    {
        if (SlotResultManager_Morvath.GetInstance() is { IsStartBonus: true } or { IsStartPower: true })
        {
            SlotSoundManager.Instance?.PlayBGM(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.BgmFreespins), true, true);
        }
    });

    /// <summary>
    /// The wild-twin routine: every frame, when reels 1 and 3 both show mega wilds within <see cref="TwinDistance"/>
    /// of each other, the game slows to the configured scale (the twin sound once as it slows); when either shows
    /// none, the time scale is 1.
    /// </summary>
    public IEnumerator ProcessCheckMegaWild()
    {
        var config = SlotClientDataManager_Morvath.Config;
        float slow = SlotSpinStateManager.instance is { freespin_flag: true } ? config.FreeSlotTimeScale : config.BaseSlotTimeScale;
        var one = Reel(1);
        var three = Reel(3);
        while (true)
        {
            one?.GetViewMegaWildPos(_posA);
            three?.GetViewMegaWildPos(_posB);
            if (one is null || three is null || _posA.Count == 0 || _posB.Count == 0)
            {
                Time.TimeScale = 1f;
            }
            else
            {
                CheckTwins(slow);
            }
            yield return null;
        }
    }

    private void CheckTwins(float slow)
    {
        for (int i = 0; i < _posA.Count; i++)
        {
            for (int j = 0; j < _posB.Count; j++)
            {
                float p = _posA[i];
                float q = _posB[j];
                if (q >= p - TwinDistance && q <= p + TwinDistance && Time.TimeScale >= 1f)
                {
                    SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildTwin);
                    Time.TimeScale = slow;
                }
            }
        }
    }

    /// <summary>When the first reel shows the bonus: its bonus and power symbols back to their still pose.</summary>
    public void ResetAnimationBonusAndPower()
    {
        if (SlotResultManager_Morvath.GetInstance() is not { IsStartBonus: true } results || results.GetResultSymbolByReelIndexTrim(0) is not { } column)
        {
            return;
        }
        for (int row = 0; row < column.Count; row++)
        {
            if (column[row] is Consts_Morvath.BONUS or Consts_Morvath.POWER && GetSymbolTrim(new Cell(0, row)) is { } symbol)
            {
                symbol.ResetAnimation();
            }
        }
    }

    /// <summary>Ends the anticipation of reel 2 or 4 at once; other reels: nothing.</summary>
    public void StopExpectReel(int reel)
    {
        if (reel is 2 or 4 && reel < reelControllList.Count && reelControllList[reel] is ReelController_Morvath { GetStateExprectedBonus: { } state })
        {
            state.setDone();
        }
    }

    /// <summary>No reel tints the symbols it places any more.</summary>
    public void ForceInitDimmedExtra()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            if (Reel(i) is { } reel)
            {
                reel.IsExptecdDirection = false;
            }
        }
    }

    /// <summary>Every reel has laid its result symbols.</summary>
    public bool IsAllFinishResultSymbol()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            if (Reel(i) is { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Remembers an id spun onto reel 3 (at most 4, the oldest dropped).</summary>
    public void EnqueueSaveSymbolIds(int id)
    {
        if (queueSaveSymbolIds.Count > 3)
        {
            queueSaveSymbolIds.Dequeue();
        }
        queueSaveSymbolIds.Enqueue(id);
    }

    public bool IsHaveWildBySaveSymbols() => queueSaveSymbolIds.Contains(Consts_Morvath.WILD);

    public void ClearSaveSymbolIds() => queueSaveSymbolIds.Clear();

    private static State Instant(Action action)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            action();
            state.setDone();
        });
        return state;
    }
}
