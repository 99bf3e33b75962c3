using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A Glimmerdeep reel symbol: the engine's symbol with its picture and skeleton, plus the name of the animation last
/// started through <see cref="PlayAnimation"/> (the free spins' scatter logic recognises its "waiting1" loop by it),
/// a dim flag the waiting step reads, the reel window it clips to, and a reset to the rest look that keeps the wild,
/// scatter and bonus chest on their skeletons.
/// </summary>
public sealed class Symbol_Glimmerdeep : Symbol
{
    // Gathered once at creation, hidden parts included; a pooled copy gathers its own.
    private List<CanvasRenderer> _canvasRenderers = new();

    public bool IsFeature => symbol_id is Consts_Glimmerdeep.SYMBOL_WILD or Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS;

    /// <summary>Every drawn part under the symbol, shown or hidden, taken at creation.</summary>
    public IReadOnlyList<CanvasRenderer> canvasRenderers => _canvasRenderers;

    /// <summary>The animation last started through <see cref="PlayAnimation"/>; "" after <see cref="ForceResetCurrentAniName"/>.</summary>
    public string CurrentAniName { get; set; } = string.Empty;

    /// <summary>The symbol is drawn dimmed (the last of <see cref="Light"/> and <see cref="Dimmed"/>).</summary>
    public bool IsDimmed { get; set; }

    /// <summary>The reel window the symbol clips to under the frame: its grandparent, taken when it is shown.</summary>
    public Node? MaskRect { get; set; }

    /// <summary>The symbol's skeletal-event effects, or none.</summary>
    public SlotSkeletonEventFx? SlotSkeletonEventFx { get; set; }

    /// <summary>The symbol's effect object, hidden when an animation that does not loop completes; none without one.</summary>
    public Node? fx;

    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
        if (trackEntry is { Loop: false } && fx is not null)
        {
            fx.SetActive(false);
        }
    }

    /// <summary>The still pose restarted only while the skeleton is shown (a symbol on its picture stays as it is).</summary>
    public override void RefreshSkeleton()
    {
        if (ActiveSkeleton)
        {
            base.RefreshSkeleton();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _canvasRenderers = new List<CanvasRenderer>();
        Node.GetComponentsInChildren(true, _canvasRenderers);
        SlotSkeletonEventFx = Node.GetComponentInChildren<SlotSkeletonEventFx>(includeInactive: true);
    }

    protected override void OnShow()
    {
        MaskRect = Node.Parent?.Parent;
        base.OnShow();
    }

    /// <summary>Remembers the name, then plays it when the skeleton has it.</summary>
    public void PlayAnimation(string aniName, bool isAniLoop)
    {
        CurrentAniName = aniName ?? string.Empty;
        SetAnimation(CurrentAniName, isAniLoop);
    }

    public void ForceResetCurrentAniName() => CurrentAniName = string.Empty;

    /// <summary>Every skeletal-event effect off.</summary>
    public void ForcedAllFXOff() => SlotSkeletonEventFx?.ForcedAllOffFX();

    /// <summary>The animation can be seen now: the skeleton has it and is shown (a hidden skeleton plays nothing visible).</summary>
    public bool CanPlayVisible(string aniName) => ActiveSkeleton && HasAnimation(aniName);

    /// <summary>Full colour on every part, hidden ones included.</summary>
    public override void Light()
    {
        IsDimmed = false;
        base.Light();
    }

    /// <summary>The dimming colour on the parts that are shown (hidden ones keep theirs), and the effects off.</summary>
    public override void Dimmed()
    {
        IsDimmed = true;
        Color tint = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
        for (int i = 0; i < _canvasRenderers.Count; i++)
        {
            if (_canvasRenderers[i].Node.ActiveSelf)
            {
                _canvasRenderers[i].SetColor(tint);
            }
        }
        ForcedAllFXOff();
    }

    /// <summary>
    /// Back to the rest look: the wild, scatter and bonus chest hold "stop" on their shown skeleton; any other symbol
    /// shows its picture at scale 1 with its skeleton hidden; the effects off.
    /// </summary>
    public void ResetSymbol()
    {
        if (skeleton_graphic is not null)
        {
            if (IsFeature)
            {
                SetSkeletonActive();
                SetAnimation(Consts_Common.MOTION_STOP, false);
                return;
            }
        }
        else if (img_symbol is not null && IsFeature)
        {
            img_symbol.Node.LocalScale = System.Numerics.Vector3.One;
            img_symbol.Node.SetActive(false);
            return;
        }
        ResetAnimation();
        ForcedAllFXOff();
    }
}
