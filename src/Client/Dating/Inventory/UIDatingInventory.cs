/*
 * Runs the costume page of the character selected in DatingManager. OnShow collects the costume
 * rows and leaves the rest to Build at the end of the frame, which creates the cards, subscribes
 * to data changes and button clicks, and draws the selection. A card click moves the index and
 * redraws through DisplayInfomation; a change in the dating, character or setting data goes
 * through UpdateList, which refreshes the cards first. OnHide undoes the subscriptions and
 * destroys the cards. The same index reads the cards, the costume rows and the dating state, so
 * reordering one of them alone would mix up costumes.
 */
using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// The costume inventory of the chosen character: a slot per costume of the character (season costumes apart), in
/// the order of its datings, and for the selected slot what its dating asks and gives: locked until the dating
/// before it is collected, the mission and its count while it runs, the reward to collect once finished, and the
/// wear and full-view buttons once the costume is the player's. A character the player does not hold shows its purchase panel.
/// </summary>
public sealed class UIDatingInventory : Component
{
    public const string ResultScreen = "SceneDatingResult";

    public Text? tf_msg;
    public Text? tf_info;
    public Node? content;
    public Button? btn_select;
    public Button? btn_get;
    public Button? btn_replay;
    public Button? btn_fillView;
    public ViewDatingMissionInfo? viewDatingMissionInfo;
    public Node? reward;
    public Text? tf_costume;
    public Text? tf_chip;
    public Node? objLock;
    public Text? tf_lock;
    public Node? buyObj;
    public Text? tf_price;

    /// <summary>
    /// The costume rows behind the cards; DisplayInfomation also reads the row before the selected
    /// one to name what unlocks it.
    /// </summary>
    public readonly List<TableRowCostumeItem> list_data = [];
    public readonly List<SlotCostume> list_slot = [];
    /// <summary>
    /// The selected position. It is kept when the page hides, so the next showing opens on the same
    /// position; GetSelectSlot guards against a shorter list.
    /// </summary>
    public int index;

    /// <summary>
    /// The delegates are created by the first OnShow that has a character selected and are then
    /// reused, so the instance removed is the one that was added. A null in OnHide means there is
    /// nothing to remove.
    /// </summary>
    private Action? _onChange;
    private Action? _onGet;
    private Action? _onSelect;
    private Action? _onReplay;
    private Action? _onFillView;
    /// <summary>
    /// The dating whose reward was requested. OnClickGet sets it and GoDating takes it, because the
    /// callback itself carries no argument.
    /// </summary>
    private TableRowDating? _collected;
    private Action<int>? _onSlot;
    private Action? _build;

    private static DatingManager Dating => DatingManager.GetInstance();

    public void InitData(GirlCharInfoData girl)
    {
        list_data.Clear();
        // Only the exact value "Y" marks a row as special; any other value keeps it in this list.
        // Clearing first stops a second showing from adding the rows twice.
        list_data.AddRange(CostumeItemManager.GetInstance().GetRowDatas(girl.id_girl).Where(row => row.SPECIAL != "Y"));
    }

    public void InitList()
    {
        _onSlot ??= OnClickSlot;
        if (content is null)
        {
            return;
        }
        for (int i = 0; i < list_data.Count; i++)
        {
            var row = list_data[i];
            if (Resources.InstantiateTemplate(DatingScreenLayout.SlotCostumeTemplate, content)?.GetComponent<SlotCostume>() is not { } slot)
            {
                continue;
            }
            // A costume with a dating gets a record holding the player's data for that dating. One
            // without gets a record made from the character and costume IDs alone, so it still has
            // a card.
            var dating = Dating.GetRowDataFrom(row.ID);
            var record = dating is not null ? new DatingInfoData(dating.ID, Dating.GetDatingData(dating.ID)) : new DatingInfoData(row.GIRLCHAR, row.ID);
            // The loop position goes into the card and comes back through OnClickSlot as the new
            // index.
            InitSlot(slot, record, row, i);
            slot.SetClickAction(_onSlot);
            list_slot.Add(slot);
        }
    }

    /// <summary>
    /// Sets a costume card up with its record; its picture is drawn in code at the costume's address, and the card
    /// shows the costume's rectangle of it, as the costume strip does.
    /// </summary>
    internal static void InitSlot(SlotCostume slot, DatingInfoData record, TableRowCostumeItem row, int position)
    {
        SlotCostumeMini.PictureAddress(row.ID, row.SKELETON);
        slot.Init(record, row.GIRLCHAR, position);
        // A rectangle that cannot be parsed leaves the card's picture area as it is.
        if (slot.texture is not null && SlotCostumeMini.ParseUv(row.UV) is { } uv)
        {
            slot.texture.UvRect = SlotCostumeMini.FitUv(uv, CharacterPortraitArt.CostumeSize, CharacterPortraitArt.CostumeSize);
        }
    }

