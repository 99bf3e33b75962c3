using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Every Dunvale symbol: ten named animation states, lighting and dimming by colour over all its drawn parts,
/// clipping to the reel window while under the frame. The wild carries a multiplier badge during free spins
/// (and, while its multiplier animations play, the picture of its multiplier); the scatter has two extra effect
/// objects, switched off with its other effects.
/// </summary>
public sealed class Symbol_Dunvale : Symbol
{
    public const string AniWaiting = "waiting";
    public const string AniStop = "stop";
    public const string AniWin = "win";
    public const string AniWin1 = "win1";
    public const string AniWin1X2 = "win1_x2";
    public const string AniWin1X3 = "win1_x3";
    public const string AniWin2X2 = "win2_x2";
    public const string AniWin2X3 = "win2_x3";
    public const string AniWinX2Stop = "win_x2_stop";
    public const string AniWinX3Stop = "win_x3_stop";

    public const string ScatterBeam = "Fx_Dunvale_Scatter_Beam";
    public const string ScatterWaiting = "Fx_Dunvale_Scatter_waiting_001";

    public enum ANI_STATE
    {
        WAITING = 0,
        STOP = 1,
        WIN = 2,
        WIN1 = 3,
        WILD_WIN1_2X = 4,
        WILD_WIN1_3X = 5,
        WILD_WIN2_2X = 6,
        WILD_WIN2_3X = 7,
        WILD_WIN2_STOP = 8,
        WILD_WIN3_STOP = 9,
    }

    /// <summary>The wild's free-spin multiplier (2 or 3 shows a badge); 0 back in the pool.</summary>
    public int WildMulti;

    /// <summary>The wild's multiplier badge, on the first child of its still image.</summary>
    public Image? ImageMultiple;

    public ANI_STATE CurrentAniState;
    public Color DimmColor = Color.Black;

    /// <summary>The reel window this symbol is clipped to under the frame.</summary>
    public Node? MaskRectTransform;

    /// <summary>The scatter's extra effect objects.</summary>
    public List<Node>? listExtraFX;

    /// <summary>Every drawn part of the symbol, inactive ones included.</summary>
    public CanvasRenderer[] canvasRenderers = [];

    /// <summary>The badge pictures (sprite names) of the multipliers.</summary>
    public string SptiteMultiple_2X = DunvaleArt.Badge(2);
    public string SptiteMultiple_3X = DunvaleArt.Badge(3);

    private readonly List<CanvasRenderer> _gathered = new();

