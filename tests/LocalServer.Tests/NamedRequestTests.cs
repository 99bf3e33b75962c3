/*
 * Runs a table of web requests, one per test case, and checks the class and chosen fields of each
 * reply. A case gives the command, its JSON fields, the expected reply class and a list of checks
 * in the JsonExpect notation. The single test method starts a server, enters as a new player,
 * sends the request and applies the checks, so a new case needs just a new row. Cases share no
 * state, and their order does not matter, because each has its own server.
 */
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The expected amounts follow from the fresh player. Buying voucher_10 costs all 10 vouchers and
/// pays 1,000,000 coins plus one percent at level 1, so 1,010,000 are added and the balance becomes
/// 2,010,000. The coupon pays its 100,000 coins without that bonus and 5 vouchers, giving 1,100,000
/// and 15. A reroll takes one voucher and leaves 9. A refused request is still a normal reply, of
/// class ToC_ERROR, with the reason in errorPopup.options.CODE. When a starting balance or a price
/// changes, these rows have to change with it.
/// </summary>
public class NamedRequestTests
{
    /// <summary>A fresh player (1,000,000 coins, 10 vouchers, level 1) sends one request; checks as <see cref="JsonExpect"/> reads them.</summary>
    public static TheoryData<string, string, string, string[]> Requests => new()
    {
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"AVATAR\":\"AVT02\",\"CARDPACK\":\"CP01\"}", "ToC_CHANGE_SETTING",
            ["C_SettingData.AVATAR=\"AVT02\"", "C_SettingData.CARDPACK=\"CP01\"", "C_SettingData.ATTEND_DAY=\"1\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"DEVICETOKEN\":\"push-token\"}", "ToC_CHANGE_SETTING", ["C_SettingData.DEVICETOKEN!"] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"AVATAR\":\"AVT09\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"NICKNAME\":\"Someone else\"}", "ToC_CHANGE_SETTING", ["C_SettingData.NICKNAME=\"Someone else\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"NICKNAME\":\"Seventeen letters\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"NICKNAME\":\"A\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"NICKNAME\":\"\\ud83d\\ude00\\ud83d\\ude00\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"NICKNAME\":\"   \"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"ALLOW_PUSH\":\"maybe\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_CHANGE_SETTING", "\"changeSettingDatas\":{\"LOSSLIMIT_LEFTCOUNT\":\"99\"}", "ToC_ERROR", ["errorPopup.options.CODE=\"SETTING_REFUSED\""] },
        { "ToS_GET_SELECTED_DATA", "\"dataType\":263", "ToC_GET_SELECTED_DATA",
            ["C_PlayerData.COIN=\"GAME:1000000\"", "C_BonusData.LV=1", "C_ShopData.VOUCHER?", "C_MissionData!", "C_SettingData!", "eventBanners#=0"] },
        { "ToS_GET_SELECTED_DATA", "\"dataType\":263172", "ToC_GET_SELECTED_DATA",
            ["C_BonusData.LV_EXP=0", "C_MissionData#=4", "C_MissionInfoData.phase=1", "C_RewardEventData.BET_MONEY=0", "C_PlayerData!"] },
        { "ToS_PURCHASE_PRODUCT", "\"productType\":\"VOUCHER\",\"productId\":\"voucher_10\",\"price\":\"VOUCHER:10\",\"options\":{\"RWD\":\"COIN:1000000\"}",
            "ToC_PURCHASE_PRODUCT",
            ["productId=\"voucher_10\"", "price=\"VOUCHER:10\"", "options.RWD=\"COIN:1000000\"", "resultDatas=[\"COIN:1010000\"]",
                "C_PlayerData.COIN=\"GAME:2010000,CHANGED:1010000\"", "C_PlayerData.VOUCHER=\"FREE:0,PAID:0,MAX:100000\"",
                "C_PopupList[0].options.RWD=\"COIN:1010000\""] },
        { "ToS_PURCHASE_PRODUCT", "\"productType\":\"VOUCHER\",\"productId\":\"voucher_10\",\"price\":\"COIN:1\",\"options\":null",
            "ToC_ERROR", ["errorPopup.options.CODE=\"PRICE_CHANGED\""] },
        { "ToS_PURCHASE_PRODUCT", "\"productType\":\"STORE\",\"productId\":\"cardlume.casino.1200\",\"price\":\"CASH:1200\",\"options\":null",
            "ToC_ERROR", ["errorPopup.options.CODE=\"STORE_PRODUCT\""] },
        { "ToS_PURCHASE_PRODUCT", "\"productType\":\"VOUCHER\",\"productId\":\"no_such_product\",\"price\":\"COIN:1\",\"options\":null",
            "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_PRODUCT\""] },
        { "ToS_COUPON", "\"couponCode\":\" welcome \"", "ToC_COUPON",
            ["C_PlayerData.COIN=\"GAME:1100000,CHANGED:100000\"", "C_PlayerData.VOUCHER=\"FREE:15,PAID:0,MAX:100000\"",
                "C_PopupList[0].options.RWD=\"COIN:100000,VOUCHER:5\""] },
        { "ToS_COUPON", "\"couponCode\":\"NOT-A-CODE\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_COUPON\""] },
        { "ToS_COUPON", "\"couponCode\":\"NEWYEAR2020\"", "ToC_ERROR", ["errorPopup.options.CODE=\"COUPON_EXPIRED\"", "errorPopup.type=\"TXT\""] },
        { "ToS_COUPON", "\"couponCode\":\"\"", "ToC_ERROR", ["errorPopup.options.CODE=\"COUPON_MALFORMED\""] },
        { "ToS_COUPON", "\"couponCode\":null", "ToC_ERROR", ["errorPopup.options.CODE=\"COUPON_MALFORMED\""] },
        { "ToS_COUPON", "\"couponCode\":\"WELCOMEWELCOMEWELCOME1\"", "ToC_ERROR", ["errorPopup.options.CODE=\"COUPON_MALFORMED\""] },
        { "ToS_COUPON", "\"couponCode\":\"WEL<b>COME\"", "ToC_ERROR", ["errorPopup.options.CODE=\"COUPON_MALFORMED\""] },
        { "ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.5500\"", "ToC_CHECK_STOREPRODUCT",
            ["productId=\"cardlume.casino.5500\"", "obfuscatedAccountId?", "payload?", "userToken?"] },
        { "ToS_CHECK_STOREPRODUCT", "\"productId\":\"voucher_10\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_PRODUCT\""] },
        { "ToS_CHECK_STOREPRODUCT", "\"productId\":\"no_such_product\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_PRODUCT\""] },
        { "ToS_PAY_STOREPRODUCT", "\"datas\":null", "ToC_ERROR", ["errorPopup.options.CODE=\"RECEIPT_MALFORMED\""] },
        { "ToS_ADVERTISING", "\"action\":\"PLAYAD\",\"type\":\"ADSPIN\",\"data\":\"\"", "ToC_ADVERTISING",
            ["action=\"PLAYAD\"", "type=\"ADSPIN\"", "result=\"ok\""] },
        { "ToS_ADVERTISING", "\"action\":\"REWARD\",\"type\":\"ADCOIN\",\"data\":\"\"", "ToC_ERROR", ["errorPopup.options.CODE=\"AD_NOT_WATCHED\""] },
        { "ToS_NEW_TIMEBONUS_REWARD", "\"type\":\"9\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_REWARD\""] },
        { "ToS_ATTENDANCE_AD_REWARD", "", "ToC_ERROR", ["errorPopup.options.CODE=\"REWARD_NOT_READY\""] },
        { "ToS_ADVERTISING", "\"action\":\"PLAYAD\",\"type\":\"NOPE\",\"data\":\"\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_AD\""] },
        { "ToS_MISSION_REWARD", "\"missionId\":\"MS_1_01\"", "ToC_ERROR", ["errorPopup.options.CODE=\"REWARD_NOT_READY\""] },
        { "ToS_MISSION_REROLL", "\"missionId\":\"MS_1_02\"", "ToC_MISSION_REROLL",
            ["C_MissionData#=4", "C_MissionData.MS_1_05.prog=0", "C_MissionData.MS_1_02!", "C_MissionInfoData.reroll_cnt=1",
                "C_PlayerData.VOUCHER=\"FREE:9,PAID:0,MAX:100000\""] },
        { "ToS_MISSION_REROLL", "\"missionId\":\"MS_2_01\"", "ToC_ERROR", ["errorPopup.options.CODE=\"NO_REROLL\""] },
        { "ToS_EVENT_NOTICE", "\"noticeCode\":\"EVT_PIGGYBANK\"", "ToC_EVENT_NOTICE", ["noticeCode=\"EVT_PIGGYBANK\"", "noticeData?"] },
        { "ToS_EVENT_NOTICE", "\"noticeCode\":\"EVT_NOTHING\"", "ToC_ERROR", ["errorPopup.options.CODE=\"UNKNOWN_NOTICE\""] },
        { "ToS_ACHIEVEMENT_REWARD", "\"achievementId\":\"ACH_LEVEL_10\"", "ToC_ERROR", ["errorPopup.options.CODE=\"REWARD_NOT_READY\""] },
        { "ToS_ROOM_DATA", "\"gameType\":2,\"ruleType\":\"N\"", "ToC_ROOM_DATA", ["roomData#=0"] },
        { "ToS_SLOTMACHINE_LIST", "", "ToC_SLOTMACHINE_LIST",
            ["gameList#=19", "gameList[0].gameId=\"alvenor\"", "gameList[0].type=\"HOT\"", "gameList[4].gameId=\"esparon_gooey\"",
                "credit=1000000", "rakeback=0", "isShowBigWinList=true", "bigWinList#=0", "eventList#=1"] },
        { "ToS_SLOTMACHINE_EXIT", "", "ToC_SLOTMACHINE_EXIT", ["C_PlayerData.COIN=\"GAME:1000000\""] },
        { "ToS_HISTORY_DATA", "\"gameType\":10,\"historyType\":0", "ToC_HISTORY_DATA",
            ["remainSec=492711", "rank=0", "history#=0", "myRankHistory.TOTAL_REWARD=0", "myRankHistory.AVATAR=\"AVT00\""] },
        { "ToS_RECORD_DATA", "\"gameId\":\"G-1\"", "ToC_ERROR", ["errorPopup.options.CODE=\"NO_RECORD\""] },
        { "ToS_GAME_BANNER_DATA", "", "ToC_GAME_BANNER_DATA", ["banner#=12"] },
        { "ToS_SECOND_PASSWORD", "\"action\":\"STATUS\",\"curPasswd\":null,\"encPasswd\":null,\"chkPasswd\":null", "ToC_SECOND_PASSWORD",
            ["action=\"STATUS\"", "result=\"EMPTY\""] },
        { "ToS_SECOND_PASSWORD", "\"action\":\"REMOVE\",\"curPasswd\":\"ABCD\",\"encPasswd\":null,\"chkPasswd\":null", "ToC_ERROR",
            ["errorPopup.options.CODE=\"SECOND_PASSWORD_WRONG\""] },
        { "ToS_DELETE_ACCOUNT", "\"code\":\"provider-code\"", "ToC_DELETE_ACCOUNT", ["C_PlayerData!"] },
    };

    /// <summary>
    /// Many rows sit on either side of a rule. The 17-character nickname and the one-letter one are
    /// refused, as are blanks and emoji. The coupon " welcome " is accepted despite its spaces and
    /// lower case, while a 22-character code is malformed and a well-formed but unlisted one is
    /// unknown. A purchase whose price differs from the server's is refused with PRICE_CHANGED. The
    /// dataType value selects the sections sent: 263 brings the player data and leaves out the
    /// missions, 263172 does the reverse.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Each_named_request_gets_its_reply_class_with_the_expected_fields(string command, string fields, string replyClass, string[] checks)
    {
        // A server for each case keeps purchases, coupons, settings and a deleted account from
        // reaching the next one. Developer mode is needed for the "dev:" identity used below.
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        // Entering comes first because it creates the player and opens the session that the
        // request is sent in.
        await client.EnterAsync("dev:named");

        // The fields are the inside of a JSON object, written as raw text with their own quotes.
        // That lets a row send null, a number or a nested object exactly as a client would; a
        // command without fields passes an empty string.
        var (className, reply) = await client.SessionAsync(command, fields);

        // The whole reply is the failure message. With a plain comparison of class names, an
        // unexpected ToC_ERROR would hide the code that tells why the request was refused.
        Assert.True(replyClass == className, reply.ToJsonString());
        foreach (var check in checks)
        {
            // The checks run for error replies too, so a row that expects a refusal also fixes its
            // reason. In this notation "=" compares a value, "#=" a number of entries, and a
            // closing "!" means that the field is absent, as with MS_1_02 after it was rerolled.
            JsonExpect.Holds(reply, check);
        }

        // Successful replies must also carry the server's time, so this is checked here once
        // instead of in every row. Error replies are left out of the check.
        if (className != "ToC_ERROR")
        {
            // The test does not advance the server's clock, so the time must equal ClockStart to
            // the second. Rows with time-dependent values, such as remainSec=492711, can be exact
            // for the same reason and would change with ClockStart.
            JsonExpect.Holds(reply, "ServerTime=" + TestServer.ClockStart.ToUnixTimeSeconds());
        }
    }
}
