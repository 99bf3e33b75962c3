using Cardlume.Core;
using Cardlume.Net;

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
        AdvertisingManager.GetInstance.ResetData();
        _road.Dispose();
    }

    [Fact]
    public void After_the_server_communication_registers_the_info_records_read_the_managers_tables_and_send_through_the_managers_road()
    {
        RecordingRoad.Tables.TABLE_DATING = [new TableRowDating { ID = "D1", COMPLETEPRICE = "RUBY:300" }];
        new NetSubsystem().Register(new ClientRegistry());

        Assert.Equal(300, new DatingInfoData("D1", new P_Dating()).price);
        GirlCharInfoData.SendRefresh();
        WebDataServices.Default.AdvertisingData("ADSPIN_RWDCNT=4");

        var refresh = Assert.IsType<ToS_REFRESH_EXPIRED_ITEM>(_road.Single().data);
        Assert.Equal(("GIRLCHAR", true), (refresh.itemType, _road.Single().dimmed));
        Assert.Equal(4, AdvertisingManager.GetInstance.adspin_RwdCnt);
    }
}
