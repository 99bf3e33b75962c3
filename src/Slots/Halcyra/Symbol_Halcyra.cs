using System.Globalization;
using Cardlume.SlotEngine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// A Halcyra symbol. An ordinary symbol flashes ("effect_win", over everything) and vanishes when it wins; the scatter
/// (9) and the multiplier (10) stand on their skeleton under "skeleton_parent", the multiplier with its value label
/// "MultiNum" and a skin and size by its value. Every symbol ends a fall with a bounce of its picture (the image, or
/// the skeleton's parent), by the curves of its kind in the client data. A multiplier's skeleton hides when its hit
/// motion completes, leaving its cell empty while the value flies.
/// </summary>
public sealed class Symbol_Halcyra : TumblingSymbol
{
    public const string SkeletonParent = "skeleton_parent";
    public const float VanishDelay = 0.3f;

    public Node? effect_win;
    public Canvas? effect_canvas;
    public Text? text_multi;
    public TweenScale_Bounce? tween;
    public Node? effect_multi_hollow;
    public Node? effect_multi_boom1;
    public Node? effect_multi_boom2;
    public Node? effect_multi_flame;

    /// <summary>Objects pinned to a bone of the skeleton; this engine's skeletons have none to re-pin.</summary>
    public List<Node> list_bone_follower = new();

    private Action<TrackEntry> _complete;
    private Action _hideImage;
    private AnimationState? _subscribed;

    public Symbol_Halcyra()
    {
        _complete = OnCompleteAnimation;
        _hideImage = HideImage;
    }

