using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// One Morvath reel's driver: the reel's spin sequence of one result out of its motion states and the theme's own
/// per-reel states, which run the anticipation of a bonus (base game) or power symbol (free spins) on the first reel:
/// the focus sounds, the wild back panel and the extra dimming, the waiting animations, the stop sound and the music.
/// It also prepares its reel when a spin starts and makes the fixed mega wilds of free spins beside the reel.
/// </summary>
public sealed class ReelController_Morvath : ReelController_Base
{
    public const string StopSound = nameof(SlotManager_Morvath.EXTRA_CLIP.EffectReelStop);

    /// <summary>The reel's anticipation state of the current sequence.</summary>
    public State? GetStateExprectedBonus { get; private set; }

    /// <summary>The reel's dummy-spin state of the current sequence.</summary>
    public State? DummySpinReelState { get; private set; }

    private Reel_Morvath? Reel => reel as Reel_Morvath;

    private ReelSpinBehaviors_Morvath? Behaviors => spin_behavior as ReelSpinBehaviors_Morvath;

    public void Init()
    {
    }

    /// <summary>
    /// The reel's spin of one result: the dummy spin; the anticipation drop; the result spin with the anticipation
    /// hand-over; the stop sound; the last bounce beside the waiting animations, the top symbol's overflow, reel 0's
    /// dimming and the panel's start; the landing step; the wild pictures and the time scale back. None for an
    /// inactive reel.
    /// </summary>
    public SequencialState? Sequence_ReelSpin()
    {
        if (!Node.ActiveInHierarchy || Behaviors is not { } behaviors)
        {
            return null;
        }
        var sequence = new SequencialState();
        DummySpinReelState = behaviors.GetDummySpinReelState(reel);
        sequence.insert(0, DummySpinReelState);
        GetStateExprectedBonus = behaviors.State_ExpectedBonusAndPower(reel);
        sequence.insert(1, GetStateExprectedBonus);
        sequence.insert(2, behaviors.GetResultSpinReelState(reel));
        sequence.insert(2, ReelEffectState(reel.reel_index, false));
        sequence.insert(3, ReelStopSoundState());
        sequence.insert(4, behaviors.GetLastDownUpReelState(reel));
        sequence.insert(4, ReelWatingSymbolState());
        sequence.insert(4, State_ForcedOverFrameExtraSymbol());
        sequence.insert(4, State_FirstReelBonusAndPowerDimmed());
        sequence.insert(4, State_WildBackStart(reel.reel_index));
        sequence.insert(5, ReelStopSymbolState());
        sequence.insert(6, State_ReturnWildSymbolImage());
        sequence.insert(6, State_ResetSpeedSymbol());
        return sequence;
    }

    /// <summary>
    /// The first step of the pre-spin: the result not laid yet; on a free-spin reel the fixed mega wilds shown; on
    /// reel 0 the glow and pass sound of a waiting bonus or power symbol; the up dummies joined to the column; the
    /// result mega wilds shown; the still poses restarted and every symbol under the frame.
    /// </summary>
    public override State ReelStartSymbolState() => Make(() =>
    {
        if (Reel is not { } morvath)
        {
            return;
        }
        morvath.IsCreatedResultSymbol = false;
        if (morvath.isFreeSpinReel)
        {
            SM_Morvath.Instance?.SubGameStateManager?.OnOffFixedMegaWild(true);
        }
        if (morvath.reel_index == 0)
        {
            morvath.ReelStartSetCheckMove();
        }
        morvath.ResetUpDummySymbol();
        morvath.OnOffMegaWild(true);
        morvath.RefreshSkeletons();
        morvath.SetDepthSorting();
    });