    /// <summary>
    /// Gives null for an empty list or an index outside it: with three cards, 0 to 2 are valid and
    /// 3 gives null.
    /// </summary>
    public SlotCostume? GetSelectSlot() => index >= 0 && index < list_slot.Count ? list_slot[index] : null;

    public void DisplayInfomation()
    {
        // Everything is hidden first, so each case below only switches on what it needs and
        // nothing remains from the previous selection.
        HideAll();
        if (GetSelectSlot() is not { data: { } record } slot || Dating.select is not { } girl)
        {
            viewDatingMissionInfo?.Node.SetActive(false);
            tf_msg?.Node.SetActive(false);
            return;
        }
        // An empty row stands in for a missing one, so the code below can read it without null
        // checks.
        var row = record.config ?? new TableRowDating();
        if (!string.IsNullOrEmpty(row.ID))
        {
            record.Init(Dating.GetDatingData(row.ID));
        }
        var hasDatings = Dating.GetRowDatas(girl.id_girl).Count > 0;
        var owned = WebServerData.GetInstance().girlCharData.dic.ContainsKey(girl.id_girl);
        // Ownership outranks the dating state. An owned character with datings uses the state at
        // the index, an owned one without datings gets NODATA_DATING, and one that is not owned
        // ends as NULL even if it has datings, which leads to the purchase panel.
        var state = hasDatings ? Dating.GetDatingState(girl.id_girl, index)
            : owned ? DatingInfoData.STATE.NODATA_DATING : DatingInfoData.STATE.NULL;
        if (!owned)
        {
            state = DatingInfoData.STATE.NULL;
        }
        if (tf_msg is not null)
        {
            tf_msg.Content = LocalizingManager.GetStr("costume_choice_guide_info");
            tf_msg.Node.SetActive(hasDatings);
        }
        switch (state)
        {
            case DatingInfoData.STATE.NULL:
                ShowPurchase(girl);
                break;
            case DatingInfoData.STATE.DEFUALT:
                btn_select?.Node.SetActive(true);
                btn_fillView?.Node.SetActive(true);
                break;
            case DatingInfoData.STATE.RECEIVED:
                btn_select?.Node.SetActive(true);
                btn_fillView?.Node.SetActive(true);
                btn_replay?.Node.SetActive(true);
                break;
            case DatingInfoData.STATE.PROGRESS:
            case DatingInfoData.STATE.COMPLETE:
                ShowReward(row);
                btn_get?.Node.SetActive(true);
                if (btn_get is not null)
                {
                    // The collect button is visible while the dating still runs, but can be
                    // pressed only once it is complete.
                    btn_get.Interactable = state == DatingInfoData.STATE.COMPLETE;
                }
                break;
            case DatingInfoData.STATE.DISABLED:
                objLock?.SetActive(true);
                // The lock text names the costume one position earlier: at index 2 it names row 1.
                // The first position has none before it, hence the test for an index above 0.
                if (tf_lock is not null && index > 0 && CostumeItemManager.GetInstance().GetRowData(list_data[index - 1].ID) is { } previous)
                {
                    tf_lock.Content = LocalizingManager.GetStr("can_proceed_after_acquisition", LocalizingManager.GetStr(previous.NAME));
                }
                break;
            case DatingInfoData.STATE.NODATA_DATING:
                btn_select?.Node.SetActive(true);
                btn_fillView?.Node.SetActive(true);
                if (tf_info is not null)
                {
                    tf_info.Content = LocalizingManager.GetStr("collaboration_costume_purchase_info");
                    tf_info.Node.SetActive(true);
                }
                break;
        }
        if (btn_select is not null)
        {
            // The wear button is disabled only if this character is the chosen one and already
            // wears this costume. The same costume on another character stays selectable, since
            // pressing the button also switches the character.
            btn_select.Interactable = !(WebServerData.GetInstance().settingData.girlchar == girl.id_girl && GirlCharManager.GetInstance().GetCostume(girl.id_girl) == row.COSTUME);
        }
        // HideAll has switched the mission panel on; a costume without a dating has no mission, so
        // it is hidden again here.
        viewDatingMissionInfo?.Node.SetActive(state != DatingInfoData.STATE.NODATA_DATING);
        viewDatingMissionInfo?.Init(record, state);
        slot.Display();
    }