    /// <summary>The animation name of a state; "" for any other value.</summary>
    public static string GetSkeletonAniName(ANI_STATE state) => state switch
    {
        ANI_STATE.WAITING => AniWaiting,
        ANI_STATE.STOP => AniStop,
        ANI_STATE.WIN => AniWin,
        ANI_STATE.WIN1 => AniWin1,
        ANI_STATE.WILD_WIN1_2X => AniWin1X2,
        ANI_STATE.WILD_WIN1_3X => AniWin1X3,
        ANI_STATE.WILD_WIN2_2X => AniWin2X2,
        ANI_STATE.WILD_WIN2_3X => AniWin2X3,
        ANI_STATE.WILD_WIN2_STOP => AniWinX2Stop,
        ANI_STATE.WILD_WIN3_STOP => AniWinX3Stop,
        _ => "",
    };

    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
    }

    protected override void OnWake()
    {
        base.OnWake();
        ResetAnimation();
        Node.GetComponentsInChildren(true, _gathered);
        canvasRenderers = _gathered.ToArray();
        switch (symbol_id)
        {
            case Consts_Dunvale.SYMBOL_WILD:
                if (img_symbol is not null)
                {
                    var holder = img_symbol.Node.ChildCount > 0 ? img_symbol.Node.GetChild(0) : null;
                    ImageMultiple = holder is null ? null : holder.GetComponent<Image>() ?? holder.AddComponent<Image>();
                }
                CurrentAniState = ANI_STATE.STOP;
                SetDeActiveImageMultiple();
                break;
            case Consts_Dunvale.SYMBOL_SCATTER:
                listExtraFX = new List<Node>(2);
                foreach (var name in new[] { ScatterBeam, ScatterWaiting })
                {
                    var fx = Node.Find(name) ?? throw new InvalidOperationException($"The scatter template has no \"{name}\".");
                    listExtraFX.Add(fx);
                }
                break;
        }
        ForcedAllFXOff();
    }

    /// <summary>
    /// Takes the dimming colour and the reel window it now belongs to, and clips to that window again when under the
    /// frame: a symbol laid out while its reel machine was hidden (the base reels of a machine entered in a free-spin
    /// round) took the clip of another node then, and would draw above and below the window once the reels show.
    /// </summary>
    protected override void OnShow()
    {
        DimmColor = SlotClientDataManager.Get().symbolDimmedColor;
        MaskRectTransform = Node.Parent?.Parent;
        if (currentTypeDepth == TypeDepth.UNDER_FRAME)
        {
            ClipToWindow();
        }
    }

    /// <summary>The still pose and image; the wild shows its badge while free spins run, else hides it.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        if (symbol_id != Consts_Dunvale.SYMBOL_WILD)
        {
            return;
        }
        RestoreWildPicture();
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            SetActiveImageMultiple();
        }
        else
        {
            SetDeActiveImageMultiple();
        }
    }

    /// <summary>The skeleton instead of the image; no idle loop starts.</summary>
    public override void SetSkeletonActive()
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        img_symbol?.Node.SetActive(false);
        if (skeleton_graphic.Node == Node)
        {
            skeleton_graphic.Enabled = true;
        }
        else
        {
            skeleton_graphic.Node.SetActive(true);
        }
    }

    public override void Light() => Tint(Consts_Common.COLOR_WHITE);

    /// <summary>Dimmed; an animation still playing is stopped on a looping "stop".</summary>
    public override void Dimmed()
    {
        Tint(DimmColor);
        if (IsPlayingAnimaton())
        {
            PlayAnimation(ANI_STATE.STOP, true);
        }
    }

    public override void RefreshSkeleton()
    {
    }

    /// <summary>
    /// The canvas order is the depth over its layer's base; lifted layers draw unclipped, under the frame the
    /// parts clip to the reel window.
    /// </summary>
    public override void UpdateDepth()
    {
        var data = SlotClientDataManager.Get();
        int baseOrder = typeDepth switch
        {
            TypeDepth.OVER_LINE => data.reelOverLineWatingDepth,
            TypeDepth.OVER_FRAME => data.reelOverFrameWatingDepth,
            _ => 0,
        };
        if (canvas is not null)
        {
            canvas.SortingOrder = baseOrder + depth;
        }
        if (typeDepth is TypeDepth.OVER_FRAME or TypeDepth.OVER_LINE)
        {
            // Hidden parts too: a skeleton shown later must not keep the clip of an earlier layer.
            foreach (var part in canvasRenderers)
            {
                part.DisableRectClipping();
            }
        }
        else if (typeDepth == TypeDepth.UNDER_FRAME)
        {
            ClipToWindow();
        }
        currentTypeDepth = typeDepth;
        currentDepth = depth;
    }

    /// <summary>Every part, hidden ones too, clips to the reel window the symbol belongs to.</summary>
    private void ClipToWindow()
    {
        if (MaskRectTransform is null)
        {
            return;
        }
        foreach (var part in canvasRenderers)
        {
            SetTargetClippingRect(MaskRectTransform, part);
        }
    }

    /// <summary>Plays the animation of <paramref name="state"/> when the skeleton has it ("stop" also puts every effect away).</summary>
    public void PlayAnimation(ANI_STATE state, bool loop)
    {
        CurrentAniState = state;
        if (state == ANI_STATE.STOP)
        {
            ForcedAllFXOff();
        }
        ShowMultiplierPicture(state);
        SetAnimation(GetSkeletonAniName(state), loop);
    }

    public bool HasAnimation(ANI_STATE state) => HasAnimation(GetSkeletonAniName(state));

    public float GetAnimationDuration(ANI_STATE state) => GetAnimationDuration(GetSkeletonAniName(state));

    /// <summary>The badge of the wild's multiplier (2 or 3); any other value hides it.</summary>
    public void SetActiveImageMultiple()
    {
        if (ImageMultiple is null)
        {
            return;
        }
        string? sprite = WildMulti switch
        {
            2 => SptiteMultiple_2X,
            3 => SptiteMultiple_3X,
            _ => null,
        };
        if (sprite is not null)
        {
            ImageMultiple.SpriteName = sprite;
        }
        ImageMultiple.Node.SetActive(sprite is not null);
    }

    public void SetDeActiveImageMultiple()
    {
        if (ImageMultiple is null)
        {
            return;
        }
        CurrentAniState = ANI_STATE.STOP;
        ImageMultiple.Node.SetActive(false);
    }

    public void ForcedAllFXOff()
    {
        Node.GetComponentInChildren<SlotSkeletonEventFx>(includeInactive: true)?.ForcedAllOffFX();
        ForcedExtraFXOnOff(false);
    }

    public void ForcedExtraFXOnOff(bool on)
    {
        if (listExtraFX is null)
        {
            return;
        }
        foreach (var fx in listExtraFX)
        {
            fx.SetActive(on);
        }
    }

    public bool IsPlayingAnimaton() => IsCurrentActiveSkeleton() && CurrentAniState != ANI_STATE.STOP;

    public bool IsCompleteAnimaton() =>
        skeleton_graphic?.AnimationState?.GetCurrent(0) is not { } current || current.IsComplete;

    public bool IsCurrentActiveSkeleton() => skeleton_graphic is not null && skeleton_graphic.Node.ActiveSelf && skeleton_graphic.Enabled;

    /// <summary>Leaving the spin: the still pose played once, the track emptied, the skeleton hidden and every effect off.</summary>
    public void SetResetOffSpinAnimation()
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        if (IsCurrentActiveSkeleton())
        {
            PlayAnimation(ANI_STATE.STOP, false);
            skeleton_graphic.AnimationState?.SetEmptyAnimation(0, 0f);
        }
        if (skeleton_graphic.Node == Node)
        {
            skeleton_graphic.Enabled = false;
        }
        else
        {
            skeleton_graphic.Node.SetActive(false);
        }
        ForcedAllFXOff();
    }

    public bool CheckSymbolID(int id) => id == symbol_id;

    public void InitSymbolDunvale() => ResetAnimation();

    // The wild's multiplier animations show the wild with its multiplier; any other state the plain wild.
    private void ShowMultiplierPicture(ANI_STATE state)
    {
        if (symbol_id != Consts_Dunvale.SYMBOL_WILD || skeleton_graphic is null)
        {
            return;
        }
        int multiplier = state switch
        {
            ANI_STATE.WILD_WIN1_2X or ANI_STATE.WILD_WIN2_2X or ANI_STATE.WILD_WIN2_STOP => 2,
            ANI_STATE.WILD_WIN1_3X or ANI_STATE.WILD_WIN2_3X or ANI_STATE.WILD_WIN3_STOP => 3,
            _ => WildMulti is 2 or 3 ? WildMulti : 0,
        };
        skeleton_graphic.OverrideTexture = multiplier == 0 ? null : Sprites.Get(DunvaleArt.MultipliedWild(multiplier)).Texture;
    }

    private void RestoreWildPicture()
    {
        if (skeleton_graphic is not null && WildMulti is not (2 or 3))
        {
            skeleton_graphic.OverrideTexture = null;
        }
    }

    private void Tint(Color tint)
    {
        foreach (var part in canvasRenderers)
        {
            part.SetColor(tint);
        }
    }
}
