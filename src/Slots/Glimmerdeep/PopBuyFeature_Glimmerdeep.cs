using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's buy panel: the engine's, with two kinds at one price, Mega Free Spin (its "BUY" button) and Mega Bonus
/// ("btn_bonus"). The confirmation names the kind its OK buys, and OK buys exactly that kind.
/// </summary>
public sealed class PopBuyFeature_Glimmerdeep : PopBuyFeature
{
    public const string BonusButtonName = "btn_bonus";
    public const string TitleFreeSpins = "BUY MEGA FREE SPINS?";
    public const string TitleBonus = "BUY MEGA BONUS?";

    private Button? _bonus;
    private Text? _title;
    private Action? _bonusClick;

    /// <summary>The kind the confirmation's OK buys.</summary>
    public ETYPE_SPIN SelectedType { get; private set; } = ETYPE_SPIN.FREE;

    /// <summary>The confirmation's title as shown.</summary>
    public string PurchaseTitle => _title?.Content ?? string.Empty;

    public override void InitEvent()
    {
        base.InitEvent();
        FindParts();
        _bonusClick ??= OnClickBuyBonus;
        _bonus?.OnClick.RemoveListener(_bonusClick);
        _bonus?.OnClick.AddListener(_bonusClick);
    }

    public override void EndEvent()
    {
        base.EndEvent();
        if (_bonusClick is not null)
        {
            _bonus?.OnClick.RemoveListener(_bonusClick);
        }
    }

    /// <summary>The free-spin button: the confirmation for mega free spins.</summary>
    public override void OnClickBuyFeature()
    {
        Select(ETYPE_SPIN.FREE);
        base.OnClickBuyFeature();
    }

    /// <summary>The bonus button: the confirmation for the mega bonus.</summary>
    public void OnClickBuyBonus()
    {
        Select(ETYPE_SPIN.BONUS);
        base.OnClickBuyFeature();
    }

    /// <summary>OK buys the kind the confirmation shows (with no spin running; otherwise the engine's notice).</summary>
    public override void OnClickOk()
    {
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
        manager.SlotSpinDataWithParam(0, SelectedType);
    }

    private void FindParts()
    {
        _bonus ??= Node.Find("info/" + BonusButtonName)?.GetComponent<Button>();
        _title ??= obj_purchase?.Find("title")?.GetComponent<Text>();
    }

    private void Select(ETYPE_SPIN type)
    {
        FindParts();
        SelectedType = type;
        if (_title is not null)
        {
            _title.Content = type == ETYPE_SPIN.BONUS ? TitleBonus : TitleFreeSpins;
        }
    }
}
