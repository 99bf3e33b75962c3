/*
 * Covers the stores a hub fills during a session and what becomes of them when the session closes.
 * The first tests feed single stores through Init and check which values a later block keeps,
 * replaces or defaults. The last ones fill a whole hub from Replies.Full() and then close it,
 * either directly with OnClientClose or through the static WebServerManager.OnWebServerClose,
 * which reaches a hub only while it is subscribed. As static events are shared by all tests in the
 * process, handlers are removed again in finally blocks.
 */
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Net.Data;

public class SessionStoresTests
{
    [Fact]
    public void A_setting_block_without_an_avatar_keeps_the_earlier_one()
    {
        var settings = new TestHub().Hub.settingData;
        settings.Init(new() { ["AVATAR"] = "AVT07" });

        settings.Init(new() { ["NICKNAME"] = "Mira" });

        Assert.Equal("AVT07", settings.avatar);
    }

    /// <summary>
    /// An empty GIRLCHAR counts as missing, so both "" and an absent key leave GCR01 from the first
    /// block in place.
    /// </summary>
    [Theory]
    [InlineData("GCR02", "GCR02")]
    [InlineData("", "GCR01")]
    [InlineData(null, "GCR01")]
    public void The_lobby_character_follows_the_setting_block_and_stays_when_a_block_has_none(string? given, string expected)
    {
        var settings = new TestHub().Hub.settingData;
        settings.Init(new() { ["GIRLCHAR"] = "GCR01" });
        var map = new Dictionary<string, string> { ["NICKNAME"] = "Mira" };
        if (given is not null)
        {
            map["GIRLCHAR"] = given;
        }

        settings.Init(map);

        Assert.Equal(expected, settings.girlchar);
    }

    /// <summary>
    /// The default shows up once a block has been read. After a session close the same property
    /// reads null, as the close test below expects.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_any_avatar_received_the_avatar_reads_the_default(string? given)
    {
        var settings = new TestHub().Hub.settingData;
        var map = new Dictionary<string, string> { ["NICKNAME"] = "Mira" };
        if (given is not null)
        {
            map["AVATAR"] = given;
        }

        settings.Init(map);

        Assert.Equal("AVT00", settings.avatar);
    }

    /// <summary>
    /// 99999999999 does not fit an int and "1.5" is not a whole number, so both read as 0 rather
    /// than throwing.
    /// </summary>
    [Theory]
    [InlineData("12", "1690000000", "TRUE", 12, 1_690_000_000L, true)]
    [InlineData("x", "soon", "false", 0, 0L, false)]
    [InlineData("99999999999", "1.5", "True", 0, 0L, true)]
    public void Setting_numbers_that_do_not_parse_read_as_zero_and_the_facebook_word_takes_any_case(
        string attend, string created, string facebook, int attendDay, long createDay, bool linked)
    {
        var settings = new TestHub().Hub.settingData;

        settings.Init(new() { ["ATTEND_DAY"] = attend, ["CREATE_TIME"] = created, ["FACEBOOK_LINK"] = facebook });

        Assert.Equal((attendDay, createDay, linked), (settings.attend_day, settings.create_day, settings.facebook_link));
    }

    [Fact]
    public void A_nickname_raises_its_own_event_before_the_store_event()
    {
        var settings = new TestHub().Hub.settingData;
        var raised = new List<string>();
        settings.OnChangeNick += () => raised.Add($"nick {settings.nickname}");
        settings.OnChange += () => raised.Add("change");

        settings.Init(new() { ["ATTEND_DAY"] = "1" });
        settings.Init(new() { ["NICKNAME"] = "Mira" });

        // The block without a nickname raises only the store event. "nick Mira" shows that the new
        // name is already stored when its own event fires.
        Assert.Equal(["change", "nick Mira", "change"], raised);
    }

    [Fact]
    public void The_init_reply_keeps_the_setup_switches_and_hands_the_friends_on()
    {
        var test = new TestHub();
        var switches = new Dictionary<string, string> { ["CPNOFF"] = "Y", ["OTHER"] = "1" };

        test.Hub.initData.Init(new ToC_INIT { setupDatas = switches, friendDatas = new() { ["p1"] = new P_FriendData() } });

        // The store holds the very dictionary from the reply, not a copy, so a later change to
        // that object would show here too.
        Assert.Same(switches, test.Hub.initData.setupData.dic);
        Assert.Equal("Y", test.Hub.initData.setupData.cpnOff);
        Assert.Equal(["friend list p1"], test.Calls);
    }

    [Fact]
    public void Setup_switches_without_the_coupon_switch_read_it_as_null()
    {
        var setup = new TestHub().Hub.initData.setupData;
        setup.Init(new() { ["CPNOFF"] = "Y" });

        // The second Init replaces the whole set instead of merging, which is why the "Y" from the
        // first does not survive.
        setup.Init(new() { ["OTHER"] = "1" });

        Assert.Null(setup.cpnOff);
    }

    [Fact]
    public void The_sign_in_reply_replaces_every_text_and_the_client_check_keeps_only_the_asset_address()
    {
        var auth = new TestHub().Hub.authData;
        auth.Init(new ToC_AUTH { userId = "u1", assetUrl = "a", supportUrl = "s", sessionId = "sid", accessToken = "tok", linkedId = "L" });

        // Texts absent from this reply overwrite the stored ones with null, unlike the setting
        // block, where a missing avatar keeps the old one.
        auth.Init(new ToC_AUTH { assetUrl = "b" });

        Assert.Equal(new string?[] { null, "b", null, null, null, null },
            new[] { auth.userId, auth.assetUrl, auth.supportUrl, auth.sessionId, auth.accessToken, auth.linkedId });
    }

