using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Platform;

namespace Cardlume.Dating;

/// <summary>
/// The season costume inventory, the dating screen's second tab: the chosen character's season costumes that the
/// player owns (first) or the shop's character group sells, and for the selected one the buttons that wear it,
/// show it in the full view or buy it. Season costumes are not earned by datings; a costume that is neither owned nor priced is not listed.
/// </summary>
public sealed class UIDatingSpecialInventory : Component
{
    public const string TabUpdateEvent = "DATING_TAB_UPDATE";
    public const string TapSound = "Sys_Tap";
    public const string ProductOption = "PRODUCT";
    public const string CostumeEntry = "COSTUME";

    public Text? tf_msg;
    public Node? grid;
    public Text? lbInfo;
    public Button? btn_select;
    public Button? btn_fillView;
    public Button? btn_skip_pay;
    public Text? tf_pay;

    public readonly List<TableRowCostumeItem> list_data = [];
    public readonly List<SlotCostume> list_slot = [];
    public int index;

    private Action? _onChange;
    private Action? _onSelect;
    private Action? _onBuy;
    private Action? _onFillView;
    private Action? _build;
    private Action<int>? _onSlot;

    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// The product of the shop's character group that sells a costume: the last one whose "PRODUCT" option's last
    /// "COSTUME" entry names it; null when none does.
    /// </summary>
    public static KeyValuePair<string, P_Product>? GetProduct(string id_costume)
    {
        KeyValuePair<string, P_Product>? found = null;
        foreach (var pair in Data.shopDatas.girlchar)
        {
            if (CostumeOf(pair.Value) == id_costume)
            {
                found = pair;
            }
        }
        return found;
    }

    /// <summary>
    /// The price of a season costume as plain digits; empty when no product sells it, or when a product selling it
    /// has a price that is not a type, ":" and an amount.
    /// </summary>
    public static string GetPrice(string id_costume)
    {
        var result = "";
        foreach (var product in Data.shopDatas.girlchar.Values)
        {
            if (CostumeOf(product) != id_costume)
            {
                continue;
            }
            var parts = (product.price ?? "").Split(':');
            if (parts.Length != 2)
            {
                return "";
            }
            result = long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
                ? amount.ToString(CultureInfo.InvariantCulture) : "0";
        }
        return result;
    }

    /// <summary>Whether the character has a season costume the player owns or the shop sells.</summary>
    public static bool HasSeasonCostumes(string id_girl) =>
        CostumeItemManager.GetInstance().GetRowDatas(id_girl)
            .Any(row => row.SPECIAL == "Y" && (Data.costumeData.IsCostumeData(row.ID) || GetProduct(row.ID) is not null));

