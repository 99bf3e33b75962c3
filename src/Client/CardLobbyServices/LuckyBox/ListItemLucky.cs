/*
 * Shows one lucky box and turns clicks on it into purchases made by the owning page. Init takes
 * the box's products, sorts out free and paid ones in CheckData, fills labels, buttons and
 * picture, and then wires the handlers for a normal or a membership box. A paid click goes through
 * OpenConfirm and a free one through OnClickBuyFree; membership boxes first pass through
 * AfterRefresh. The information popup offers the same purchases through ConfirmPurchase, which
 * closes that popup before buying. The product table, the key list and the free flag are shared by
 * these paths and are replaced on each Init.
 */
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One lucky box: a free pick, or a single draw and a ten draw, each button labelled with the price of the product it
/// buys (the paid ids in ascending text order: single first). A box whose key does not hold "NORMAL" is a membership
/// box, which only a member can draw; a member's draw first asks the server whether the membership still runs.
/// </summary>
public sealed class ListItemLucky : ListItemShopBase
{
    /// <summary>
    /// Holds the caller's own dictionary, not a copy, so later changes to that dictionary show here
    /// too.
    /// </summary>
    public Dictionary<string, P_Product> dic_Product = new(StringComparer.Ordinal);
    // Items are copies of one template: each makes its own key list when it wakes.
    public List<string> list_ProductKeys = [];
    /// <summary>
    /// The key of the box, not of a product; it decides between a normal and a membership box.
    /// </summary>
    public string currProductKey = "";
    public bool isFree;
    public string strFreeKey = "";
    /// <summary>
    /// Set by Display, so it is valid only after that has run.
    /// </summary>
    public bool isMembershipItem;

    public Node? btnGroup;
    public Button? btnFree;
    public Text? lbFree;
    public Button? btnSingle;
    public Text? lbSinglePrice;
    public Text? lbSingleCount;
    public Button? btnMultiple;
    public Text? lbMultiplePrice;
    public Text? lbMultipleCount;
    public Node? membershipTag;
    public Node? membershipOnly;
    public Button? btnMembershipView;
    public Node? light;
    public ImageLoader? imageLoader;
    public Node? image_notFound;

    public UIShopTabLuckyBox? uiShopTabLuckyBox;
    /// <summary>
    /// The handlers now on the three buy buttons, kept so that Rewire can take off exactly what it
    /// put on. The three are always set together.
    /// </summary>
    private Action? _onFree;
    private Action? _onSingle;
    private Action? _onMultiple;
    private Action? _onView;
    private Action? _onInfoPress;

    /// <summary>
    /// Looked up again on each use, so a change after a refresh is seen. Throughout this class,
    /// IsNormal() being true on the plan means the player is not a member.
    /// </summary>
    private static MembershipPlanData Membership => WebServerData.GetInstance().membershipPlanData;

    /// <summary>
    /// Collects the parts by node path. A missing node leaves its field null, and later uses allow
    /// for that. The view and info listeners are added once here, while the buy buttons wait for
    /// Init because their handlers depend on the box.
    /// </summary>
    protected override void OnWake()
    {
        list_ProductKeys = [];
        // The base's buttons are not this item's: only its name text and info button are taken.
        lbName = Node.Find("title")?.GetComponent<Text>();
        btnInfo = Node.Find("btnInfo")?.GetComponent<Button>();
        btnGroup = Node.Find("buttons");
        btnFree = btnGroup?.Find("btnFree")?.GetComponent<Button>();
        lbFree = btnFree?.Node.Find("Label")?.GetComponent<Text>();
        btnSingle = btnGroup?.Find("btnSingle")?.GetComponent<Button>();
        // The path must match the node's name letter for letter, including the spelling "amout".
        lbSinglePrice = btnSingle?.Node.Find("amout/val")?.GetComponent<Text>();
        lbSingleCount = btnSingle?.Node.Find("count")?.GetComponent<Text>();
        btnMultiple = btnGroup?.Find("btnMultiple")?.GetComponent<Button>();
        lbMultiplePrice = btnMultiple?.Node.Find("amout/val")?.GetComponent<Text>();
        lbMultipleCount = btnMultiple?.Node.Find("count")?.GetComponent<Text>();
        membershipTag = Node.Find("membershipTag");
        membershipOnly = Node.Find("membershipOnly");
        btnMembershipView = membershipOnly?.Find("btnView")?.GetComponent<Button>();
        light = Node.Find("light");
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        image_notFound = Node.Find("image_notFound");
        _onView = OnClickMembershipView;
        _onInfoPress = OnClickInfo;
        btnMembershipView?.OnClick.AddListener(_onView);
        btnInfo?.OnClick.AddListener(_onInfoPress);
    }

