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

    public void Dispose()
    {
        DatingInfoData.RowSource = _datingRows;
        GirlCharInfoData.RowSource = _girlRows;
        GirlCharInfoData.RequestSender = _sender;
        WebDataServices.Default.AdvertisingData = _advertising;
        AdvertisingManager.GetInstance.ResetData();
        _road.Dispose();
    }

    [Fact]
    public void After_wiring_the_info_records_read_the_managers_tables_and_send_through_the_managers_road()
    {
        RecordingRoad.Tables.TABLE_DATING = [new TableRowDating { ID = "D1", COMPLETEPRICE = "RUBY:300" }];
        ManagerWiring.Wire();

        Assert.Equal(300, new DatingInfoData("D1", new P_Dating()).price);
        GirlCharInfoData.SendRefresh();
        WebDataServices.Default.AdvertisingData("ADSPIN_RWDCNT=4");

        var refresh = Assert.IsType<ToS_REFRESH_EXPIRED_ITEM>(_road.Single().data);
        Assert.Equal(("GIRLCHAR", true), (refresh.itemType, _road.Single().dimmed));
        Assert.Equal(4, AdvertisingManager.GetInstance.adspin_RwdCnt);
    }
}
