using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The bonus column of a free spin, shown as one bubble: it comes in while the reels spin; after them it bursts
/// empty on a losing spin, or, on a winning one, the reels shake, the reward box counts the win before the
/// multiplier, the bubble rises to the row of the column's symbol and bursts to reveal it; a bonus symbol (13) on a
/// spin that won then flies up, leaving the watermark of its multiplier. The server has multiplied the win already:
/// the bubble only presents it. Clip ends and clip events of its animator drive the steps.
/// </summary>
public sealed partial class BonusReel_Calimor : BonusReelParts_Calimor
{
    public const string SpeedTrigger = "speed_trigger";
    public const string SpeedMove = "speed_move";
    public const string EventBubblePop = "bubble_pop";
    public const string EventFx3 = "fx3";
    public const string SoundStart = "EffectBonusReelStart";
    public const string SoundBurstFail = "EffectBonusReelBubbleBusrtFail";
    public const string SoundBurstSuccess = "EffectBonusReelBubbleBusrtSuccess";
    public const string SoundFly = "EffectBonusReelMultiplierFly";
    public const string SoundSuccess = "EffectBonusReelMultiplierSuccess";

    /// <summary>How far above the bubble an empty bubble bursts.</summary>
    public const float DisappearPopRise = 70f;

    private static readonly SessionValue<Action<long>?> s_onShowRewardSession = new();

