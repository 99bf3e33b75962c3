using System.Collections;
using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>
/// The shop corner of the top bar: one of four button layouts by whether a shop sale (with its multiplier)
/// and a special deal (with its count-down) run on the server clock; the buy buttons open the shop, the special
/// button the next special deal. It does not follow shop changes: the layout changes when the bar is shown,
/// when the sale watch sees the sale end (only watched in its last hour of the day), and when the special
/// count-down sees the deal end.
/// </summary>
public sealed class LobbyTopUI_ShopInfo : Component
{
    public const string ShopPopup = "PopShop";
    public const string ShopSound = "EffectLobbyButtonShop";
    public const string SpecialSound = "EffectLobbySpecial";
    public const string SlotScene = "SceneSlotmachine";

    public Button? btn_buy1;
    public Button? btn_sale1_x2;
    public Button? btn_evt_buy2;
    public Button? btn_evt_sale2;
    public Button? btn_evt_special;
    public Text? tf_sale1;
    public Text? tf_event_sale2;
    public Text? tf_special_time;
    public Routine? routine_sale;
    public Routine? routine_special;

    private Action? _onBuy;
    private Action? _onEvent;

    /// <summary>Chooses the layout and starts the timers anew.</summary>
    public void Display()
    {
        DisplayButton();
        RemoveTimer();
        var shop = WebServerData.GetInstance().shopDatas;
        if (shop.SaleTimeCheck)
        {
            routine_sale = StartRoutine(ProcessSaleEvent());
        }
        if (WebServerData.GetInstance().shopEventPopData.EnableSpecialEvent)
        {
            routine_special = StartRoutine(ProcessSpecialEvent());
        }
    }

    /// <summary>Shows the buttons of the current layout, with the sale multiplier where the layout has it.</summary>
    public void DisplayButton()
    {
        HideButton();
        var shop = WebServerData.GetInstance().shopDatas;
        int layout = shop.GetEventType();
        Show(btn_buy1, layout == 0);
        Show(btn_sale1_x2, layout == 1);
        Show(btn_evt_buy2, layout == 2);
        Show(btn_evt_sale2, layout == 3);
        Show(btn_evt_special, layout is 2 or 3);
        if (layout is 1 or 3)
        {
            var text = SaleText(shop.event_multiply);
            SetText(layout == 1 ? tf_sale1 : tf_event_sale2, text);
        }
    }

    public void HideButton()
    {
        Show(btn_buy1, false);
        Show(btn_sale1_x2, false);
        Show(btn_evt_buy2, false);
        Show(btn_evt_sale2, false);
        Show(btn_evt_special, false);
    }

    public void RemoveTimer()
    {
        if (routine_sale is { } sale)
        {
            StopRoutine(sale);
        }
        if (routine_special is { } special)
        {
            StopRoutine(special);
        }
        routine_sale = null;
        routine_special = null;
    }

    /// <summary>Once a second while the sale runs; when it has ended, the whole corner anew.</summary>
    public IEnumerator ProcessSaleEvent()
    {
        var shop = WebServerData.GetInstance().shopDatas;
        var second = CommonCallback.WaitForSecond(1f);
        while (shop.EnableSaleEvent)
        {
            yield return second;
        }
        yield return CommonCallback.WaitForEndOfFrame;
        routine_sale = null;
        Display();
    }

    /// <summary>Once a second the special deal's time left; when it has ended, the layout only.</summary>
    public IEnumerator ProcessSpecialEvent()
    {
        var web = WebServerData.GetInstance();
        var second = CommonCallback.WaitForSecond(1f);
        while (web.shopEventPopData.EnableSpecialEvent)
        {
            SetText(tf_special_time, SpecialText(web.shopEventPopData.special_end_time - web.time_server));
            yield return second;
        }
        yield return CommonCallback.WaitForEndOfFrame;
        routine_special = null;
        DisplayButton();
    }

