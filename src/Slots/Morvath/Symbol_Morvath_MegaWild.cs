using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// The tall wild that covers several rows of reel 1 or 3: five cells high, anchored at its lowest cell. It knows its
/// reach (<see cref="WildType"/> and <see cref="WildRow"/>), returns itself to the pool once it has scrolled out of
/// sight unless it is fixed, draws with its own clip, and bounces with its reel at the end of a free spin.
/// </summary>
public sealed class Symbol_Morvath_MegaWild : Symbol_Morvath
{
    /// <summary>The scroll below which a mega wild is out of sight, before the five cells of its height.</summary>
    public const float RemoveOffset = -516f;

    public Reel_Base? reelBase;
    public Node? rectTransform;
    public MEGA_WILD_TYPE WildType = MEGA_WILD_TYPE.NONE;
    public int WildRow = -1;

    /// <summary>A fixed mega wild never leaves by scrolling.</summary>
    public bool IsFixed;

    /// <summary>Told when the mega wild returns itself to the pool.</summary>
    public Action<Symbol_Morvath_MegaWild>? CallBackRemoveSymbol;

    public void SetMegaWildType(MEGA_WILD_TYPE type) => WildType = type;

    public void SetWildRow(int row) => WildRow = row;

    public void SetIsFixed(bool isFixed) => IsFixed = isFixed;

    public void SetReelBaas(Reel_Base? reel) => reelBase = reel;

    public void SetOnCallBackDestroy(Action<Symbol_Morvath_MegaWild>? callback) => CallBackRemoveSymbol = callback;

    public bool IsMegaWildType(MEGA_WILD_TYPE type) => WildType == type;

    /// <summary>The mega wild reaches the top of the window.</summary>
    public bool GetIsStartRowMegaWild() => WildType is MEGA_WILD_TYPE.UP or MEGA_WILD_TYPE.ALL;

    public int GetReelIndex() => reelBase?.reel_index ?? -1;

    /// <summary>The visible rows it covers (0 the top); none without a shape.</summary>
    public List<int>? GetWinWildRows()
    {
        if (WildType == MEGA_WILD_TYPE.NONE || WildRow == -1)
        {
            return null;
        }
        int v = SlotClientDataManager.Instance?.spinBaseData?.visibleRow ?? SlotClientDataManager.Get().visibleRow;
        var rows = new List<int>();
        int from = WildType == MEGA_WILD_TYPE.DOWN ? WildRow : 0;
        int to = WildType switch
        {
            MEGA_WILD_TYPE.UP => v - WildRow - 1,
            _ => v - 1,
        };
        for (int row = from; row <= to; row++)
        {
            rows.Add(row);
        }
        return rows;
    }

    public float GetPos() => Node.LocalPosition.Y;

    /// <summary>Some of it shows: its reel's scroll plus its own height lies within the window's reach.</summary>
    public bool IsViewSymbol()
    {
        float x = (reelBase?.Node.LocalPosition.Y ?? 0f) + Node.LocalPosition.Y;
        return x > -878f && x < 42f;
    }

    /// <summary>
    /// The layer and depth: sorting order by the layer's base plus the depth; under the frame every part, hidden ones
    /// too, clipped to the reel window it stands in, on the other layers unclipped.
    /// </summary>
    public void UpdateDepthMask(TypeDepth layer, int newDepth)
    {
        typeDepth = layer;
        depth = newDepth;
        var data = SlotClientDataManager.Get();
        int offset = layer switch
        {
            TypeDepth.OVER_LINE => data.reelOverLineWatingDepth,
            TypeDepth.OVER_FRAME => data.reelOverFrameWatingDepth,
            _ => 0,
        };
        if (canvas is not null)
        {
            canvas.SortingOrder = newDepth + offset;
        }
        var window = reelBase?.Node.Parent ?? Node.Parent;
        for (int i = 0; i < Parts.Count; i++)
        {
            if (layer == TypeDepth.UNDER_FRAME)
            {
                SetTargetClippingRect(window, Parts[i]);
            }
            else
            {
                Parts[i].DisableRectClipping();
            }
        }
        currentTypeDepth = layer;
        currentDepth = newDepth;
    }

    /// <summary>True re-applies the layer and depth it has; false does nothing.</summary>
    public void OnOffGroupWild(bool isActive)
    {
        if (isActive)
        {
            UpdateDepthMask(typeDepth, depth);
        }
    }

    /// <summary>A whole-reel mega wild bounces down and back with the theme's bounce settings; nothing waits for it.</summary>
    public void Dir_MegaWildUpDown()
    {
        if (WildType != MEGA_WILD_TYPE.ALL)
        {
            return;
        }
        var config = SlotClientDataManager_Morvath.Config;
        float y0 = Node.LocalPosition.Y;
        var down = config.lastTweenType is { Count: > 0 } eases ? eases[0] : Ease.Linear;
        Node.TweenLocalMoveY(y0 - config.reelLastUpOffset, GameUtils.GetSafe(config.reelLastUpDuration, 0)).SetEase(down).OnComplete(() =>
        {
            var back = Node.TweenLocalMoveY(y0, GameUtils.GetSafe(config.reelLastUpDuration, 1));
            if (config.lastTweenType is { Count: > 1 } both)
            {
                back.SetEase(both[1]);
            }
            else if (config.lastAniCurve is { } curve)
            {
                back.SetEase(curve);
            }
        });
    }

    /// <summary>Shown: takes its reel from its parents when it has none, and its rect; its depth stays as set.</summary>
    protected override void OnShow()
    {
        reelBase ??= Node.GetComponentInParent<Reel_Base>();
        rectTransform = Node;
        MyRectTransform = Node;
    }

    protected override void OnHide()
    {
    }

    /// <summary>Scrolled out below its reel (and not fixed): back to the pool, then its reel is told.</summary>
    protected override void OnFrame()
    {
        if (IsFixed || reelBase is null)
        {
            return;
        }
        float limit = RemoveOffset - 5f * SlotClientDataManager.Get().itemHeight;
        if (reelBase.Node.LocalPosition.Y + Node.LocalPosition.Y > limit)
        {
            return;
        }
        ResetAnimation();
        Node.SetActive(false);
        Node.SetParent(null, false);
        SymbolPoolManager.Instance?.ReleaseSymbol(symbol_id, this);
        var callback = CallBackRemoveSymbol;
        callback?.Invoke(this);
    }

    /// <summary>The engine's reset, and no shape.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        WildType = MEGA_WILD_TYPE.NONE;
        WildRow = -1;
    }

    /// <summary>The engine's refresh, then its reset.</summary>
    public override void RefreshSkeleton()
    {
        base.RefreshSkeleton();
        base.ResetAnimation();
    }

    /// <summary>Placed at local (x, y) under its parent with scale one.</summary>
    public void Place(float x, float y) => Node.LocalPosition = new Vector3(x, y, 0f);
}
