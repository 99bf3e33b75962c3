using System.Numerics;
using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's buy panel: the engine's, whose confirmation offers two kinds at one price, Mega Free Spin and Mega
/// Bonus. The engine's button refresh (raised before the buy button opens the confirmation) chooses Mega Free Spin;
/// choosing the other option lights it, dims and shrinks the other, and plays its emblem; OK buys the chosen kind.
/// The look is redrawn on the refresh too, so the panel always shows the kind OK buys.
/// </summary>
public sealed class PopBuyFeature_Glimmerdeep : PopBuyFeature
{
    public const string ANINAME = "megaspin";
    public const string MegaBonusPath = "purchase/MegaBonus";
    public const string MegaFreeSpinPath = "purchase/MegaFreeSpin";
    public static string TitleFreeSpins => LocalizingManagerSlot.Get("slotmachine_buy_mega_free_spins_question");
    public static string TitleBonus => LocalizingManagerSlot.Get("slotmachine_buy_mega_bonus_question");

    public Button? btn_MegaBonus;
    public Button? btn_MegaFreeSpin;
    public readonly List<Graphic> listMegaBonusRenderers = new();
    public readonly List<Graphic> listMegaFreeSpinRenderers = new();
    public readonly List<Graphic> listOkButtonRenderers = new();
    public Node? megaBonusGlowGO;
    public Node? megaFreeSpinGlowGO;
    public SkeletonGraphic? megaBonusSkeleton;
    public SkeletonGraphic? megaFreeSpinSkeleton;

    /// <summary>Seconds of an option's scale tween, the emblem's play speed, the tween's curve, the scale of the option not chosen.</summary>
    public float timeScale = 1f;
    public float timeSkeleton = 2f;
    public AnimationCurve? scaleAniCurve;
    public float scaleSmall = 0.85f;

    /// <summary>The chosen option: <see cref="ETYPE_SPIN.FREE"/>, <see cref="ETYPE_SPIN.BONUS"/>, or none.</summary>
    public ETYPE_SPIN SelectMegaType { get; private set; } = ETYPE_SPIN.NONE;

    private Text? _title;
    private readonly Action _megaBonus;
    private readonly Action _megaFreeSpin;
    private readonly Action _initSelect;
    private readonly Action<TrackEntry> _complete;

    public PopBuyFeature_Glimmerdeep()
    {
        _megaBonus = OnClickMegaBonus;
        _megaFreeSpin = OnClickMegaFreeSpin;
        _initSelect = OnInitSelectMegaType;
        _complete = OnCompleteAnimation;
    }

    /// <summary>The confirmation's title as shown.</summary>
    public string PurchaseTitle => _title?.Content ?? string.Empty;

    /// <summary>The scale the option of <paramref name="type"/> is tweening to (or stands at).</summary>
    public float TargetScale(ETYPE_SPIN type) => OptionNode(type == ETYPE_SPIN.BONUS ? megaBonusSkeleton : megaFreeSpinSkeleton, type) is { } node
        ? _targets.TryGetValue(node, out float scale) ? scale : node.LocalScale.X
        : 1f;

    private readonly Dictionary<Node, float> _targets = new();

    protected override void OnWake()
    {
        base.OnWake();
        btn_MegaBonus = Node.Find(MegaBonusPath)?.GetComponent<Button>();
        btn_MegaFreeSpin = Node.Find(MegaFreeSpinPath)?.GetComponent<Button>();
        megaBonusGlowGO = Node.Find(MegaBonusPath + "/Glow");
        megaFreeSpinGlowGO = Node.Find(MegaFreeSpinPath + "/Glow");
        megaBonusSkeleton = Node.Find(MegaBonusPath + "/Skeleton")?.GetComponent<SkeletonGraphic>();
        megaFreeSpinSkeleton = Node.Find(MegaFreeSpinPath + "/Skeleton")?.GetComponent<SkeletonGraphic>();
        _title = obj_purchase?.Find("title")?.GetComponent<Text>();
        Collect(btn_MegaBonus?.Node, listMegaBonusRenderers);
        Collect(btn_MegaFreeSpin?.Node, listMegaFreeSpinRenderers);
        Collect(btn_ok?.Node, listOkButtonRenderers);
        megaBonusSkeleton?.Initialize(false);
        megaFreeSpinSkeleton?.Initialize(false);
        if (megaBonusSkeleton?.AnimationState is { } bonus)
        {
            bonus.Complete += _complete;
        }
        if (megaFreeSpinSkeleton?.AnimationState is { } free)
        {
            free.Complete += _complete;
        }
    }

    public override void InitEvent()
    {
        base.InitEvent();
        btn_MegaBonus?.OnClick.AddListener(_megaBonus);
        btn_MegaFreeSpin?.OnClick.AddListener(_megaFreeSpin);
        SlotManager_Base.OnRefreshByButtonEvent += _initSelect;
    }

    public override void EndEvent()
    {
        base.EndEvent();
        btn_MegaBonus?.OnClick.RemoveListener(_megaBonus);
        btn_MegaFreeSpin?.OnClick.RemoveListener(_megaFreeSpin);
        SlotManager_Base.OnRefreshByButtonEvent -= _initSelect;
    }

    /// <summary>The button refresh: Mega Free Spin is chosen again, and shown as chosen.</summary>
    public void OnInitSelectMegaType()
    {
        if (SelectMegaType == ETYPE_SPIN.FREE)
        {
            return;
        }
        SelectMegaType = ETYPE_SPIN.FREE;
        UpdateToggleDimmed();
        UpdateToggleGlowGO();
    }