    /// <summary>The shop, behind the fade on the lobby's main sub-screen, at once elsewhere; nothing during a slot's win count-up.</summary>
    public void OnClickNormalBuy()
    {
        var scene = GameSceneManager.sceneName;
        if (scene == SceneLobby.SceneName)
        {
            SceneTransition.GetInstance().Run(static () => LobbyScreens.Open(ShopPopup));
        }
        else if (scene != SlotScene || !SlotMoneyCountCallback.is_couting)
        {
            LobbyScreens.Open(ShopPopup);
        }
        SoundManager.GetInstance().PlaySFXBundle(ShopSound, 1f, false, null);
    }

    /// <summary>The next special deal through the dispatcher, with the shop after it; silent when there is none.</summary>
    public void OnClickEvent()
    {
        if (GameSceneManager.sceneName == SlotScene && SlotMoneyCountCallback.is_couting)
        {
            return;
        }
        if (WebServerData.GetInstance().shopEventPopData.GetDataBySpecial() is not { } deal)
        {
            return;
        }
        ServerPopupManager.GetInstance()?.ActionShopPopup("", deal, true);
        SoundManager.GetInstance().PlaySFXBundle(SpecialSound, 1f, false, null);
    }

    /// <summary>
    /// "x" and the multiplier as a plain decimal number, then the shop's word for a sale in the client's language:
    /// 2 gives "x2 세일" in the Korean client ("x2 SALE" in the English one), 1.5 "x1.5 세일".
    /// </summary>
    public static string SaleText(float multiply) =>
        "x" + multiply.ToString("0.#######", CultureInfo.InvariantCulture) + " " + LocalizingManager.GetStr("r_scene_shop_sale");

    /// <summary>
    /// Under a day: "hh:mm:ss" (or "mm:ss" with no hours); a day or more: the days of at least two digits and the
    /// hours in the client's language (01일 05시간; 01d05h in the English client), as the weekly ranking counts down.
    /// </summary>
    public static string SpecialText(long milliseconds)
    {
        var left = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        return left.Days >= 1
            ? LocalizingManager.GetStr("r_scene_ranking_left_days", left.Days, left.Hours)
            : StringUtil.GetTimeCommaSec(left.Ticks);
    }

    protected override void OnWake()
    {
        btn_buy1 = Node.Find("normal/buy1")?.GetComponent<Button>();
        btn_sale1_x2 = Node.Find("x2sale/sale1")?.GetComponent<Button>();
        btn_evt_buy2 = Node.Find("event/buy2")?.GetComponent<Button>();
        btn_evt_sale2 = Node.Find("event/x2sale")?.GetComponent<Button>();
        btn_evt_special = Node.Find("event/event")?.GetComponent<Button>();
        tf_sale1 = btn_sale1_x2?.Node.Find("text")?.GetComponent<Text>();
        tf_event_sale2 = btn_evt_sale2?.Node.Find("text")?.GetComponent<Text>();
        tf_special_time = btn_evt_special?.Node.Find("time")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onBuy ??= OnClickNormalBuy;
        _onEvent ??= OnClickEvent;
        btn_buy1?.OnClick.AddListener(_onBuy);
        btn_sale1_x2?.OnClick.AddListener(_onBuy);
        btn_evt_buy2?.OnClick.AddListener(_onBuy);
        btn_evt_sale2?.OnClick.AddListener(_onBuy);
        btn_evt_special?.OnClick.AddListener(_onEvent);
        Display();
    }

    protected override void OnHide()
    {
        btn_buy1?.OnClick.RemoveListener(_onBuy!);
        btn_sale1_x2?.OnClick.RemoveListener(_onBuy!);
        btn_evt_buy2?.OnClick.RemoveListener(_onBuy!);
        btn_evt_sale2?.OnClick.RemoveListener(_onBuy!);
        btn_evt_special?.OnClick.RemoveListener(_onEvent!);
    }

    private static void Show(Button? button, bool shown) => button?.Node.SetActive(shown);

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