    /// <summary>A pooled copy answers its own animations and hides its own picture, with a follower list of its own.</summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _complete = OnCompleteAnimation;
        _hideImage = HideImage;
        _subscribed = null;
        list_bone_follower = new List<Node>();
    }

    public override string GetWildMultiText => text_multi?.Content ?? "";

    protected override void OnWake()
    {
        base.OnWake();
        var parent = Node.Find(SkeletonParent);
        switch (symbol_id)
        {
            case CascadeGrid.Scatter:
                tween = parent?.GetComponent<TweenScale_Bounce>();
                break;
            case CascadeGrid.Multiplier:
                text_multi = parent?.Find("MultiNum")?.GetComponent<Text>();
                tween = parent?.GetComponent<TweenScale_Bounce>();
                effect_multi_hollow = parent?.Find("Halcy_B_Hollow");
                effect_multi_boom1 = parent?.Find("Fx_Boom");
                effect_multi_boom2 = parent?.Find("Fx_Boom_03");
                effect_multi_flame = parent?.Find("Fx_Flame");
                break;
            default:
                tween = img_symbol?.Node.GetComponent<TweenScale_Bounce>();
                effect_win = Node.Find("effect_win");
                effect_canvas = effect_win?.GetComponent<Canvas>();
                effect_win?.SetActive(false);
                if (effect_canvas is not null)
                {
                    effect_canvas.OverrideSorting = true;
                    effect_canvas.SortingOrder = 400;
                }
                break;
        }
        if (tween is not null)
        {
            tween.m_OnCompleat = OnCompleteBounce;
        }
    }

    /// <summary>A multiplier whose hit motion (anything but "stop") completes hides its skeleton.</summary>
    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
        if (symbol_id == CascadeGrid.Multiplier && trackEntry is not null && trackEntry.Animation.Name != Consts_Common.MOTION_STOP)
        {
            skeleton_graphic?.Node.SetActive(false);
        }
    }

    /// <summary>Back to the pool: the engine's reset, the flags cleared, the resting look of its kind.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        switch (symbol_id)
        {
            case CascadeGrid.Scatter:
                ShowSkeletonInstead();
                break;
            case CascadeGrid.Multiplier:
                ShowSkeletonInstead();
                text_multi?.Node.SetActive(true);
                HideMultiplierEffects();
                break;
            default:
                effect_win?.SetActive(false);
                break;
        }
    }

    /// <summary>The value: its label ("12x"), its skin and size; the skeleton rebuilt in the skin, with one completion subscription.</summary>
    public override void SetWildMulti(int multi)
    {
        wild_multi = multi;
        if (text_multi is not null)
        {
            text_multi.Content = multi.ToString(CultureInfo.InvariantCulture) + "x";
        }
        Reskin(Consts_Halcyra.GetMultiplierSkinByMulti(multi), Consts_Halcyra.GetMultiplierScaleByMulti(multi));
    }

    /// <summary>The hit motion of the value ("win", "win02" or "win03"), once.</summary>
    public void StartMultiplierAnimation() => SetAnimation(Consts_Halcyra.GetMultiplierMotion(wild_multi), false);

    /// <summary>A multiplier back to its resting look: "stop", the skeleton shown, the label shown, the effects hidden.</summary>
    public override void RefreshMultiplier()
    {
        if (symbol_id != CascadeGrid.Multiplier)
        {
            return;
        }
        SetAnimation(Consts_Common.MOTION_STOP, false);
        ShowSkeletonInstead();
        text_multi?.Node.SetActive(true);
        HideMultiplierEffects();
    }

    public override void VisibleWildMultiText(bool visible) => text_multi?.Node.SetActive(visible);

    /// <summary>A winning ordinary symbol flashes and its picture goes 0.3 s later; the scatter and the multiplier stay.</summary>
    public void HideSymbolImage()
    {
        if (symbol_id is CascadeGrid.Scatter or CascadeGrid.Multiplier)
        {
            return;
        }
        effect_win?.SetActive(true);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(_hideImage, VanishDelay));
        }
        else
        {
            HideImage();
        }
    }

    /// <summary>The landing bounce by the kind's curves and time, from 0.9 of the size to the tween's end.</summary>
    public override void PlayBounce()
    {
        if (tween is null)
        {
            OnCompleteBounce();
            return;
        }
        var data = SlotClientDataManager_Halcyra.GetData();
        var (x, y, time) = symbol_id switch
        {
            CascadeGrid.Multiplier => (data?.bomb_bounce_curve_x, data?.bomb_bounce_curve_y, data?.bomb_bounce_time ?? 0.3f),
            CascadeGrid.Scatter => (data?.scatter_bounce_curve_x, data?.scatter_bounce_curve_y, data?.scatter_bounce_time ?? 0.3f),
            _ => (data?.symbol_bounce_curve_x, data?.symbol_bounce_curve_y, data?.symbol_bounce_time ?? 0.3f),
        };
        if (x is not null)
        {
            tween.mAnimCurve = x;
        }
        if (y is not null)
        {
            tween.mAnimCurveY = y;
        }
        tween.mDuration = time;
        tween.mStartScale = new System.Numerics.Vector3(0.9f, 0.9f, 0.9f);
        tween.Play();
    }

    /// <summary>A developer hook: the label reads <paramref name="multi"/>, the skeleton in the small, medium or big look; the value stays.</summary>
    public void TestInit(bool small, bool medium, bool big, int multi)
    {
        if (text_multi is not null)
        {
            text_multi.Content = multi.ToString(CultureInfo.InvariantCulture) + "x";
        }
        if (small)
        {
            Reskin(Consts_Halcyra.multiplier_skin_small, Consts_Halcyra.multiplier_small);
        }
        else if (medium)
        {
            Reskin(Consts_Halcyra.multiplier_skin_big, Consts_Halcyra.multiplier_medium);
        }
        else if (big)
        {
            Reskin(Consts_Halcyra.multiplier_skin_big, Consts_Halcyra.multiplier_big);
        }
        else
        {
            Reskin("", System.Numerics.Vector3.One);
        }
        ResetAnimation();
    }

    /// <summary>A developer hook with no caller: plays the named animation once.</summary>
    public void TestStartAnimation(bool boom, bool boom1, string aniName) => SetAnimation(aniName, false);

    private void Reskin(string skin, System.Numerics.Vector3 scale)
    {
        if (skeleton_graphic is null)
        {
            return;
        }
        Unsubscribe();
        skeleton_graphic.InitialSkinName = skin;
        skeleton_graphic.Node.LocalScale = scale;
        skeleton_graphic.Initialize(true);
        Subscribe();
    }

    // The engine's creation step follows the first animation state; each rebuilt state is followed here, once.
    private void Subscribe()
    {
        if (skeleton_graphic?.AnimationState is { } state && !ReferenceEquals(state, _subscribed))
        {
            Unsubscribe();
            state.Complete += _complete;
            _subscribed = state;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribed is not null)
        {
            _subscribed.Complete -= _complete;
            _subscribed = null;
        }
    }

    private void ShowSkeletonInstead()
    {
        img_symbol?.Node.SetActive(false);
        skeleton_graphic?.Node.SetActive(true);
    }

    private void HideMultiplierEffects()
    {
        effect_multi_hollow?.SetActive(false);
        effect_multi_boom1?.SetActive(false);
        effect_multi_boom2?.SetActive(false);
        effect_multi_flame?.SetActive(false);
    }

    private void HideImage() => img_symbol?.Node.SetActive(false);
}
