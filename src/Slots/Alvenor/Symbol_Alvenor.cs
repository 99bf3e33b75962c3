using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Every Alvenor symbol. Three have parts of their own, found by id at creation: the tiger (its masked skeleton
/// and win effect), the scatter (its stop effect and three celebration effects) and the wild (an inner strip of
/// jewel wilds behind its own mask, which scrolls during free spins and lands, with a small bounce, on the
/// jewel of the wild's multiplier). Every part is optional.
/// </summary>
public sealed partial class Symbol_Alvenor : Symbol
{
    public const string SkinBlue = "jewel/blue";
    public const string SkinGreen = "jewel/green";
    public const string SkinYellow = "jewel/yellow";
    public const string SkinPurple = "jewel/purple";
    public const string SkinRed = "jewel/red";

    public const string Focus = "EffectSymbolWildFreespinsFocus";
    public const string FocusWhoosh = "EffectSymbolWildFreespinsFocusWhoosh";
    public const string WildStop = "EffectSymbolWildFreespinsStop";

    /// <summary>The tiger's win effect.</summary>
    public Node? aniFX;

    /// <summary>The wild's mask over its inner strip.</summary>
    public Node? wildMask;

    /// <summary>The wild's inner strip.</summary>
    public Node? wildReel;

    public int symbolIndex;
    public SkeletonMask? skeletonMask;
    public List<int> listResultSymbol = new();
    public List<int> listReelSymbol = new();

    /// <summary>The wilds now on the inner strip, top first.</summary>
    public List<Symbol_Alvenor> listSymbol = new();

    public float originalY;
    public float checkReelY;
    public bool isResult;
    public bool isMove;
    public Node? scatterStopFx;
    public List<Node> list_scatter_fx = new();
    public bool isLastWild;

    /// <summary>The skin name of a wild skin id; "" for an id that has none.</summary>
    public static string SkinName(int id) => id switch
    {
        Consts_Alvenor.SYMBOL_WILD => SkinBlue,
        Consts_Alvenor.SYMBOL_WILD_3 => SkinYellow,
        Consts_Alvenor.SYMBOL_WILD_4 => SkinPurple,
        Consts_Alvenor.SYMBOL_WILD_5 => SkinRed,
        Consts_Alvenor.SYMBOL_WILD_2 => SkinGreen,
        _ => "",
    };

    protected override void OnWake()
    {
        base.OnWake();
        Node.GetComponentsInChildren(true, _parts);
        switch (symbol_id)
        {
            case Consts_Alvenor.SYMBOL_SCATTER:
                scatterStopFx = Node.Find("skeleton_scatter/Fx_Scatter_Stop_01");
                scatterStopFx?.SetActive(false);
                list_scatter_fx.Clear();
                AddFx("skeleton_scatter/Fx_Scatter_Win1_02");
                AddFx("skeleton_scatter/Fx_Scatter_Win1_01");
                AddFx("skeleton_scatter/Fx_Scatter_Waiting_01");
                break;
            case Consts_Alvenor.SYMBOL_WILD:
                wildMask = Node.Find("mask");
                wildReel = Node.Find("mask/reel");
                break;
            case Consts_Alvenor.SYMBOL_TIGER:
                skeletonMask = Node.Find("skeleton_mask")?.GetComponent<SkeletonMask>();
                aniFX = Node.Find("skeleton_mask/skeleton_tiger/Fx_Tigher_01");
                break;
        }
    }

    public override void PlayAnimationFx(string aniName)
    {
        if (symbol_id == Consts_Alvenor.SYMBOL_TIGER && aniFX is not null && aniName == Consts_Common.MOTION_WIN)
        {
            aniFX.SetActive(true);
        }
    }

    /// <summary>The tiger, after an animation that does not loop: effect off, mask on, "idle" again (which keeps it idling).</summary>
    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
        if (symbol_id != Consts_Alvenor.SYMBOL_TIGER || trackEntry is null || trackEntry.Loop)
        {
            return;
        }
        aniFX?.SetActive(false);
        SkeletonMaskOn(true);
        SetAnimation(Consts_Common.MOTION_IDLE, false);
    }

    public override void RefreshSkeleton()
    {
        base.RefreshSkeleton();
        aniFX?.SetActive(false);
        SkeletonMaskOn(true);
    }

    public void SkeletonMaskOn(bool on)
    {
        if (skeletonMask is not null)
        {
            skeletonMask.Enabled = on;
        }
    }

    public void WildMaskOn(bool on) => wildMask?.SetActive(on);

    public void ScatterWaitingFx(bool on) => scatterStopFx?.SetActive(on);

    public void HideScatterFx()
    {
        foreach (var fx in list_scatter_fx)
        {
            fx.SetActive(false);
        }
        ScatterWaitingFx(false);
    }

    /// <summary>Shows the skeleton (not the image) in the skin of <paramref name="id"/>.</summary>
    public void SetWildSkin(int id)
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        img_symbol?.Node.SetActive(false);
        skeleton_graphic.Node.SetActive(true);
        string skin = SkinName(id);
        skeleton_graphic.InitialSkinName = skin;
        // The skin changes on the live skeleton: rebuilding it would drop the animation listeners of the symbol.
        skeleton_graphic.Skeleton?.SetSkin(skin.Length == 0 ? null : skin);
        // A skin shows the wild holding its jewel: the picture of that skin (the plain wild's for none).
        skeleton_graphic.OverrideTexture = Sprites.Get(AlvenorArt.Wild(skin.Length == 0 ? Consts_Alvenor.SYMBOL_WILD : id)).Texture;
    }

    /// <summary>The skin now shown ("" for none).</summary>
    public string CurrentSkin => skeleton_graphic?.Skeleton?.Skin?.Name ?? "";

    private void AddFx(string path)
    {
        if (Node.Find(path) is { } fx)
        {
            list_scatter_fx.Add(fx);
        }
    }
}
