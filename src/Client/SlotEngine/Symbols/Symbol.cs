using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// One symbol object of a reel: its own canvas (whose sorting order places it against the reel frame and the
/// pay lines), a still image (child "Image") and, for most symbols, a skeletal animation. The id comes from
/// the object's name (a copy of "Symbol_12" is "Symbol_12(Clone)", id 12). Symbols are made once and move
/// between the pool and the reels; each showing applies the layer and depth afresh. Themes derive their own.
/// </summary>
public partial class Symbol : Component
{
    /// <summary>The drawing layer of a symbol.</summary>
    public enum TypeDepth
    {
        NONE = 0,

        /// <summary>Under the reel frame, clipped to the reel window.</summary>
        UNDER_FRAME = 1,

        /// <summary>Over the reel frame, not clipped.</summary>
        OVER_FRAME = 2,

        /// <summary>Over the pay lines, not clipped.</summary>
        OVER_LINE = 3,
    }

    public Canvas? canvas;
    public Image? img_symbol;
    public SkeletonGraphic? skeleton_graphic;
    public int symbol_id;
    public TypeDepth typeDepth;
    public int depth;
    public TypeDepth currentTypeDepth;
    public int currentDepth;

    // Every drawn part under the symbol, inactive ones included, gathered once: the structure of a symbol never changes.
    private readonly List<CanvasRenderer> _renderers = new();
    private Action<TrackEntry>? _onComplete;

    /// <summary>Called when a skeletal animation completes; empty in the base.</summary>
    public virtual void OnCompleteAnimation(TrackEntry? trackEntry)
    {
    }

    /// <summary>Called before every animation that <see cref="SetAnimation"/> sets; themes switch effects by name.</summary>
    public virtual void PlayAnimationFx(string aniName)
    {
    }

