/*
 * Drives the bag's mail and notice pages by canning the server's replies first and opening the
 * popup afterwards, so that the pages fill from known messages. The tests read the rows back by
 * node path and compare their texts and active flags. The advertisement test swaps in a fake ad
 * service whose rewarded ad it keeps a reference to, so it can switch the loaded state and count
 * the shows. Frames are stepped by hand after an action, so that its effects are in place before
 * the asserts.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The bag's mail pages against canned message lists: which messages each page lists, the empty look, a collect that
/// keeps the list and redraws its rows, and the advertisement action with and without a loaded rewarded ad.
/// </summary>
public sealed class MailPageTests : CardBagTest
{
    /// <summary>
    /// Has to run before the bag is opened, because the reply is what the pages are filled from. An
    /// empty object is a valid reply with nothing to list.
    /// </summary>
    private void Messages(JsonObject messages) =>
        Reply("ToS_MESSAGE_DATA", "ToC_MESSAGE_DATA|" + new JsonObject { ["messages"] = messages }.ToJsonString());

    // The present page's rows are mail rows; the notice page's are the inbox's message rows.
    private static List<string> Texts(string page) =>
        Rows(page).Select(row => TextAt(row, page == "UiInboxMail" ? "message/title" : "InboxCommonItem/InboxSenderInfo/desc")).ToList();

    public static TheoryData<string, string, string[]> Listed => new()
    {
        // tab, page -> texts listed, in the reply's order
        { "01_mail", "UiInboxMail", ["A gift", "A purchase"] },
        { "02_notice", "UiInboxNotice", ["News"] },
    };

    [Theory]
    [MemberData(nameof(Listed))]
    public void The_present_page_lists_every_message_but_the_notices_and_the_notice_page_only_the_notices(string tab, string page, string[] texts)
    {
        // The notice stands between the two presents, so the expected "A gift", "A purchase" also
        // shows that leaving it out keeps the others in order. SYSTEM and PRODUCT both land on the
        // present page.
        Messages(new JsonObject
        {
            ["m1"] = Message("SYSTEM", "A gift"),
            ["n1"] = Message("NOTICE", "News", ""),
            ["p1"] = Message("PRODUCT", "A purchase", "VOUCHER:5"),
        });

        OpenBag(tab);

        Assert.Equal(texts, Texts(page));
        Assert.False(Page(page).Find("NoData")!.ActiveSelf);
    }

    [Theory]
    [InlineData("01_mail", "UiInboxMail", "post_present_notice_null")]
    [InlineData("02_notice", "UiInboxNotice", "post_notice_null")]
    public void With_no_messages_a_page_shows_its_empty_look_with_its_own_text(string tab, string page, string key)
    {
        Messages([]);

        OpenBag(tab);

        Assert.True(Page(page).Find("NoData")!.ActiveSelf);
        Assert.False(Page(page).Find("Scroll View")!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr(key), TextAt(Page(page), "NoData/Label"));
    }

    [Fact]
    public void A_collect_keeps_the_list_and_redraws_its_rows_with_the_check_mark_from_the_first_row_on()
    {
        Messages(new JsonObject { ["m1"] = Message("SYSTEM", "A gift"), ["m2"] = Message("SYSTEM", "Another gift") });
        // The reply names m1 as deleted, yet both rows are expected afterwards: a collected
        // message is marked, not taken out of the open list.
        Reply("ToS_ACCEPT_MESSAGE", "ToC_ACCEPT_MESSAGE|" + new JsonObject { ["deletedMsgIdList"] = "m1" }.ToJsonString());
        OpenBag();
        var first = Rows("UiInboxMail")[0];

        Click(first.Find("message/btnRcv")!);
        Host.Step(4);

        Assert.Equal("m1", (string?)LastBody("ToS_ACCEPT_MESSAGE")!["msgId"]);
        Assert.Equal(["A gift", "Another gift"], Texts("UiInboxMail"));
        // Rows are looked up again instead of through the node held in first, so the asserts hold
        // for whatever nodes the redraw leaves in place.
        Assert.True(Rows("UiInboxMail")[0].Find("message/check")!.ActiveSelf);
        Assert.False(Rows("UiInboxMail")[0].Find("message/btnRcv")!.ActiveSelf);
        Assert.False(Rows("UiInboxMail")[1].Find("message/check")!.ActiveSelf);
    }

    [Fact]
    public void The_advertisement_action_shows_a_loaded_rewarded_ad_and_otherwise_says_none_is_ready()
    {
        var ad = new LoadedAd();
        // Set ahead of Init, so that the ad utility takes its ads from the fake service.
        AdmobUtil.Service = () => new OneAdService(ad);
        Messages([]);
        OpenBag();
        var page = Page("UiInboxMail").GetComponent<UiInboxMail>()!;
        AdmobUtil.GetInstance()!.Init();
        Host.Step(3);

        ad.Loaded = false;
        page.ShowAd();
        Host.Step(2);
        Assert.Equal((0, LocalizingManager.GetStr("load_ad")), (ad.Shows, CommonMessage()));

        // Hides the message left by the first call; otherwise the null expected below could not
        // tell that the second call raised none.
        PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.SetActive(false);
        ad.Loaded = true;
        page.ShowAd();
        Host.Step(2);
        Assert.Equal((1, (string?)null), (ad.Shows, CommonMessage()));
    }

    private sealed class OneAdService(IRewardedAd rewarded) : IAdService
    {
        public void Initialize(Action onComplete) => onComplete();

        public IInterstitialAd CreateInterstitial(string unitId) => new NoInterstitial();

        /// <summary>
        /// Hands out the same instance for any unit id, which lets the test control the very ad the
        /// page shows.
        /// </summary>
        public IRewardedAd CreateRewarded(string unitId) => rewarded;
    }

    private sealed class NoInterstitial : IInterstitialAd
    {
        /// <summary>
        /// Empty accessors drop the handlers, so the fake raises no event and needs no backing
        /// field.
        /// </summary>
        public event Action? OnAdLoaded { add { } remove { } }
        public event Action? OnAdFailedToLoad { add { } remove { } }
        public event Action? OnAdOpening { add { } remove { } }
        public event Action? OnAdClosed { add { } remove { } }

        public bool IsLoaded() => false;

        public void LoadAd()
        {
        }

        public void Show()
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class LoadedAd : IRewardedAd
    {
        /// <summary>
        /// Starts loaded and changes only when the test sets it, since LoadAd does nothing.
        /// </summary>
        public bool Loaded { get; set; } = true;

        public int Shows { get; private set; }

        public event Action? OnAdLoaded { add { } remove { } }
        public event Action? OnAdFailedToLoad { add { } remove { } }
        public event Action? OnAdOpening { add { } remove { } }
        public event Action? OnAdFailedToShow { add { } remove { } }
        public event Action? OnUserEarnedReward { add { } remove { } }
        public event Action? OnAdClosed { add { } remove { } }
        public event Action<AdValue>? OnPaidEvent { add { } remove { } }

        public string AdSourceName => "Test";

        public bool IsLoaded() => Loaded;

        public void LoadAd()
        {
        }

        public void Show() => Shows++;
    }
}
