using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The package event popup ("pop_packageevent"), one template for the level-up and the ten-day package. Before the
/// package is bought it shows the package's picture, its price and a buy button, with the reward buttons locked;
/// once bought (the shop no longer offers it) the event's picture and the reward buttons, each claimable when its
/// goal is reached. It redraws on every change of the event store while shown; the static operations tell the
/// card lobby whether to show each package's button and its red dot.
/// </summary>
public sealed class PopPackageEvent : PopupBase
{
    public const string TEMPLATE = "pop_packageevent";
    public const int LVUP_REWARD_BUTTON_MAX = 7;
    public const int TEN_DAYS_REWARD_BUTTON_MAX = 10;
    public const string DefaultImage = "/eventCdn/event_10day_bg.png";

    public Button? btnClose;
    public Button? btnPurchaseLvUp;
    public Button? btnPurchaseAttend;
    public Text? lblPuchaseLvUp;
    public Text? lblPurchaseAttend;
    public ImageLoader? imageLoader;
    public Node? loading;

    /// <summary>The package's name in the panel's title band: the offered product's name, once bought the event's title.</summary>
    public Text? tf_title;
    public Node? trLvupRewards;
    public Node? trTenDaysRewards;
    public readonly BtnEventReward?[] lvUpRewardButtons = new BtnEventReward?[LVUP_REWARD_BUTTON_MAX];
    public readonly BtnEventReward?[] tenDaysRewardButtons = new BtnEventReward?[TEN_DAYS_REWARD_BUTTON_MAX];
    public string evtType = "";
    public bool isPurchaseCheck;
    public string id_product = "";
    public P_Product? shopData;
    public PackageEventData? eventData;
    public string price = "";
    public string imgPath = DefaultImage;

    private Action? _init;
    private Action? _close;
    private Action? _purchase;
    private Action? _loaded;
    private Action? _storeSuccess;

    /// <summary>The event type shown; setting it fills the popup.</summary>
    public string setType
    {
        set
        {
            evtType = value ?? "";
            Init();
        }
    }

    private static Dictionary<string, P_Product> LobbyEvents => WebServerData.GetInstance().shopDatas.lobbyevent;

    private static EventData Events => WebServerData.GetInstance().eventDatas;

    /// <summary>The level-up package's product id, or empty when it is not offered.</summary>
    public static string GetLevelup() => FirstProduct(Consts.PATTERN_EVT_LEVELUP);

    /// <summary>The ten-day package's product id, or empty when it is not offered.</summary>
    public static string GetTenDays() => FirstProduct(Consts.PATTERN_EVT_10DAYS_ATTEND);

    public static bool CheckOpenLevelup() => Events.levelUp is not null || GetLevelup().Length > 0;

    public static bool CheckOpenTenDays() => Events.tenDaysAttence is not null || GetTenDays().Length > 0;

    /// <summary>The bought level-up package has a reward whose level the player has reached and not yet received.</summary>
    public static bool IsRedDotLevelup() => GetLevelup().Length == 0 && Events.levelUp is { } entry && HasReachedGoal(ConvertData(entry), PlayerLevel());

    /// <summary>The bought ten-day package has a reward whose day the player has reached and not yet received.</summary>
    public static bool IsRedDotTenDays() =>
        GetTenDays().Length == 0 && Events.tenDaysAttence is { } entry && ConvertData(entry) is var data && HasReachedGoal(data, data.Days);

    public static PackageEventData ConvertData(IReadOnlyDictionary<string, string>? data) => PackageEventData.From(data);

