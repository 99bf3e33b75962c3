/*
 * Plays the card lobby in a headless client against a server whose store the tests can reach
 * directly. A test writes what it needs into that store, taps nodes or calls their handlers, steps
 * the host until the client or the store shows the effect, and then compares the two. The
 * signed-in user and the scripted pointer are shared by the helpers, so both must exist before a
 * store lookup by user or a click. `EnterCardLobby` sets them up in that order; the
 * product-account test, which starts at the intro scene, installs the pointer itself.
 */
using System.Globalization;
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's bag and account popups against the stand-in server, pressed as a player presses them: the mail
/// the server keeps, a drawn avatar with its own time put on, the membership with its countdown, a loss limit chosen
/// in its popup and then enforced by the server, and a product account joined and signed in to.
/// </summary>
public sealed class CardBagRoadTests : IDisposable
{
    private readonly Road _road = new();
    /// <summary>
    /// Null until `EnterCardLobby` or the account test installs it, so no `Click` may come earlier.
    /// </summary>
    private ScriptedInput _pointer = null!;

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>
    /// Read from the client's data at each use, so it follows a new sign-in; it holds no usable
    /// value before the first one.
    /// </summary>
    private static string UserId => Road.Data.authData.userId!;

    private static Node Bag => PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE)!;

    [Fact]
    public void The_bag_shows_the_servers_mail_a_drawn_avatar_with_its_time_that_can_be_worn_and_the_membership()
    {
        EnterCardLobby(() =>
        {
            // The expiry is in Unix seconds and counted from the server's clock, so the gift has
            // seven days left by the clock the server goes by.
            Store.Inbox.AddInboxMessage(UserId, new InboxMessage("SYSTEM", "NORMAL", "Cardlume", "Road gift", "COIN:5000", new Dictionary<string, string>(),
                (_road.Server.Server.Clock.GetUtcNow() + TimeSpan.FromDays(7)).ToUnixTimeSeconds()));
            Hold("CL_AVATAR_END:AVT05", TimeSpan.FromHours(5));
            Store.State.SetState(UserId, "CL_MEMBERSHIP", "GOLD");
            Hold("CL_MEMBERSHIP_END", TimeSpan.FromDays(30));
        });

        // The holdings written at the server reach the client with the next reply that carries their blocks.
        AvatarData.SendRefresh();
        // The avatar and the membership are separate pieces of client data, so the wait covers
        // both; the bag pages below are checked against them.
        _road.StepUntil(() => Road.Data.avatarData.ContainsKey("AVT05") && !Road.Data.membershipPlanData.IsNormal(), "the drawn avatar and the membership at the client");

        Click(Find("SceneCardLobby/top/btn_bag"));
        _road.StepUntil(() => Rows("UiInboxMail").Count > 0, "the mail page's rows");
        Assert.Contains(Rows("UiInboxMail"), row => Text(row, "message/title") == "Road gift");

        Click(Bag.Find("bag/tab/03_avatar")!);
        _road.StepUntil(() => Rows("UiInboxAvatar").Any(row => row.GetComponent<myAvatarItem>()!._avatarkey == "AVT05"), "the drawn avatar's row");
        var drawn = Rows("UiInboxAvatar").Single(row => row.GetComponent<myAvatarItem>()!._avatarkey == "AVT05");
        // Five hours were granted and some time has passed since, so the countdown stands just
        // under five hours and its text begins with 4. The membership's 30 days read 29 further
        // down for the same reason.
        Assert.StartsWith("4", Text(drawn, "time/val"));
        Assert.NotEqual(Text(drawn, "time/val"), LocalizingManager.GetStr("exit"));

        Click(drawn.Find("btnApply")!);
        _road.StepUntil(() => Store.Settings.GetSetting(UserId, "AVATAR") == "AVT05", "the avatar put on at the server");
        // The store changes before the list is seen to be reordered, hence a second wait. `Rows`
        // is sorted by item index, so element 0 is the top of the list.
        _road.StepUntil(() => Rows("UiInboxAvatar")[0].GetComponent<myAvatarItem>()!._avatarkey == "AVT05", "the worn avatar first");

        Click(Bag.Find("bag/tab/04_membership")!);
        _road.Host.Step(4);
        var row = Bag.Find("bag/pages/UiInboxMembership/Scroll View/Viewport/Content/MyMembership")!;
        Assert.True(row.ActiveInHierarchy);
        Assert.Equal(LocalizingManager.GetStr("membership_grade_gold"), Text(row, "name"));
        Assert.StartsWith("29", Text(row, "time/val"));
    }

    [Fact]
    public void A_loss_limit_chosen_in_its_popup_is_kept_by_the_server_and_stops_play_once_reached()
    {
        EnterCardLobby();

        // Hands the client a verification result directly, as the verification page would report
        // it; its action is what leads to the loss-limit popup.
        AgeverificationData.Ageverification(AgeverificationData.Parse("""{"type":"ageverification","result":"success","action":"LOSSLIMITSETTING","message":""}"""));
        var popup = PopupManager.GetInstance()!;
        _road.StepUntil(() => popup.Get(PopLossLimit.TEMPLATE) is { ActiveSelf: true }, "the loss-limit popup");
        var limit = popup.Get(PopLossLimit.TEMPLATE)!;
        // The label offers 1,000,000 a day, which the server keeps as `DAY_1M`; the loss settled
        // below is exactly that amount.
        Assert.Equal("하루 1,000,000", Text(limit, "contents/grid_type/toggle1/tf"));
        Click(limit.Find("contents/grid_type/toggle1")!);
        Click(limit.Find("contents/btn_submit")!);
        _road.StepUntil(() => Store.Settings.GetSetting(UserId, "LOSSLIMIT_TYPE") == "DAY_1M", "the limit kept at the server");
        _road.StepUntil(() => !limit.ActiveSelf && PopupManager.GetInstance()!.GetShowPopupCount() == 0, "the popup gone");
        // A settled spin stands in for a day of play: it takes 1,000,000 from the coins
        // `EnterCardLobby` set, and reports the same amount to the ledger, so the limit is reached
        // exactly.
        _road.Host.StepSeconds(0.5);

        // The day's play has lost the whole limit: the next table is refused.
        Store.Slots.SettleSlotSpin(UserId, "alvenor", "2031-W19", ledger =>
            (new LocalServer.Slots.SlotSettlement(ledger.Coins - 1_000_000, ledger.Vouchers, "{}", false, "2031-W19", 1_000_000, 0, null), 0), out _, out _);
        var entered = false;
        // Subscribed before the tap, so that an entry could not complete unnoticed.
        Web.OnEnterGameComplete += () => entered = true;
        var panel = Find("SceneCardLobby/channel").GetComponent<UIChannel>()!;
        Click(panel.list_object[0]);
        _road.StepUntil(() => Store.State.GetState(UserId, "LOSSLIMIT_BLOCKED_UNTIL") is not null, "the block at the server");
        // A refusal is shown by something not happening, so the host runs 30 more steps after the
        // block appears, giving a late entry the chance to set the flag.
        _road.Host.Step(30);

        Assert.False(entered);
        Assert.Equal(SceneLobbyLayout.SceneName, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_product_account_is_joined_after_a_verification_and_signed_in_to()
    {
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _pointer = ScriptedInput.Install();
        // The start screen's own sign-in goes first; the verification result comes while it waits on the player.
        _road.StepUntil(() => _road.Posted.Contains("ToS_AUTH") && PopupManager.GetInstance() is not null, "the start screen");
        _road.Host.StepSeconds(1);

        // The sign-in panel's join button asks the server, which asks for the verification; its page unlocks the join.
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);
        _road.Host.StepSeconds(1.1);
        var join = Panel("Pop_Login").Find("CC/btn_group/btn_join")!;
        // Invokes the listener's handler directly instead of tapping. With no handler attached
        // nothing happens, and the verification popup awaited next would not come from this press.
        EventListenerCanvas.Get(join).onClick?.Invoke(join);
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopVerification.TEMPLATE) is { ActiveSelf: true }, "the verification popup");
        var choice = PopupManager.GetInstance()!.Get(PopVerification.TEMPLATE)!.GetComponent<PopVerification>()!;
        choice.onClickCard(choice.btn_card);
        PopupManager.GetInstance()!.Get(PopWebView.TEMPLATE)!.GetComponent<PopWebView>()!.btn_confirm!.Press();
        _road.StepUntil(() => Panel("Pop_Join").ActiveInHierarchy, "the join panel");
        Type("Pop_Join", "input_id", "roadie42");
        Click(Panel("Pop_Join").Find("CC/btn_group/btn_duplicate")!);
        // The ID check is posted under the same name as the join button's earlier request, so
        // finding the name is not enough: the wait needs the count to be exactly three. A step
        // that adds or drops such a request changes this number.
        _road.StepUntil(() => _road.Posted.Contains("ToS_JOIN_CARDLUME_ACCOUNT") && _road.Posted.Count(p => p == "ToS_JOIN_CARDLUME_ACCOUNT") == 3, "the ID check");
        Type("Pop_Join", "input_password", "secret9");
        Type("Pop_Join", "input_passwordconfirm", "secret9");
        _road.Host.StepSeconds(1.1);
        Click(Panel("Pop_Join").Find("CC/btn_group/btn_confirm")!);
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE) is { ActiveSelf: true }, "the joined message");
        Assert.True(Store.ProductAccounts.ProductAccountExists("roadie42"));
        Click(PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!.btn_submit!.Node);
        _road.StepUntil(() => Panel("Pop_Login").ActiveInHierarchy, "the sign-in panel");
        Assert.Equal("", PopCardlumeLogin.clVerificationToken);

        Type("Pop_Login", "input_id", "roadie42");
        Type("Pop_Login", "input_password", "secret9");
        _road.Host.StepSeconds(1.1);
        Click(Panel("Pop_Login").Find("CC/btn_group/btn_login")!);
        _road.StepUntil(() => !string.IsNullOrEmpty(Road.Data.authData.accessToken), "the product account's session");
    }

    [Fact]
    public void A_full_piggy_bank_opened_from_the_card_lobby_pays_its_free_stage_once()
    {
        _road.SignIn();
        // Kept because `EnterCardLobby` signs in again; the bank is filled for this user, and the
        // check after it makes sure the second sign-in is the same account.
        var first = UserId;
        Store.Goods.SetGoods(first, GoodsKind.Coin, 6_000_000);
        // Takes 5,000,000 of the 6,000,000 coins, leaving 1,000,000. It must be settled before the
        // lobby is entered, since the client learns of the bank at its start.
        Store.Slots.SettleSlotSpin(first, "alvenor", "2031-W19", ledger =>
            (new LocalServer.Slots.SlotSettlement(ledger.Coins - 5_000_000, ledger.Vouchers, "{}", false, "2031-W19", 5_000_000, 0, null), 0), out _, out _);
        // The next run's start carries the event block with the bank the stakes filled.
        EnterCardLobby();
        Assert.Equal(first, UserId);

        Click(Find("SceneCardLobby/top/btn_piggy"));
        var piggy = PopupManager.GetInstance()!;
        _road.StepUntil(() => piggy.Get(PopPiggy.TEMPLATE) is { ActiveSelf: true } pop && pop.Find("go/state/full/Free")!.ActiveInHierarchy, "the full piggy bank");
        // The notice's request holds the waiting screen until its reply.
        _road.StepUntil(() => _road.Posted.Contains("ToS_EVENT_NOTICE") && PopupManager.GetInstance()!.Get(PopupManager.POP_DIMMED) is not { ActiveSelf: true }, "the notice");
        _road.Host.Step(4);
        Click(piggy.Get(PopPiggy.TEMPLATE)!.Find("go/state/full/Free/btnReceive_free")!);

        _road.StepUntil(() => piggy.Get(PopPiggy.TEMPLATE)!.Find("go/state/empty")!.ActiveInHierarchy, "the next stage's empty bank");
        // Compares the whole chip balance, not a difference, so it relies on the account holding
        // no chips beforehand.
        Assert.Equal(500_000, Store.Goods.GetGoods(UserId, GoodsKind.Chip));
        Assert.Equal(LocalizingManager.GetStr("event_bank_receive_count", 1, 3), Text(piggy.Get(PopPiggy.TEMPLATE)!, "go/Common/icon/rcvCount"));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_gift_collected_from_its_mail_row_pays_once_and_the_row_shows_its_check_mark()
    {
        string id = "";
        // Three and a half days, so the row shows three whole days left: 84 hours round down to 3,
        // and the spare 12 hours keep the time spent stepping from turning it into 2. The id is
        // captured here to find the row later.
        EnterCardLobby(() => id = Store.Inbox.AddInboxMessage(UserId, new InboxMessage("SYSTEM", "NORMAL", "Cardlume", "Road gift", "COIN:5000",
            new Dictionary<string, string>(), (_road.Server.Server.Clock.GetUtcNow() + TimeSpan.FromHours(3 * 24 + 12)).ToUnixTimeSeconds())));
        // Read after the lobby is entered, because entering sets the coins to 1,000,000.
        var before = Store.Goods.GetGoods(UserId, GoodsKind.Coin);

        Click(Find("SceneCardLobby/top/btn_bag"));
        _road.StepUntil(() => Rows("UiInboxMail").Any(row => row.GetComponent<MailItem>()!._key == id), "the gift's mail row");
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopupManager.POP_DIMMED) is not { ActiveSelf: true }, "the bag's mail");
        _road.Host.StepSeconds(1);
        var gift = Rows("UiInboxMail").Single(row => row.GetComponent<MailItem>()!._key == id);
        Assert.Equal("(3일 남음)", Text(gift, "message/days"));
        Assert.Equal(StringUtil.ParseMoney(5000), Text(gift, "message/amount"));
        Click(gift.Find("message/btnRcv")!);
        // The row is looked up again by its key instead of through `gift`, so the check holds even
        // if the list shows the mail in another node after redrawing.
        _road.StepUntil(() => Rows("UiInboxMail").Single(row => row.GetComponent<MailItem>()!._key == id).Find("message/check")!.ActiveSelf, "the gift's check mark");

        Assert.Equal(before + 5000, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        Assert.False(Rows("UiInboxMail").Single(row => row.GetComponent<MailItem>()!._key == id).Find("message/btnRcv")!.ActiveSelf);
    }

    private static Node Panel(string name) => PopupManager.GetInstance()!.Get(PopCardlumeLogin.TEMPLATE)!.Find(name)!;

    private static void Type(string panel, string field, string text) =>
        Panel(panel).Find("CC/input_group/" + field)!.GetComponent<InputField>()!.Text = text;

    /// <summary>
    /// Signs in, gives the user 1,000,000 coins and opens the card lobby with its channel list
    /// filled. `arrange` runs after the coins are set, so it may override them, and before the
    /// lobby request, so its changes are in the store when the client asks.
    /// </summary>
    private void EnterCardLobby(Action? arrange = null)
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 1_000_000);
        arrange?.Invoke();
        bool refreshed = false;
        Web.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => Find("SceneCardLobby/channel").GetComponent<UIChannel>()!.list_object.Count > 0, "the channel list");
        _road.Host.Step(2);
    }

    /// <summary>
    /// Stores an end time as Unix seconds in plain digits, counted from the server's clock: five
    /// hours is written as now plus 18,000.
    /// </summary>
    private void Hold(string key, TimeSpan left) =>
        Store.State.SetState(UserId, key, (_road.Server.Server.Clock.GetUtcNow() + left).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Gives the rows a page currently shows, in list order.
    /// </summary>
    private static List<Node> Rows(string page)
    {
        var content = Bag.Find("bag/pages/" + page + "/Scroll View/Viewport/Content")!;
        var rows = new List<Node>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            // Skips hidden children, children without a list item and items with a negative index,
            // which stand for no entry.
            if (child.ActiveSelf && child.GetComponent<LoopListViewItem>() is { ItemIndex: >= 0 })
            {
                rows.Add(child);
            }
        }
        // Child order need not be list order: children with indexes 2, 0 and -1 come back as 0, 2.
        rows.Sort(static (a, b) => a.GetComponent<LoopListViewItem>()!.ItemIndex.CompareTo(b.GetComponent<LoopListViewItem>()!.ItemIndex));
        return rows;
    }

    private static string Text(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Finds hidden nodes too, so a result does not mean the node is on screen; a wrong path throws
    /// with its name.
    /// </summary>
    private static Node Find(string path) =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    private void Click(Node node) => _road.Tap(_pointer, node);
}