    /// <summary>
    /// The anticipation hand-over as the reel's result spin starts (only for the reel the anticipation stands at):
    /// reel 3 fades the panel out and, a moment later, dims reels 3 and 4; the next reel's drop is cut short; at reel 1,
    /// while reel 3 still moves, the anticipation moves on to reel 3, reels 1 and 2 are dimmed and the panel moves to
    /// its second position, after which reels 3 and 4 are lit.
    /// </summary>
    public override State ReelEffectState(int index, bool isOn) => Make(() =>
    {
        var spin = SlotSpinStateManager.instance;
        var results = SlotResultManager.Instance;
        if (isOn || spin is not { effectspin_flag: true } || results is null || index != results.reelEffectStartIndex
            || (results.buttonStopScatterEffect && !spin.effectspin_stop_flag))
        {
            return;
        }
        var machine = SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Morvath;
        var active = SM_Morvath.Instance?.ReelMachine_Active;
        var config = SlotClientDataManager_Morvath.Config;
        if (index == 3 && active is not null)
        {
            active.OnOffWildBack(false, false, config.DurationFadeOutTime3, null, () => After(config.DelayChangeDimmed, () =>
            {
                active.SetDimmedExtra(3, true);
                active.SetDimmedExtra(4, true);
            }));
        }
        if (machine is null || index >= machine.reelControllList.Count - 1)
        {
            return;
        }
        machine.StopExpectReel(index + 1);
        if (index == 1 && machine.reelControllList.Count > 3 && machine.reelControllList[3].reel.isMoveReel && active is not null)
        {
            results.ReelEffectStartIndex = results.reelEffectStartIndex + 2;
            SlotManager_Morvath.StopSFXCommon(CommonClip.CoReelFocus);
            SlotManager_Morvath.PlaySFXCommon(CommonClip.CoReelFocus, false, 1f, true, 10f);
            active.SetDimmedExtra(1, true);
            active.SetDimmedExtra(2, true);
            active.SetMoveTweenId(active.MoveWildExpand(() =>
            {
                active.SetDimmedExtra(3, false);
                active.SetDimmedExtra(4, false);
            }));
        }
    });

