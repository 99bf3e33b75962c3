/*
 * Fills the popup from one box's products, offers either the free pick or the two paid draws, and
 * relays button clicks to callbacks. OnWake looks up the child controls, OnShow attaches the click
 * relays, and Init writes the texts and decides which buttons are visible. OnHide detaches the
 * relays and drops the three confirm callbacks, so they have to be set again for another showing.
 * A control that was not found stays null and is skipped wherever it is used.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The lucky box's information ("pop_infoLuckyBox"): the box's name and picture, and either its free pick or its
/// single and ten draws with their prices. Its buttons raise their actions and the popup stays open; hiding clears
/// the actions.
/// </summary>
public sealed class PopInfoLuckyBox : PopupBase
{
    public const string TEMPLATE = "pop_infoLuckyBox";

    public Action? OnConfirmFree;
    public Action? OnConfirm1;
    public Action? OnConfirm10;

    public Text? tf_title;
    public ImageLoader? imageLoader;
    public Button? btnFree;
    public Button? btn1;
    public Button? btn10;
    public Button? btnClose;

    // The box shown: a copy of its products, their keys in text order, its free key, and whether it was shown.
    public Dictionary<string, P_Product> dic_Product = [];
    public List<string> list_ProductKeys = [];
    public bool isFree;
    public string str_FreeProductKey = "";
    public bool isInitComplete;

    private Action? _free;
    private Action? _one;
    private Action? _ten;
    private Action? _close;

    protected override void OnWake()
    {
        base.OnWake();
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        btnFree = Node.Find("btnFree")?.GetComponent<Button>();
        btn1 = Node.Find("btn1")?.GetComponent<Button>();
        btn10 = Node.Find("btn10")?.GetComponent<Button>();
        btnClose = Node.Find("btn_close")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The relays are kept in fields so that OnHide removes the same delegates that were added;
        // a fresh lambda there would not match. Each reads its public callback at click time, so a
        // callback assigned after showing still works.
        _free ??= () => OnConfirmFree?.Invoke();
        _one ??= () => OnConfirm1?.Invoke();
        _ten ??= () => OnConfirm10?.Invoke();
        _close ??= OnClickBack;
        btnFree?.OnClick.AddListener(_free);
        btn1?.OnClick.AddListener(_one);
        btn10?.OnClick.AddListener(_ten);
        btnClose?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnFree?.OnClick.RemoveListener(_free!);
        btn1?.OnClick.RemoveListener(_one!);
        btn10?.OnClick.RemoveListener(_ten!);
        btnClose?.OnClick.RemoveListener(_close!);
        OnConfirmFree = null;
        OnConfirm1 = null;
        OnConfirm10 = null;
    }

    /// <summary>Shows a box; an empty key or no products closes the popup.</summary>
    public void Init(string boxKey, Dictionary<string, P_Product>? products, string title, bool isNormal)
    {
        if (string.IsNullOrEmpty(boxKey) || products is null)
        {
            Close();
            return;
        }
        SetText(tf_title, title);
        if (imageLoader is not null)
        {
            imageLoader.Node.SetActive(true);
            imageLoader.Load(isNormal ? "/shop/item_machine_00_popup.png" : "/shop/item_machine_01_popup.png", true);
        }
        // Copying keeps the popup's key list and dictionary in step if the caller later adds or
        // removes entries; the product objects themselves are shared.
        dic_Product = new Dictionary<string, P_Product>(products, StringComparer.Ordinal);
        list_ProductKeys = [.. dic_Product.Keys.Order(StringComparer.Ordinal)];
        // One id containing "FREE" is enough to show only the free button, even when the box holds
        // paid products too.
        str_FreeProductKey = list_ProductKeys.FirstOrDefault(static id => id.Contains(LuckyBoxGroups.Free, StringComparison.Ordinal)) ?? "";
        isFree = str_FreeProductKey.Length > 0;
        btnFree?.Node.SetActive(isFree);
        btn1?.Node.SetActive(!isFree);
        btn10?.Node.SetActive(!isFree);
        if (!isFree)
        {
            // Without a free product every id is a paid one, and text order puts an id ending in
            // "_1" before one ending in "_10". A missing product passes null, which leaves the old
            // price text but still writes the count.
            var ids = list_ProductKeys;
            Label(btn1, ids.Count > 0 ? dic_Product[ids[0]].price : null, "1");
            Label(btn10, ids.Count > 1 ? dic_Product[ids[1]].price : null, "10");
        }
        isInitComplete = true;
    }

    private static void Label(Button? button, string? price, string count)
    {
        if (button is null)
        {
            return;
        }
        // Only a price with exactly one ":" is written: "RUBY:100" shows "100".
        if (price?.Split(':') is [_, var value])
        {
            SetText(button.Node.Find("amout/val")?.GetComponent<Text>(), value);
        }
        SetText(button.Node.Find("count")?.GetComponent<Text>(), string.Format(CultureInfo.InvariantCulture, "{0}회", count));
    }

    public void OnClickBack() => Close();

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