    /// <summary>Creation hook: reads the id, finds the parts and shows the skeleton, or the image when there is no usable skeleton. An override must call it first.</summary>
    protected override void OnWake()
    {
        InitSymbolId();
        canvas = Node.GetComponent<Canvas>();
        img_symbol = Node.Find("Image")?.GetComponent<Image>();
        skeleton_graphic = Node.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        Node.GetComponentsInChildren(true, _renderers);
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.Initialize(false);
            if (skeleton_graphic.AnimationState is { } state)
            {
                _onComplete = OnCompleteAnimation;
                state.Complete += _onComplete;
                skeleton_graphic.Color = Color.White;
                ShowImage(false);
                ShowSkeleton(true);
                return;
            }
            skeleton_graphic = null;
            OnCompleteAnimation(null);
        }
        ShowImage(true);
    }

    /// <summary>Enable hook: applies the layer and depth (the clip rectangle of the reel it now belongs to).</summary>
    protected override void OnShow() => UpdateDepth();

    protected override void OnHide()
    {
    }

    /// <summary>Leaving a reel: the still pose with the image shown at scale 1.</summary>
    public virtual void ResetAnimation()
    {
        if (skeleton_graphic is not null)
        {
            PlayStill(loop: false);
            ShowSkeleton(false);
        }
        if (img_symbol is not null)
        {
            img_symbol.Node.LocalScale = Vector3.One;
            ShowImage(true);
        }
    }

    /// <summary>A result symbol placed: the skeleton instead of the image, looping "idle" for the idle ids.</summary>
    public virtual void SetSkeletonActive()
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        ShowImage(false);
        ShowSkeleton(true);
        if (SlotClientDataManager.Get().listIdleSymbolId.Contains(symbol_id))
        {
            SetAnimation(Consts_Common.MOTION_IDLE, true);
        }
    }

    /// <summary>Plays a named animation on track 0 with no mixing, when the skeleton has it; otherwise nothing.</summary>
    public virtual void SetAnimation(string aniName, bool isAniLoop)
    {
        if (!HasAnimation(aniName))
        {
            return;
        }
        PlayAnimationFx(aniName);
        ShowImage(false);
        ShowSkeleton(true);
        var state = skeleton_graphic!.AnimationState!;
        // The animation it shows already starts over in place: a win repeated between spins makes nothing new.
        if (state.GetCurrent(0) is { MixingFrom: null } current && current.Loop == isAniLoop && current.Animation.Name == aniName)
        {
            current.TrackTime = 0f;
            return;
        }
        var entry = state.SetAnimation(0, aniName, isAniLoop);
        entry.MixDuration = 0f;
    }

    public virtual bool HasAnimation(string aniName) =>
        skeleton_graphic?.SkeletonData is { } data && data.HasAnimation(aniName) && skeleton_graphic.AnimationState is not null;

    /// <summary>The animation's length in seconds; 0 without a skeleton or such an animation.</summary>
    public virtual float GetAnimationDuration(string aniName) =>
        skeleton_graphic?.SkeletonData?.FindAnimation(aniName)?.Duration ?? 0f;

    /// <summary>Every drawn part in white.</summary>
    public virtual void Light() => Tint(Consts_Common.COLOR_WHITE);

    /// <summary>Every drawn part in the client data's dimming colour.</summary>
    public virtual void Dimmed() => Tint(SlotClientDataManager.Get().symbolDimmedColor.ToColor32());

    /// <summary>Loops the still pose.</summary>
    public virtual void RefreshSkeleton()
    {
        if (skeleton_graphic is not null)
        {
            PlayStill(loop: true);
        }
    }

    /// <summary>The id is the number between the last "_" and the last "(" of the name; nothing changes without either, a non-number gives 0.</summary>
    public virtual void InitSymbolId()
    {
        var name = Node.Name;
        int open = name.LastIndexOf('(');
        int underscore = name.LastIndexOf('_');
        if (open < 0 || underscore < 0 || underscore > open)
        {
            return;
        }
        symbol_id = int.TryParse(name.AsSpan(underscore + 1, open - underscore - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? id
            : 0;
    }

    public void SetDepth(int depth)
    {
        this.depth = depth;
        UpdateDepth();
    }

    public void SetDepthType(TypeDepth typeDepth)
    {
        this.typeDepth = typeDepth;
        UpdateDepth();
    }

    /// <summary>Stores and applies both when either differs from what was last applied.</summary>
    public void SetDepthAndDepthType(TypeDepth typeDepth, int depth)
    {
        if (typeDepth == currentTypeDepth && depth == currentDepth)
        {
            return;
        }
        this.typeDepth = typeDepth;
        this.depth = depth;
        UpdateDepth();
    }

    /// <summary>
    /// Applies the layer and depth: the canvas's sorting order is the layer's base plus the depth; under the
    /// frame every part is clipped to the reel window (the symbol's grandparent), elsewhere unclipped.
    /// </summary>
    public virtual void UpdateDepth()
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
        var window = Node.Parent?.Parent;
        bool clip = typeDepth == TypeDepth.UNDER_FRAME && window is not null;
        Rect clipRect = clip ? RectInRootCanvas(window!) : default;
        // Hidden parts too: a skeleton shown later must not keep the clip of an earlier layer.
        for (int i = 0; i < _renderers.Count; i++)
        {
            var part = _renderers[i];
            if (clip)
            {
                part.EnableRectClipping(clipRect);
            }
            else
            {
                part.DisableRectClipping();
            }
        }
        currentTypeDepth = typeDepth;
        currentDepth = depth;
    }

    private void Tint(Color32 color)
    {
        Color tint = color;
        for (int i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].SetColor(tint);
        }
    }

    private void PlayStill(bool loop)
    {
        var state = skeleton_graphic?.AnimationState;
        if (state is null || skeleton_graphic!.SkeletonData?.FindAnimation(Consts_Common.MOTION_STOP) is not { } still)
        {
            return;
        }
        // "stop" is the still pose: while it is already on the track (looping or held at its end), playing it
        // again shows nothing new, and leaving it spares the reels an animation entry per symbol they recycle.
        if (state.GetCurrent(0) is { } current && ReferenceEquals(current.Animation, still))
        {
            return;
        }
        state.SetAnimation(0, still, loop).MixDuration = 0f;
    }

    private void ShowImage(bool show)
    {
        if (img_symbol is not null && img_symbol.Node.ActiveSelf != show)
        {
            img_symbol.Node.SetActive(show);
        }
    }

    private void ShowSkeleton(bool show)
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        var node = skeleton_graphic.Node;
        if (node == Node)
        {
            skeleton_graphic.Enabled = show;
        }
        else if (node.ActiveSelf != show)
        {
            node.SetActive(show);
        }
    }
}
