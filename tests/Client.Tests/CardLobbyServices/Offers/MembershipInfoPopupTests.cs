/*
 * Exercises the membership popup through its scene nodes: the helpers look up children of the
 * popup's node by path and read their active state, position and text. The constructor sets the
 * shared access token, enters the lobby and replaces the product information hook with one that
 * records the request and replies at once. Tests that open the popup directly hand Init a reply
 * built on the spot, while the shop panel test goes through the hook and checks what was asked.
 * Dispose clears the token again, because WebServerData is reached through a singleton.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>
/// The membership information popup: both prices at once, each filling its own button (a won price, "CASH" or
/// "KRW", the payment button), the buttons' callbacks, and the shop's membership panel that opens it from the
/// product information reply.
/// </summary>
public sealed class MembershipInfoPopupTests : LobbyTest
{
    /// <summary>
    /// Filled by the hook in call order; Single() in the panel test also proves that one click asks
    /// once.
    /// </summary>
    private readonly List<ToS_PRODUCT_INFO> _asked = [];

    public MembershipInfoPopupTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
        ProductPopupHooks.SendProductInfo = (request, reply) =>
        {
            _asked.Add(request);
            // The reply runs inside the call, before the hook returns, and echoes the asked
            // product id.
            reply(new ToC_PRODUCT_INFO { productId = request.productId, productInfo = "/shop/membership_gold.png" });
        };
    }

    public override void Dispose()
    {
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }

    /// <summary>
    /// Looked up again on each use, so the popup must have been opened before a helper reads it.
    /// </summary>
    private static Node Popup => PopupManager.GetInstance()!.Get(PopInfoMembership.TEMPLATE)!;

    private PopInfoMembership Open(string price)
    {
        var popup = PopInfoMembership.Create()!;
        popup.Init(new ToC_PRODUCT_INFO { productId = "gold", productInfo = "" }, price, "Gold");
        Host.Step(2);
        return popup;
    }

    /// <summary>
    /// Joins visibility and place in one comparable string: a button shown at x -150 reads
    /// "btnPurchase@-150", and a hidden one reads as empty.
    /// </summary>
    private static string Button(string name) =>
        Popup.Find("btns/" + name)!.ActiveSelf ? name + "@" + Popup.Find("btns/" + name)!.Rect.AnchoredPosition.X : "";

    private static string Content(string path) => Popup.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The order of the entries decides the side: the first entry's button stands at -150 and the
    /// second's at 150. An amount that is not a number counts as 0, so "RUBY:abc,CASH:x" still
    /// shows both buttons, with "0" and "0원".
    /// </summary>
    public static TheoryData<string, string, string, string, string> Prices => new()
    {
        // price -> purchase button (name@x), its amount, payment button, its text
        { "RUBY:300,CASH:5500", "btnPurchase@-150", "300", "btnPayment@150", "5,500원" },
        { "RUBY:300,KRW:5500", "btnPurchase@-150", "300", "btnPayment@150", "5,500원" },
        { "CASH:5500,RUBY:300", "btnPurchase@150", "300", "btnPayment@-150", "5,500원" },
        { "RUBY:abc,CASH:x", "btnPurchase@-150", "0", "btnPayment@150", "0원" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Each_price_fills_its_own_button(string price, string purchase, string amount, string payment, string won)
    {
        Open(price);

        Assert.Equal((purchase, payment), (Button("btnPurchase"), Button("btnPayment")));
        Assert.Equal((amount, won), (Content("btns/btnPurchase/count"), Content("btns/btnPayment/tf")));
        Assert.Equal(LocalizingManager.GetStr("membership_30day_purchase_info"), Content("btns/btnPayment/tf_MoneyLabel"));
        Assert.True(Popup.Find("image_notFound")!.ActiveSelf);
    }

    [Fact]
    public void An_empty_price_hides_both_buttons_and_a_single_price_changes_nothing()
    {
        Open("");
        Assert.Equal(("", ""), (Button("btnPurchase"), Button("btnPayment")));

        Open("RUBY:300,CASH:5500");
        // This Init reaches the popup filled just above with a single entry, so the amount must
        // stay 300 and not become 900.
        PopInfoMembership.Create()!.Init(null, "RUBY:900", "Gold");

        Assert.Equal(("btnPurchase@-150", "300"), (Button("btnPurchase"), Content("btns/btnPurchase/count")));
    }

    [Fact]
    public void A_button_runs_its_callback_then_closes()
    {
        var ran = new List<string>();
        var popup = Open("RUBY:300,CASH:5500");
        popup.OnPayment = () => ran.Add("payment");

        Click(Popup.Find("btns/btnPayment")!);

        Assert.Equal(["payment"], ran);
        Assert.False(Popup.ActiveSelf);
        // Closing drops the callback, so one set for this opening cannot run at a later one.
        Assert.Null(popup.OnPayment);
    }

    [Fact]
    public void The_shop_membership_panel_opens_it_with_both_prices_and_the_money_product_name()
    {
        var item = new Node("membership").AddComponent<ListItemMembership>();
        item.Init(MEMBERSHIP_GRADE.GOLD, "gold_ruby", new P_Product { type = "RUBY", price = "RUBY:300", name = "Gold (rubies)" },
            "gold_money", new P_Product { type = "STORE", price = "KRW:5500", name = "Gold membership" });

        item.OnClickInfo();
        Host.Step(2);

        // The money product is the one asked about and named in the title, while the ruby product
        // only adds its 300 to the purchase button.
        Assert.Equal(("gold_money", "STORE"), (_asked.Single().productId, _asked.Single().productType));
        Assert.True(Popup.ActiveSelf);
        Assert.Equal(("Gold membership", "300", "5,500원"), (Content("title/tf_title"), Content("btns/btnPurchase/count"), Content("btns/btnPayment/tf")));
    }
}
