/*
 * Adds up the value of the whole pass and switches between its buy button and the remaining time.
 * InitData stores the product for OnClickPayment, computes the totals and ends in DisplayTime,
 * which picks the button or the time plate and starts CountDown when less than a day is left. The
 * handle in routine_time is shared by DisplayTime, CountDown and OnHide, and holds at most the
 * latest countdown.
 */
using System.Collections;

namespace Cardlume.CasinoShop;

/// <summary>
/// The total of the Velmora pass tab: every coin and voucher the pass gives (at once, and 30 days of the daily
/// vouchers) with the VIP purchase bonus, and the buy button; while the player's pass runs ("END_TIME"), the time
/// left in its place, counting down each second in its last day, after which the buy button returns.
/// </summary>
public sealed class ShopListItemVelmoraTotal : Component
{
    public const string END_TIME = "END_TIME";
    /// <summary>
    /// Multiplies the daily vouchers in the total. The "x 30" label in the layout is written
    /// separately, so a change here needs the same change there.
    /// </summary>
    public const int PassDays = 30;

    /// <summary>
    /// Empty, never null, when there is no product, because OnClickPayment reads its length.
    /// </summary>
    public string id_product = "";
    public P_Product? info;

    public Text? tf_coin;
    public Text? tf_voucher;
    public Button? btn_buy;
    public Text? tf_price;
    public Node? btn_waitTime;
    public Text? tf_time;
    public Routine? routine_time;

    private Action? _onBuy;

    protected override void OnWake()
    {
        ShopUi.Set(ShopUi.Find<Text>(Node, "title"), LocalizingManager.GetStr("r_scene_shop_total_value"));
        btn_buy = ShopUi.Find<Button>(Node, "btn_m_green");
        ShopUi.Set(ShopUi.Find<Text>(Node, "btn_m_green/text"), LocalizingManager.GetStr("r_scene_shop_velmora_pass_info"));
        tf_price = ShopUi.Find<Text>(Node, "btn_m_green/text2");
        btn_waitTime = Node.Find("btn_waitTime");
        ShopUi.Set(ShopUi.Find<Text>(Node, "btn_waitTime/text"), LocalizingManager.GetStr("r_scene_shop_velmora_pass_left_time"));
        tf_time = ShopUi.Find<Text>(Node, "btn_waitTime/text2");
        tf_coin = ShopUi.Find<Text>(Node, "total_img/coin/text");
        tf_voucher = ShopUi.Find<Text>(Node, "total_img/voucher/text");
    }

    protected override void OnShow()
    {
        _onBuy ??= OnClickPayment;
        btn_buy?.OnClick.AddListener(_onBuy);
    }

    protected override void OnHide()
    {
        btn_buy?.OnClick.RemoveListener(_onBuy!);
        // With the handle cleared, the next DisplayTime has nothing to stop and simply starts its
        // own countdown if one is due.
        routine_time = null;
    }

    /// <summary>Shows the pass product; with no product or an empty id the widget forgets its product.</summary>
    public void InitData(string? id, P_Product? product)
    {
        // Only the stored product is cleared, which makes a press on the buy button start no
        // payment. The texts keep their last values.
        if (product is null || string.IsNullOrEmpty(id))
        {
            id_product = "";
            info = null;
            return;
        }
        id_product = id;
        info = product;
        int percent = PassBonus.Percent();
        long coins = 0;
        long instantVouchers = 0;
        if (ShopAmounts.Option(product, ShopListItemVelmoraInstant.INSTANT_REWARD) is { } instant)
        {
            var entries = instant.Split(',');
            // A reward without both entries ends the fill here: the product is already stored, but
            // the totals, price and time are not rewritten. A missing option is different and
            // counts as 0 coins and 0 vouchers.
            if (entries.Length < 2)
            {
                return;
            }
            coins = ShopAmounts.TryAmount(entries[0], out var coin) ? ShopAmounts.BonusAmount(coin, percent) : 0;
            instantVouchers = ShopAmounts.TryAmount(entries[1], out var voucher) ? ShopAmounts.BonusAmount(voucher, percent) : 0;
        }
        long daily = ShopAmounts.TryOptionAmount(product, ShopListItemVelmoraDaily.DAILY_REWARD, out var perDay)
            ? ShopAmounts.BonusAmount(perDay, percent)
            : 0;
        ShopUi.Set(tf_coin, ShopAmounts.Comma(coins));
        // The bonus is applied to one day's vouchers before multiplying, so the total agrees with
        // the amount the daily card shows. With 10 instant and 5 daily vouchers after the bonus,
        // it is 10 + 30 * 5 = 160.
        ShopUi.Set(tf_voucher, ShopAmounts.Comma(instantVouchers + PassDays * daily));
        ShopUi.Set(tf_price, ShopAmounts.CashPrice(product.price));
        DisplayTime(product);
    }

    public void OnClickPayment()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        // The sound plays on every press, but payment starts only for a stored product whose price
        // has the cash type.
        if (id_product.Length > 0 && info is not null && ShopAmounts.TypeWord(info.price) == ShopAmounts.CASH)
        {
            ProductPopupManager.Payment(id_product, info, false);
        }
    }

    private void DisplayTime(P_Product product)
    {
        // An earlier countdown must end first, or two routines would write the same text and the
        // old one could bring the buy button back.
        if (routine_time is { } running)
        {
            StopRoutine(running);
            routine_time = null;
        }
        // The buy button is the default state; only an end time that parses as a whole number
        // replaces it with the time plate.
        ShopUi.Show(btn_buy, true);
        ShopUi.Show(btn_waitTime, false);
        if (ShopAmounts.Option(product, END_TIME) is not { } text
            || !long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var end))
        {
            return;
        }
        ShopUi.Show(btn_buy, false);
        ShopUi.Show(btn_waitTime, true);
        var left = ShopTimeText.Until(end);
        // At 24 hours or more the text is set once and no routine runs; at 23 hours the countdown
        // starts. An end already past also goes to CountDown, whose first check restores the buy
        // button.
        if (left.TotalDays >= 1)
        {
            ShopUi.Set(tf_time, ShopTimeText.PassDays(left));
            return;
        }
        routine_time = StartRoutine(CountDown(end));
    }

    private IEnumerator CountDown(long end)
    {
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            // The time left is worked out from the end on each pass rather than reduced by one, so
            // late wake-ups do not add up to an error.
            var left = ShopTimeText.Until(end);
            if (left <= TimeSpan.Zero)
            {
                ShopUi.Show(btn_buy, true);
                ShopUi.Show(btn_waitTime, false);
                routine_time = null;
                yield break;
            }
            ShopUi.Set(tf_time, ShopTimeText.PassClock(left));
            yield return second;
        }
    }
}