    public void OnClickMegaBonus() => Choose(ETYPE_SPIN.BONUS, megaBonusSkeleton);

    public void OnClickMegaFreeSpin() => Choose(ETYPE_SPIN.FREE, megaFreeSpinSkeleton);

    /// <summary>The chosen option lit, the other dimmed, OK lit only with a choice; then the scales.</summary>
    public void UpdateToggleDimmed()
    {
        LoadData();
        switch (SelectMegaType)
        {
            case ETYPE_SPIN.BONUS:
                Light(listMegaBonusRenderers);
                Dimmed(listMegaFreeSpinRenderers);
                Light(listOkButtonRenderers);
                break;
            case ETYPE_SPIN.FREE:
                Light(listMegaFreeSpinRenderers);
                Dimmed(listMegaBonusRenderers);
                Light(listOkButtonRenderers);
                break;
            default:
                Light(listMegaBonusRenderers);
                Light(listMegaFreeSpinRenderers);
                Dimmed(listOkButtonRenderers);
                break;
        }
        if (_title is not null && SelectMegaType != ETYPE_SPIN.NONE)
        {
            _title.Content = SelectMegaType == ETYPE_SPIN.BONUS ? TitleBonus : TitleFreeSpins;
        }
        SetTweenScale();
    }

    /// <summary>Each option's glow shows exactly while it is chosen.</summary>
    public void UpdateToggleGlowGO()
    {
        megaBonusGlowGO?.SetActive(SelectMegaType == ETYPE_SPIN.BONUS);
        megaFreeSpinGlowGO?.SetActive(SelectMegaType == ETYPE_SPIN.FREE);
    }

    /// <summary>The option timings from the machine's settings, when the machine's client data is there.</summary>
    public void LoadData()
    {
        if (SlotClientDataManager_Glimmerdeep.GetInstance() is not { } data)
        {
            return;
        }
        var config = data.configData;
        timeScale = config.timeScale;
        timeSkeleton = config.timeSkeleton;
        scaleAniCurve = config.scaleAniCurve;
        scaleSmall = config.scaleSmall;
    }

    /// <summary>The chosen option tweens to full size, the other to <see cref="scaleSmall"/>; with none, both small.</summary>
    public void SetTweenScale()
    {
        Scale(OptionNode(megaBonusSkeleton, ETYPE_SPIN.BONUS), SelectMegaType == ETYPE_SPIN.BONUS ? 1f : scaleSmall);
        Scale(OptionNode(megaFreeSpinSkeleton, ETYPE_SPIN.FREE), SelectMegaType == ETYPE_SPIN.FREE ? 1f : scaleSmall);
    }

    public static void Light(List<Graphic> list) => Paint(list, Consts_Common.COLOR_WHITE);

    public static void Dimmed(List<Graphic> list) => Paint(list, Consts_Common.COLOR_DIMM);

    /// <summary>An option's emblem has finished its play: the glows follow the choice.</summary>
    public void OnCompleteAnimation(TrackEntry entry)
    {
        if (entry is { Loop: false })
        {
            UpdateToggleGlowGO();
        }
    }

    /// <summary>OK buys the chosen kind (with no spin running; otherwise the engine's notice); nothing without a choice.</summary>
    public override void OnClickOk()
    {
        if (SelectMegaType < ETYPE_SPIN.FREE)
        {
            return;
        }
        var manager = SM_Glimmerdeep.Instance;
        if (manager is not { EndState: true })
        {
            base.OnClickOk();
            return;
        }
        PlayButtonSound();
        is_purchase = false;
        obj_purchase?.SetActive(false);
        obj_info_on?.SetActive(false);
        obj_info_global?.SetActive(false);
        obj_info_off?.SetActive(true);
        manager.SlotSpinDataWithParam(0, SelectMegaType);
    }

    private void Choose(ETYPE_SPIN type, SkeletonGraphic? skeleton)
    {
        if (SelectMegaType == type)
        {
            return;
        }
        SelectMegaType = type;
        UpdateToggleDimmed();
        if (UtilSlot.HasAnimation(skeleton, ANINAME))
        {
            UtilSlot.PlayAnimation(skeleton, ANINAME, false, timeSkeleton);
        }
        else
        {
            // An option without its emblem has no play to wait for.
            UpdateToggleGlowGO();
        }
    }

    // The object scaled for an option is its emblem's parent (the option button itself when it has no emblem).
    private Node? OptionNode(SkeletonGraphic? skeleton, ETYPE_SPIN type) =>
        skeleton?.Node.Parent ?? (type == ETYPE_SPIN.BONUS ? btn_MegaBonus : btn_MegaFreeSpin)?.Node;

    private void Scale(Node? node, float scale)
    {
        if (node is null)
        {
            return;
        }
        _targets[node] = scale;
        Tweens.Kill(node);
        var tween = node.TweenScale(new Vector3(scale, scale, scale), MathF.Max(0.001f, timeScale));
        if (scaleAniCurve is not null)
        {
            tween.SetEase(scaleAniCurve);
        }
    }

    private static void Paint(List<Graphic> list, Color color)
    {
        foreach (var graphic in list)
        {
            graphic.Color = new Color(color.R, color.G, color.B, graphic.Color.A);
        }
    }

    private static void Collect(Node? node, List<Graphic> list)
    {
        list.Clear();
        node?.GetComponentsInChildren(true, list);
    }
}
