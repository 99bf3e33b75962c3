using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// A Jessamund symbol: every id stands on its skeleton under "skeleton_parent", which settles two units down and
/// back when a fall ends (by the curve and time of its kind in the client data). A winning symbol plays "win", then
/// its skeleton hides and the effect of its id plays where it stood. The multiplier (10) carries its value on two
/// labels ("MultiNum_back" and "MultiNum_front"), a colour by its value (skin and colour back) and a front effect;
/// its hit animation is the one of its colour.
/// </summary>
public sealed class Symbol_Jessamund : TumblingSymbol
{
    public const string SkeletonParent = "skeleton_parent";

    /// <summary>The colour backs by <see cref="WILD_COLOR"/>: red, purple, blue, green.</summary>
    public List<Node> list_multi_fx = new();

    public Node? obj_multi_fx;
    public Text? text_multi_back;
    public Text? text_multi_front;
    public TweenMove? tween;
    public Vector2 img_anchor_pos;

    private Node? _parent;

    /// <summary>The values a multiplier laid from the strip may show; tests replace the randomness.</summary>
    public static Random random
    {
        get => s_random.Value;
        set => s_random.Value = value;
    }

    private static readonly Seam<Random> s_random = new(Random.Shared);

    public override string GetWildMultiText => text_multi_back?.Content ?? "";

    /// <summary>A pooled copy keeps colour backs of its own.</summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list_multi_fx = new List<Node>();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _parent = Node.Find(SkeletonParent);
        tween = _parent?.GetComponent<TweenMove>();
        if (tween is not null && _parent is not null)
        {
            tween.mTarget = null;
            tween.m_rtTarget = _parent.Rect;
            tween.m_space = TweenSpace.Self;
            tween.m_OnCompleat = OnCompleteBounce;
        }
        img_anchor_pos = _parent?.Rect.AnchoredPosition ?? Vector2.Zero;
        list_multi_fx.Clear();
        if (symbol_id != CascadeGrid.Multiplier || _parent is null)
        {
            return;
        }
        text_multi_back = _parent.Find("MultiNum_back")?.GetComponent<Text>();
        text_multi_front = _parent.Find("MultiNum_front")?.GetComponent<Text>();
        obj_multi_fx = _parent.Find("Fx_S10_W_b_Front");
        foreach (var colour in new[] { "Red", "Purple", "Blue", "Green" })
        {
            if (_parent.Find("Fx_S10_W_a_Back_" + colour) is { } back)
            {
                list_multi_fx.Add(back);
            }
        }
    }

    /// <summary>Back to the pool: the engine's reset, the flags cleared, the skeleton at rest where it belongs; a multiplier's labels shown and its effects hidden.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        if (_parent is not null)
        {
            _parent.Rect.AnchoredPosition = img_anchor_pos;
        }
        if (symbol_id == CascadeGrid.Multiplier)
        {
            VisibleWildMultiText(true);
            obj_multi_fx?.SetActive(false);
            foreach (var back in list_multi_fx)
            {
                back.SetActive(false);
            }
        }
        img_symbol?.Node.SetActive(false);
        skeleton_graphic?.Node.SetActive(true);
    }

    /// <summary>The value: both labels ("12x"), the skin of its colour, its front effect and colour back shown.</summary>
    public override void SetWildMulti(int multi)
    {
        wild_multi = multi;
        SetLabels(multi);
        if (skeleton_graphic is not null)
        {
            // The skin changes on the skeleton in place: rebuilding it would make a new animation state every time.
            string skin = Consts_Jessamund.MultiplierSkin(multi);
            skeleton_graphic.InitialSkinName = skin;
            if (skeleton_graphic.Skeleton is { } skeleton)
            {
                skeleton.SetSkin(skin);
            }
            else
            {
                skeleton_graphic.Initialize(true);
            }
        }
        obj_multi_fx?.SetActive(true);
        int index = Consts_Jessamund.MultiplierFxIndex(multi);
        for (int i = 0; i < list_multi_fx.Count; i++)
        {
            list_multi_fx[i].SetActive(i == index);
        }
    }

    /// <summary>A multiplier laid from the strip outside any result shows a value of 2, 3, 4, 5, 6 or 8; its own value stays.</summary>
    public void InitMultiplier()
    {
        if (symbol_id != CascadeGrid.Multiplier)
        {
            return;
        }
        int r = random.Next(6);
        SetLabels(r == 5 ? 8 : r + 2);
    }

    /// <summary>The hit: the front effect and the colour back hide, the animation of the value's colour plays once.</summary>
    public void SetWildAnimation()
    {
        obj_multi_fx?.SetActive(false);
        int index = Consts_Jessamund.MultiplierFxIndex(wild_multi);
        if (index < list_multi_fx.Count)
        {
            list_multi_fx[index].SetActive(false);
        }
        SetAnimation(Consts_Jessamund.MultiplierAnimation(wild_multi), false);
    }

    /// <summary>The <see cref="WILD_COLOR"/> of the value.</summary>
    public int WildColorIndex() => Consts_Jessamund.MultiplierFxIndex(wild_multi);

    /// <summary>
    /// A multiplier whose hit animation completes holds its still pose, its skeleton shown: the pose it rests in
    /// until the reel gives it back, so that going back to the pool plays nothing new.
    /// </summary>
    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
        if (symbol_id == CascadeGrid.Multiplier && trackEntry is not null && trackEntry.Animation.Name != Consts_Common.MOTION_STOP)
        {
            SetAnimation(Consts_Common.MOTION_STOP, false);
        }
    }

    /// <summary>A multiplier's labels shown again.</summary>
    public override void RefreshMultiplier()
    {
        if (symbol_id == CascadeGrid.Multiplier)
        {
            VisibleWildMultiText(true);
        }
    }

    public override void VisibleWildMultiText(bool visible)
    {
        text_multi_back?.Node.SetActive(visible);
        text_multi_front?.Node.SetActive(visible);
    }

    /// <summary>A winning symbol's vanish: its skeleton hides and the effect of its id plays where it stands.</summary>
    public void HideSymbolSkeleton()
    {
        skeleton_graphic?.Node.SetActive(false);
        SlotEffectManager_Jessamund.Instance?.ShowEffect(symbol_id, Node.Position);
    }

    /// <summary>The landing settle: "skeleton_parent" from two units below its place back to it, along its kind's curve.</summary>
    public override void PlayBounce()
    {
        if (tween is null || _parent is null)
        {
            OnCompleteBounce();
            return;
        }
        var data = SlotClientDataManager_Jessamund.GetData();
        var (curve, time) = symbol_id switch
        {
            CascadeGrid.Multiplier => (data?.multiplier_bounce_curve, data?.multiplier_bounce_time ?? 0.3f),
            CascadeGrid.Scatter => (data?.scatter_bounce_curve, data?.scatter_bounce_time ?? 0.3f),
            _ => (data?.symbol_bounce_curve, data?.symbol_bounce_time ?? 0.3f),
        };
        if (curve is { Length: > 0 })
        {
            tween.mAnimCurve = curve;
        }
        tween.mDuration = time;
        tween.mStartPos = new Vector3(img_anchor_pos.X, img_anchor_pos.Y - 2f, 0f);
        tween.mEndPos = new Vector3(img_anchor_pos.X, img_anchor_pos.Y, 0f);
        tween.Play();
    }

    private void SetLabels(int value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture) + "x";
        if (text_multi_back is not null)
        {
            text_multi_back.Content = text;
        }
        if (text_multi_front is not null)
        {
            text_multi_front.Content = text;
        }
    }
}
