/*
 * Checks the product information popup through the nodes under its "btns" group. Open fetches the
 * popup by its template, gives Init a price text of up to two comma-separated TYPE:amount entries
 * and steps the host, after which the helpers read the nodes. The callbacks are delegates set on
 * the popup itself, so the tests replace no shared hook.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>The product information popup: the buttons its price shows, each entry filling its own button once, and what its buttons run.</summary>
public sealed class ProductInfoPopupTests : LobbyTest
{
    public ProductInfoPopupTests() => EnterLobby();

    private static Node Popup => PopupManager.GetInstance()!.Get(PopInfoProduct.TEMPLATE)!;

    private PopInfoProduct Open(string price)
    {
        var popup = PopupManager.GetInstance()!.Open(PopInfoProduct.TEMPLATE)!.GetComponent<PopInfoProduct>()!;
        popup.Init("", price, "Title");
        Host.Step(2);
        return popup;
    }

    /// <summary>
    /// A shown button reads as its name and x position, a hidden one as empty, so one comparison
    /// covers both.
    /// </summary>
    private static string Button(string name) =>
        Popup.Find("btns/" + name)!.ActiveSelf ? name + "@" + Popup.Find("btns/" + name)!.Rect.AnchoredPosition.X : "";

    /// <summary>
    /// A single entry centres its button at 0. Two entries stand at -150 and 150 in the order
    /// given, so "KRW:5500,RUBY:50" puts the payment button on the left. KRW and CASH both fill the
    /// payment button.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Prices => new()
    {
        // price -> purchase button (name@x), its amount, payment button, its text
        { "", "", "", "", "" },
        { "RUBY:100", "btnPurchase@0", "100", "", "" },
        { "KRW:33000", "", "", "btnPayment@0", "33,000원" },
        { "CASH:5500", "", "", "btnPayment@0", "5,500원" },
        { "RUBY:50,KRW:5500", "btnPurchase@-150", "50", "btnPayment@150", "5,500원" },
        { "KRW:5500,RUBY:50", "btnPurchase@150", "50", "btnPayment@-150", "5,500원" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Each_price_entry_fills_its_own_button(string price, string purchase, string amount, string payment, string won)
    {
        Open(price);

        Assert.Equal((purchase, payment), (Button("btnPurchase"), Button("btnPayment")));
        // The amount is compared only for a button the row expects to see, as the other rows name
        // none.
        if (purchase.Length > 0)
        {
            Assert.Equal(amount, Popup.Find("btns/btnPurchase/count")!.GetComponent<Text>()!.Content);
        }
        if (payment.Length > 0)
        {
            Assert.Equal(won, Popup.Find("btns/btnPayment/tf")!.GetComponent<Text>()!.Content);
        }
        // The clear button appears only when there is no price to show.
        Assert.Equal(price.Length == 0, Popup.Find("btns/btnClear")!.ActiveSelf);
        Assert.True(Popup.Find("image_notFound")!.ActiveSelf);
    }

    [Fact]
    public void A_price_button_runs_its_callback_and_the_popup_closes_after_it_unless_told_to_stay()
    {
        var ran = new List<string>();
        var popup = Open("RUBY:50,KRW:5500");
        popup.OnPurchase = () => ran.Add("purchase");
        popup.OnPayment = () => ran.Add("payment");
        // Staying open after the first click lets the same popup take a second one; with the flag
        // set back, the payment click closes it.
        popup.isAutoClose = false;

        Click(Popup.Find("btns/btnPurchase")!);
        Host.Step(2);
        Assert.True(Popup.ActiveSelf);
        popup.isAutoClose = true;
        Click(Popup.Find("btns/btnPayment")!);
        Host.Step(2);

        Assert.Equal(["purchase", "payment"], ran);
        Assert.False(Popup.ActiveSelf);
        // The close also drops the callback, so it cannot run for the next product shown.
        Assert.Null(popup.OnPayment);
    }
}
