/*
 * Drives the shop and the safe through a running client and its in-process server, both reached
 * through one Road per test. A test signs in, puts goods in the server's store where it needs
 * them, opens a screen and presses its controls, then steps the client until the answer shows.
 * Store reads give the server's side and Road.Data the client's, so a purchase can be checked on
 * both. Client data follows the server only after a reply, which is why reads of it tend to sit
 * behind StepUntil.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's shop against the stand-in server, as a player meets it: a membership bought with rubies, the
/// day's free pick and a ten draw of the lucky box revealed from what the server drew, an avatar draw, and coins
/// moved into the safe and back, each balance read back from the server's store.
/// </summary>
public sealed class CardShopRoadTests : IDisposable
{
    private readonly Road _road = new();

    /// <summary>
    /// Null until a sign-in has filled the auth data, so the store lookups built on it work only
    /// after SignIn.
    /// </summary>
    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    private long ServerGoods(GoodsKind kind) => Store.Goods.GetGoods(UserId, kind);

    private static PlayerData Player => Road.Data.playerData;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Searches inactive nodes too, since a tab's page or the result panel may be looked up while
    /// hidden; a wrong path throws with its name rather than failing later on a null.
    /// </summary>
    private static Node Shop(string path) =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneShop.SceneName + "/" + path, includeInactive: true)
        ?? throw new InvalidOperationException("No " + path);

    /// <summary>
    /// Null while the popup is missing or hidden, which lets ConfirmAndWait poll it.
    /// </summary>
    private static PopConfirmPurchase? Confirm() =>
        PopupManager.GetInstance()?.Get(PopConfirmPurchase.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopConfirmPurchase>() : null;

    /// <summary>Signs in with rubies on the server and waits until the client's goods show them.</summary>
    private void SignInWithRubies(long rubies)
    {
        _road.SignIn();
        // This changes the server's store alone. The client learns of the rubies from a later
        // reply, so a request is sent and the wait ends once both sides hold the same amount.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, rubies);
        WebServerIO.GetInstance()!.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true);
        _road.StepUntil(() => Player.ruby == rubies, "the rubies in the player's goods");
    }

    private void OpenShopOn(string tab)
    {
        // Set before the scene change, so the shop finds the wanted tab when it opens.
        SceneShop.strShortcut = tab;
        GameSceneManager.GetInstance()!.Go(SceneShop.SceneName);
        _road.Host.Step(4);
    }

    /// <summary>
    /// Expects the purchase button to be pressed already. The condition passed in must not hold
    /// beforehand, or the wait ends before the server has answered.
    /// </summary>
    private void ConfirmAndWait(Func<bool> done, string what)
    {
        _road.StepUntil(() => Confirm() is not null, "the confirmation");
        var confirm = Confirm()!;
        (confirm.btn_purchase!.Node.ActiveSelf ? confirm.btn_purchase : confirm.btn_text!).Press();
        _road.StepUntil(done, what);
    }

    private UIShopLuckyBoxResult Result => Shop("pages/result").GetComponent<UIShopLuckyBoxResult>()!;

    [Fact]
    public void The_membership_page_s_information_button_opens_the_membership_information_with_both_prices()
    {
        _road.SignIn();
        OpenShopOn("MEMBERSHIP");
        var gold = Shop("pages/membership").GetComponent<UIShopTabMembership>()!.membership_Gold!;
        _road.StepUntil(() => gold.btnInfo!.Node.ActiveInHierarchy, "the gold membership's information button");

        gold.btnInfo!.Press();
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopInfoMembership.TEMPLATE) is { ActiveSelf: true }, "the membership information");

        var info = PopupManager.GetInstance()!.Get(PopInfoMembership.TEMPLATE)!.GetComponent<PopInfoMembership>()!;
        Assert.Equal(("50", "5,500원"), (info.tf_purchase!.Content, info.tf_payment!.Content));
        Assert.True(info.btnPurchase!.Node.ActiveSelf && info.btnPayment!.Node.ActiveSelf);
        // The last command posted is the product query, so opening the information has asked the
        // server for products and bought nothing.
        Assert.Equal("ToS_PRODUCT_INFO", _road.Posted[^1]);
    }

    [Fact]
    public void A_player_buys_a_membership_opens_lucky_boxes_and_draws_an_avatar()
    {
        SignInWithRubies(200);

        OpenShopOn("MEMBERSHIP");
        Shop("pages/membership").GetComponent<UIShopTabMembership>()!.membership_Gold!.btnBuyRuby!.Press();
        ConfirmAndWait(() => Road.Data.membershipPlanData.membership == MEMBERSHIP_GRADE.GOLD, "the gold membership");
        // 200 rubies less the membership's 50 leaves 150. The server is read at once, but the
        // client's own count gets a separate wait because it may arrive after the membership.
        Assert.Equal(150, ServerGoods(GoodsKind.Ruby));
        _road.StepUntil(() => Player.ruby == 150, "the rubies after the membership");

        Shop("tabbuttons/tab2").GetComponent<Toggle>()!.IsOn = true;
        _road.Host.Step(3);
        var boxes = Shop("pages/luckybox").GetComponent<UIShopTabLuckyBox>()!;
        var normal = (ListItemLucky)boxes.list_UiItems["NORMAL"];
        Assert.True(normal.btnFree!.Node.ActiveSelf);
        normal.btnFree.Press();
        ConfirmAndWait(() => Result.Node.ActiveSelf, "the free pick's result");
        // The result panel is active before its reveal has played, so time is stepped on before
        // the card is read.
        _road.Host.StepSeconds(1.6);
        Assert.NotNull(Result.card1!.data);
        Result.OnClickOk();
        _road.Host.Step(3);

        // Fetched from the list again, so the check reads the item the list holds after the free
        // pick, not one kept from before.
        normal = (ListItemLucky)boxes.list_UiItems["NORMAL"];
        Assert.True(normal.btnMultiple!.Node.ActiveSelf);
        var coinsBefore = ServerGoods(GoodsKind.Coin);
        normal.btnMultiple.Press();
        // A ten draw yields eleven results. The count also tells this draw from the single free
        // pick shown earlier in the same panel.
        ConfirmAndWait(() => Result.Node.ActiveSelf && Result.resultDatas.Count == 11, "the ten draw's results");
        _road.Host.StepSeconds(1.6);
        // One of the eleven is already revealed, so ten remain; skipping then lists all eleven
        // together.
        Assert.Equal("남은 결과:10/11", Result.tfRemain!.Content);
        Result.OnClickSkip();
        Assert.Equal(11, Result.shopSkipReward!.lstReward.Count);
        Assert.All(Result.shopSkipReward.lstReward, Assert.NotNull);
        var coinsWon = Result.resultDatas.Select(static text => LuckyBoxRewardData.ParsReward(text)!)
            .Where(static reward => reward.rwdType == "COIN").Count();
        // What the boxes hold varies, so the balance must have risen only if at least one reward
        // was coins; with none the check passes.
        Assert.True(coinsWon == 0 || ServerGoods(GoodsKind.Coin) > coinsBefore);
        Result.OnClickOk();

        // The member box is open here because of the gold membership bought at the start of this
        // test.
        var members = (ListItemLucky)boxes.list_UiItems["MEMBER"];
        Assert.False(members.membershipOnly!.ActiveSelf);
        Assert.True(members.btnSingle!.Interactable);

        Shop("tabbuttons/tab3").GetComponent<Toggle>()!.IsOn = true;
        _road.Host.Step(3);
        var avatar = Shop("pages/avatar").GetComponent<UIShopTabAvatar>()!.list_UiItems["cl_avatar_draw"];
        avatar.btnPurchase!.Press();
        // A count of one keeps the eleven results of the ten draw from satisfying this wait.
        ConfirmAndWait(() => Result.Node.ActiveSelf && Result.resultDatas.Count == 1, "the avatar draw's result");
        _road.Host.StepSeconds(1.6);

        Assert.Equal("AVATAR", Result.card1!.data!.rwdType);
        // One result fills two cards: the avatar itself on the first and a bonus on the second.
        Assert.True(Result.card2!.data!.bonus);
        _road.StepUntil(() => Road.Data.avatarData.ContainsKey(Result.card1.data.strAvatar), "the drawn avatar among the player's");
    }

    [Fact]
    public void A_player_moves_coins_into_the_safe_and_takes_some_back()
    {
        _road.SignIn();
        var coins = ServerGoods(GoodsKind.Coin);
        var safe = PopupManager.GetInstance()!.Open(PopSafebox.TEMPLATE).GetComponent<PopSafebox>()!;
        _road.Host.Step();
        safe.SetType(PopSafebox.E_TYPE.Coin);
        Assert.True(Player.coinMaxSafe > 0);

        safe.ChangeInputValue("5");
        // The unit button multiplies the typed number by 10,000: 5 becomes the 50,000 deposited,
        // and 2 below becomes the 20,000 withdrawn.
        safe.OnClickUnit();
        safe.btn_deposit!.Press();
        _road.StepUntil(() => Player.coinSafe == 50_000, "the coins in the safe");
        safe.tabWithdraw!.IsOn = true;
        safe.ChangeInputValue("2");
        safe.OnClickUnit();
        safe.btn_withdraw!.Press();
        _road.StepUntil(() => Player.coinSafe == 30_000, "the coins taken back");

        // 50,000 in and 20,000 out leaves 30,000 in the safe, so the carried coins are down by
        // that much on the server and in the client alike.
        Assert.Equal(coins - 30_000, ServerGoods(GoodsKind.Coin));
        Assert.Equal(coins - 30_000, Player.coin);
        Assert.Equal(StringUtil.ParseMoney(30_000), safe.tf_safe!.Content);
    }
}
