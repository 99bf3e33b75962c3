using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's buy popup "pop_buyFeature" with two kinds for coins: free spins (the rules' first price) and super free
/// spins (the second price, capped at 888x). Each kind shows its price and is greyed while it cannot be bought (a
/// spin or auto or turbo spin running, the last spin not played out, too few coins); its button selects the kind
/// and opens the confirmation, whose yes starts the bought spin of that kind and whose no clears the choice.
/// Never shown when either price is missing.
/// </summary>
public sealed class PopBuyFeature_Lunavar : PopBuyFeature
{
    public const int INDEX_VELMORA = 0;
    public const int INDEX_SUPER_VELMORA = 1;

    private static readonly string[] Kinds = { "velmora", "superVelmora" };

    public readonly Node?[] Info_Ons = new Node?[2];
    public readonly Node?[] Info_Offs = new Node?[2];
    public readonly Text?[] Text_Bets = new Text?[2];
    public readonly Node?[] PurchaseGos = new Node?[2];
    public readonly Button?[] Button_Buyfeatures = new Button?[2];
    public readonly List<Image>[] ListImages = { new(), new() };
    public readonly List<Text>[] ListTexts = { new(), new() };

    private readonly Action _buyFirst;
    private readonly Action _buySecond;
    private readonly Action _okLuna;
    private readonly Action _cancelLuna;
    private readonly Action _refreshFirst;
    private readonly Action _refreshSecond;

    public PopBuyFeature_Lunavar()
    {
        _buyFirst = OnClickBuyFeatureVelmora;
        _buySecond = OnClickBuyFeatureSuperVelmora;
        _okLuna = OnClickOkLuna;
        _cancelLuna = OnClickCancel;
        _refreshFirst = InfoStateVelmora;
        _refreshSecond = InfoStateSuperVelmora;
    }

    public bool IS_Active_Velmora { get; private set; }

    public bool IS_Active_SuperVelmora { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        Reset();
    }