    private static string? CostumeOf(P_Product product)
    {
        if (product.opts is null || !product.opts.TryGetValue(ProductOption, out var option))
        {
            return null;
        }
        string? costume = null;
        foreach (var entry in option.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length >= 2 && parts[0] == CostumeEntry)
            {
                costume = parts[1];
            }
        }
        return costume;
    }

    public void InitData(GirlCharInfoData girl)
    {
        list_data.Clear();
        var rows = CostumeItemManager.GetInstance().GetRowDatas(girl.id_girl).Where(row => row.SPECIAL == "Y").ToList();
        list_data.AddRange(rows.Where(row => Data.costumeData.IsCostumeData(row.ID)));
        list_data.AddRange(rows.Where(row => !Data.costumeData.IsCostumeData(row.ID) && GetPrice(row.ID).Length > 0));
    }

    public void InitList()
    {
        _onSlot ??= OnClickSlot;
        if (grid is null)
        {
            return;
        }
        for (int i = 0; i < list_data.Count; i++)
        {
            var row = list_data[i];
            if (Resources.InstantiateTemplate(DatingScreenLayout.SlotCostumeTemplate, grid)?.GetComponent<SlotCostume>() is not { } slot)
            {
                continue;
            }
            slot.Node.SetActive(true);
            UIDatingInventory.InitSlot(slot, new DatingInfoData(row.GIRLCHAR, row.ID), row, i);
            slot.SetClickAction(_onSlot);
            list_slot.Add(slot);
        }
    }

    public SlotCostume? GetSelectSlot() => index >= 0 && index < list_slot.Count ? list_slot[index] : null;

    /// <summary>Selects the costume the character wears when it is listed (the last such slot), else the first.</summary>
    public void MoveIndex()
    {
        index = 0;
        if (list_data.Count == 0)
        {
            return;
        }
        var worn = GirlCharManager.GetInstance().GetCostume(list_data[0].GIRLCHAR);
        for (int i = 0; i < list_data.Count; i++)
        {
            if (list_data[i].ID == worn)
            {
                index = i;
            }
        }
    }

    public void DisplayInfomation()
    {
        if (GetSelectSlot()?.data?.config is not { } row)
        {
            btn_select?.Node.SetActive(false);
            btn_fillView?.Node.SetActive(false);
            btn_skip_pay?.Node.SetActive(false);
            return;
        }
        var costume = row.COSTUME;
        SetText(tf_msg, "costume_get_info");
        tf_msg?.Node.SetActive(true);
        SetText(btn_select?.Node.Find("tf")?.GetComponent<Text>(), "dating_change_costume");
        SetText(btn_fillView?.Node.Find("tf")?.GetComponent<Text>(), "dating_fill_view");
        SetText(lbInfo, "sp_costume_guide_c");
        SetText(btn_skip_pay?.Node.Find("tf")?.GetComponent<Text>(), "btn_purchase");
        if (tf_pay is not null)
        {
            tf_pay.Content = GetPrice(costume);
        }
        var worn = Data.settingData.girlchar == row.GIRLCHAR && GirlCharManager.GetInstance().GetCostume(row.GIRLCHAR) == costume;
        var owned = Data.costumeData.IsCostumeData(costume);
        var held = Data.girlCharData.IsGirlChar(row.GIRLCHAR);
        btn_skip_pay?.Node.SetActive(!owned);
        btn_select?.Node.SetActive(owned);
        btn_fillView?.Node.SetActive(owned);
        if (btn_select is not null)
        {
            btn_select.Interactable = owned && held && !worn;
        }
        if (btn_fillView is not null)
        {
            btn_fillView.Interactable = owned && (held || worn);
        }
        if (owned && !held)
        {
            SetText(lbInfo, "season_costume_expiration_info");
        }
        foreach (var slot in list_slot)
        {
            slot.Display();
        }
    }

    /// <summary>Wears the selected owned costume on a held character; its new-season mark is cleared in any case.</summary>
    public void OnClickSelect()
    {
        if (GetSelectSlot()?.data?.config is not { } row || btn_select is { Interactable: false })
        {
            return;
        }
        ViewCostumeChangeEffect.SetReady(row.GIRLCHAR);
        DatingManager.GetInstance().SendChangeCostume(row.GIRLCHAR, row.COSTUME);
        WebServerManager.GetInstance()?.SendChangeSettingGirlchar(row.GIRLCHAR);
        LogManager.Log(row.GIRLCHAR, new Dictionary<string, string> { ["key"] = row.COSTUME });
        StoredSettingsManager.UpdateAlertSeasonCostume(row.COSTUME);
    }

    /// <summary>Shows the selected costume in the full view.</summary>
    public void OnClickFillView()
    {
        if (GetSelectSlot()?.data?.config is not { } row || btn_fillView is { Interactable: false })
        {
            return;
        }
        GameSceneManager.GetInstance()?.Go(SceneDatingFillView.SceneName)?.GetComponent<SceneDatingFillView>()?.SetGirlID(row.GIRLCHAR, row.COSTUME);
    }

    /// <summary>Opens the product that sells the selected costume, buying at once; nothing when none sells it.</summary>
    public void OnClickBuy()
    {
        if (GetSelectSlot()?.data?.config is { } row && GetProduct(row.COSTUME) is { } product)
        {
            ProductPopupManager.ShowProductInfoDirect(product.Key, product.Value, false);
        }
    }

    /// <summary>Rebuilds the page after a change of the player's datings, characters or costumes.</summary>
    public void OnChange()
    {
        DestroySlots();
        if (DatingManager.GetInstance().select is { } girl)
        {
            InitData(girl);
        }
        InitList();
        MoveIndex();
        DisplayInfomation();
        Messenger.Broadcast(TabUpdateEvent);
    }

    protected override void OnWake()
    {
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
        grid = Node.Find("list/scrollView/grid");
        lbInfo = Node.Find("pos/info/lbInfo")?.GetComponent<Text>();
        btn_select = Node.Find("pos/btn_select")?.GetComponent<Button>();
        btn_fillView = Node.Find("pos/btn_fillView")?.GetComponent<Button>();
        btn_skip_pay = Node.Find("pos/btn_skip_pay")?.GetComponent<Button>();
        tf_pay = Node.Find("pos/btn_skip_pay/tf_pay")?.GetComponent<Text>();
        btn_select?.Node.SetActive(false);
        btn_fillView?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        if (DatingManager.GetInstance().select is not { } girl)
        {
            return;
        }
        _onChange ??= OnChange;
        _onSelect ??= OnClickSelect;
        _onBuy ??= OnClickBuy;
        _onFillView ??= OnClickFillView;
        _build ??= Build;
        index = 0;
        InitData(girl);
        StartRoutine(CommonCallback.SetEndOfFrame(_build));
    }

    protected override void OnHide()
    {
        if (_onChange is not null)
        {
            Data.datingData.OnChange -= _onChange;
            Data.girlCharData.OnChange -= _onChange;
            Data.costumeData.OnChange -= _onChange;
        }
        if (_onSelect is not null)
        {
            btn_select?.OnClick.RemoveListener(_onSelect);
        }
        if (_onBuy is not null)
        {
            btn_skip_pay?.OnClick.RemoveListener(_onBuy);
        }
        if (_onFillView is not null)
        {
            btn_fillView?.OnClick.RemoveListener(_onFillView);
        }
        DestroySlots();
    }

    private void Build()
    {
        InitList();
        Data.datingData.OnChange += _onChange;
        Data.girlCharData.OnChange += _onChange;
        Data.costumeData.OnChange += _onChange;
        btn_select?.OnClick.AddListener(_onSelect!);
        btn_skip_pay?.OnClick.AddListener(_onBuy!);
        btn_fillView?.OnClick.AddListener(_onFillView!);
        MoveIndex();
        DisplayInfomation();
    }

    // A pressed slot becomes the selected one; a change of selection redraws the panel with a tap.
    private void OnClickSlot(int position)
    {
        if (position == index)
        {
            return;
        }
        index = position;
        DisplayInfomation();
        SoundManager.GetInstance().PlaySFXBundle(TapSound, 1f, false, null);
    }

    private void DestroySlots()
    {
        foreach (var slot in list_slot)
        {
            slot.Node.SetActive(false);
            EngineObject.Destroy(slot.Node);
        }
        list_slot.Clear();
    }

    private static void SetText(Text? text, string key)
    {
        if (text is not null)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}