    [Fact]
    public void Every_write_of_the_facebook_switch_raises_its_event()
    {
        var hub = new TestHub().Hub;
        var seen = new List<bool>();
        void Record() => seen.Add(hub.UseFacebook);
        WebServerData.OnChangeUseFacebook += Record;
        try
        {
            hub.UseFacebook = true;
            // Writing the same value again still raises the event, so listeners see a write, not
            // necessarily a change.
            hub.UseFacebook = true;
            hub.UseFacebook = false;
        }
        finally
        {
            // The event is static, so a handler left behind would keep recording writes made by
            // other tests.
            WebServerData.OnChangeUseFacebook -= Record;
        }

        Assert.Equal([true, true, false], seen);
    }

    [Fact]
    public void The_session_close_empties_the_stores_but_keeps_the_hello_address_the_clocks_and_the_facebook_switch()
    {
        var test = new TestHub();
        var hub = test.Hub;
        hub.helloData.Init(new ToC_HELLO { gameUrl = "http://game" });
        hub.authData.Init(new ToC_AUTH { accessToken = "tok", sessionId = "sid" });
        hub.initData.Init(new ToC_INIT { setupDatas = new() { ["CPNOFF"] = "Y" } });
        hub.Init(Replies.Full());
        hub.noticeDatas.Init([new P_NoticeData { id = "N1" }]);
        hub.eventBannersData.Init([new P_EventBanner()]);
        hub.use_facebook = true;
        // The clocks are copied before the close, so the comparison at the end proves that they
        // were left alone.
        var clock = (hub.time_server, hub.ranking_endtime, hub.next_init_time);

        hub.OnClientClose();

        Assert.Equal("http://game", hub.helloData.gameUrl);
        Assert.True(string.IsNullOrEmpty(hub.authData.accessToken));
        Assert.Null(hub.authData.sessionId);
        Assert.Empty(hub.initData.setupData.dic);
        // The shown voucher of 5 + 2 = 7 survives the close, while the coin balances drop to zero.
        Assert.Equal((0L, 0L, 7L), (hub.playerData.coin, hub.playerData.coinAfter, hub.playerData.voucher));
        // With no channel data left, a channel that was never listed counts as open.
        Assert.True(hub.channelData.isEnter("CH_ANY"));
        Assert.Equal((null, null, 0), (hub.settingData.nickname, hub.settingData.avatar, hub.settingData.attend_day));
        Assert.Empty(hub.avatarData.data);
        Assert.True(hub.membershipPlanData.IsNormal());
        Assert.Null(hub.membershipPlanData.data);
        Assert.Empty(hub.shopDatas.coin);
        Assert.Null(hub.eventDatas.attenance);
        Assert.Empty(hub.popupListData.list);
        Assert.Empty(hub.missionData.data);
        // The mission info stays non-null after the close, unlike the membership data above, which
        // becomes null.
        Assert.NotNull(hub.missionData.mission_info);
        Assert.Empty(hub.achievementData.dic);
        // The previous level goes back to -1, not 0, which keeps it distinct from the cleared
        // level.
        Assert.Equal((0, -1), (hub.bonusData.lv, hub.bonusData.lv_prev));
        Assert.True(hub.timeBonusData.IsEnableTimeBonus);
        Assert.Equal(1, hub.timeBonusData.phase);
        Assert.Empty(hub.questData.data);
        Assert.False(hub.tutorialData.IsClear(1));
        Assert.Equal(0, hub.noticeDatas.GetCount());
        Assert.Equal(0, hub.eventBannersData.GetCount());
        Assert.Empty(hub.shopEventPopData.dic_banner);
        Assert.Equal(RewardEventData.Unknown, hub.rewardEventData.daily_next_time);
        Assert.Equal(clock, (hub.time_server, hub.ranking_endtime, hub.next_init_time));
        Assert.True(hub.UseFacebook);
    }

    [Fact]
    public void The_web_session_close_empties_a_listening_hub_and_raises_only_the_rakeback_change()
    {
        var hub = new TestHub().Hub;
        hub.InitEvent(); // a second subscription must not empty the stores twice
        hub.authData.Init(new ToC_AUTH { accessToken = "tok" });
        hub.Init(Replies.Full());
        // The probe is attached after the stores are filled, so Raised holds only events caused by
        // the close.
        var probe = new StoreProbe(hub);
        var rakeback = 0;
        hub.playerData.OnChangeRakeback += () => rakeback++;
        try
        {
            WebServerManager.OnWebServerClose?.Invoke();

            Assert.False(hub.authData.IsSignedIn);
            Assert.Empty(hub.avatarData.data);
            Assert.Empty(hub.missionData.data);
            Assert.Empty(hub.popupListData.list);
            Assert.Equal(0, hub.playerData.coin);
            Assert.Empty(probe.Raised);
            // A count of 1 also shows that the repeated InitEvent did not make the close run
            // twice.
            Assert.Equal(1, rakeback);
        }
        finally
        {
            // Without this the static event would keep a reference to the hub, and later closes in
            // other tests would still reach it.
            hub.RemoveEvent();
        }
    }

    [Fact]
    public void A_hub_that_stopped_listening_keeps_its_stores_through_a_session_close()
    {
        var hub = new TestHub().Hub;
        hub.RemoveEvent();
        hub.authData.Init(new ToC_AUTH { accessToken = "tok" });
        hub.Init(Replies.Full());

        // With no subscriber left the delegate is null, hence the null-conditional call. The
        // stores checked below stay filled because this hub no longer receives the close.
        WebServerManager.OnWebServerClose?.Invoke();

        Assert.True(hub.authData.IsSignedIn);
        Assert.NotEmpty(hub.avatarData.data);
    }
}
