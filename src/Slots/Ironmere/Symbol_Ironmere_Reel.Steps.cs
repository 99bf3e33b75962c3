using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The result sequence of a spinning cell: the strip rolls on for its turn's count of coins, snaps to a coin, dresses
/// the coin that comes into view with the result, comes to rest, and lands. With only a few cells left rolling the
/// cells stop one at a time: a slow approach, a tease (a coin's height down, a pause) and then one more coin down onto
/// the result or back up onto it.
/// </summary>
public sealed partial class Symbol_Ironmere_Reel
{
    /// <summary>The cell's result sequence; <paramref name="countDirecting"/> is how many coins it rolls on before it stops.</summary>
    public SequencialState Sequence_StartResultSymbolReel(RollingReel_Ironmere rollingReel, int countDirecting)
    {
        ArgumentNullException.ThrowIfNull(rollingReel);
        var sequence = new SequencialState { flagSkipActive = true, name = nameof(Sequence_StartResultSymbolReel) };
        sequence.addOnStartCallback(() => CurStateResult = sequence);
        sequence.addOnEndCallback(() =>
        {
            if (CurStateResult == sequence)
            {
                CurStateResult = null;
            }
        });
        sequence.insert(0, State_CheckStartLastDirectingRespin(rollingReel));
        sequence.insert(0, State_AdjustStart());
        sequence.insert(1, State_FirstAddLastRespin(rollingReel, countDirecting));
        sequence.insert(1, State_FirstLastRespinEffet(rollingReel, countDirecting));
        sequence.insert(2, State_AddLastRespin(rollingReel, countDirecting));
        sequence.insert(3, State_BeforeResultMove(rollingReel, countDirecting));
        sequence.insert(4, State_ForcedChangeCashDummySymbol(rollingReel));
        sequence.insert(5, State_ForcedMoveResult(rollingReel));
        sequence.insert(6, State_ResetFinished(rollingReel));
        sequence.insert(7, State_DownAndDownDirecting(rollingReel));
        sequence.insert(8, State_DownAndUpDirecting(rollingReel));
        return sequence;
    }

    /// <summary>The cell's turn among the board's spinning cells, 0 for the first.</summary>
    public int GetReelSymbolIndex(int countDirecting)
    {
        var config = Config;
        return config.reelDummyIntervalCount switch
        {
            0 => 0,
            -1 => config.reelDummyFirstCount - countDirecting,
            _ => (countDirecting - config.reelDummyFirstCount) / config.reelDummyIntervalCount,
        };
    }

