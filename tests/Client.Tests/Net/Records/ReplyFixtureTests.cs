using System.Text.Json;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Records;

/// <summary>
/// Decodes full-size replies as the web API sends them: every data block filled, 64-bit values beyond a
/// double's reach as strings, Korean text, and members the client does not declare.
/// </summary>
public class ReplyFixtureTests
{
    private const long TwoTo53 = 1L << 53;

    internal static string ReadFixture(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Net", "Records", "Fixtures", name));

    private static T Decode<T>(string fixture)
    {
        var result = WebJson.DecodeReply(ReadFixture(fixture));
        Assert.True(result.IsSuccess, result.Failure?.Message);
        Assert.Equal(typeof(T).Name, result.ClassName);
        return Assert.IsType<T>(result.Record);
    }

    [Fact]
    public void The_init_reply_decodes_its_own_members()
    {
        var init = Decode<ToC_INIT>("ToC_INIT.txt");

        Assert.Equal("GAME", init.initMode);
        Assert.Equal(8, init.setupDatas!.Count);
        Assert.Equal("1.4.12", init.setupDatas["CDN_VER"]);
        var game = init.connectGame!;
        Assert.Equal(("gs3.example.net", "7120", "k9Xq2LmZ8wPv4RtY", "CH_BACCARAT_03"), (game.host, game.port, game.key, game.chnl));
        Assert.Equal(40, init.friendDatas!.Count);
        var first = init.friendDatas["U100000"];
        Assert.Equal((78, "AVT00", "달빛여우", "GOLD", 890169978194L, 1227L, 3600L, "RECEIVED", 2),
            (first.level, first.avatar, first.nickname, first.membership, first.coin, first.voucher, first.msgLeftSec, first.status, first.mostGame));
        Assert.Equal(900719925474099300L, init.friendDatas["U100003"].coin);
        Assert.Equal("Mocha39", init.friendDatas["U100039"].nickname);
    }

    [Fact]
    public void The_lobby_reply_decodes_its_notices_and_banners()
    {
        var lobby = Decode<ToC_LOBBY>("ToC_LOBBY.txt");

        Assert.True(lobby.newDay);
        Assert.Equal(8, lobby.noticeDatas!.Count);
        var last = lobby.noticeDatas[^1];
        Assert.Equal(("NT008", "점검 안내 8: 06/12 04:00~06:00 & \"긴급\" 패치", "EVENT", "Y"), (last.id, last.content, last.type, last.display));
        Assert.Equal(10, lobby.eventBanners!.Count);
        var banner = lobby.eventBanners[0];
        Assert.True(banner.showPopup && banner.showList);
        Assert.Equal(("1", "LINK", "SHOPPOPUP", "SP01"), (banner.order, banner.type, banner.type2, banner.link2));
        Assert.Equal("bnr_1_full.png", banner.popup!.options!["PRD_IMG"]);
        Assert.Null(banner.popup.popup);
    }

    public static TheoryData<string> Fixtures => new() { "ToC_INIT.txt", "ToC_LOBBY.txt" };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_data_block_of_a_session_reply_is_decoded(string fixture)
    {
        var reply = (ToC_PACKETBASE)WebJson.DecodeReply(ReadFixture(fixture)).Record!;

        Assert.Equal("COIN:9007199378197782", reply.C_PlayerData!["COIN"]);
        Assert.Equal("ADSPIN=3&ADSPIN_MAX=5&ADSPIN_HISTORY=1,0,2", reply.C_PlayerData["ADVERTISING"]);
        Assert.Equal(32, reply.C_ChannelData!.Count);
        Assert.StartsWith("ENTER:0,COUNT:", reply.C_ChannelData["CH_HOLDEM_07"]);
        Assert.Equal("달빛여우", reply.C_SettingData!["NICKNAME"]);
        Assert.Equal(24, reply.C_AvatarData!.Count);
        Assert.Equal(1717082800L, reply.C_AvatarData["AVT23"].updateTime);
        Assert.Equal(37, reply.C_BonusData!["LV"]);
        Assert.Equal(("GOLD", 2591999L, (long?)null), (reply.C_MembershipPlan!.type, reply.C_MembershipPlan.leftSec, reply.C_MembershipPlan.renewSec));
        Assert.Equal([12, 8, 24, 3, 6, 5, 6, 2], reply.C_ShopData!.Values.Select(g => g.Count));
        Assert.Equal("1719800002", reply.C_ShopData["PASS"]["PASS_002"].opts!["END_TIME"]);
        Assert.Equal(("Coin pack 12", "KRW:13200", 12), (reply.C_ShopData["COIN"]["COIN_012"].name, reply.C_ShopData["COIN"]["COIN_012"].price, reply.C_ShopData["COIN"]["COIN_012"].order));
        Assert.Equal(TwoTo53 + 1, reply.C_ShopEvents!["NEXT"]["RATE"]);
        Assert.Equal(1717200000L, reply.C_ShopEvents["CURRENT"]["START"]);
        var deal = reply.C_ShopPopups!["SP03"];
        Assert.Equal((1717200003L, 1717804803L, false, "BNR_3", "season_summer_3"), (deal.Start, deal.End, deal.Show, deal.BannerId, deal.SeasonAsset));
        Assert.Equal("KRW:16500", reply.C_ShopPopups["SP02"].Products!["SP02_P3"].price);
        Assert.Equal(15, reply.C_MissionData!.Count);
        Assert.True(reply.C_MissionData["MS004"].completed);
        Assert.Equal((3, 4, 6, 1, 43210L), (reply.C_MissionInfoData!.phase, reply.C_MissionInfoData.clear_cnt,
            reply.C_MissionInfoData.clear_goal, reply.C_MissionInfoData.reroll_cnt, reply.C_MissionInfoData.remain_time));
        Assert.Equal((30000L, 30000L, true), (reply.C_AchievementData!["ACH030"].prog, reply.C_AchievementData["ACH030"].goal, reply.C_AchievementData["ACH030"].completed));
        Assert.Equal(8, reply.C_EventData!.Count);
        Assert.Equal("20,50,100", reply.C_EventData["EVT_GOALRWD_PLAYGAME"]["GOAL"]);
        Assert.Equal((10L, 10L, true), (reply.C_QuestData!["QS10"].prog, reply.C_QuestData["QS10"].goal, reply.C_QuestData["QS10"].completed));
        Assert.Equal(["TXT", "REWARD_DAILY", "PRDMADE", "ATTENDANCE", "TOAST_TOP"], reply.C_PopupList!.Select(p => p.type));
        Assert.Equal("IMG", reply.C_PopupList![1].popup?.popup?.type);
        Assert.Equal("오늘의 보상을 받으세요!\\n내일 또 만나요.", reply.C_PopupList[0].text);
        Assert.Equal("COIN:100000,VOUCHER:10", reply.C_PopupList[0].options!["RWD"]);
        Assert.Equal(3L, reply.C_RewardEventData!["BET_MULTIPLE"]);
        Assert.Equal(1800L, reply.C_TimeBonusData!["REWARDTIME"]);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8"], reply.C_TutorialData!);
        Assert.True(reply.C_AttendanceData!["NORMAL"].ad_reward);
        Assert.Equal(["", "M11", "M12", ""], reply.C_MagnetData!.magnetBoards!["2"]);
        Assert.Equal("BACCARAT", reply.FavoriteGame);
        Assert.Equal((1717243200L, 1717891199L, 1717286400L), (reply.ServerTime, reply.WeekRankingEndTime, reply.NextInitTime));
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Written_again_a_decoded_reply_carries_every_declared_member_it_was_sent(string fixture)
    {
        var text = ReadFixture(fixture);
        var bar = text.IndexOf('|');
        var sent = JsonTree.Parse(text[(bar + 1)..]);

        var rewritten = JsonTree.Parse(WebJson.Serialize(WebJson.DecodeReply(text).Record!));

        // The fixtures carry one member at the top that no record declares; everything else must survive.
        var declared = sent.EnumerateObject().Where(m => rewritten.TryGetProperty(m.Name, out _)).ToList();
        Assert.Equal(sent.EnumerateObject().Count() - 1, declared.Count);
        var expected = JsonTree.Parse(JsonSerializer.Serialize(declared.ToDictionary(m => m.Name, m => m.Value)));
        Assert.Null(JsonTree.FirstDifference(expected, rewritten));
    }
}
