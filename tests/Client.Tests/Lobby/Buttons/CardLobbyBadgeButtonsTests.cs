/*
 * Puts state into the process-wide stores, draws the card lobby's buttons through ShowButtons,
 * then reads their components or calls their click methods. What is stored before ShowButtons is
 * tested against the first draw; what is stored after it is tested against the redraw that a store
 * change brings. The stores outlive the engine, so the constructor and Dispose empty what the
 * tests fill. Presses that end in an operation not built yet are counted through _skips.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Buttons;

/// <summary>
/// The card lobby's badge buttons: the shop badge by the membership offers and the day they were last seen, the
/// lottery buttons' offered and open states, and what a press keeps and answers.
/// </summary>
public sealed class CardLobbyBadgeButtonsTests : HostTest
{
    /// <summary>
    /// Gets one entry for each raise of NotBuilt.Skipped. The tests check only how many there are,
    /// so the wording of a message can change without breaking them.
    /// </summary>
    private readonly List<string> _skips = [];

    public CardLobbyBadgeButtonsTests()
    {
        NotBuilt.Skipped += _skips.Add;
        // No reply ever fills the membership group, so nothing clears it between tests either.
        WebServerData.GetInstance().shopDatas.membership.Clear();
    }

    public override void Dispose()
    {
        // The shop store and the ad manager outlive the engine: leave them as this test found them.
        WebServerData.GetInstance().shopDatas.membership.Clear();
        WebServerData.GetInstance().girlCharData.Clear();
        WebServerData.GetInstance().datingData.Clear();
        WebServerData.GetInstance().costumeData.Clear();
        // One test leaves NotOfferedValue here. Carried over, it would hide the lottery body in
        // the next test that expects it open.
        AdvertisingManager.GetInstance.LeftSec_Lobby = 0;
        base.Dispose();
    }

    /// <summary>
    /// Builds the layout under a fresh canvas and returns its root, on which the tests look buttons
    /// up by name.
    /// </summary>
    private Node ShowButtons()
    {
        var root = Ui.Canvas("test").Build();
        var buttons = CardLobbyBadgeButtonsLayout.Build().Build();
        buttons.SetParent(root, false);
        // The badges are drawn at the end of the showing frame.
        Host.Step(2);
        return buttons;
    }

    /// <summary>
    /// Each row holds whether there are offers, the day last seen, and whether the badge is lit. A
    /// null day means that nothing is stored.
    /// </summary>
    public static TheoryData<bool, string?, bool> ShopBadges => new()
    {
        { true, null, true },
        { true, "01/01/2000", true },
        { true, "today", false },
        { false, null, false },
    };

    [Theory]
    [MemberData(nameof(ShopBadges))]
    public void The_shop_badge_lights_for_membership_offers_not_looked_at_today(bool offers, string? seen, bool lit)
    {
        if (offers)
        {
            WebServerData.GetInstance().shopDatas.membership["GOLD"] = new P_Product();
        }
        if (seen is not null)
        {
            // The word "today" is only a marker: it is swapped for TodayText() at run time, so the
            // stored text has the button's own format and the row holds on any date.
            StoredSettingsManager.SetString(StoredSettingType.SHOP_CLICK_MEMBER, seen == "today" ? BtnLobbyAlertShop.TodayText() : seen);
        }

        var shop = ShowButtons().Find("btn_shop")!.GetComponent<BtnLobbyAlertShop>()!;

        Assert.Equal(lit, shop.objAlert!.ActiveSelf);
        Assert.Equal("alert", shop.objAlert.Name);
    }

    [Fact]
    public void The_shop_badge_follows_the_shop_store()
    {
        var shop = ShowButtons().Find("btn_shop")!.GetComponent<BtnLobbyAlertShop>()!;
        // Dark with no offers: this makes sure the light below comes from the store's change and
        // not from the first draw.
        Assert.False(shop.objAlert!.ActiveSelf);

        var store = WebServerData.GetInstance().shopDatas;
        store.membership["GOLD"] = new P_Product();
        // A shop reply (membership products are kept across it) raises the store's change.
        store.Init([]);

        Assert.True(shop.objAlert.ActiveSelf);
    }

    /// <summary>
    /// The three buttons share BtnLobbyLotteryBase, so one body checks them all. No waiting time is
    /// set here, and in that state a button counts as open.
    /// </summary>
    [Theory]
    [InlineData("btn_lottery")]
    [InlineData("btn_lotteryCoin")]
    [InlineData("btn_adCoin")]
    public void An_open_reward_lifts_its_cover_lights_its_badge_and_a_press_answers_with_the_message(string name)
    {
        var button = ShowButtons().Find(name)!.GetComponent<BtnLobbyLotteryBase>()!;

        Assert.False(button.cover!.ActiveSelf);
        Assert.True(button.effect!.ActiveSelf);
        Assert.True(button.objAlert!.ActiveSelf);
        Assert.True(button.btn!.Interactable);
        Assert.Equal("", button.lbTime!.Content);

        button.OnClickBtn();

        Assert.Single(_skips);
    }

    [Fact]
    public void A_reward_not_offered_hides_its_body_and_leaves_the_rest()
    {
        // Set before the buttons are shown, so that the first draw already reads it. It concerns
        // btn_lottery alone: the coin lottery keeps its body.
        AdvertisingManager.GetInstance.LeftSec_Lobby = BtnLobbyLotteryBase.NotOfferedValue;

        var buttons = ShowButtons();

        Assert.False(buttons.Find("btn_lottery/body")!.ActiveSelf);
        Assert.True(buttons.Find("btn_lotteryCoin/body")!.ActiveSelf);
    }

    [Fact]
    public void The_event_press_keeps_today_and_the_dating_press_keeps_the_owned_characters()
    {
        var buttons = ShowButtons();
        // The characters go in after the buttons are drawn, so the ids kept below can only come
        // from reading the store at the press.
        var characters = WebServerData.GetInstance().girlCharData.dic;
        characters["GCR00"] = new P_GirlChar();
        characters["GCR03"] = new P_GirlChar();

        buttons.Find("btn_event")!.GetComponent<BtnLobbyEvent>()!.OnClickBtn();
        buttons.Find("btn_dating")!.GetComponent<BtnLobbyAlertDating>()!.OnClickBtn();

        Assert.Equal(BtnLobbyAlertShop.TodayText(), StoredSettingsManager.GetString(StoredSettingType.LOBBY_EVENT, ""));
        Assert.Equal("GCR00@GCR03", StoredSettingsManager.GetString(StoredSettingType.LOBBY_DATING, ""));
        Assert.Equal(2, _skips.Count);
    }

    /// <summary>
    /// Each row holds the progress, whether the costume is collected, and whether the badge is lit.
    /// Progress 10 counts as finished and 3 does not; a finished dating goes dark again once its
    /// costume is owned.
    /// </summary>
    public static TheoryData<long, bool, bool> DatingBadges => new()
    {
        { 10, false, true },
        { 3, false, false },
        { 10, true, false },
    };

    [Theory]
    [MemberData(nameof(DatingBadges))]
    public void The_dating_badge_lights_for_a_finished_dating_whose_costume_is_not_yet_collected(long progress, bool collected, bool lit)
    {
        var dating = ShowButtons().Find("btn_dating")!.GetComponent<BtnLobbyAlertDating>()!;
        var data = WebServerData.GetInstance();
        Assert.False(dating.objAlert!.ActiveSelf);
        data.girlCharData.Init(new() { ["GCR00"] = new P_GirlChar(), ["GCR01"] = new P_GirlChar { leftSec = 3600 } });
        // CTEGCR01B is the costume that settles dating DTGCR01B. It is stored before the datings,
        // so the redraw they trigger already sees it.
        data.costumeData.Init(collected ? new() { ["CTEGCR01B"] = new P_Costume() } : new(), isLobby: true);

        // Collecting the first dating opened the second; the store's change redraws the badge.
        data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = progress } });

        Assert.Equal("alert", dating.objAlert.Name);
        Assert.Equal(lit, dating.objAlert.ActiveSelf);
        // The count must agree with the badge: 1 for the finished dating without its costume, 0
        // otherwise. DTGCR01A, left at its default progress, adds nothing.
        Assert.Equal(lit ? 1 : 0, BtnLobbyAlertDating.CountWaiting());
    }
}
