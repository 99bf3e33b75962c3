using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Every ordinary Morvath symbol. A bonus or power symbol on a moving reel is drawn over the pay lines while it
/// passes through the window and under the frame elsewhere; its skeleton-event effects go off whenever it returns to
/// its still pose; it can take the theme's bonus dim tint, plays the pass sound of the bonus and power symbols, and
/// lifts the two top-paying symbols over the reel frame unless a mega wild beside them covers the top of its reel.
/// </summary>
public class Symbol_Morvath : Symbol
{
    /// <summary>The over-the-lines band of a passing bonus or power symbol, relative to the reel's scroll.</summary>
    public readonly float INIT_MAX = -50f;
    public readonly float INIT_MIN = -420f;

    public SlotSkeletonEventFx? SlotSkeletonEvent;

    /// <summary>The reel a bonus or power symbol stands on while it is shown; none otherwise.</summary>
    public Reel_Base? ReelBase;

    public Node? MyRectTransform;

    /// <summary>The symbol is hidden under a mega wild.</summary>
    public bool ISMegaWildUnder;

    /// <summary>Every drawn part under the symbol, inactive ones included.</summary>
    protected readonly List<CanvasRenderer> Parts = new();

    private bool _followLayer;

    protected override void OnWake()
    {
        base.OnWake();
        Parts.Clear();
        Node.GetComponentsInChildren(true, Parts);
        ResetAnimation();
        SlotSkeletonEvent = Node.GetComponentInChildren<SlotSkeletonEventFx>(includeInactive: true);
    }

    /// <summary>The depth again; a bonus or power symbol takes its reel and follows its layer while the reel moves.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        MyRectTransform = Node;
        if (symbol_id is Consts_Morvath.BONUS or Consts_Morvath.POWER)
        {
            ReelBase = Node.GetComponentInParent<Reel_Base>();
            _followLayer = ReelBase is not null;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (symbol_id is Consts_Morvath.BONUS or Consts_Morvath.POWER)
        {
            ReelBase = null;
            _followLayer = false;
        }
        ISMegaWildUnder = false;
    }

    /// <summary>While its reel moves or lays its result, a bonus or power symbol inside the window band draws over the lines.</summary>
    protected override void OnFrame()
    {
        if (!_followLayer || ReelBase is not { } reel || !(reel.isMoveReel || reel.isResult))
        {
            return;
        }
        float c = Node.LocalPosition.Y;
        float d = MathF.Abs(reel.Node.LocalPosition.Y);
        var layer = c >= INIT_MIN + d && c <= INIT_MAX + d ? TypeDepth.OVER_LINE : TypeDepth.UNDER_FRAME;
        if (layer != typeDepth)
        {
            SetDepthType(layer);
        }
    }

    /// <summary>Turns off every skeleton-event effect of the symbol.</summary>
    public void ForcedAllOffFX() => SlotSkeletonEvent?.ForcedAllOffFX();

    /// <summary>Every active drawn part takes the theme's bonus dim colour.</summary>
    public void DimmedExtra()
    {
        var color = SlotClientDataManager_Morvath.Config.DimmedBonusColor.ToColor32();
        Color tint = color;
        for (int i = 0; i < Parts.Count; i++)
        {
            if (Parts[i].Node.ActiveInHierarchy)
            {
                Parts[i].SetColor(tint);
            }
        }
    }

    /// <summary>The pass sound of a bonus or power symbol; nothing for another symbol.</summary>
    public void PlaySFXPass(Node? reel)
    {
        _ = reel;
        if (symbol_id == Consts_Morvath.BONUS)
        {
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusPass);
        }
        else if (symbol_id == Consts_Morvath.POWER)
        {
            SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolPowerPass);
        }
    }

    /// <summary>
    /// Lifts a top symbol over the reel frame (its own depth, no clipping), unless it is a top-paying symbol of a base
    /// reel beside a mega wild that covers the top of its reel (reel 3's for reels 3 and 4, reel 1's otherwise).
    /// </summary>
    public void SetForcedOverFrame()
    {
        if (symbol_id is Consts_Morvath.H1 or Consts_Morvath.H2)
        {
            ReelBase ??= Node.GetComponentInParent<Reel_Base>();
            if (ReelBase is { isFreeSpinReel: false } reel && CoveredBeside(reel.reel_index))
            {
                return;
            }
        }
        if (canvas is not null)
        {
            canvas.SortingOrder = depth;
        }
        for (int i = 0; i < Parts.Count; i++)
        {
            if (Parts[i].Node.ActiveInHierarchy)
            {
                Parts[i].DisableRectClipping();
            }
        }
    }

    /// <summary>Hidden under a mega wild: image and skeleton off.</summary>
    public void SetMegeWildUnder()
    {
        ISMegaWildUnder = true;
        img_symbol?.Node.SetActive(false);
        skeleton_graphic?.Node.SetActive(false);
    }

    public float GetAchoredPositionY() => MyRectTransform?.LocalPosition.Y ?? 0f;

    /// <summary>The still pose switches the effects off.</summary>
    public override void PlayAnimationFx(string aniName)
    {
        if (aniName == Consts_Common.MOTION_STOP)
        {
            ForcedAllOffFX();
        }
    }

    private static bool CoveredBeside(int reelIndex)
    {
        int megaReel = reelIndex is 3 or 4 ? 3 : 1;
        if (SM_Morvath.Instance?.ReelMachine_Base?.GetListtMegaWild(megaReel) is not { } megaWilds)
        {
            return false;
        }
        bool covered = false;
        foreach (var megaWild in megaWilds)
        {
            if (megaWild.GetReelIndex() == megaReel)
            {
                covered = megaWild.GetIsStartRowMegaWild();
            }
        }
        return covered;
    }
}