    /// <summary>Opens the popup for an event type; none when the scene has no popups.</summary>
    public static PopPackageEvent? Open(string? type)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopPackageEvent>();
        if (popup is not null)
        {
            popup.setType = type ?? "";
        }
        return popup;
    }

    public void Init()
    {
        if (evtType.Length == 0)
        {
            return;
        }
        bool levelUp = evtType == EventData.EVT_REWARDLEVELUP;
        isPurchaseCheck = levelUp ? GetLevelup().Length == 0 : evtType == EventData.EVT_REWARD10DAYS && GetTenDays().Length == 0;
        btnPurchaseLvUp?.Node.SetActive(false);
        btnPurchaseAttend?.Node.SetActive(false);
        imageLoader?.Clear();
        var title = "";
        if (isPurchaseCheck)
        {
            var entry = levelUp ? Events.levelUp : Events.tenDaysAttence;
            eventData = entry is null ? null : ConvertData(entry);
            if (eventData is not null)
            {
                imgPath = eventData.Imageurl;
                title = eventData.Title;
            }
        }
        else
        {
            id_product = levelUp ? GetLevelup() : GetTenDays();
            if (LobbyEvents.TryGetValue(id_product, out var product) && product is not null)
            {
                shopData = product;
                title = product.name ?? "";
                price = product.price ?? "";
                var parts = price.Split(':');
                var amount = parts.Length == 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
                var text = string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount);
                SetText(lblPuchaseLvUp, text);
                SetText(lblPurchaseAttend, text);
                imgPath = product.opts is { } opts && opts.TryGetValue("IMG", out var image) ? image ?? "" : "";
            }
        }
        SetText(tf_title, title);
        if (imgPath.Length == 0)
        {
            Close();
            return;
        }
        loading?.SetActive(true);
        imageLoader?.Load(imgPath, false);
        if (levelUp)
        {
            SetLevelUpRewards();
        }
        else
        {
            SetTenDaysRewards();
        }
    }

    public void OnClickBack() => Close();

    public void OnClickPurchase() => Payment();

    /// <summary>The package's store payment, with its confirmation first.</summary>
    public void Payment() => ProductPopupManager.Payment(id_product, shopData, true);

    protected override void OnWake()
    {
        base.OnWake();
        btnClose = Node.Find("btnBack")?.GetComponent<Button>();
        btnPurchaseLvUp = Node.Find("btnPurchaseLvUp")?.GetComponent<Button>();
        btnPurchaseAttend = Node.Find("btnPurchaseAttend")?.GetComponent<Button>();
        lblPuchaseLvUp = Node.Find("btnPurchaseLvUp/label")?.GetComponent<Text>();
        lblPurchaseAttend = Node.Find("btnPurchaseAttend/label")?.GetComponent<Text>();
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        loading = Node.Find("loading");
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        trLvupRewards = Node.Find("btns_levelupreward");
        trTenDaysRewards = Node.Find("btns_tendaysreward");
        Prepare(lvUpRewardButtons, "btns_levelupreward/");
        Prepare(tenDaysRewardButtons, "btns_tendaysreward/");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _init ??= Init;
        _close ??= OnClickBack;
        _purchase ??= OnClickPurchase;
        _loaded ??= OnLoaded;
        _storeSuccess ??= OnPurchaseSuccess;
        Events.OnChange += _init;
        btnClose?.OnClick.AddListener(_close);
        btnPurchaseLvUp?.OnClick.AddListener(_purchase);
        btnPurchaseAttend?.OnClick.AddListener(_purchase);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _loaded;
        }
        InAppUtil.GetInstance().callBackPurchaseSuccess += _storeSuccess;
    }

    protected override void OnHide()
    {
        base.OnHide();
        Events.OnChange -= _init;
        btnClose?.OnClick.RemoveListener(_close!);
        btnPurchaseLvUp?.OnClick.RemoveListener(_purchase!);
        btnPurchaseAttend?.OnClick.RemoveListener(_purchase!);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _loaded;
        }
        InAppUtil.GetInstance().callBackPurchaseSuccess -= _storeSuccess;
        trLvupRewards?.SetActive(false);
        trTenDaysRewards?.SetActive(false);
        loading?.SetActive(false);
        evtType = "";
        Init();
    }

    private void SetLevelUpRewards()
    {
        int level = PlayerLevel();
        Fill(lvUpRewardButtons[0], false, "", isPurchaseCheck);
        // The first step is the purchase itself: it shows the first of the goods the package pays when bought.
        var paid = isPurchaseCheck
            ? eventData?.Reward
            : shopData?.opts is { } opts && opts.TryGetValue("REWARD", out var offered) ? offered : null;
        ShowReward(lvUpRewardButtons[0], paid?.Split(',')[0]);
        var rewards = Rewards();
        for (int position = 0; position < LVUP_REWARD_BUTTON_MAX - 1; position++)
        {
            SetReward(lvUpRewardButtons[position + 1], position, level);
            ShowReward(lvUpRewardButtons[position + 1], rewards?.GetValueOrDefault(position));
        }
    }

    private void SetTenDaysRewards()
    {
        int days = eventData?.Days ?? 0;
        var rewards = Rewards();
        for (int position = 0; position < TEN_DAYS_REWARD_BUTTON_MAX; position++)
        {
            SetReward(tenDaysRewardButtons[position], position, days);
            ShowReward(tenDaysRewardButtons[position], rewards?.GetValueOrDefault(position));
        }
    }

    /// <summary>
    /// What each step pays, by position: the bought event's rewards, or before the purchase the track the package's
    /// product names (its "REWARDS" option, written as the event writes them); none when neither is known.
    /// </summary>
    private Dictionary<int, string>? Rewards() =>
        isPurchaseCheck
            ? eventData?.dic_Reward
            : shopData?.opts is { } opts && opts.TryGetValue("REWARDS", out var track) && track is not null
                ? ConvertData(new Dictionary<string, string> { ["REWARDS"] = track }).dic_Reward
                : null;

    /// <summary>A step's reward drawn in its button: the goods' icon and the short amount; both hidden for an unknown reward.</summary>
    public static void ShowReward(BtnEventReward? button, string? reward)
    {
        if (button is null)
        {
            return;
        }
        var parts = (reward ?? "").Split(':');
        var sprite = parts.Length == 2 ? StringUtil.GetAssetSprite(parts[0]) : "";
        var known = sprite.Length > 0 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _);
        if (button.Node.Find("reward/icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Node.SetActive(known);
            if (known)
            {
                icon.SpriteName = sprite;
            }
        }
        if (button.Node.Find("reward/tf_count")?.GetComponent<Text>() is { } count)
        {
            count.Node.SetActive(known);
            count.Content = known ? StringUtil.ParseMoney(long.Parse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture)) : "";
        }
    }

    // One goal's button: locked before the purchase; once bought, claimable when reached, completed when received.
    // A bought event without a goal at this position shows no goal and stays locked.
    private void SetReward(BtnEventReward? button, int position, int reached)
    {
        if (button is null)
        {
            return;
        }
        SetText(button.Node.Find("tf_goal")?.GetComponent<Text>(), "");
        if (!isPurchaseCheck)
        {
            Fill(button, false, "", false);
            return;
        }
        if (eventData is null)
        {
            Fill(button, false, "", true);
            return;
        }
        if (eventData.dic_Goal is not { } goals || !goals.TryGetValue(position, out var goal))
        {
            Fill(button, false, "", false);
            return;
        }
        SetText(button.Node.Find("tf_goal")?.GetComponent<Text>(), goal.ToString(CultureInfo.InvariantCulture));
        if (eventData.Rcvd < goal)
        {
            Fill(button, reached >= goal, goal.ToString(CultureInfo.InvariantCulture), false);
        }
        else
        {
            Fill(button, false, "", true);
        }
    }

    private void Fill(BtnEventReward? button, bool claimable, string goal, bool complete) => button?.SetData(evtType, claimable, goal, complete);

    private void OnLoaded()
    {
        bool levelUp = evtType == EventData.EVT_REWARDLEVELUP;
        bool tenDays = evtType == EventData.EVT_REWARD10DAYS;
        btnPurchaseLvUp?.Node.SetActive(!isPurchaseCheck && levelUp);
        btnPurchaseAttend?.Node.SetActive(!isPurchaseCheck && tenDays);
        trLvupRewards?.SetActive(levelUp);
        trTenDaysRewards?.SetActive(tenDays);
        loading?.SetActive(false);
    }

    private void OnPurchaseSuccess()
    {
        if (!this.IsLive() || !Node.ActiveSelf)
        {
            return;
        }
        // The store's success may come after the purchase's reply has already moved the popup to the bought view:
        // a bought package keeps its buy buttons hidden.
        btnPurchaseLvUp?.Node.SetActive(!isPurchaseCheck && evtType == EventData.EVT_REWARDLEVELUP);
        btnPurchaseAttend?.Node.SetActive(!isPurchaseCheck && evtType == EventData.EVT_REWARD10DAYS);
    }

    private void Prepare(BtnEventReward?[] buttons, string path)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Node.Find(path + (i + 1).ToString(CultureInfo.InvariantCulture))?.GetComponent<BtnEventReward>();
            buttons[i]?.Setting();
        }
    }

    private static bool HasReachedGoal(PackageEventData data, long reached)
    {
        if (data.dic_Goal is not { } goals)
        {
            return false;
        }
        for (int position = 0; position < goals.Count; position++)
        {
            if (goals.TryGetValue(position, out var goal) && data.Rcvd < goal && goal <= reached)
            {
                return true;
            }
        }
        return false;
    }

    private static int PlayerLevel() => (int)Math.Clamp(WebServerData.GetInstance().playerData.dic_exp.GetValueOrDefault("LV"), 0, int.MaxValue);

    private static string FirstProduct(string pattern)
    {
        foreach (var id in LobbyEvents.Keys)
        {
            if (id.Contains(pattern, StringComparison.Ordinal))
            {
                return id;
            }
        }
        return "";
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
