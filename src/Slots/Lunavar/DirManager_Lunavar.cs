using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's direction manager: pools of badge flights and badge scales, filled from the tuning sets and played
/// on a badge. An effect is either playing on a badge or idle in its queue; new ones are made only when every
/// existing one is in use, and a finish callback puts them back (<see cref="RestoreDirMove"/>,
/// <see cref="RestoreDirScale"/>).
/// </summary>
public sealed class DirManager_Lunavar : DirManager
{
    /// <summary>The template flight (tuning copied into every new flight).</summary>
    public DirMove_Lunavar? DirMoveLunavar;

    /// <summary>The template scale.</summary>
    public DirScale_Lunavar? DirScaleLunavar;

    public readonly Queue<DirMove_Lunavar> queueDirMoves = new();
    public readonly Queue<DirScale_Lunavar> queueDirScales = new();

    public static DirManager_Lunavar? GetInstance() => Instance as DirManager_Lunavar;

    private static SlotClientDataManager_Lunavar? Data => SlotClientDataManager_Lunavar.GetInstance();

    private static bool FreeSpins => SlotSpinStateManager.instance is { freespin_flag: true };

    protected override void OnWake()
    {
        base.OnWake();
        DirMoveLunavar ??= new Node("DirMoveLunavar", Node).AddComponent<DirMove_Lunavar>();
        DirScaleLunavar ??= new Node("DirScaleLunavar", Node).AddComponent<DirScale_Lunavar>();
        DirMoveLunavar.Node.SetActive(false);
        DirScaleLunavar.Node.SetActive(false);
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        if (DirMoveLunavar is not null)
        {
            SetDataDirMove(DirMoveLunavar);
        }
        if (DirScaleLunavar is not null)
        {
            SetDataDirScale(DirScaleLunavar);
        }
        return null;
    }

    /// <summary>Flight timings from the running mode's set.</summary>
    public void SetDataDirMove(DirMove_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        var config = Data?.Mode ?? new ConfigData_Lunavar();
        dir.DelayTime = config.Time_DelayMoveSymbolMultiple;
        dir.PlayTime = config.Time_PlayMoveSymbolMultiple;
        dir.EaseType = config.TweenType_MoveSymbolMultiple;
        dir.AnimationCurveType = config.AniCurveMove;
    }

    /// <summary>Growth timings and size from the running mode's set.</summary>
    public void SetDataDirScale(DirScale_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        var config = Data?.Mode ?? new ConfigData_Lunavar();
        dir.DelayTime = config.Time_DelayScaleSymbolMultiple;
        dir.PlayTime = config.Time_PlayScaleSymbolMultiple;
        dir.EaseType = config.TweenType_ScaleSymbolMultiple;
        dir.AnimationCurveType = config.AniCurveScale;
        dir.DestScale = new Vector3(config.SymbolMultipleScale, config.SymbolMultipleScale, 1f);
    }

    /// <summary>The free spins' pop of a badge; outside free spins the effect keeps what it held.</summary>
    public void SetDataDirFreeScale(DirScale_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        if (!FreeSpins)
        {
            return;
        }
        var config = Data?.FreeSpin_ConfigData ?? new ConfigData_Free_Lunavar();
        dir.DelayTime = 0f;
        dir.PlayTime = config.Time_PlayFreeScaleSymbolMultiple;
        dir.EaseType = config.TweenType_ScaleFreeSymbolMultiple;
        dir.DestScale = new Vector3(config.SymbolMultipleScaleFree, config.SymbolMultipleScaleFree, 1f);
    }

    /// <summary>The double-up's growth of a badge; outside free spins the effect keeps what it held.</summary>
    public void SetDataDirFreeScaleUp(DirScale_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        if (!FreeSpins)
        {
            return;
        }
        var config = Data?.Fortune_ConfigData ?? new ConfigData_Lunavar_Fortune();
        dir.PlayTime = config.Duration_PlayFreeScaleUp;
        dir.EaseType = config.TweenType_ScaleFreeSymbolMultiple;
        dir.DestScale = new Vector3(config.SymbolMultipleScaleFree, config.SymbolMultipleScaleFree, 1f);
    }

    /// <summary>The double-up's shrink of a badge; outside free spins the effect keeps what it held.</summary>
    public void SetDataDirFreeScaleDown(DirScale_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        if (!FreeSpins)
        {
            return;
        }
        var config = Data?.Fortune_ConfigData ?? new ConfigData_Lunavar_Fortune();
        dir.PlayTime = config.Duration_PlayFreeScaleDown;
        dir.EaseType = config.TweenType_ScaleFreeDown;
        dir.DestScale = new Vector3(config.SymbolMultipleScaleDown, config.SymbolMultipleScaleDown, 1f);
    }

    /// <summary>
    /// A badge flies from <paramref name="start"/> to <paramref name="center"/>; the callbacks are attached once
    /// each (a reused flight keeps no earlier copy of them).
    /// </summary>
    public DirMove_Lunavar? PlayDirMove(Node badge, Node? start, Node? center, Action<object>? onFinish, Action? onStart)
    {
        ArgumentNullException.ThrowIfNull(badge);
        if (TakeMove() is not { } dir)
        {
            return null;
        }
        SetDataDirMove(dir);
        dir.dirGo = badge;
        dir.StartGO = start;
        dir.DestGO = center;
        if (onStart is not null)
        {
            dir.OnStartEvent -= onStart;
            dir.OnStartEvent += onStart;
        }
        if (onFinish is not null)
        {
            dir.OnFinishEvent -= onFinish;
            dir.OnFinishEvent += onFinish;
        }
        dir.PlayDirection();
        return dir;
    }

