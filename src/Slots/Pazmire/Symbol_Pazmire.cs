using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// A Pazmire reel symbol: the engine's symbol with the card letters' own "win" and "stop", a mask (child
/// "SkeletonMask") that opens wide while the symbol wins, the low symbols' effect, the high symbols' lift over
/// the frame, and the two steps the reels call: a symbol's changed look (<see cref="ForcedChangeDummy"/>) and its
/// reset when it goes back to the pool (<see cref="ReleaseSymbolReset"/>).
/// </summary>
public class Symbol_Pazmire : Symbol
{
    public const string MaskName = "SkeletonMask";
    public const string EffectLowName = "EffectLowSymbol";

    /// <summary>The size the mask opens to while the symbol wins.</summary>
    public float SkeletonMaskSize = 300f;

    /// <summary>The low symbol's effect, or none.</summary>
    public Node? EffectLowSymbol;

    public RectTransform? SkeletonMask;
    public Vector2 OriSkeletonMaskPos;
    public Vector2 OriSkeletonMaskOffsetMax;

    private readonly List<CanvasRenderer> _parts = new();

    /// <summary>The engine's creation, then the mask (with its resting place) and the low symbols' effect.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        EffectLowSymbol ??= Node.Find(EffectLowName);
        if (Node.Find(MaskName) is { } mask)
        {
            SkeletonMask = mask.Rect;
            OriSkeletonMaskPos = mask.Rect.AnchoredPosition;
            OriSkeletonMaskOffsetMax = mask.Rect.OffsetMax;
        }
        Node.GetComponentsInChildren(true, _parts);
    }

    public string GetWinAniName() => symbol_id switch
    {
        0 => "J_win",
        1 => "Q_win",
        2 => "K_win",
        3 => "A_win",
        >= 4 and <= 7 => Consts_Common.MOTION_WIN,
        8 => Consts_Common.MOTION_STOP,
        _ => Consts_Common.MOTION_WIN,
    };

    public string GetStopAniName() => symbol_id switch
    {
        0 => "J_stop",
        1 => "Q_stop",
        2 => "K_stop",
        3 => "A_stop",
        _ => Consts_Common.MOTION_STOP,
    };

    /// <summary>"win" and "stop" take the symbol's own names, the mask opening for a win and closing again for the rest; then the engine's.</summary>
    public override void SetAnimation(string aniName, bool isAniLoop)
    {
        string name = aniName;
        if (aniName == Consts_Common.MOTION_WIN)
        {
            name = GetWinAniName();
            if (SkeletonMask is { } mask)
            {
                var offset = mask.OffsetMax;
                mask.OffsetMax = new Vector2(offset.X, SkeletonMaskSize);
                var position = mask.AnchoredPosition;
                mask.OffsetMax = new Vector2(SkeletonMaskSize, SkeletonMaskSize);
                mask.AnchoredPosition = position;
            }
        }
        else if (aniName == Consts_Common.MOTION_STOP)
        {
            name = GetStopAniName();
            if (SkeletonMask is { } mask)
            {
                mask.OffsetMax = OriSkeletonMaskOffsetMax;
                mask.AnchoredPosition = OriSkeletonMaskPos;
            }
        }
        base.SetAnimation(name, isAniLoop);
    }

    public override float GetAnimationDuration(string aniName) =>
        base.GetAnimationDuration(aniName == Consts_Common.MOTION_WIN ? GetWinAniName() : aniName == Consts_Common.MOTION_STOP ? GetStopAniName() : aniName);

    /// <summary>The symbol's changed look; nothing for an ordinary symbol.</summary>
    public virtual void ForcedChangeDummy(int index)
    {
    }

    /// <summary>Back to the pool: the animation reset and the low symbols' effect off.</summary>
    public virtual void ReleaseSymbolReset()
    {
        ResetAnimation();
        OffEffectLowSymbol();
    }

    public void OffEffectLowSymbol() => EffectLowSymbol?.SetActive(false);

    /// <summary>The four circus folk (ids from the first high symbol up to the wild).</summary>
    public bool IsHighSymbol() => symbol_id >= Consts_Pazmire.HIGH_SYMBOL_STARTID && symbol_id < Consts_Pazmire.WILD;

    /// <summary>No drawn part of the symbol is clipped to the reel window: it may be drawn over the frame.</summary>
    public void ForcedOverFframe()
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].DisableRectClipping();
        }
    }
}