    /// <summary>
    /// Does nothing, since this item shows a group of products; the overload that takes the box key
    /// does the work.
    /// </summary>
    public override void Init(string id, P_Product? product)
    {
    }

    /// <summary>
    /// Empty because buying runs through the handlers that Rewire attaches.
    /// </summary>
    public override void OnClickBuy()
    {
    }

    public override void Purchase()
    {
    }

    /// <summary>Shows a box and wires its buttons to the page's purchase.</summary>
    public void Init(string boxKey, Dictionary<string, P_Product>? products, UIShopTabLuckyBox tab)
    {
        uiShopTabLuckyBox = tab;
        if (!CheckData(boxKey, products))
        {
            // The labels, picture and listeners stay as they were, but the key list is already
            // empty, so a click on a paid button finds no product and opens nothing.
            return;
        }
        SetLabels();
        Display();
        // Must follow Display, which sets this flag.
        if (isMembershipItem)
        {
            InitEvnetMembershipPick();
        }
        else
        {
            InitEvnetNormalPick();
        }
    }

    /// <summary>
    /// Resets the item's data and reports whether there is anything to show. An empty key, a null
    /// table or an empty one gives false; a true result guarantees at least one product, which
    /// Display relies on.
    /// </summary>
    public bool CheckData(string boxKey, Dictionary<string, P_Product>? products)
    {
        dic_Product = products ?? new Dictionary<string, P_Product>(StringComparer.Ordinal);
        currProductKey = boxKey ?? "";
        isFree = false;
        strFreeKey = "";
        list_ProductKeys.Clear();
        if (currProductKey.Length == 0 || products is not { Count: > 0 })
        {
            return false;
        }
        // The order matters: position 0 is treated as the single draw and position 1 as the ten
        // draw everywhere below.
        list_ProductKeys.AddRange(LuckyBoxGroups.PaidIds(products.Keys));
        // One matching id, compared with case, is enough to make the whole box free; SetButtons
        // then hides the paid buttons.
        if (products.Keys.FirstOrDefault(static id => id.Contains(LuckyBoxGroups.Free, StringComparison.Ordinal)) is { } free)
        {
            isFree = true;
            strFreeKey = free;
        }
        return true;
    }

    public void SetLabels()
    {
        SetText(lbFree, LocalizingManager.GetStr("pick_free_one"));
        SetText(membershipTag?.Find("Label")?.GetComponent<Text>(), LocalizingManager.GetStr("pick_member"));
        SetText(membershipOnly?.Find("Label")?.GetComponent<Text>(), LocalizingManager.GetStr("pick_membership_only"));
        SetText(btnMembershipView?.Node.Find("Label")?.GetComponent<Text>(), LocalizingManager.GetStr("pick_membership_view"));
        lbName?.Node.SetActive(true);
    }

    public void Display()
    {
        // Returns to the plain look first, because the same item may have shown another kind of
        // box before.
        membershipTag?.SetActive(false);
        membershipOnly?.SetActive(false);
        light?.SetActive(true);
        btnInfo?.Node.SetActive(true);
        // First() would throw on an empty table, so Display may run only after CheckData has
        // returned true.
        var prefix = isFree ? "[" + LocalizingManager.GetStr("free") + "] " : dic_Product.Values.First().name ?? "";
        var isNormal = LuckyBoxGroups.IsNormal(currProductKey);
        isMembershipItem = !isNormal;
        if (isNormal)
        {
            SetText(lbName, prefix + LocalizingManager.GetStr("pick_normal"));
        }
        else
        {
            SetText(lbName, prefix + LocalizingManager.GetStr("pick_member"));
            membershipTag?.SetActive(true);
            // A player without membership sees the "members only" cover in place of the tag, and
            // the light and info button go away.
            if (Membership.IsNormal())
            {
                membershipOnly?.SetActive(true);
                membershipTag?.SetActive(false);
                light?.SetActive(false);
                btnInfo?.Node.SetActive(false);
            }
        }
        SetButtons(isNormal);
        SetImage(isNormal);
    }

