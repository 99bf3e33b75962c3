using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Every Fernhollow symbol. The golden wild (11) takes its multiplier from the result's wild record at its cell and
/// shows it (the x3 and x5 pictures; x1 is the plain golden wild), and plays the golden states by multiplier (win
/// loop, one-shot win, stop). Any symbol may show a piece of the gold band ("GoldWildBg") that runs along a golden
/// wild's reel in bought free spins.
/// </summary>
public sealed class Symbol_Fernhollow : Symbol
{
    public const string GoldRootName = "GoldWildBg";

    /// <summary>The golden state last played; <see cref="GOLDEN_ANI_STATE.STAY"/> after a reset.</summary>
    public GOLDEN_ANI_STATE CurrentAniState { get; private set; } = GOLDEN_ANI_STATE.STAY;

    /// <summary>The cell in the visible window where the symbol was laid out as a result.</summary>
    public Cell? cell;

    /// <summary>The golden wild's multiplier; 0 until a wild record gives one.</summary>
    public int Multi;

    /// <summary>The gold band's root and its pieces by type.</summary>
    public Node? rootGO;

    public Dictionary<BG_TYPE, Node> dicBacgGrounds = new();

    public BG_TYPE BGTYPE = BG_TYPE.MIDDLE;

    public static string GetSkeletonAniName(GOLDEN_ANI_STATE state) => state switch
    {
        GOLDEN_ANI_STATE.STAY => "stay",
        GOLDEN_ANI_STATE.STOP => "stop",
        GOLDEN_ANI_STATE.STOP_3X => "stop_3x",
        GOLDEN_ANI_STATE.STOP_5X => "stop_5x",
        GOLDEN_ANI_STATE.STOP_WILD => "stop_wild",
        GOLDEN_ANI_STATE.WIN1_3X => "win1_3x",
        GOLDEN_ANI_STATE.WIN1_5X => "win1_5x",
        GOLDEN_ANI_STATE.WIN1_WILD => "win1_wild",
        GOLDEN_ANI_STATE.WIN_3X => "win_3x",
        GOLDEN_ANI_STATE.WIN_5X => "win_5x",
        GOLDEN_ANI_STATE.WIN_WILD => "win_wild",
        _ => "",
    };

    /// <summary>The symbol's hit effects (every object below it named "Fx_Fh_Symbol_…_Hit_…", in depth order), hidden at set-up.</summary>
    public List<Node> listHitEffects = new();