    /// <summary>Finds both kinds' parts; the info shown, the confirmation hidden.</summary>
    public void Reset()
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            var kind = obj_info?.Find(Kinds[i]);
            Info_Ons[i] = kind?.Find("On");
            Info_Offs[i] = kind?.Find("Off");
            Text_Bets[i] = kind?.Find("On/text_bet")?.GetComponent<Text>();
            Button_Buyfeatures[i] = kind?.Find("btn_feature")?.GetComponent<Button>();
            PurchaseGos[i] = obj_purchase?.Find(Kinds[i]);
            ListImages[i].Clear();
            ListTexts[i].Clear();
            kind?.GetComponentsInChildren(true, ListImages[i]);
            kind?.GetComponentsInChildren(true, ListTexts[i]);
        }
        obj_info?.SetActive(true);
        obj_purchase?.SetActive(false);
    }

    public override void InitEvent()
    {
        IS_Active_Velmora = false;
        IS_Active_SuperVelmora = false;
        Button_Buyfeatures[INDEX_VELMORA]?.OnClick.AddListener(_buyFirst);
        Button_Buyfeatures[INDEX_SUPER_VELMORA]?.OnClick.AddListener(_buySecond);
        btn_ok?.OnClick.AddListener(_okLuna);
        btn_cancel?.OnClick.AddListener(_cancelLuna);
        SlotManager_Base.OnChangeManagerState += _refreshFirst;
        SlotManager_Base.OnChangeManagerState += _refreshSecond;
        SlotRuleManager.OnChangeTotalBet += _refreshFirst;
        SlotRuleManager.OnChangeTotalBet += _refreshSecond;
    }

    public override void EndEvent()
    {
        Button_Buyfeatures[INDEX_VELMORA]?.OnClick.RemoveListener(_buyFirst);
        Button_Buyfeatures[INDEX_SUPER_VELMORA]?.OnClick.RemoveListener(_buySecond);
        btn_ok?.OnClick.RemoveListener(_okLuna);
        btn_cancel?.OnClick.RemoveListener(_cancelLuna);
        SlotManager_Base.OnChangeManagerState -= _refreshFirst;
        SlotManager_Base.OnChangeManagerState -= _refreshSecond;
        SlotRuleManager.OnChangeTotalBet -= _refreshFirst;
        SlotRuleManager.OnChangeTotalBet -= _refreshSecond;
    }

    /// <summary>Shown with both kinds live and priced, unless either price is missing.</summary>
    public override void OpenPop()
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null || rules.slotRuleData.buyFreeSpinsPriceRate100 < 1 || SecondRate < 1)
        {
            return;
        }
        Node.SetActive(true);
        AllOnOffInfo_Ons(true);
        AllOnOffInfo_Offs(false);
        InfoStateVelmora();
        InfoStateSuperVelmora();
        enable_back = false;
    }

    public override void Active()
    {
        if (!Node.ActiveSelf)
        {
            return;
        }
        AllOnOffInfo_Ons(true);
        AllOnOffInfo_Offs(false);
        InfoStateVelmora();
        InfoStateSuperVelmora();
    }

    public override void Deactive()
    {
        IS_Active_Velmora = false;
        IS_Active_SuperVelmora = false;
        Look(INDEX_VELMORA, false);
        Look(INDEX_SUPER_VELMORA, false);
    }

    public override void ReplayBuyfeature()
    {
        obj_purchase?.SetActive(false);
        AllOnOffInfo_Ons(false);
        AllOnOffInfo_Offs(true);
    }

    /// <summary>The no button (and the back key): the confirmation closes and no kind stays selected.</summary>
    public override void OnClickCancel()
    {
        base.OnClickCancel();
        SM_Luna.Instance?.SetFreeSpinType(SlotManager_Lunavar.ETYPE_FREESPIN.NONE);
    }

    /// <summary>The price of a kind: the total bet times its multiple.</summary>
    public static long PriceOf(int index)
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return 0;
        }
        long rate = index == INDEX_VELMORA ? rules.slotRuleData.buyFreeSpinsPriceRate100 : SecondRate;
        return checked(rules.TotalBet * rate);
    }

    public void InfoStateVelmora() => InfoState(INDEX_VELMORA);

    public void InfoStateSuperVelmora() => InfoState(INDEX_SUPER_VELMORA);

    public void OnClickBuyFeatureVelmora() => OnClickKind(INDEX_VELMORA);

    public void OnClickBuyFeatureSuperVelmora() => OnClickKind(INDEX_SUPER_VELMORA);

    /// <summary>
    /// The yes button: while a spin is still played out, the notice that nothing can be bought now; otherwise, with a
    /// kind selected, both kinds show their bought look and the bought spin of that kind starts.
    /// </summary>
    public void OnClickOkLuna()
    {
        var manager = SM_Luna.Instance;
        manager?.PlaySFXCommon(CommonClip.CoBaseButton);
        if (manager is not { EndState: true })
        {
            obj_purchase?.SetActive(false);
            is_purchase = false;
            if (SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is { } dialog)
            {
                dialog.pop_type = "";
                dialog.OpenPop(SlotTextData.guide, SlotTextData.velmora_not_buy, PopSlotCommon.PopButtonType.one);
                dialog.SetOkBtn(SlotTextData.confirm, null, true);
                dialog.setCloseBtn(false, null);
            }
            return;
        }
        if (manager.SelectFreeSpinType == SlotManager_Lunavar.ETYPE_FREESPIN.NONE)
        {
            return;
        }
        obj_purchase?.SetActive(false);
        is_purchase = false;
        AllOnOffInfo_Ons(false);
        AllOnOffInfo_Offs(true);
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.BuySpinFlag = true;
        }
        manager.SlotSpinData(true);
    }

    public void OnOffInfo_Ons(int index, bool isActive)
    {
        if (index >= 0 && index < Info_Ons.Length)
        {
            Info_Ons[index]?.SetActive(isActive);
        }
    }

    public void OnOffInfo_Offs(int index, bool isActive)
    {
        if (index >= 0 && index < Info_Offs.Length)
        {
            Info_Offs[index]?.SetActive(isActive);
        }
    }

    public void AllOnOffInfo_Ons(bool isActive)
    {
        OnOffInfo_Ons(INDEX_VELMORA, isActive);
        OnOffInfo_Ons(INDEX_SUPER_VELMORA, isActive);
    }

    public void AllOnOffInfo_Offs(bool isActive)
    {
        OnOffInfo_Offs(INDEX_VELMORA, isActive);
        OnOffInfo_Offs(INDEX_SUPER_VELMORA, isActive);
    }

    /// <summary>The confirmation shows the section of that kind only.</summary>
    public void TogglePurchaseGos(int index)
    {
        for (int i = 0; i < PurchaseGos.Length; i++)
        {
            PurchaseGos[i]?.SetActive(i == index);
        }
    }

    private static long SecondRate => SlotRuleManager_Lunavar.GetInstance?.BuyFreeSpinsPrice2Rate100 ?? 0;

    private bool IsActive(int index) => index == INDEX_VELMORA ? IS_Active_Velmora : IS_Active_SuperVelmora;

    private void OnClickKind(int index)
    {
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        if (!IsActive(index) || SM_Luna.Instance is not { } manager)
        {
            return;
        }
        manager.SetFreeSpinType(index == INDEX_VELMORA ? SlotManager_Lunavar.ETYPE_FREESPIN.FREE : SlotManager_Lunavar.ETYPE_FREESPIN.FREE_EXTRA);
        manager.PlaySFXCommon(CommonClip.CoBaseButton);
        if (index == INDEX_VELMORA)
        {
            OpenPurchaseVelmora();
        }
        else
        {
            OpenPurchaseSuperVelmora();
        }
    }

    /// <summary>The confirmation opens for the first kind (it takes the back key).</summary>
    public void OpenPurchaseVelmora() => OpenPurchaseOf(INDEX_VELMORA);

    /// <summary>The confirmation opens for the second kind (it takes the back key).</summary>
    public void OpenPurchaseSuperVelmora() => OpenPurchaseOf(INDEX_SUPER_VELMORA);

    private void OpenPurchaseOf(int index)
    {
        enable_back = true;
        is_purchase = true;
        obj_purchase?.SetActive(true);
        InfoState(index);
    }

    /// <summary>One kind's price (also the confirmation's); outside free spins whether it can be bought now, and its look.</summary>
    private void InfoState(int index)
    {
        long price = PriceOf(index);
        string text = SlotStringUtil.GetComma(price);
        if (Text_Bets[index] is { } bet)
        {
            bet.Content = text;
        }
        if (text_win_money is not null)
        {
            text_win_money.Content = text;
        }
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return;
        }
        TogglePurchaseGos(index);
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        bool active = manager is not null && manager.ManagerState != SlotManagerState.Playing && spin is not { autospin_flag: true }
            && spin is not { turbospin_flag: true } && manager.Credit >= price && manager.EndState;
        if (index == INDEX_VELMORA)
        {
            IS_Active_Velmora = active;
        }
        else
        {
            IS_Active_SuperVelmora = active;
        }
        Look(index, active);
    }

    /// <summary>The look of a kind as the popup is set: by alpha or by colour.</summary>
    private void Look(int index, bool active)
    {
        if (is_use_alpha)
        {
            FeatureActive_Alpha_Luna(index, active);
        }
        else
        {
            FeatureActive_Color_Luna(index, active);
        }
    }

    /// <summary>Every image and text of the kind white, at alpha 1 when it can be bought and 180/255 otherwise.</summary>
    public void FeatureActive_Alpha_Luna(int index, bool active)
    {
        var color = new Color(1f, 1f, 1f, active ? 1f : DeadAlpha);
        foreach (var image in ListImages[index])
        {
            image.Color = color;
        }
        foreach (var label in ListTexts[index])
        {
            label.Color = color;
        }
    }

    /// <summary>Every image and text of the kind keeps its alpha: white when it can be bought, "#A1A1A1" otherwise.</summary>
    public void FeatureActive_Color_Luna(int index, bool active)
    {
        var color = active ? Color.White : SlotThemeArt.Hex(0xA1A1A1);
        foreach (var image in ListImages[index])
        {
            image.Color = new Color(color.R, color.G, color.B, image.Color.A);
        }
        foreach (var label in ListTexts[index])
        {
            label.Color = new Color(color.R, color.G, color.B, label.Color.A);
        }
    }
}