    /// <summary>
    /// Chooses the visible buttons by the number of paid ids: with one id only the single draw
    /// shows, with two or more both do. A free box shows the free button alone.
    /// </summary>
    public void SetButtons(bool isNormal)
    {
        btnGroup?.SetActive(true);
        btnFree?.Node.SetActive(isFree);
        btnSingle?.Node.SetActive(!isFree && list_ProductKeys.Count > 0);
        btnMultiple?.Node.SetActive(!isFree && list_ProductKeys.Count > 1);
        // A membership box keeps its buttons visible for a non-member but does not let them be
        // pressed.
        var enabled = isNormal || !Membership.IsNormal();
        foreach (var button in new[] { btnFree, btnSingle, btnMultiple })
        {
            if (button is not null)
            {
                button.Interactable = enabled;
            }
        }
        // The price and count labels belong to hidden buttons in a free box, so they are left
        // alone.
        if (isFree)
        {
            return;
        }
        SetIcon(btnSingle, list_ProductKeys.Count > 0 ? dic_Product[list_ProductKeys[0]].price : null);
        SetIcon(btnMultiple, list_ProductKeys.Count > 1 ? dic_Product[list_ProductKeys[1]].price : null);
        if (list_ProductKeys.Count > 0)
        {
            SetButton(dic_Product[list_ProductKeys[0]].price, lbSinglePrice);
            SetText(lbSingleCount, Count("1"));
        }
        if (list_ProductKeys.Count > 1)
        {
            SetButton(dic_Product[list_ProductKeys[1]].price, lbMultiplePrice);
            SetText(lbMultipleCount, Count("10"));
        }
    }

    private static string Count(string count) => LocalizingManager.GetStr("count").Replace("{0}", count, StringComparison.Ordinal);

    /// <summary>Writes the value of a price into the label when it is one type and one value.</summary>
    public static void SetButton(string? price, Text? label)
    {
        // A price has the form type:value. "RUBY:300" writes "300", while null, "300" or
        // "RUBY:3:4" does not give exactly two parts and leaves the label unchanged.
        if (price?.Split(':') is [_, var value])
        {
            SetText(label, value);
        }
    }

    /// <summary>
    /// Uses the part before the colon. The button keeps its present icon when the price does not
    /// split in two or the type has no sprite.
    /// </summary>
    private static void SetIcon(Button? button, string? price)
    {
        if (button?.Node.Find("amout/icon")?.GetComponent<Image>() is { } icon && price?.Split(':') is [var type, _]
            && StringUtil.GetAssetSprite(type) is { Length: > 0 } sprite)
        {
            icon.SpriteName = sprite;
        }
    }

    public void SetImage(bool isNormal)
    {
        image_notFound?.SetActive(false);
        if (imageLoader is null)
        {
            return;
        }
        imageLoader.Node.SetActive(true);
        imageLoader.Load(isNormal ? "/shop/item_machine_00.png" : "/shop/item_machine_01.png", true);
    }

    public void InitEvnetNormalPick()
    {
        Rewire(OnClickBuyFree, OnClickBuySingle, OnClickBuyMultiple);
    }

    public void InitEvnetMembershipPick()
    {
        Rewire(OnClickBuyMembershipFree, OnClickBuyMembershipSingle, OnClickBuyMembershipMultiple);
    }

    /// <summary>
    /// Swaps the handlers rather than adding to them. Without the removal, a second Init would
    /// leave two listeners on a button and one click would be handled twice.
    /// </summary>
    private void Rewire(Action free, Action single, Action multiple)
    {
        // Null only before the first wiring, when there is nothing to remove; the other two are
        // set whenever this one is.
        if (_onFree is not null)
        {
            btnFree?.OnClick.RemoveListener(_onFree);
            btnSingle?.OnClick.RemoveListener(_onSingle!);
            btnMultiple?.OnClick.RemoveListener(_onMultiple!);
        }
        (_onFree, _onSingle, _onMultiple) = (free, single, multiple);
        btnFree?.OnClick.AddListener(free);
        btnSingle?.OnClick.AddListener(single);
        btnMultiple?.OnClick.AddListener(multiple);
    }

    public void OnClickBuySingle() => OpenConfirm(0, lbSingleCount, Buy);

    public void OnClickBuyMultiple() => OpenConfirm(1, lbMultipleCount, Buy);

    private void Buy(string productId, P_Product product) => uiShopTabLuckyBox?.PurchaseLuckyItem(productId, product);

    /// <summary>
    /// The confirmation shows a price of 0 with the ruby sprite, and the {1} slot of the message,
    /// which holds the count for paid draws, is blanked.
    /// </summary>
    public void OnClickBuyFree()
    {
        if (!dic_Product.TryGetValue(strFreeKey, out var product) || PopConfirmPurchase.Create() is not { } confirm)
        {
            return;
        }
        var name = lbName?.Content ?? "";
        confirm.OnConfirm = () => uiShopTabLuckyBox?.PurchaseLuckyItem(strFreeKey, product);
        confirm.Init(LocalizingManager.GetStr("pick_purchase").Replace("{0}", name, StringComparison.Ordinal).Replace("{1}", "", StringComparison.Ordinal),
            name, "0", StringUtil.GetAssetSprite("RUBY"), 0);
    }

