/*
 * Registers the networking and social subsystems and checks that the shared delegates they plug in
 * reach the managers behind them. The delegates live in static places (DatingInfoData,
 * GirlCharInfoData, WebDataServices.Default) that outlast a test, so the field initializers keep
 * the values found before the test body and Dispose writes them back. Each test fills a table
 * through RecordingRoad, registers, calls a delegate or builds a record, and reads the outcome
 * from the manager or from the road's sent list.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class ManagerWiringTests : IDisposable
{
    private readonly RecordingRoad _road = new();
    private readonly Func<string, TableRowDating?> _datingRows = DatingInfoData.RowSource;
    private readonly Func<string, TableRowGirl> _girlRows = GirlCharInfoData.RowSource;
    private readonly Action<ToS_PACKETBASE>? _sender = GirlCharInfoData.RequestSender;
    private readonly Action<string> _advertising = WebDataServices.Default.AdvertisingData;
    private readonly Func<float> _realtime = WebDataServices.Default.RealtimeSource;
    private readonly Func<DateTime> _localNow = WebDataServices.Default.LocalNowSource;
    private readonly ISettingsStore _settings = WebDataServices.Default.Settings;
    private readonly Action<string, long> _channelMin = WebDataServices.Default.ChannelMin;
    private readonly Action<string, long> _channelMax = WebDataServices.Default.ChannelMax;
    private readonly Func<string, bool> _seasonCostume = WebDataServices.Default.IsSeasonCostume;
    private readonly Action<Dictionary<string, string>> _friendAlert = WebDataServices.Default.FriendAlert;
    private readonly Action<Dictionary<string, P_FriendData>> _friendList = WebDataServices.Default.FriendList;

    /// <summary>
    /// Puts the delegates back first, then empties the two shared managers the tests filled; the
    /// road goes last, since its own disposal restores the tables and resets the remaining seams.
    /// </summary>
    public void Dispose()
    {
        DatingInfoData.RowSource = _datingRows;
        GirlCharInfoData.RowSource = _girlRows;
        GirlCharInfoData.RequestSender = _sender;
        var services = WebDataServices.Default;
        services.AdvertisingData = _advertising;
        services.RealtimeSource = _realtime;
        services.LocalNowSource = _localNow;
        services.Settings = _settings;
        services.ChannelMin = _channelMin;
        services.ChannelMax = _channelMax;
        services.IsSeasonCostume = _seasonCostume;
        services.FriendAlert = _friendAlert;
        services.FriendList = _friendList;
        FriendManager.GetInstance().Clear();
        AdvertisingManager.GetInstance.ResetData();
        _road.Dispose();
    }

    [Fact]
    public void After_the_server_communication_registers_the_info_records_read_the_managers_tables_and_send_through_the_managers_road()
    {
        RecordingRoad.Tables.TABLE_DATING = [new TableRowDating { ID = "D1", COMPLETEPRICE = "RUBY:300" }];
        new NetSubsystem().Register(new ClientRegistry());

        // The price is the number after the colon of COMPLETEPRICE, so "RUBY:300" gives 300, and
        // it can only come from the row just put in the table.
        Assert.Equal(300, new DatingInfoData("D1", new P_Dating()).price);
        GirlCharInfoData.SendRefresh();
        WebDataServices.Default.AdvertisingData("ADSPIN_RWDCNT=4");

        // The refresh passes through the registered sender into ManagerRequests.Send, which the
        // road has replaced, so its type and dimmed flag can be read back here.
        var refresh = Assert.IsType<ToS_REFRESH_EXPIRED_ITEM>(_road.Single().data);
        Assert.Equal(("GIRLCHAR", true), (refresh.itemType, _road.Single().dimmed));
        Assert.Equal(4, AdvertisingManager.GetInstance.adspin_RwdCnt);
    }

    [Fact]
    public void After_registration_the_costume_table_marks_season_costumes_and_the_friend_manager_takes_the_friend_blocks()
    {
        RecordingRoad.Tables.TABLE_COSTUME_ITEM =
        [
            new TableRowCostumeItem { ID = "C1", SPECIAL = "Y" },
            new TableRowCostumeItem { ID = "C2", SPECIAL = "N" },
        ];
        new NetSubsystem().Register(new ClientRegistry());
        new SocialSubsystem().Register(new ClientRegistry());
        var services = WebDataServices.Default;

        services.FriendList(new Dictionary<string, P_FriendData> { ["p1"] = new P_FriendData { nickname = "ann", status = "FRIEND" } });
        services.FriendAlert(new Dictionary<string, string> { ["NEW"] = "3" });

        // C1 is marked "Y" and C2 "N"; C9 has no row at all and must answer false instead of
        // throwing.
        Assert.Equal((true, false, false), (services.IsSeasonCostume("C1"), services.IsSeasonCostume("C2"), services.IsSeasonCostume("C9")));
        var friends = FriendManager.GetInstance();
        Assert.Equal("ann", Assert.Single(friends.GetList(FriendManager.TYPE_STATUS_FRIEND)).info!.nickname);
        // The alert block carries its counts as text, so "3" under NEW has to arrive as the number
        // 3.
        Assert.Equal(3, friends.alert_count);
    }
}