    /// <summary>
    /// Handles changes in the server data. Cards whose row has no dating ID have nothing to refresh
    /// and are skipped; the panels are redrawn last, from the refreshed records.
    /// </summary>
    public void UpdateList()
    {
        foreach (var slot in list_slot)
        {
            if (slot.data?.config is { ID.Length: > 0 } row)
            {
                slot.data.Init(Dating.GetDatingData(row.ID));
                slot.Display();
            }
        }
        DisplayInfomation();
    }

    public void OnClickGet()
    {
        // The state is checked again at the click, so a reward is requested only for a dating that
        // is complete at that moment.
        if (GetSelectSlot()?.data?.config is { ID.Length: > 0 } row
            && Dating.select is { } girl && Dating.GetDatingState(girl.id_girl, index) == DatingInfoData.STATE.COMPLETE)
        {
            // Stored before the request goes out, so that the row is there whenever GoDating is
            // called back.
            _collected = row;
            Dating.SendDatingReward(row.ID, GoDating);
        }
    }

    public void OnClickSelect()
    {
        if (GetSelectSlot()?.data?.config is not { } row || Dating.select is not { } girl)
        {
            return;
        }
        ViewCostumeChangeEffect.SetReady(girl.id_girl);
        // Wearing takes two requests: one sets the character's costume, the next makes that
        // character the chosen one. DisplayInfomation tests both facts before it disables the
        // button.
        Dating.SendChangeCostume(girl.id_girl, row.COSTUME);
        WebServerManager.GetInstance()?.SendChangeSettingGirlchar(girl.id_girl);
        LogManager.Log(girl.id_girl, new Dictionary<string, string> { ["key"] = string.IsNullOrEmpty(row.TYPE) ? row.COSTUME : row.TYPE });
    }

    /// <summary>Shows the selected costume in the full view.</summary>
    public void OnClickFillView()
    {
        // No dating ID is required here, unlike for a replay, so a costume without a dating can be
        // viewed too.
        if (GetSelectSlot()?.data?.config is { } row && Dating.select is { } girl)
        {
            GameSceneManager.GetInstance()?.Go(SceneDatingFillView.SceneName)?.GetComponent<SceneDatingFillView>()?.SetGirlID(girl.id_girl, row.COSTUME);
        }
    }

    /// <summary>Replays a collected dating: its result screen again, without a reward.</summary>
    public void OnClickReplay()
    {
        if (GetSelectSlot()?.data?.config is { ID.Length: > 0 } row)
        {
            GoResult(row.COSTUME, 0);
        }
    }

    /// <summary>After a collected reward: the result screen with the dating's costume and chips, when the lobby holds one; else the inventory redrawn.</summary>
    public void GoDating()
    {
        // The row is taken and cleared before the screen changes, so a further call without a new
        // request just redraws the list.
        var row = _collected;
        _collected = null;
        if (row is null || !GoResult(row.COSTUME, row.CHIP))
        {
            UpdateList();
        }
    }

    public void GoDatingRePlay() => OnClickReplay();

    private static bool GoResult(string costume, long chips)
    {
        // The result is filled only after the switch, on the component of the screen that Go
        // returned. Without a manager, screen or component the answer is false, and GoDating then
        // redraws the inventory.
        if (GameSceneManager.GetInstance()?.Go(ResultScreen)?.GetComponent<SceneDatingResult>() is not { } result)
        {
            return false;
        }
        result.Init(costume, chips);
        return true;
    }

    /// <summary>
    /// The paths mirror the tree built by DatingScreenLayout.Inventory. A part that is not found
    /// stays null and is skipped wherever it is used.
    /// </summary>
    protected override void OnWake()
    {
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
        tf_info = Node.Find("tf_info")?.GetComponent<Text>();
        content = Node.Find("list/scrollView/Viewport/Content");
        btn_select = Node.Find("btn_select")?.GetComponent<Button>();
        btn_get = Node.Find("btn_get")?.GetComponent<Button>();
        btn_replay = Node.Find("btn_replay")?.GetComponent<Button>();
        btn_fillView = Node.Find("btn_fillView")?.GetComponent<Button>();
        viewDatingMissionInfo = Node.Find("viewDatingMissionInfo")?.GetComponent<ViewDatingMissionInfo>();
        reward = Node.Find("reward");
        tf_costume = Node.Find("reward/tf_costume")?.GetComponent<Text>();
        tf_chip = Node.Find("reward/tf_chip")?.GetComponent<Text>();
        objLock = Node.Find("Lock");
        tf_lock = Node.Find("Lock/tf")?.GetComponent<Text>();
        buyObj = Node.Find("buyObj");
        tf_price = Node.Find("buyObj/btn_shop/Purchase/count")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        // With no character selected nothing is built or subscribed, and the page stays without
        // cards.
        if (Dating.select is not { } girl)
        {
            return;
        }
        _onChange ??= UpdateList;
        _onGet ??= OnClickGet;
        _onSelect ??= OnClickSelect;
        _onReplay ??= OnClickReplay;
        _onFillView ??= OnClickFillView;
        _build ??= Build;
        Dating.CreateBeautyData();
        InitData(girl);
        // The rows are ready now, but the cards, subscriptions and first drawing wait for the end
        // of the frame. The delegates are assigned above because Build relies on them being set.
        StartRoutine(CommonCallback.SetEndOfFrame(_build));
    }

