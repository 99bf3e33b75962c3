using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel symbol: the engine's symbol with its drawn parts gathered once for lighting and dimming, and the
/// theme's two symbol effects: the dark veil a scatter shows when its column's wait for the free spins failed, and the
/// wild's idle eye glow, restarted each time the symbol is shown. The cash coins are <see cref="Symbol_Ironmere_Cash"/>,
/// which adds their labels.
/// </summary>
public class Symbol_Ironmere : Symbol
{
    public const string LabelName = "Label_Cash";

    /// <summary>The failed scatter's veil.</summary>
    public const string FailFxName = "Fx_S09_Scatter_04_Fail";

    /// <summary>The wild's idle eye glow.</summary>
    public const string IroneyeFxName = "Fx_S09_S08_Ironeye_Default";

    /// <summary>The parts coloured by <see cref="Light"/> and <see cref="Dimmed"/>, inactive ones included.</summary>
    public readonly List<CanvasRenderer> canvasRenderers = new();

    /// <summary>The failed scatter's veil (scatters only).</summary>
    public Node? Fx_S09_Scatter_04_FailGO;

    /// <summary>The wild's idle eye glow (wilds only).</summary>
    public Node? Fx_S09_S08_Ironeye_DefaultGO;

    /// <summary>The symbol is dimmed.</summary>
    public bool IsDimmed { get; private set; }

    /// <summary>1 when the symbol was marked in free spins (<see cref="SetSymbolType"/>), else 0.</summary>
    public int SymbolType { get; private set; }

    /// <summary>The skeletal-event effects of the symbol, when it has any.</summary>
    public SlotSkeletonEventFx? SlotSkeletonEventFx;

    public bool IsCash => Consts_Ironmere.IsCashSymbol(symbol_id);

    protected override void OnWake()
    {
        base.OnWake();
        canvasRenderers.Clear();
        Node.GetComponentsInChildren(true, canvasRenderers);
        SlotSkeletonEventFx = Node.GetComponentInChildren<SlotSkeletonEventFx>(includeInactive: true);
        // Only the scatter templates carry the veil and only the wild templates the eye glow.
        Fx_S09_Scatter_04_FailGO = Node.Find(FailFxName);
        Fx_S09_S08_Ironeye_DefaultGO = Node.Find(IroneyeFxName);
        OnOffObject(Fx_S09_Scatter_04_FailGO, false);
        OnFx_S09_S08_Ironeye_DefaultGO();
    }

    /// <summary>Shown again (from the pool or on a reel): the eye glow restarts.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        OnFx_S09_S08_Ironeye_DefaultGO();
    }

    /// <summary>Leaving a reel: the engine's rest, event effects out, the failed-scatter veil off.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        ForcedAllFXOff();
        OnOffFx_S09_Scatter_04_FailGO(false);
    }

    /// <summary>A result symbol placed: the skeleton in its still pose instead of the picture.</summary>
    public virtual void ResetOffImageAndActiveSkeleton()
    {
        if (skeleton_graphic is not null)
        {
            SetAnimation(Consts_Common.MOTION_STOP, false);
            SlotSkeletonEventFx?.ForcedAllOffFX();
            img_symbol?.Node.SetActive(false);
        }
    }

    public override void Light()
    {
        IsDimmed = false;
        Color white = Consts_Common.COLOR_WHITE;
        for (int i = 0; i < canvasRenderers.Count; i++)
        {
            canvasRenderers[i].SetColor(white);
        }
    }

    /// <summary>Shown parts take the dimming colour (hidden ones keep theirs); event effects out.</summary>
    public override void Dimmed()
    {
        IsDimmed = true;
        Color dim = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
        for (int i = 0; i < canvasRenderers.Count; i++)
        {
            if (canvasRenderers[i].Node.ActiveSelf)
            {
                canvasRenderers[i].SetColor(dim);
            }
        }
        SlotSkeletonEventFx?.ForcedAllOffFX();
    }

    public override void RefreshSkeleton()
    {
        base.RefreshSkeleton();
        SlotSkeletonEventFx?.ForcedAllOffFX();
    }

    /// <summary>Shows or hides <paramref name="target"/> when there is one; showing restarts it.</summary>
    public static void OnOffObject(Node? target, bool value)
    {
        if (target is null)
        {
            return;
        }
        target.SetActive(false);
        if (value)
        {
            target.SetActive(true);
        }
    }

    public void OnOffFx_S09_Scatter_04_FailGO(bool value) => OnOffObject(Fx_S09_Scatter_04_FailGO, value);

    public void OnFx_S09_S08_Ironeye_DefaultGO() => OnOffFx_S09_S08_Ironeye_DefaultGO(true);

    public void OffFx_S09_S08_Ironeye_DefaultGO() => OnOffFx_S09_S08_Ironeye_DefaultGO(false);

    public void OnOffFx_S09_S08_Ironeye_DefaultGO(bool value) => OnOffObject(Fx_S09_S08_Ironeye_DefaultGO, value);

    /// <summary>Marks the symbol with the spin state's free-spin flag.</summary>
    public void SetSymbolType() => SymbolType = SlotSpinStateManager.instance?.freespin_flag == true ? 1 : 0;

    /// <summary>Every effect of the symbol off: the skeletal-event effects and the failed-scatter veil.</summary>
    public virtual void ForcedAllFXOff()
    {
        SlotSkeletonEventFx?.ForcedAllOffFX();
        OnOffFx_S09_Scatter_04_FailGO(false);
    }
}