    /// <summary>A badge grows from 1 to the mode's badge scale.</summary>
    public DirScale_Lunavar? PlayDirScale(Node badge, Action<object>? onFinish)
    {
        ArgumentNullException.ThrowIfNull(badge);
        if (TakeScale() is not { } dir)
        {
            return null;
        }
        SetDataDirScale(dir);
        return PlayScale(dir, badge, Vector3.One, onFinish, clear: false);
    }

    /// <summary>The free spins' pop of a badge from 1.</summary>
    public DirScale_Lunavar? PlayDirFreeScale(Node badge, Action<object>? onFinish)
    {
        ArgumentNullException.ThrowIfNull(badge);
        if (TakeScale() is not { } dir)
        {
            return null;
        }
        SetDataDirFreeScale(dir);
        return PlayScale(dir, badge, Vector3.One, onFinish, clear: true);
    }

    /// <summary>
    /// The double-up's growth of a badge from 1. No caller waits for it; when it finishes the effect goes back to
    /// its queue by itself, so double-ups do not grow the pool.
    /// </summary>
    public DirScale_Lunavar? PlayDirFreeScaleUp(Node badge)
    {
        ArgumentNullException.ThrowIfNull(badge);
        if (TakeScale() is not { } dir)
        {
            return null;
        }
        SetDataDirFreeScaleUp(dir);
        return PlayScale(dir, badge, Vector3.One, _restoreScale, clear: true);
    }

    /// <summary>The double-up's shrink of a badge from the free scale to the down scale.</summary>
    public DirScale_Lunavar? PlayDirFreeScaleDown(Node badge, Action<object>? onFinish)
    {
        ArgumentNullException.ThrowIfNull(badge);
        if (TakeScale() is not { } dir)
        {
            return null;
        }
        SetDataDirFreeScaleDown(dir);
        float from = Data?.Fortune_ConfigData.SymbolMultipleScaleFree ?? 1f;
        return PlayScale(dir, badge, new Vector3(from, from, 1f), onFinish, clear: true);
    }

    /// <summary>A flight back into its queue, its listeners cleared and its object reset.</summary>
    public void RestoreDirMove(DirMove_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        dir.Revert();
        if (!queueDirMoves.Contains(dir))
        {
            queueDirMoves.Enqueue(dir);
        }
    }

    /// <summary>A scale back into its queue, its listeners cleared.</summary>
    public void RestoreDirScale(DirScale_Lunavar dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        dir.Revert();
        if (!queueDirScales.Contains(dir))
        {
            queueDirScales.Enqueue(dir);
        }
    }

    /// <summary>A tween eased by a library ease by number, or along the curve when the number is 0.</summary>
    internal static Tween Eased(Tween tween, int easeType, AnimationCurve curve) =>
        easeType == 0 ? tween.SetEase(curve) : tween.SetEase((Ease)easeType);

    private readonly Action<object> _restoreScale;

    public DirManager_Lunavar()
    {
        _restoreScale = dir =>
        {
            if (dir is DirScale_Lunavar scale && scale.IsLive())
            {
                GetInstance()?.RestoreDirScale(scale);
            }
        };
    }

    private DirScale_Lunavar PlayScale(DirScale_Lunavar dir, Node badge, Vector3 from, Action<object>? onFinish, bool clear)
    {
        dir.dirGo = badge;
        dir.StartScale = from;
        badge.LocalScale = from;
        if (clear)
        {
            dir.OnFinishEvent = null;
        }
        if (onFinish is not null)
        {
            dir.OnFinishEvent -= onFinish;
            dir.OnFinishEvent += onFinish;
        }
        dir.PlayDirection();
        return dir;
    }

    private DirMove_Lunavar? TakeMove()
    {
        if (queueDirMoves.Count == 0)
        {
            var copy = new Node("DirMoveLunavar", Node).AddComponent<DirMove_Lunavar>();
            if (DirMoveLunavar is { } template)
            {
                copy.EaseType = template.EaseType;
                copy.AnimationCurveType = template.AnimationCurveType;
            }
            return copy;
        }
        var dir = queueDirMoves.Dequeue();
        dir.OnFinishEvent = null;
        return dir.IsLive() ? dir : null;
    }

    private DirScale_Lunavar? TakeScale()
    {
        if (queueDirScales.Count == 0)
        {
            var copy = new Node("DirScaleLunavar", Node).AddComponent<DirScale_Lunavar>();
            if (DirScaleLunavar is { } template)
            {
                copy.EaseType = template.EaseType;
                copy.AnimationCurveType = template.AnimationCurveType;
            }
            return copy;
        }
        var dir = queueDirScales.Dequeue();
        dir.OnFinishEvent = null;
        return dir.IsLive() ? dir : null;
    }
}