    /// <summary>
    /// Creation hook: a pooled copy starts with the references of the symbol it was copied from, so the band, its
    /// pieces and the hit effects are found again under this symbol, in collections of its own.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        rootGO = null;
        dicBacgGrounds = new Dictionary<BG_TYPE, Node>();
        FindBand();
        listHitEffects = new List<Node>();
        CollectHitEffects(Node);
        OnOffHitEffect(false);
    }

    /// <summary>Shows or hides the symbol's hit effects (nothing when it has none).</summary>
    public void OnOffHitEffect(bool on)
    {
        foreach (var effect in listHitEffects)
        {
            effect.SetActive(on);
        }
    }

    private void CollectHitEffects(Node parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name.Contains("Fx_Fh_Symbol_", StringComparison.Ordinal) && child.Name.Contains("_Hit_", StringComparison.Ordinal))
            {
                listHitEffects.Add(child);
            }
            CollectHitEffects(child);
        }
    }

    public override void PlayAnimationFx(string aniName)
    {
    }

    public void PlayAnimation(GOLDEN_ANI_STATE state, bool isAniLoop)
    {
        CurrentAniState = state;
        ShowMultiplier();
        SetAnimation(GetSkeletonAniName(state), isAniLoop);
    }

    public bool HasAnimation(GOLDEN_ANI_STATE state) => HasAnimation(GetSkeletonAniName(state));

    public float GetAnimationDuration(GOLDEN_ANI_STATE state) => GetAnimationDuration(GetSkeletonAniName(state));

    /// <summary>The one-shot win by multiplier.</summary>
    public GOLDEN_ANI_STATE GetAniStateWithMulti() => Multi switch
    {
        1 => GOLDEN_ANI_STATE.WIN1_WILD,
        3 => GOLDEN_ANI_STATE.WIN1_3X,
        _ => GOLDEN_ANI_STATE.WIN1_5X,
    };

    /// <summary>The looping win by multiplier.</summary>
    public GOLDEN_ANI_STATE GetAniStateWithMultiLoop() => Multi switch
    {
        1 => GOLDEN_ANI_STATE.WIN_WILD,
        3 => GOLDEN_ANI_STATE.WIN_3X,
        _ => GOLDEN_ANI_STATE.WIN_5X,
    };

    /// <summary>The stop state that follows the state last played.</summary>
    public GOLDEN_ANI_STATE GetAniStopState() => CurrentAniState switch
    {
        GOLDEN_ANI_STATE.STOP_3X or GOLDEN_ANI_STATE.WIN1_3X or GOLDEN_ANI_STATE.WIN_3X => GOLDEN_ANI_STATE.STOP_3X,
        GOLDEN_ANI_STATE.STOP_5X or GOLDEN_ANI_STATE.WIN1_5X or GOLDEN_ANI_STATE.WIN_5X => GOLDEN_ANI_STATE.STOP_5X,
        GOLDEN_ANI_STATE.STOP_WILD or GOLDEN_ANI_STATE.WIN1_WILD or GOLDEN_ANI_STATE.WIN_WILD => GOLDEN_ANI_STATE.STOP_WILD,
        _ => GOLDEN_ANI_STATE.STOP,
    };

    /// <summary>
    /// The symbol's cell from the reel's list row (row 1 is the top visible row); a golden wild takes the multiplier
    /// of the result's wild record there, keeping its own without one.
    /// </summary>
    public void SetColumnAndRow(int col, int row)
    {
        if (cell is null)
        {
            cell = new Cell(col, row - 1);
        }
        else
        {
            cell.col = col;
            cell.row = row - 1;
        }
        if (symbol_id == Consts_Fernhollow.SYMBOL_WILD_GOLDEN
            && SlotResultManager_Fernhollow.GetInstance()?.GetWinWildInfoByColumnAndRow(cell.col, cell.row) is { } info)
        {
            Multi = info.multiple;
            ShowMultiplier();
        }
    }

    /// <summary>Back to rest before a spin: the golden state "stay" and the still image; the multiplier's label and the band stay.</summary>
    public void ResetSymbol()
    {
        CurrentAniState = GOLDEN_ANI_STATE.STAY;
        ResetAnimation();
        OnOffHitEffect(false);
    }

    /// <summary>Before the symbol goes back to the pool: no multiplier, no band, lit.</summary>
    public void ReleaseSymbolReset()
    {
        ResetSymbol();
        Multi = 0;
        ShowMultiplier();
        SetOffActiveRoot();
        Light();
    }

    /// <summary>Lit except the gold band, which keeps its own colour.</summary>
    public void LightExceptBG() => Light();

    /// <summary>Shows the root and only the piece of <paramref name="type"/> (<see cref="BG_TYPE.NONE"/> hides every piece).</summary>
    public void SetActiveGoldBG(BG_TYPE type)
    {
        if (FindBand() is not { } root)
        {
            return;
        }
        root.SetActive(true);
        foreach (var (key, piece) in dicBacgGrounds)
        {
            piece.SetActive(key == type);
        }
    }

    public void SetOffActiveRoot()
    {
        if (FindBand() is not { } root)
        {
            return;
        }
        root.SetActive(false);
        foreach (var piece in dicBacgGrounds.Values)
        {
            piece.SetActive(false);
        }
    }

    public bool ActiveGoldBG => FindBand() is { ActiveSelf: true };

    /// <summary>Effects off; a golden wild back on the stop state that follows its last one.</summary>
    public override void RefreshSkeleton()
    {
        if (symbol_id == Consts_Fernhollow.SYMBOL_WILD_GOLDEN && CurrentAniState != GOLDEN_ANI_STATE.STAY)
        {
            PlayAnimation(GetAniStopState(), false);
            return;
        }
        base.RefreshSkeleton();
    }

    // The golden wild's picture shows its multiplier's label.
    private void ShowMultiplier()
    {
        if (symbol_id != Consts_Fernhollow.SYMBOL_WILD_GOLDEN)
        {
            return;
        }
        var sprite = Multi is 3 or 5 ? FernhollowArt.GoldenWild(Multi) : FernhollowArt.GoldenWildPlain;
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = Multi is 3 or 5 ? Sprites.Get(sprite).Texture : null;
        }
        if (img_symbol is not null)
        {
            img_symbol.SpriteName = sprite;
        }
    }

    // A symbol under a reel set that is still hidden has not woken yet: its band is found when first asked for.
    private Node? FindBand()
    {
        if (rootGO is not null)
        {
            return rootGO;
        }
        rootGO = Node.Find(GoldRootName);
        if (rootGO is not null)
        {
            Piece(BG_TYPE.UP, "up");
            Piece(BG_TYPE.MIDDLE, "middle");
            Piece(BG_TYPE.DOWN, "Down");
            Piece(BG_TYPE.SINGLE, "Single");
        }
        return rootGO;
    }

    private void Piece(BG_TYPE type, string name)
    {
        if (rootGO?.Find(name) is { } piece)
        {
            dicBacgGrounds[type] = piece;
        }
    }
}