    /// <summary>Whether this stop runs one cell at a time and, then, whether its tease goes on down (an even draw).</summary>
    public State State_CheckStartLastDirectingRespin(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        IsStartLastDirectingRespin = rollingReel.IsLastDirectingRespin;
        IsDownAndDown = IsStartLastDirectingRespin && rollingReel.Rng.Next(0, 1000) % 2 == 0;
        state.setDone();
    }, cancels: false);

    /// <summary>The strip moves on by a coin and what it lacks to a coin's edge.</summary>
    public State State_AdjustStart() => Step(true, state =>
    {
        float y = Y;
        float m = MathF.Abs(y % Height) + Height;
        Move(y - m, GetTime(m, InitVelocity), Ease.Linear, state.setDone);
    });

    /// <summary>The first cell of a one-at-a-time stop: the slow approach.</summary>
    public State State_FirstAddLastRespin(RollingReel_Ironmere rollingReel, int countDirecting) => Step(true, state =>
    {
        if (!IsStartLastDirectingRespin || GetReelSymbolIndex(countDirecting) != 0)
        {
            state.setDone();
            return;
        }
        rollingReel.SetCurReelSymbolIndex(0);
        SlowApproach(state);
    });

    /// <summary>The first cell of a one-at-a-time stop takes the board's focus.</summary>
    public State State_FirstLastRespinEffet(RollingReel_Ironmere rollingReel, int countDirecting) => Step(false, state =>
    {
        if (IsStartLastDirectingRespin && GetReelSymbolIndex(countDirecting) == 0)
        {
            rollingReel.FirstLastRespinEffet(this);
        }
        state.setDone();
    }, cancels: false);

    /// <summary>
    /// The other cells of a one-at-a-time stop roll on at full speed until the cell before them has stopped (it cuts
    /// this roll short), then make their slow approach. A cell whose turn has already come makes it at once.
    /// </summary>
    public State State_AddLastRespin(RollingReel_Ironmere rollingReel, int countDirecting) => Step(false, state =>
    {
        int turn = GetReelSymbolIndex(countDirecting);
        if (!IsStartLastDirectingRespin || turn <= 0)
        {
            state.setDone();
            return;
        }
        if (turn == rollingReel.CurReelSymbolIndex)
        {
            SlowApproach(state);
            return;
        }
        var config = Config;
        float distance = StartPos - config.countLastRespinSymbol * 100f * Height;
        Action approach = () => SlowApproach(state);
        Move(Y + distance, GetTime(distance, InitVelocity), Ease.Linear, approach);
        _approachCompletion = approach;
    });

    /// <summary>The strip rolls on for <paramref name="countDirecting"/> coins (two in a one-at-a-time stop).</summary>
    public State State_BeforeResultMove(RollingReel_Ironmere rollingReel, int countDirecting) => Step(true, state =>
    {
        int n = IsStartLastDirectingRespin ? 2 : countDirecting;
        float distance = StartPos - n * Height;
        Move(Y + distance, GetTime(distance, StepVelocity), Ease.Linear, state.setDone);
    });

    /// <summary>The strip snaps to the next coin's edge below; then the coin above the view takes the result's face.</summary>
    public State State_ForcedChangeCashDummySymbol(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        float y = Y;
        float target = y;
        float time = 0f;
        if (y % Height != 0f)
        {
            int t = (int)y;
            target = -Height * (Math.Abs(t / Height) + 1);
            time = GetTime(target - y, InitVelocity);
        }
        Move(target, time, Ease.Linear, () =>
        {
            IsResult = true;
            ForcedChangeCashDummySymbol(rollingReel);
            state.setDone();
        });
    }, end: () => IsResult = true);

    /// <summary>The dressed coin is brought into view.</summary>
    public State State_ForcedMoveResult(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        float target = LastSymbol is { } top ? -top.Node.LocalPosition.Y : Y;
        Move(target, GetTime(target - Y, StepVelocity), Ease.Linear, () =>
        {
            IsResult = true;
            state.setDone();
        });
    }, end: () => IsResult = true);

    /// <summary>Recycling stops and the strip is laid out again around the coin in view.</summary>
    public State State_ResetFinished(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        float distance = StartPos;
        Move(Y + distance, GetTime(distance, StepVelocity), Ease.Linear, () =>
        {
            IsMove = false;
            IsResult = true;
            ResetReelAndDummySymbol(rollingReel);
            state.setDone();
        });
    });

    /// <summary>One-at-a-time stop going on down: the tease, a pause, then one coin down onto the result.</summary>
    public State State_DownAndDownDirecting(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        if (!IsStartLastDirectingRespin || !IsDownAndDown)
        {
            state.setDone();
            return;
        }
        IsMove = false;
        float curPosY = Y;
        float target = curPosY - Config.ratioLastSymbolView * Height;
        var config = Config;
        Move(target, GetTime(target, config.ratioTimeSlowSymbol * InitVelocityLastDirectingRespin), First(config.lastSymbolDownTweenType), () =>
            StartRoutine(SlotCommonCallback.SetTimeout(() => DownDirecting(rollingReel, state, curPosY), config.timeLastSymbolView)));
    }, cancels: false);

    /// <summary>Otherwise: a dip (the tease in a one-at-a-time stop, with its pause; the bounce of an ordinary stop) and back up.</summary>
    public State State_DownAndUpDirecting(RollingReel_Ironmere rollingReel) => Step(false, state =>
    {
        if (IsDownAndDown)
        {
            state.setDone();
            return;
        }
        IsMove = false;
        var config = Config;
        float curPosY = Y;
        if (IsStartLastDirectingRespin)
        {
            float target = curPosY - config.ratioLastSymbolView * Height;
            Move(target, GetTime(target, config.ratioTimeSlowSymbol * InitVelocityLastDirectingRespin), First(config.lastSymbolUpTweenType), () =>
                StartRoutine(SlotCommonCallback.SetTimeout(() => UpDirecting(rollingReel, state, curPosY), config.timeLastSymbolView)));
            return;
        }
        Move(curPosY - config.reelLastUpOffset, First(config.reelLastUpDuration), First(config.lastTweenType), () => UpDirecting(rollingReel, state, curPosY));
    }, cancels: false);

    /// <summary>The result face: on the coin that comes into view next, or in a tease going on down its opposite.</summary>
    public void ForcedChangeCashDummySymbol(RollingReel_Ironmere rollingReel)
    {
        ArgumentNullException.ThrowIfNull(rollingReel);
        Recycle();
        if (LastSymbol is not { } dummy)
        {
            return;
        }
        dummy.SetOriImage();
        var (isCash, label) = rollingReel.IsResultCashSymbol(this);
        if (IsStartLastDirectingRespin && IsDownAndDown)
        {
            if (!isCash)
            {
                rollingReel.DressRandomCash(dummy);
                dummy.PlayAnimationWaiting();
            }
            return;
        }
        if (isCash && label.Length > 0)
        {
            dummy.SetCash(true, label, rollingReel.TotalBet);
        }
        if (isCash)
        {
            dummy.PlayAnimationWaiting();
        }
        listResetCash.Add(dummy);
    }

    /// <summary>
    /// The strip back at rest with its coins laid out again in queue order (the lowest first, the top a coin above the
    /// view); in a one-at-a-time stop the top coin takes the result (a tease going on down) or its opposite.
    /// </summary>
    public void ResetReelAndDummySymbol(RollingReel_Ironmere rollingReel)
    {
        ArgumentNullException.ThrowIfNull(rollingReel);
        if (TransformReel is null)
        {
            return;
        }
        TransformReel.LocalPosition = Vector3.Zero;
        int n = QueueSymbols.Count;
        for (int k = n - 1; k >= 0; k--)
        {
            var dummy = QueueSymbols.Dequeue();
            var position = dummy.Node.LocalPosition;
            dummy.Node.LocalPosition = new Vector3(position.X, Height - k * Height, position.Z);
            QueueSymbols.Enqueue(dummy);
            if (k == 0)
            {
                LastSymbol = dummy;
            }
        }
        if (!IsStartLastDirectingRespin || LastSymbol is not { } top)
        {
            return;
        }
        var (isCash, label) = rollingReel.IsResultCashSymbol(this);
        if (IsDownAndDown)
        {
            top.SetCash(isCash, label, rollingReel.TotalBet);
            if (isCash)
            {
                top.PlayAnimationWaiting();
                listResetCash.Add(top);
            }
            return;
        }
        if (isCash)
        {
            top.SetOriImage();
        }
        else
        {
            rollingReel.DressRandomCash(top);
        }
    }

    /// <summary>The tease going on down ends one coin below where it started; the next cell takes its turn and this one lands.</summary>
    public void DownDirecting(RollingReel_Ironmere rollingReel, State state, float curPosY)
    {
        ArgumentNullException.ThrowIfNull(rollingReel);
        ArgumentNullException.ThrowIfNull(state);
        if (!IsStartLastDirectingRespin)
        {
            state.setDone();
            return;
        }
        var config = Config;
        var (isCash, _) = rollingReel.IsResultCashSymbol(this);
        var ease = isCash ? Ease.Linear : Second(config.lastSymbolDownTweenType);
        Move(curPosY - Height, GetTime((1f - config.ratioLastSymbolView) * Height, config.ratioTimeSlowSymbolBack * InitVelocityLastDirectingRespin), ease, () =>
        {
            rollingReel.NextLastRespinEffect(this);
            rollingReel.SetCurReelSymbolIndex(rollingReel.CurReelSymbolIndex + 1);
            rollingReel.ResultRespinSymbol(this);
            state.setDone();
        });
    }

    /// <summary>The dip comes back up onto the result; in a one-at-a-time stop the next cell then takes its turn.</summary>
    public void UpDirecting(RollingReel_Ironmere rollingReel, State stateDownAndUpDirecting, float curPosY)
    {
        ArgumentNullException.ThrowIfNull(rollingReel);
        ArgumentNullException.ThrowIfNull(stateDownAndUpDirecting);
        var config = Config;
        if (IsStartLastDirectingRespin)
        {
            var (isCash, _) = rollingReel.IsResultCashSymbol(this);
            var ups = config.lastSymbolUpTweenType;
            var ease = ups.Length == 1 ? ups[0] : isCash ? Ease.Linear : Second(ups);
            Move(curPosY, GetTime(MathF.Abs(Y + curPosY), config.ratioTimeSlowSymbolBack * InitVelocityLastDirectingRespin), ease, () =>
            {
                rollingReel.NextLastRespinEffect(this);
                rollingReel.SetCurReelSymbolIndex(rollingReel.CurReelSymbolIndex + 1);
                rollingReel.ResultRespinSymbol(this);
                stateDownAndUpDirecting.setDone();
            });
            return;
        }
        var eases = config.lastTweenType;
        Move(curPosY, Second(config.reelLastUpDuration), Second(eases), () =>
        {
            rollingReel.ResultRespinSymbol(this);
            stateDownAndUpDirecting.setDone();
        }, eases.Length == 1 ? config.lastAniCurve : null);
    }

    /// <summary>The cell before this one has stopped: the fast roll is cut short and the slow approach begins.</summary>
    public void CutApproachShort()
    {
        var completion = _approachCompletion;
        if (completion is null)
        {
            return;
        }
        KillMoves();
        completion();
    }

    /// <summary>The slow final approach of a one-at-a-time stop.</summary>
    private void SlowApproach(State state)
    {
        var config = Config;
        float distance = StartPos - config.countLastRespinSymbol * Height;
        InitVelocityLastDirectingRespin = GetSpeed(distance, config.timeLastDirectingRespin);
        Move(Y + distance, GetTime(distance, InitVelocityLastDirectingRespin), Ease.Linear, state.setDone);
    }

    private float StepVelocity => IsStartLastDirectingRespin ? InitVelocityLastDirectingRespin : InitVelocity;

    private State Step(bool skippable, Action<State> start, bool cancels = true, Action? end = null)
    {
        var state = new State { flagSkipActive = skippable };
        state.addOnStartCallback(() => start(state));
        if (end is not null)
        {
            state.addOnEndCallback(end);
        }
        if (cancels)
        {
            state.addOnEndCallback(KillMoves);
        }
        return state;
    }

    private static Ease First(Ease[] values) => values.Length > 0 ? values[0] : Ease.Linear;

    private static Ease Second(Ease[] values) => values.Length > 1 ? values[1] : First(values);

    private static float First(float[] values) => values.Length > 0 ? values[0] : 0.2f;

    private static float Second(float[] values) => values.Length > 1 ? values[1] : First(values);
}
