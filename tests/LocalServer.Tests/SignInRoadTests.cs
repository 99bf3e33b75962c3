using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class SignInRoadTests
{
    private static readonly long Now = TestServer.ClockStart.ToUnixTimeSeconds();

    [Fact]
    public async Task The_road_from_hello_to_the_lobby_works_on_the_wire()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (authClass, auth) = await client.SignInAsync("dev:guest");

        Assert.Equal("ToC_AUTH", authClass);
        Assert.Equal(server.Addresses.AssetBase.ToString(), client.AssetUrl);
        Assert.Equal(server.Addresses.AssetBase.ToString(), (string?)auth["assetUrl"]);
        Assert.False(string.IsNullOrEmpty(client.SessionId));
        Assert.True(client.AccessToken!.Length >= 32);
        Assert.Equal(client.UserId, server.Store.Accounts.FindAccountByIdentity("dev:guest")!.UserId);
        Assert.Equal("CL" + client.UserId, (string?)auth["linkedId"]);
        Assert.False(auth.ContainsKey("C_PlayerData"), "a before-session reply carries no data blocks");

        var (initClass, init) = await client.SessionAsync("ToS_INIT", "\"initParams\":{\"ALLOW_PUSH\":\"N\",\"NIGHT_PUSH\":\"Y\"}");

        Assert.Equal("ToC_INIT", initClass);
        foreach (var check in new[]
        {
            "initMode=\"LOBBY\"", "connectGame!", "friendDatas#=0", "setupDatas.CPNOFF=\"N\"",
            "C_PlayerData.COIN=\"GAME:1000000\"", "C_PlayerData.VOUCHER=\"FREE:10,PAID:0,MAX:100000\"", "C_PlayerData.MSGCNT=\"0\"",
            "C_SettingData.NICKNAME=\"Player" + client.UserId + "\"", "C_SettingData.AVATAR=\"AVT00\"", "C_SettingData.ATTEND_DAY=\"1\"",
            "C_SettingData.CREATE_TIME=\"" + Now + "\"", "C_SettingData.FACEBOOK_LINK=\"False\"",
            "C_SettingData.ALLOW_PUSH=\"N\"", "C_SettingData.NIGHT_PUSH=\"Y\"",
            "C_BonusData.LV=1", "C_BonusData.LV_EXP=0", "C_BonusData.VIP_LV=0", "C_AvatarData.AVT00.updateTime=" + Now,
            "C_MembershipPlan.type=\"NONE\"", "C_MembershipPlan.leftSec=null",
            "C_ChannelData.SLOTMACHINE=\"ENTER:Y,COUNT:0\"", "C_ChannelData.HOLDEM_01=\"ENTER:Y,COUNT:0,MIN:20000,MAX:0\"",
            "C_ShopData.VOUCHER.voucher_10.price=\"VOUCHER:10\"", "C_ShopData.COIN#=5", "C_ShopData.HEALING#=2",
            "C_MissionData#=4", "C_MissionData.MS_1_01.goal=20", "C_MissionData.MS_1_01.completed=false",
            "C_MissionInfoData.phase=1", "C_MissionInfoData.clear_goal=3", "C_MissionInfoData.remain_time=60711",
            "C_AchievementData.ACH_LEVEL_10.goal=10", "C_EventData.EVT_ATTENDANCE.DAYS=\"1\"", "C_QuestData#=6",
            "C_TimeBonusData.REWARDTIME=0", "C_TimeBonusData.PHASE=1", "C_TutorialData#=0", "C_PopupList#=0",
            "C_RewardEventData.DAILY_NEXT_BONUS_TIME=0", "C_RewardEventData.INSTANCE_NEXT_BONUS_TIME=0", "C_RewardEventData.BET_MONEY=0",
            "ServerTime=" + Now, "NextInitTime=" + (Now + 60711), "WeekRankingEndTime=" + (Now + 492711),
            "C_AttendanceData!", "C_MagnetData!",
        })
        {
            JsonExpect.Holds(init, check);
        }

        // Store product ids hold dots (they are the store's own ids), which the checks above cannot name.
        Assert.Equal("STORE", (string?)init["C_ShopData"]!["COIN"]!["cardlume.casino.1200"]!["type"]);
        Assert.Equal(2, client.Seq);
        var (lobbyClass, lobby) = await client.SessionAsync("ToS_LOBBY");

        Assert.Equal("ToC_LOBBY", lobbyClass);
        JsonExpect.Holds(lobby, "newDay=true");
        JsonExpect.Holds(lobby, "noticeDatas#=2");
        JsonExpect.Holds(lobby, "eventBanners#=3");
        // The day's first lobby entry credits the first day of the monthly and of the newbie attendance.
        JsonExpect.Holds(lobby, "C_PlayerData.COIN=\"GAME:1060000\"", "C_PopupList[1].type=\"POPUP_NEWBIE_ATTENDANCE\"",
            "C_PopupList[2].type=\"POPUP_COMMON_ATTENDANCE\"");
        JsonExpect.Holds(lobby, "C_ChannelData!");

        var (againClass, again) = await client.SessionAsync("ToS_LOBBY");
        Assert.Equal("ToC_LOBBY", againClass);
        JsonExpect.Holds(again, "newDay=false");
    }

    [Theory]
    [InlineData(1, "ToC_ERROR")]
    [InlineData(2, "ToC_LOBBY")]
    [InlineData(3, "ToC_LOBBY")]
    [InlineData(7, "ToC_LOBBY")]
    public async Task After_a_session_start_the_sequence_number_must_move_on_or_retry_the_last(int seq, string expected)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:counter");
        Assert.Equal("ToC_LOBBY", (await client.SessionAsync("ToS_LOBBY")).ClassName);

        var (className, reply) = await client.SessionWithSeqAsync("ToS_LOBBY", seq);

        Assert.Equal(expected, className);
        if (className == "ToC_ERROR")
        {
            Assert.Equal("STALE_SEQ", RawWebClient.ErrorCode(reply));
        }
    }

    [Fact]
    public async Task A_second_sign_in_with_the_same_identity_reuses_the_account_and_its_goods_come_from_the_store()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var first = new RoadClient(server.Addresses.WebBase);
        await first.EnterAsync("desktop:PlayGames:player-7");
        server.Store.Goods.SetGoods(first.UserId!, GoodsKind.Coin, 123_456_789_012);
        server.Store.Goods.SetGoods(first.UserId!, GoodsKind.Voucher, 42);

        using var second = new RoadClient(server.Addresses.WebBase);
        var init = await second.EnterAsync("desktop:PlayGames:player-7");

        Assert.Equal(first.UserId, second.UserId);
        Assert.NotEqual(first.SessionId, second.SessionId);
        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:123456789012\"");
        JsonExpect.Holds(init, "C_PlayerData.VOUCHER=\"FREE:42,PAID:0,MAX:100000\"");
        JsonExpect.Holds(init, "C_SettingData.ATTEND_DAY=\"1\"");
    }

    [Fact]
    public async Task A_player_seated_at_a_card_table_is_sent_back_to_it_with_a_ticket_for_the_game_server()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        var userId = server.Store.Accounts.GetOrCreateAccount("dev:seated", out _).UserId;
        server.Store.Seats.SetSeat(userId, new TableSeat("Holdem", "HOLDEM_01"));
        using var client = new RoadClient(server.Addresses.WebBase);

        var init = await client.EnterAsync("dev:seated");

        JsonExpect.Holds(init, "initMode=\"GAME\"");
        JsonExpect.Holds(init, "connectGame.host=\"127.0.0.1\"");
        JsonExpect.Holds(init, "connectGame.port=\"" + server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture) + "\"");
        JsonExpect.Holds(init, "connectGame.chnl=\"HOLDEM_01\"");
        Assert.True(server.Server.Tickets.TryMatch(client.SessionId!, (string?)init["connectGame"]!["key"], out var ticket));
        Assert.Equal(("Holdem", "HOLDEM_01", userId), (ticket.Game, ticket.Channel, ticket.UserId));

        server.Store.Seats.ClearSeat(userId);
        using var later = new RoadClient(server.Addresses.WebBase);
        JsonExpect.Holds(await later.EnterAsync("dev:seated"), "initMode=\"LOBBY\"");
    }

    public static TheoryData<string, string?, string, string[]> Refusals => new()
    {
        { "dev:verify-ada", null, "VERIFYADULT", ["CODE=\"VERIFICATION_REQUIRED\"", "PHONE?", "CARD?"] },
        { "dev:password-4321", null, "PASSWORD", ["CODE=\"SECOND_PASSWORD_REQUIRED\"", "USERID?"] },
        { "dev:password-4321", "00FF", "PASSWORD", ["CODE=\"SECOND_PASSWORD_WRONG\"", "USERID?"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Accounts_that_need_a_verification_or_a_second_password_are_refused_with_the_popup_that_asks_for_it(
        string credential, string? secondPassword, string popupType, string[] options)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (className, reply) = await client.SignInAsync(credential, secondPassword);

        Assert.Equal("ToC_ERROR", className);
        var popup = reply["errorPopup"]!.AsObject();
        JsonExpect.Holds(popup, "type=\"" + popupType + "\"");
        Assert.False(string.IsNullOrEmpty((string?)popup["title"]));
        Assert.Equal(secondPassword is null, string.IsNullOrEmpty((string?)popup["text"]));
        foreach (var option in options)
        {
            JsonExpect.Holds(popup["options"]!.AsObject(), option);
        }

        var userId = server.Store.Accounts.FindAccountByIdentity(credential)!.UserId;
        if (popupType == "PASSWORD")
        {
            Assert.Equal(userId, (string?)popup["options"]!["USERID"]);
        }

        Assert.Null(client.SessionId);
    }

    [Fact]
    public async Task The_login_form_of_the_second_password_signs_in_and_the_reset_word_clears_it_after_a_verification()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var (_, refused) = await client.SignInAsync("dev:password-4321");
        var userId = (string)refused["errorPopup"]!["options"]!["USERID"]!;

        var (signedIn, _) = await client.AuthAsync("dev:password-4321", LoginForm("4321" + userId));
        await VerificationRoadTests.ConfirmAsync((string)refused["errorPopup"]!["options"]!["PHONE"]!);
        var (reset, _) = await client.AuthAsync("dev:password-4321", "RESET_SECOND_PASSWORD");
        var (plain, _) = await client.AuthAsync("dev:password-4321", null);

        Assert.Equal(["ToC_AUTH", "ToC_AUTH", "ToC_AUTH"], new[] { signedIn, reset, plain });
        Assert.False(server.Store.SecondPasswords.HasSecondPassword(userId));
    }

    [Fact]
    public async Task A_verification_flag_in_the_store_refuses_an_existing_account_until_it_is_lifted()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        var userId = server.Store.Accounts.GetOrCreateAccount("dev:grown-up", out _).UserId;
        server.Store.Accounts.SetVerificationRequired(userId, true);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (refused, popup) = await client.SignInAsync("dev:grown-up");
        server.Store.Accounts.SetVerificationRequired(userId, false);
        var (accepted, _) = await client.SignInAsync("dev:grown-up");

        Assert.Equal("ToC_ERROR", refused);
        JsonExpect.Holds(popup, "errorPopup.type=\"VERIFYADULT\"");
        Assert.Equal("ToC_AUTH", accepted);
    }

    [Theory]
    [InlineData("dev:guest", false, "ToC_ERROR")]
    [InlineData("desktop:PlayGames:player-1", false, "ToC_ERROR")]
    [InlineData("eyJhbGciOiJSUzI1NiJ9.provider-token", false, "ToC_ERROR")]
    [InlineData("eyJhbGciOiJSUzI1NiJ9.provider-token", true, "ToC_ERROR")]
    [InlineData("", true, "ToC_ERROR")]
    [InlineData(null, true, "ToC_ERROR")]
    [InlineData("dev:guest", true, "ToC_AUTH")]
    [InlineData("desktop:PlayGames:player-1", true, "ToC_AUTH")]
    public async Task Developer_and_stand_in_identities_sign_in_only_in_developer_mode(string? credential, bool developerMode, string expected)
    {
        await using var server = await TestServer.StartAsync(developerMode);
        using var client = new RoadClient(server.Addresses.WebBase);

        var (className, reply) = await client.SignInAsync(credential, idpCode: "B");

        Assert.Equal(expected, className);
        if (className == "ToC_ERROR")
        {
            Assert.Equal("SIGN_IN_REFUSED", RawWebClient.ErrorCode(reply));
            Assert.Null(credential is null ? null : server.Store.Accounts.FindAccountByIdentity(credential));
        }
    }

    private static string LoginForm(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return Convert.ToHexString(SHA256.HashData(bytes)) + Convert.ToHexString(SHA1.HashData(bytes));
    }
}