    /// <summary>The reward box shows the win before the multiplier.</summary>
    public static event Action<long>? OnShowReward
    {
        add => s_onShowRewardSession.Value += value;
        remove => s_onShowRewardSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onHideRewardSession = new();

    /// <summary>The reward box hides.</summary>
    public static event Action? OnHideReward
    {
        add => s_onHideRewardSession.Value += value;
        remove => s_onHideRewardSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onScatterWinSession = new();

    /// <summary>Free spins were won again: the watermark goes.</summary>
    public static event Action? OnScatterWin
    {
        add => s_onScatterWinSession.Value += value;
        remove => s_onScatterWinSession.Value -= value;
    }

    /// <summary>Row (0 = top) of the column's first non-empty cell; -1 for none.</summary>
    public int index_bonus = -1;

    /// <summary>Id of that cell; -1 for none.</summary>
    public int symbol_bonus = -1;

    /// <summary>Columns of the window holding a wild, the bonus column included.</summary>
    public int wildCount;

    public bool isWinSymbol;
    public bool isTriggerAndMove;
    public long totalWin;

    /// <summary>The state waiting for the end of each motion's clip.</summary>
    public readonly Dictionary<string, State> dic_state = new(StringComparer.Ordinal);

    private readonly Action<TrackEntry> _onBubbleComplete;
    private readonly Action<TrackEntry> _onCoralComplete;
    private readonly Action<string> _onClipEnd;
    private readonly Action<string> _onClipEvent;
    private readonly Action _onScatterWin;
    private readonly Action _playAppear;

    public BonusReel_Calimor()
    {
        _onBubbleComplete = OnCompleteSkeletonAnimation;
        _onCoralComplete = OnCompleteSkeletonCoralAnimation;
        _onClipEnd = OnAnimationComplete;
        _onClipEvent = OnCustomEvent;
        _onScatterWin = _OnScatterWin;
        _playAppear = PlayAppear;
    }

    /// <summary>Raises <see cref="OnScatterWin"/> (the free-spin tree, when free spins were won again).</summary>
    public static void RaiseScatterWin() => s_onScatterWinSession.Value?.Invoke();

    /// <summary>Raises <see cref="OnShowReward"/> (the bonus-reel developer scene's fixed reward).</summary>
    public static void RaiseShowReward(long reward) => s_onShowRewardSession.Value?.Invoke(reward);

    /// <summary>Raises <see cref="OnHideReward"/>.</summary>
    public static void RaiseHideReward() => s_onHideRewardSession.Value?.Invoke();

    /// <summary>Speed factor of a motion's clip: 330 over the distance the motion covers.</summary>
    public static float GetSpeedMultiplier(string motion) => 330f / motion switch
    {
        Consts_Calimor.MOTION_DISAPPEAR => 390f,
        Consts_Calimor.MOTION_TRIGGER1 => 330f,
        Consts_Calimor.MOTION_TRIGGER2 => 190f,
        Consts_Calimor.MOTION_TRIGGER3 => 50f,
        _ => 330f,
    };

    /// <summary>The trigger motion's time for a number of wild columns.</summary>
    public static float GetDuration(int wildCount)
    {
        var config = SlotClientDataManager_Calimor.Config;
        return wildCount switch
        {
            2 => config.freespinBonusReelTriggerTime2,
            3 => config.freespinBonusReelTriggerTime3,
            _ => config.freespinBonusReelTriggerTime1,
        };
    }

    /// <summary>
    /// The motion of a spin: no pay, an empty column, or the trigger of the row of the column's symbol. The
    /// column's rows below the third have no motion of their own: they rise as far as the third row does.
    /// </summary>
    public static string MotionFor(bool isWinSymbol, int indexBonus) => !isWinSymbol
        ? Consts_Calimor.MOTION_NOPAY
        : indexBonus switch
        {
            < 0 => Consts_Calimor.MOTION_DISAPPEAR,
            0 => Consts_Calimor.MOTION_TRIGGER1,
            1 => Consts_Calimor.MOTION_TRIGGER2,
            _ => Consts_Calimor.MOTION_TRIGGER3,
        };

    protected override void OnWake() => FindParts(Node);

    protected override void OnShow()
    {
        FollowClips(true, _onBubbleComplete, _onCoralComplete, _onClipEnd, _onClipEvent);
        s_onScatterWinSession.Value += _onScatterWin;
    }

    protected override void OnHide()
    {
        fx_watermark = null;
        FollowClips(false, _onBubbleComplete, _onCoralComplete, _onClipEnd, _onClipEvent);
        s_onScatterWinSession.Value -= _onScatterWin;
        RemoveFXWatermark();
        RemoveSymbol();
    }

    /// <summary>Reads the spin's bonus column, wild columns, win and motion from the current result.</summary>
    public void InitBonusReelData()
    {
        index_bonus = -1;
        symbol_bonus = -1;
        wild = 1;
        wildCount = 0;
        totalWin = 0;
        var results = SlotResultManager.Instance;
        var view = results?.slotResultData.spinResult?.spinInfo;
        var spin = results?.slotResultData.spinResult?.spin;
        if (view is { windowTrim.Count: > 0 })
        {
            int col = view.windowTrim.Count - 1;
            var column = view.windowTrim[col];
            for (int row = 0; row < column.Count; row++)
            {
                if (column[row] == Consts_Calimor.SYMBOL_EMPTY)
                {
                    continue;
                }
                index_bonus = row;
                symbol_bonus = column[row];
                if (symbol_bonus == Consts_Calimor.SYMBOL_BONUS)
                {
                    wild = ReelMachine_Calimor.MultiplierAt(view, col, row);
                }
                break;
            }
            for (int i = 0; i < view.windowTrim.Count; i++)
            {
                if (results!.CheckResultWildSymbolByIndex(i))
                {
                    wildCount++;
                }
            }
        }
        totalWin = spin?.totalWin ?? 0;
        isWinSymbol = spin is not null && (spin.winPayLine is { Count: > 0 } || spin.scatterBonus is { Count: > 0 });
        isTriggerAndMove = totalWin >= 1 && symbol_bonus == Consts_Calimor.SYMBOL_BONUS;
        bubble_motion = MotionFor(isWinSymbol, index_bonus);
    }

    /// <summary>The bubble comes in (the previous spin's symbol and watermark go first); ends at once.</summary>
    public State AppearState() => Make(state =>
    {
        CreateFXWatermarkRemove();
        RemoveFXWatermark();
        RemoveSymbol();
        InitBonusReelData();
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_playAppear));
        }
        PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_START, false, 0f);
        PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_START, false, 0.2f);
        state.setDone();
    });

    /// <summary>The bubble's result: ends when its whole sequence has ended.</summary>
    public State ResultState() => Make(state =>
    {
        var sequence = BuildResultSequence();
        sequence.addOnEndCallback(state.setDone);
        sequence.onStart();
    });

    /// <summary>The steps of this spin's result, in consecutive orders.</summary>
    public SequencialState BuildResultSequence()
    {
        var sequence = new SequencialState();
        if (!isWinSymbol)
        {
            sequence.insert(0, BubbleTriggerState());
            sequence.insert(0, CompleteState());
            return sequence;
        }
        int order = 0;
        sequence.insert(order, SymbolWinShackState());
        sequence.insert(order++, new WaitSecondState(this, SlotClientDataManager_Calimor.Config.freespinShockToTriggerDelayTime));
        sequence.insert(order++, BubbleTriggerState());
        if (symbol_bonus != -1)
        {
            sequence.insert(order++, new WaitSecondState(this, SlotClientDataManager_Calimor.Config.freespinExistSymbolAfterTriggerDelayTime));
        }
        if (isTriggerAndMove)
        {
            sequence.insert(order++, BubbleMoveState());
        }
        sequence.insert(order, CompleteState());
        return sequence;
    }

    /// <summary>A winning spin: the reward box counts the win before the multiplier, the reels shake, the frame glows.</summary>
    public State SymbolWinShackState() => Make(state =>
    {
        if (isWinSymbol)
        {
            s_onShowRewardSession.Value?.Invoke(totalWin / Math.Max(1, wild));
            var config = SlotClientDataManager_Calimor.Config;
            SlotManager_Base.Instance?.GetReelMachine?.Node.GetComponent<Shake>()?.Run(config.freespinWinShockDuration, config.freespinWinShockPower);
            fx1?.SetActive(true);
            SlotSoundManager.Instance?.PlaySFX(SoundStart);
        }
        state.setDone();
    });

    /// <summary>
    /// The bubble rises to its row and bursts (ends with the clip); a losing spin's bubble bursts at once. A motion
    /// the animator has no clip for bursts at once too, so a spin never waits for a clip that cannot end.
    /// </summary>
    public State BubbleTriggerState() => Make(state =>
    {
        string motion = bubble_motion;
        if (motion == Consts_Calimor.MOTION_NOPAY || anim is null || !anim.HasState(motion))
        {
            OnCustomEvent(EventBubblePop);
            state.setDone();
            return;
        }
        float speed = GetSpeedMultiplier(motion) / GetDuration(wildCount);
        anim.SetFloat(SpeedTrigger, speed);
        anim.Speed = speed;
        Await(motion, state);
        anim.Play(motion, 0f);
        fx2?.SetActive(true);
    });

    /// <summary>The revealed bonus symbol flies up leaving its watermark and trail (ends with the clip); nothing for a no-pay or an empty column.</summary>
    public State BubbleMoveState() => Make(state =>
    {
        string move = MoveClip(bubble_motion);
        if (move.Length == 0 || anim is null || !anim.HasState(move))
        {
            state.setDone();
            return;
        }
        float speed = 0.5f / SlotClientDataManager_Calimor.Config.freespinBonusReelMoveTime;
        anim.SetFloat(SpeedMove, speed);
        anim.Speed = speed;
        if (anim_trail is not null)
        {
            anim_trail.SetFloat(SpeedMove, speed);
            anim_trail.Speed = speed;
        }
        Await(move, state);
        anim.Play(move, 0f);
        SlotSoundManager.Instance?.PlaySFX(SoundFly);
        CreateFXWatermark();
        CreateFXBubbleTrail(bubble_motion);
    });

    /// <summary>The reward box hides and the frame effects go; the watermark stays until the next spin.</summary>
    public State CompleteState() => Make(state =>
    {
        s_onHideRewardSession.Value?.Invoke();
        fx1?.SetActive(false);
        fx2?.SetActive(false);
        state.setDone();
    });

    /// <summary>The move clip of a trigger motion; "" for any other motion.</summary>
    public static string MoveClip(string motion) => motion switch
    {
        Consts_Calimor.MOTION_TRIGGER1 => Consts_Calimor.MOTION_MOVE1,
        Consts_Calimor.MOTION_TRIGGER2 => Consts_Calimor.MOTION_MOVE2,
        Consts_Calimor.MOTION_TRIGGER3 => Consts_Calimor.MOTION_MOVE3,
        _ => "",
    };

    private void Await(string clip, State state)
    {
        if (dic_state.Remove(clip, out var older))
        {
            older.setDone();
        }
        dic_state[clip] = state;
    }

    private void PlayAppear()
    {
        if (anim is not null)
        {
            anim.Speed = 1f;
            anim.Play(Consts_Calimor.MOTION_APPEAR, 0f);
        }
    }

    private static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