    /// <summary>
    /// The reel has stopped on its result: the stop sound; in a feature start, the mega wild's waiting sound on
    /// reels 1 and 3, the end of the focus at reel 4 (the music back unless a feature follows), the music fading at reel 0.
    /// </summary>
    public override State ReelStopSoundState() => Make(() =>
    {
        StopReelSound();
        var results = SlotResultManager_Morvath.GetInstance();
        if (results is null || !(results.IsStartBonus || results.IsStartPower))
        {
            return;
        }
        int index = reel.reel_index;
        if (index is 1 or 3 && Reel is { } morvath && morvath.IsResultHaveMegaWild())
        {
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildBonusFocusWaiting);
        }
        if (index == 4)
        {
            SlotManager_Morvath.StopSFXExtra(results.IsStartBonus ? SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusFocus : SlotManager_Morvath.EXTRA_CLIP.EffectSymbolPowerFocus);
            SlotManager_Morvath.StopSFXCommon(CommonClip.CoReelFocus);
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusPowerFocusEnd);
            bool free = SlotSpinStateManager.instance is { freespin_flag: true };
            bool featureFollows = free ? results.IsHaveMulti : SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC;
            if (!featureFollows)
            {
                SM_Morvath.Instance?.PlayBgm();
            }
        }
        if (index == 0)
        {
            SlotSoundManager.Instance?.StopBGM(true);
        }
    });

    /// <summary>
    /// Ends at the end of the frame; its end starts the waiting animations: a bonus or power symbol of the result
    /// (with its waiting sound) over the lines, looping "waiting"; any other symbol with a waiting animation under the
    /// frame. On reel 4 the panel's expand move is cancelled.
    /// </summary>
    public override State ReelWatingSymbolState() => FrameEndState.Of(this, () =>
    {
        var column = SlotResultManager_Morvath.GetInstance()?.GetResultSymbolByReelIndexTrim(reel.reel_index);
        for (int row = 0; column is not null && row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is not { } symbol || !symbol.HasAnimation(Consts_Common.MOTION_WAITING))
            {
                continue;
            }
            if (column[row] is Consts_Morvath.BONUS or Consts_Morvath.POWER)
            {
                SlotManager_Morvath.PlaySFXExtra(column[row] == Consts_Morvath.BONUS
                    ? SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusWaiting : SlotManager_Morvath.EXTRA_CLIP.EffectSymbolPowerWaiting);
                symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                symbol.SetAnimation(Consts_Common.MOTION_WAITING, true);
            }
            else
            {
                symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
            }
        }
        if (reel.reel_index == 4 && SM_Morvath.Instance?.ReelMachine_Active is { } active)
        {
            Tweens.Kill(active.MoveTweenId);
        }
    });

    /// <summary>At the end of the frame, a top symbol H1 or H2 of the result is lifted over the frame.</summary>
    public State State_ForcedOverFrameExtraSymbol()
    {
        var state = new State();
        state.addOnStartCallback(() => AtEndOfFrame(() =>
        {
            var column = SlotResultManager_Morvath.GetInstance()?.GetResultSymbolByReelIndexTrim(reel.reel_index);
            if (column is { Count: > 0 } && column[0] is Consts_Morvath.H1 or Consts_Morvath.H2 && reel.GetSymbolTrim(0) is { } top)
            {
                Reel?.ForcedOverFrame(top);
            }
            state.setDone();
        }));
        return state;
    }

    /// <summary>At the end of the frame, on reel 0 holding the feature symbol, every other symbol of reel 0 takes the bonus tint.</summary>
    public State State_FirstReelBonusAndPowerDimmed()
    {
        var state = new State();
        state.addOnStartCallback(() => AtEndOfFrame(state.setDone));
        state.addOnEndCallback(() =>
        {
            if (reel.reel_index != 0 || !HoldsFeatureSymbol(out int feature))
            {
                return;
            }
            var column = SlotResultManager_Morvath.GetInstance()?.GetResultSymbolByReelIndex(0);
            var machine = SM_Morvath.Instance?.ReelMachine_Active;
            for (int i = 0; column is not null && machine is not null && i < column.Count; i++)
            {
                if (column[i] != feature && machine.GetSymbol(0, i) is Symbol_Morvath symbol)
                {
                    symbol.DimmedExtra();
                }
            }
        });
        return state;
    }

    /// <summary>Reel 0 settled with the feature symbol: the focus sounds, the wild back panel fading in, reels 3 and 4 dimmed.</summary>
    public State State_WildBackStart(int reelIndex) => Make(() =>
    {
        if (reelIndex != 0 || !HoldsFeatureSymbol(out _))
        {
            return;
        }
        var results = SlotResultManager_Morvath.GetInstance()!;
        SlotManager_Morvath.PlaySFXExtra(results.IsStartBonus ? SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusFocus : SlotManager_Morvath.EXTRA_CLIP.EffectSymbolPowerFocus,
            false, 1f, true, 10f);
        SlotManager_Morvath.PlaySFXCommon(CommonClip.CoReelFocus, false, 1f, true, 10f);
        if (SM_Morvath.Instance?.ReelMachine_Active is { } active)
        {
            active.OnOffWildBack(true, false, SlotClientDataManager_Morvath.Config.DurationFadeOutTime1);
            active.SetDimmedExtra(3, true);
            active.SetDimmedExtra(4, true);
        }
    });

    /// <summary>The reel's wilds show their own picture again in place of the disguise.</summary>
    public State State_ReturnWildSymbolImage() => Make(() =>
    {
        var column = SlotResultManager_Morvath.GetInstance()?.GetResultSymbolByReelIndexTrim(reel.reel_index);
        for (int row = 0; column is not null && row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is Symbol_Morvath_Wild wild && Consts_Morvath.IsWildSymbol(wild))
            {
                wild.ReturnImageMegaWild();
            }
        }
    });

    /// <summary>On reel 0 the time scale back to 1 after a feature symbol's slow motion.</summary>
    public State State_ResetSpeedSymbol() => Make(() =>
    {
        if (reel.reel_index == 0)
        {
            SM_Morvath.Instance?.ResetSpeedSymbol();
        }
    });

    /// <summary>Ends at once without effect.</summary>
    public State State_NotWinExpectedEffect(int reel_index) => Make(() => _ = reel_index);

    /// <summary>Reports the reel's stop sound to the manager, which plays one per frame.</summary>
    public void StopReelSound() => ReportReelStopSound(StopSound);

    /// <summary>A mega wild placed by the reel at (x, y, z), then moved beside it under the reel's parent, keeping its place.</summary>
    public Symbol_Morvath_MegaWild? CrateMegaWildFreeSpin(float x, float y, float z)
    {
        if (SymbolPoolManager.Instance?.GetSymbolOff(Consts_Morvath.MEGA_WILD) is not Symbol_Morvath_MegaWild mega)
        {
            return null;
        }
        GameUtils.SetParentActive(mega.Node, Node, x, y, z, true);
        mega.Node.SetParent(Node.Parent, true);
        mega.Node.LocalScale = System.Numerics.Vector3.One;
        mega.reelBase = reel;
        return mega;
    }

    /// <summary>The first reel holds the symbol of the mode's feature (the bonus in the base game, the power in free spins).</summary>
    private static bool HoldsFeatureSymbol(out int feature)
    {
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        feature = free ? Consts_Morvath.POWER : Consts_Morvath.BONUS;
        var results = SlotResultManager_Morvath.GetInstance();
        return results is not null && (free ? results.IsStartPower : results.IsStartBonus);
    }

    private void AtEndOfFrame(Action action)
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(action));
        }
        else
        {
            action();
        }
    }

    private void After(float seconds, Action action)
    {
        if (seconds <= 0f || !Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }

    private static State Make(Action action)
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