    public void OnClickBuyMembershipSingle() => AfterRefresh(OnClickBuySingle);

    public void OnClickBuyMembershipMultiple() => AfterRefresh(OnClickBuyMultiple);

    public void OnClickBuyMembershipFree() => AfterRefresh(OnClickBuyFree);

    /// <summary>Asks whether the membership still runs; only a member goes on.</summary>
    private static void AfterRefresh(Action next)
    {
        // If no request comes back there is nothing to wait for, and the click ends without a
        // purchase.
        if (WebServerIO.GetInstance()?.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true) is not { } sent)
        {
            return;
        }
        sent.OnComplete = _ =>
        {
            // The reply itself is ignored; the plan is read again after it, so a membership that
            // ended since the buttons were drawn stops the purchase here.
            if (!Membership.IsNormal())
            {
                next();
            }
        };
    }

    /// <summary>The confirmation of the paid product at <paramref name="position"/>; confirming buys it.</summary>
    private void OpenConfirm(int position, Text? countLabel, Action<string, P_Product> buy)
    {
        // Covers a box with fewer paid products than the button needs, such as position 1 with one
        // id.
        if (position >= list_ProductKeys.Count || PopConfirmPurchase.Create() is not { } confirm)
        {
            return;
        }
        var id = list_ProductKeys[position];
        var product = dic_Product[id];
        var name = lbName?.Content ?? "";
        // Uses the local id and product, so the purchase is for what was shown even if the item is
        // given another box while the popup is open.
        confirm.OnConfirm = () => buy(id, product);
        var message = LocalizingManager.GetStr("pick_purchase").Replace("{0}", name, StringComparison.Ordinal)
            .Replace("{1}", countLabel?.Content ?? "", StringComparison.Ordinal);
        // "RUBY:300" gives type RUBY and value 300. A price of another form gives two empty
        // strings, and the popup still opens.
        var (type, value) = product.price?.Split(':') is [var t, var v] ? (t, v) : ("", "");
        confirm.Init(message, name, value, StringUtil.GetAssetSprite(type), 0);
    }

    /// <summary>Opens the box's information; its buttons buy as the item's own do (a free pick at once).</summary>
    public override void OnClickInfo()
    {
        // Checks that the popup is known before opening it, and gives up if it lacks its
        // component.
        if (PopupManager.GetInstance() is not { } manager || manager.Get(PopInfoLuckyBox.TEMPLATE) is null
            || manager.Open(PopInfoLuckyBox.TEMPLATE).GetComponent<PopInfoLuckyBox>() is not { } info)
        {
            return;
        }
        var isNormal = LuckyBoxGroups.IsNormal(currProductKey);
        // A non-member gets no purchase handlers, even if the popup is opened for a membership
        // box.
        if (isNormal || !Membership.IsNormal())
        {
            if (isFree)
            {
                // The lookup cannot miss, because the free key was taken from this same table when
                // isFree was set.
                info.OnConfirmFree = () => ConfirmPurchase(strFreeKey, dic_Product[strFreeKey]);
            }
            else
            {
                info.OnConfirm1 = () => OpenConfirmPopup(true);
                info.OnConfirm10 = () => OpenConfirmPopup(false);
            }
        }
        info.Init(currProductKey, dic_Product, lbName?.Content ?? "", isNormal);
    }

    /// <summary>The confirmation of the single (or ten) draw from the information popup; confirming closes it and buys.</summary>
    public void OpenConfirmPopup(bool isBuySingle) =>
        OpenConfirm(isBuySingle ? 0 : 1, isBuySingle ? lbSingleCount : lbMultipleCount, ConfirmPurchase);

    /// <summary>Closes the information popup, then buys.</summary>
    public void ConfirmPurchase(string productId, P_Product product)
    {
        // The information popup is closed first, so it is not left open over the purchase.
        PopupManager.GetInstance()?.Get(PopInfoLuckyBox.TEMPLATE)?.GetComponent<PopInfoLuckyBox>()?.OnClickBack();
        uiShopTabLuckyBox?.PurchaseLuckyItem(productId, product);
    }

    public void OnClickMembershipView() => SceneTransition.GetInstance().Run(static () =>
    {
        // Set before the scene change so that the shop can find it when it starts.
        SceneShop.strShortcut = "MEMBERSHIP";
        GameSceneManager.GetInstance()?.Go(SceneShop.SceneName);
    });
}