    protected override void OnHide()
    {
        var data = WebServerData.GetInstance();
        if (_onChange is not null)
        {
            data.datingData.OnChange -= _onChange;
            data.girlCharData.OnChange -= _onChange;
            data.settingData.OnChange -= _onChange;
        }
        if (_onGet is not null)
        {
            btn_get?.OnClick.RemoveListener(_onGet);
        }
        if (_onSelect is not null)
        {
            btn_select?.OnClick.RemoveListener(_onSelect);
        }
        if (_onReplay is not null)
        {
            btn_replay?.OnClick.RemoveListener(_onReplay);
        }
        if (_onFillView is not null)
        {
            btn_fillView?.OnClick.RemoveListener(_onFillView);
        }
        foreach (var slot in list_slot)
        {
            // The card is switched off before it is destroyed, so it is out of sight even if the
            // destruction completes later.
            slot.Node.SetActive(false);
            EngineObject.Destroy(slot.Node);
        }
        // InitList only appends, so the list must be empty before the next Build.
        list_slot.Clear();
    }

    private void Build()
    {
        // The cards come before the subscriptions, so an UpdateList set off by a data change finds
        // a complete list. The closing draw shows the panels for the kept index.
        InitList();
        var data = WebServerData.GetInstance();
        data.datingData.OnChange += _onChange;
        data.girlCharData.OnChange += _onChange;
        data.settingData.OnChange += _onChange;
        btn_get?.OnClick.AddListener(_onGet!);
        btn_select?.OnClick.AddListener(_onSelect!);
        btn_replay?.OnClick.AddListener(_onReplay!);
        btn_fillView?.OnClick.AddListener(_onFillView!);
        DisplayInfomation();
    }

    private void OnClickSlot(int position)
    {
        index = position;
        DisplayInfomation();
    }

    private void HideAll()
    {
        reward?.SetActive(false);
        btn_get?.Node.SetActive(false);
        if (btn_get is not null)
        {
            btn_get.Interactable = false;
        }
        btn_select?.Node.SetActive(false);
        btn_replay?.Node.SetActive(false);
        btn_fillView?.Node.SetActive(false);
        objLock?.SetActive(false);
        buyObj?.SetActive(false);
        tf_info?.Node.SetActive(false);
        // The mission panel is the exception: it is switched on here, and DisplayInfomation hides
        // it where it does not apply.
        viewDatingMissionInfo?.Node.SetActive(true);
    }

    private void ShowReward(TableRowDating row)
    {
        reward?.SetActive(true);
        var costume = CostumeItemManager.GetInstance().GetRowData(row.COSTUME);
        if (tf_costume is not null)
        {
            tf_costume.Content = costume is null ? "" : LocalizingManager.GetStr(costume.NAME);
        }
        if (tf_chip is not null)
        {
            // The chip amount depends on the costume row too: if the costume is not in the table,
            // both texts are emptied.
            tf_chip.Content = costume is null ? "" : StringUtil.ParseMoney(row.CHIP);
        }
    }

    // Game currencies show the bare amount; only a store price in cash carries the won suffix.
    private void ShowPurchase(GirlCharInfoData girl)
    {
        buyObj?.SetActive(true);
        // The panel is already visible here; without a product or price the label just keeps its
        // text.
        if (tf_price is null || !WebServerData.GetInstance().shopDatas.girlchar.TryGetValue(girl.config.PID_A, out var product) || product.price is null)
        {
            return;
        }
        var parts = product.price.Split(':');
        // A price is written as type and amount: "CASH:5500" gives "CASH" and 5500, shown as
        // "5,500원". TryParse leaves 0 when the amount is missing, has group separators or exceeds
        // the int range, so "CASH" alone shows "0원".
        _ = int.TryParse(parts.Length > 1 ? parts[1] : "", NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount);
        tf_price.Content = PriceText(parts[0], amount);
    }

    /// <summary>A price's text: the grouped amount, followed by "원" only for a cash price.</summary>
    public static string PriceText(string type, int amount) =>
        type == "CASH" ? string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount) : string.Format(CultureInfo.InvariantCulture, "{0:n0}", amount);
}
